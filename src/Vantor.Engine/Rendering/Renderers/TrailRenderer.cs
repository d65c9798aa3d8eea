using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Leaves a fading band behind its object. The start is the end at the object.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<Vector3> _points = [];
    private readonly List<float> _ages = [];

    public TrailRenderer() => EndWidth = 0;

    /// <summary>How long each point lasts.</summary>
    public float Seconds { get; set; } = 0.3f;

    /// <summary>How far the object moves before a new point is left.</summary>
    public float Spacing { get; set; } = 0.05f;
    public bool Emitting { get; set; } = true;

    /// <summary>Whether anything of the band is left.</summary>
    public bool HasTrail => _points.Count > 1;

    public void Clear()
    {
        _points.Clear();
        _ages.Clear();
    }

    protected override ReadOnlySpan<Vector3> WorldPoints() => CollectionsMarshal.AsSpan(_points);

    protected override void LateTick()
    {
        for (var i = _ages.Count - 1; i >= 0; i--)
        {
            if ((_ages[i] += Clock.Delta) <= Seconds)
                continue;
            _points.RemoveAt(i);
            _ages.RemoveAt(i);
        }
        if (Emitting && (_points.Count == 0 || Vector3.Distance(_points[0], Transform.Position) >= Spacing))
        {
            _points.Insert(0, Transform.Position);
            _ages.Insert(0, 0);
        }
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Clear();
    }
}
