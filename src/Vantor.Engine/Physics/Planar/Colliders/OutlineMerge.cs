/*
 * Collects the corners and edges of the given polygons, splits and cancels the edges, then chains
 * the survivors into loops. Each polygon is first turned anticlockwise, so its solid side lies
 * left of its edges and an edge shared by two neighbours appears once in each direction. For the
 * same reason outer outlines come out anticlockwise and holes clockwise, which the composite
 * collider reads from the sign of their area.
 */
namespace Vantor.Engine;

/// <summary>
/// Joins polygons that share edges into outlines: edges met once from each side lie inside and cancel, and what is left
/// is chained into loops. Edges are first split where another polygon's corner lies on them, so a wide tile beside two
/// narrow ones still joins.
/// </summary>
internal static class OutlineMerge
{
    // Corners closer than this are one corner: tiles laid out by hand or by float sums rarely meet exactly.
    private const float Tolerance = 1e-4f;

    public static List<Vector2[]> Merge(IReadOnlyList<Vector2[]> polygons)
    {
        List<Vector2> corners = [];
        List<(Vector2 From, Vector2 To)> edges = [];
        foreach (Vector2[] polygon in polygons)
        {
            Vector2[] loop = Vector2.TwiceSignedArea(polygon) < 0 ? [.. polygon.Reverse()] : polygon;
            corners.AddRange(loop);
            for (int i = 0; i < loop.Length; i++)
                edges.Add((loop[i], loop[(i + 1) % loop.Length]));
        }

        var remaining = new Dictionary<(Key, Key), int>();
        // The corners must all be gathered before splitting starts, since a corner of any polygon
        // may cut any edge.
        foreach (var (from, to) in edges.SelectMany(edge => Split(edge, corners)))
        {
            // A piece whose reverse is waiting uses up one of it and is not stored. Otherwise its
            // count grows, so two identical polygons leave each edge at two and yield two loops.
            var reverse = (Key.Of(to), Key.Of(from));
            if (remaining.TryGetValue(reverse, out int count))
                Take(remaining, reverse, count);
            else
                remaining[(Key.Of(from), Key.Of(to))] = remaining.GetValueOrDefault((Key.Of(from), Key.Of(to))) + 1;
        }
        return Chain(remaining);
    }

    private static IEnumerable<(Vector2, Vector2)> Split((Vector2 From, Vector2 To) edge, List<Vector2> corners)
    {
        Vector2 along = edge.To - edge.From;
        float length = along.Length();
        if (length <= Tolerance)
            yield break;
        Vector2 direction = along / length;
        // With a tile from x = 0 to 2 beneath two of width 1, its top edge from (2, 1) to (0, 1)
        // is cut at (1, 1), and both halves then meet their reverses. The edge's own ends fall
        // outside the range and do not cut it.
        var cuts = corners
            .Select(corner => (Corner: corner, At: Vector2.Dot(corner - edge.From, direction)))
            .Where(cut =>
                cut.At > Tolerance
                && cut.At < length - Tolerance
                && MathF.Abs(Vector2.Cross(direction, cut.Corner - edge.From)) <= Tolerance
            )
            .OrderBy(cut => cut.At)
            .Select(cut => edge.From + direction * cut.At);
        Vector2 start = edge.From;
        foreach (Vector2 cut in cuts)
        {
            // Several polygons may share the cutting corner; its repeats must not give pieces of
            // no length.
            if (Vector2.Distance(start, cut) > Tolerance)
                yield return (start, cut);
            start = cut;
        }
        yield return (start, edge.To);
    }

    private static List<Vector2[]> Chain(Dictionary<(Key From, Key To), int> edges)
    {
        var outgoing = new Dictionary<Key, List<Key>>();
        foreach (var ((from, to), count) in edges)
        {
            for (int i = 0; i < count; i++)
                outgoing.GetOrAdd(from).Add(to);
        }

        List<Vector2[]> loops = [];
        foreach (Key start in outgoing.Keys.ToArray())
        {
            // A corner where loops touch has several exits, so one start can open more than one
            // loop.
            while (outgoing.TryGetValue(start, out var exits) && exits.Count > 0)
            {
                List<Vector2> loop = [];
                Key at = start;
                while (outgoing.TryGetValue(at, out var next) && next.Count > 0)
                {
                    loop.Add(at.Point);
                    Key to = next[^1];
                    next.RemoveAt(next.Count - 1);
                    at = to;
                    if (at == start)
                        break;
                }
                if (WithoutStraightCorners(loop) is { Length: >= 3 } clean)
                    loops.Add(clean);
            }
        }
        return loops;
    }

    /// <summary>
    /// Keeps a corner only if the cross product of its incoming and outgoing edges exceeds 1e-8 in
    /// size; a joint such as (1, 2) between (2, 2) and (0, 2) gives zero and goes.
    /// </summary>
    private static Vector2[] WithoutStraightCorners(List<Vector2> loop) =>
        [
            .. loop.Where(
                (corner, i) =>
                    MathF.Abs(
                        Vector2.Cross(
                            corner - loop[(i + loop.Count - 1) % loop.Count],
                            loop[(i + 1) % loop.Count] - corner
                        )
                    )
                    > Tolerance * Tolerance
            ),
        ];

    private static void Take(Dictionary<(Key, Key), int> edges, (Key, Key) edge, int count)
    {
        if (count > 1)
            edges[edge] = count - 1;
        else
            edges.Remove(edge);
    }

    private static List<Key> GetOrAdd(this Dictionary<Key, List<Key>> map, Key key) =>
        map.TryGetValue(key, out var list) ? list : map[key] = [];

    /// <summary>A corner snapped to the tolerance grid, so that corners that nearly meet compare equal.</summary>
    private readonly record struct Key(long X, long Y, Vector2 Point)
    {
        /// <summary>
        /// At this tolerance an x of 0.99996 and one of 1.00003 both round to 10000.
        /// </summary>
        public static Key Of(Vector2 point) =>
            new((long)MathF.Round(point.X / Tolerance), (long)MathF.Round(point.Y / Tolerance), point);

        /// <summary>
        /// Point stays out of equality and hash, or corners that nearly meet would not cancel.
        /// </summary>
        public bool Equals(Key other) => X == other.X && Y == other.Y;

        public override int GetHashCode() => HashCode.Combine(X, Y);
    }
}
