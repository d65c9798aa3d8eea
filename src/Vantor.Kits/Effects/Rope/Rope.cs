using Vantor.Effects;

namespace Vantor.Geometry;

/// <summary>
/// A drawn rope of a number of links: a bendable line whose pieces the rope physics moves, laid along points. The line
/// and the physics sit on different objects, since each clears its own children when it rebuilds.
/// </summary>
public sealed class Rope : Component
{
    public LineRendererPlus line = null!;
    public RopePhysics physics = null!;
    public Vector2[] pointPositions = [];

    [Stored]
    private int _linkCount = 2;

    [Stored]
    private float _thickness = 1;

    /// <summary>Below 2 it becomes 1; another count rebuilds the rope straight at the default thickness.</summary>
    public int LinkCount
    {
        get => _linkCount;
        set
        {
            if (value < 2)
                value = 1;
            if (value != _linkCount)
                Reconstruct(value);
        }
    }

    /// <summary>At least 0; another value lays the rope on its points again with that width.</summary>
    public float Thickness
    {
        get => _thickness;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(
                    nameof(Thickness),
                    value,
                    "A rope's thickness is a number of 0 or more."
                );
            value = MathF.Max(value, 0);
            if (value == _thickness)
                return;
            // A rope with no line or physics yet lays nothing: it takes the width for when it has them.
            if (!line.IsAlive() || !physics.IsAlive())
            {
                _thickness = value;
                return;
            }
            SetPoints(pointPositions, value);
        }
    }

    /// <summary>Lays a new rope of the given links straight along +x, two thicknesses to a link.</summary>
    public void Reconstruct(int linkCount)
    {
        _linkCount = linkCount;
        _thickness = 1;
        var points = new Vector2[linkCount + 1];
        for (var i = 0; i <= linkCount; i++)
            points[i] = new Vector2(2 * _thickness * i, 0);
        pointPositions = points;
        line.Initialize(points, 2 * _thickness);
        physics.Construct(line.GetPieces());
        physics.UpdatePoints(points, _thickness);
    }

    public void SetPoints(Vector2[] points, float thickness)
    {
        ArgumentNullException.ThrowIfNull(points);
        pointPositions = points;
        _thickness = thickness;
        physics.UpdatePoints(points, thickness);
        line.Initialize(points, 2 * thickness);
    }
}
