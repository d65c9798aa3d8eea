using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Draws a line through a list of points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<Vector3> _placed = [];

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Off, the points move with the object.</summary>
    public bool InWorldSpace { get; set; } = true;
    public bool Loop { get; set; }

    protected override ReadOnlySpan<Vector3> WorldPoints()
    {
        _placed.Clear();
        foreach (var point in Points)
            _placed.Add(InWorldSpace ? point : Transform.TransformPoint(point));
        if (Loop && _placed.Count > 2)
            _placed.Add(_placed[0]);
        return CollectionsMarshal.AsSpan(_placed);
    }
}
