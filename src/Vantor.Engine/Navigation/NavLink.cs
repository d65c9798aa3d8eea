namespace Vantor.Engine;

/// <summary>
/// The stretch of a polygon's edge <see cref="Edge"/> shared with another, or of <see cref="Edges"/> edges in line from
/// it on, where corners stand along the stretch. Its two ends as seen by someone leaving through it, left first (the
/// end towards the edge's first corner), and its middle are worked out once, when the mesh is made, since every plan
/// and every pulled string reads them.
/// </summary>
internal readonly record struct NavLink(int Target, int Edge, Vector3 Left, Vector3 Right, int Edges = 1)
{
    public Vector3 Middle => (Left + Right) / 2;

    /// <summary>Whether it crosses an edge of its polygon, which has <paramref name="corners"/> corners.</summary>
    public bool Crosses(int edge, int corners) => (edge - Edge + corners) % corners < Edges;
}

/// <summary>
/// What a path search reads of a link, packed in 24 bytes: the search looks at every link of every polygon it takes
/// off its heap, and the whole link spreads those over more cache lines than the rest of the search uses.
/// </summary>
/// <param name="start">The left end, seen from above.</param>
/// <param name="span">From the left end to the right one, seen from above.</param>
/// <param name="height">The height of the link's middle.</param>
internal readonly struct SearchLink(int target, byte area, Vector2 start, Vector2 span, float height)
{
    /// <summary>The most polygons a mesh may hold, so that a target fits below its area in one number.</summary>
    public const int MaxTargets = 1 << 24;

    private readonly int _targetAndArea = target | area << 24;

    public int Target => _targetAndArea & (MaxTargets - 1);
    public int Area => (int)((uint)_targetAndArea >> 24);

    public readonly float StartX = start.X,
        StartZ = start.Y,
        SpanX = span.X,
        SpanZ = span.Y,
        Height = height;
}
