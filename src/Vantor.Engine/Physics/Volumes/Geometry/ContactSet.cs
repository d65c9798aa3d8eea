namespace Vantor.Engine;

/// <summary>A point where two shapes meet, its normal from the first shape to the second, and how deep they overlap.</summary>
internal readonly record struct ContactPoint(Vector3 Position, Vector3 Normal, float Depth);

/// <summary>The points found for one pair of shapes, cut down to the four that hold it best.</summary>
internal sealed class ContactSet
{
    public const int Kept = 4;

    // Points this near the deepest in depth are taken as level with it, and the first of them in the order found
    // starts the four. Taking the very deepest, two turned boxes resting face to face (an octagon of eight points)
    // kept every other corner, and the other four as soon as one box tilted by a hair: the points the solver had
    // learnt their impulses at were gone each time, and a tower of ten such boxes leant until it fell.
    private const float LevelDepth = 0.002f;

    private ContactPoint[] _points = new ContactPoint[16];

    public int Count { get; private set; }
    public ReadOnlySpan<ContactPoint> Points => _points.AsSpan(0, Count);

    public ContactPoint this[int index] => _points[index];

    public void Clear() => Count = 0;

    public void Add(Vector3 position, Vector3 normal, float depth)
    {
        if (Count == _points.Length)
            Array.Resize(ref _points, Count * 2);
        _points[Count++] = new ContactPoint(position, normal, depth);
    }

    /// <summary>Turns the normals of the points from <paramref name="from"/> on round, for a pair taken the other way.</summary>
    public void Flip(int from)
    {
        for (int i = from; i < Count; i++)
            _points[i] = _points[i] with { Normal = -_points[i].Normal };
    }

    /// <summary>Keeps a point level with the deepest and the three that span the widest area with it.</summary>
    public void Reduce(int from = 0)
    {
        if (Count - from <= Kept)
            return;
        Span<ContactPoint> points = _points.AsSpan(from, Count - from);
        float deepestDepth = points[0].Depth;
        for (int i = 1; i < points.Length; i++)
            deepestDepth = Math.Max(deepestDepth, points[i].Depth);
        int deepest = 0;
        while (points[deepest].Depth < deepestDepth - LevelDepth)
            deepest++;
        Swap(points, 0, deepest);
        // Three plain passes rather than one pass taking a scoring delegate: a box on a mesh floor reduces some thirty
        // points in each step, and calling a delegate for each took a fortieth of a pile's step.
        Vector3 first = points[0].Position;
        int best = 1;
        float bestScore = float.NegativeInfinity;
        for (int i = 1; i < points.Length; i++)
        {
            float score = Vector3.DistanceSquared(points[i].Position, first);
            if (score > bestScore)
                (best, bestScore) = (i, score);
        }
        Swap(points, 1, best);
        Vector3 second = points[1].Position;
        (best, bestScore) = (2, float.NegativeInfinity);
        for (int i = 2; i < points.Length; i++)
        {
            float score = Vector3.Cross(second - first, points[i].Position - first).LengthSquared();
            if (score > bestScore)
                (best, bestScore) = (i, score);
        }
        Swap(points, 2, best);
        Vector3 third = points[2].Position;
        (best, bestScore) = (3, float.NegativeInfinity);
        for (int i = 3; i < points.Length; i++)
        {
            float score = DistanceToTriangle(points[i].Position, first, second, third);
            if (score > bestScore)
                (best, bestScore) = (i, score);
        }
        Swap(points, 3, best);
        Count = from + Kept;
        OrderRound(points[..Kept]);
    }

    /// <summary>
    /// Puts the kept points in order round their middle, as a clipped outline has them. The solver's passes start one
    /// point further on each time; taken in the order chosen (a corner, the one across from it, then the other two),
    /// the starts crossed the touch and each box of a tower turned a little on the one below stood a hair tilted, the
    /// same way as the box under it: twenty boxes each turned 1 degree further leant from the first second and were on
    /// the floor by the seventh, where a straight tower, whose four corners need no choosing, stood.
    /// </summary>
    private static void OrderRound(Span<ContactPoint> points)
    {
        Vector3 middle = Vector3.Zero;
        foreach (ContactPoint point in points)
            middle += point.Position;
        middle /= points.Length;
        Vector3 across = (points[0].Position - middle).Normalized;
        Vector3 onward = Vector3.Cross(points[0].Normal, across);
        Span<float> angles = stackalloc float[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 arm = points[i].Position - middle;
            float angle = MathF.Atan2(Vector3.Dot(arm, onward), Vector3.Dot(arm, across));
            angles[i] = angle < 0 ? angle + 2 * MathF.PI : angle;
        }
        // The first stays first: its angle is 0.
        for (int i = 1; i < points.Length; i++)
        {
            for (int j = i; j > 1 && angles[j] < angles[j - 1]; j--)
            {
                (angles[j], angles[j - 1]) = (angles[j - 1], angles[j]);
                Swap(points, j, j - 1);
            }
        }
    }

    private static float DistanceToTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c) =>
        Math.Min(
            Vector3.DistanceSquared(p, Closest.OnSegment(p, a, b)),
            Math.Min(
                Vector3.DistanceSquared(p, Closest.OnSegment(p, b, c)),
                Vector3.DistanceSquared(p, Closest.OnSegment(p, c, a))
            )
        );

    private static void Swap(Span<ContactPoint> points, int i, int j) =>
        (points[i], points[j]) = (points[j], points[i]);
}
