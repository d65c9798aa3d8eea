using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// Cuts a floor's outline, with its holes, into convex polygons: the holes are joined to the outline by cuts to
/// corners they see, the whole is cut into triangles ear by ear, the shortest cut first, and neighbouring pieces are
/// merged across their longest shared edges first while they stay convex and within <see cref="MaxCorners"/>.
/// </summary>
/// <remarks>
/// Seen from above, outlines run clockwise (the floor on the right of each edge) and holes the other way round.
/// </remarks>
internal static class ConvexPartition
{
    /// <summary>
    /// Corners at most of a polygon: more make fewer polygons for a plan to search, each dearer to look at.
    /// </summary>
    public const int MaxCorners = 8;

    private const float Flat = 1e-6f;

    // An ear is cut off as a triangle only while its corner stands further than this, in metres, off the line between
    // its neighbours: corners in line along a slanted wall, as that of a row of blocks on a slant whose offsets meet
    // in one line, came out of the rounding a little either side of it, and each made a triangle of no area that lay
    // over its neighbours. A sliver a third of a millimetre across along a corridor's wall links two of its pieces.
    private const float InLine = 1e-5f;

    public static List<Vector2[]> Split(IReadOnlyList<Vector2[]> loops)
    {
        // Lists read by index and made as long as they may grow: the first build called a list's enumerator and its
        // growing often enough for the runtime to compile them again while it ran.
        var outlines = new List<Vector2[]>(loops.Count);
        var holes = new List<Vector2[]>(loops.Count);
        for (int l = 0; l < loops.Count; l++)
        {
            Vector2[] loop = loops[l];
            float area = Vector2.TwiceSignedArea(loop);
            if (area < -Flat)
                outlines.Add(loop);
            else if (area > Flat)
                holes.Add(loop);
        }
        var result = new List<Vector2[]>();
        for (int o = 0; o < outlines.Count; o++)
        {
            Vector2[] outline = outlines[o];
            var own = new List<Vector2[]>(holes.Count);
            for (int h = 0; h < holes.Count; h++)
            {
                Vector2[] hole = holes[h];
                if (outlines.Count == 1 || Inside(outline, hole[0]))
                    own.Add(hole);
            }
            (Vector2[] ring, int[] places) = Bridge(outline, own);
            (int[] triangles, int corners) = Triangulate(ring);
            Merge(ring, places, triangles, corners, result);
        }
        return result;
    }

    private static bool Inside(Vector2[] loop, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = loop.Length - 1; i < loop.Length; j = i++)
        {
            Vector2 a = loop[i],
                b = loop[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Joins each hole to the outline by a cut from its corner furthest along x to a corner of the outline that it
    /// sees, the holes furthest along x first, so that no cut crosses a hole yet to be joined.
    /// </summary>
    /// <remarks>
    /// The places are a plain array beside the ring, not a framework list of numbers: the first build called that
    /// list's methods often enough for the runtime to compile four of them again while it ran.
    /// </remarks>
    private static (Vector2[] Ring, int[] Places) Bridge(Vector2[] outline, List<Vector2[]> holes)
    {
        // Each hole joined adds its corners, its first again and the outline's corner it is joined to.
        int capacity = outline.Length;
        for (int h = 0; h < holes.Count; h++)
            capacity += holes[h].Length + 2;
        var ring = new Vector2[capacity];
        var places = new int[capacity];
        Array.Copy(outline, ring, outline.Length);
        int count = outline.Length;
        // The cuts visit two corners twice: each place keeps one number, so that pieces merge across the cuts too.
        for (int i = 0; i < outline.Length; i++)
            places[i] = i;
        int next = outline.Length;
        holes.Sort((a, b) => MaxX(b).CompareTo(MaxX(a)));
        for (int h = 0; h < holes.Count; h++)
        {
            Vector2[] hole = holes[h];
            int start = 0;
            for (int i = 1; i < hole.Length; i++)
            {
                if (hole[i].X > hole[start].X || (hole[i].X == hole[start].X && hole[i].Y < hole[start].Y))
                    start = i;
            }
            Vector2 m = hole[start];
            int seen = Visible(new ReadOnlySpan<Vector2>(ring, 0, count), m);
            if (seen == -1)
                continue;
            int added = hole.Length + 2;
            Array.Copy(ring, seen + 1, ring, seen + 1 + added, count - seen - 1);
            Array.Copy(places, seen + 1, places, seen + 1 + added, count - seen - 1);
            for (int i = 0; i <= hole.Length; i++)
            {
                ring[seen + 1 + i] = hole[(start + i) % hole.Length];
                places[seen + 1 + i] = next + (start + i) % hole.Length;
            }
            ring[seen + added] = ring[seen];
            places[seen + added] = places[seen];
            count += added;
            next += hole.Length;
        }
        if (count == ring.Length)
            return (ring, places);
        var joined = new Vector2[count];
        Array.Copy(ring, joined, count);
        var joinedPlaces = new int[count];
        Array.Copy(places, joinedPlaces, count);
        return (joined, joinedPlaces);
    }

    private static float MaxX(Vector2[] loop)
    {
        float max = float.NegativeInfinity;
        foreach (Vector2 point in loop)
            max = Math.Max(max, point.X);
        return max;
    }

    /// <summary>A corner of the ring that a point inside it sees: near the first edge that a ray along +x meets.</summary>
    private static int Visible(ReadOnlySpan<Vector2> ring, Vector2 m)
    {
        int count = ring.Length;
        float nearest = float.PositiveInfinity;
        int candidate = -1;
        for (int i = 0; i < count; i++)
        {
            Vector2 a = ring[i],
                b = ring[(i + 1) % count];
            if ((a.Y > m.Y) == (b.Y > m.Y))
                continue;
            float x = a.X + (m.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            if (x < m.X || x >= nearest)
                continue;
            nearest = x;
            candidate = a.X > b.X ? i : (i + 1) % count;
        }
        if (candidate == -1)
            return -1;
        if (ring[candidate] == new Vector2(nearest, m.Y))
            return Facing(ring, candidate, m);

        // Corners inside the triangle from the point to where the ray met the edge and that edge's end hide the end:
        // the one nearest in angle to the ray is seen instead.
        var hit = new Vector2(nearest, m.Y);
        Vector2 p = ring[candidate];
        int best = candidate;
        float bestSlope = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            Vector2 r = ring[i];
            if (i == candidate || r.X < m.X || r == m)
                continue;
            if (!InTriangle(m, hit, p, r))
                continue;
            float slope = MathF.Abs(r.Y - m.Y) / Math.Max(r.X - m.X, 1e-9f);
            if (slope < bestSlope || (slope == bestSlope && r.X < ring[best].X))
                (best, bestSlope) = (i, slope);
        }
        return Facing(ring, best, m);
    }

    /// <summary>
    /// Of the ring's corners at one place (cuts to holes joined before pass through it again), the one whose
    /// angle of floor holds the way to a point.
    /// </summary>
    private static int Facing(ReadOnlySpan<Vector2> ring, int corner, Vector2 point)
    {
        int count = ring.Length;
        Vector2 at = ring[corner];
        for (int i = 0; i < count; i++)
        {
            if (ring[i] != at)
                continue;
            Vector2 before = ring[(i + count - 1) % count],
                after = ring[(i + 1) % count];
            bool rightOfIn = Vector2.Orientation(before, at, point) <= 0,
                rightOfOut = Vector2.Orientation(at, after, point) <= 0;
            bool inside =
                Vector2.Orientation(before, at, after) < 0 ? rightOfIn && rightOfOut : rightOfIn || rightOfOut;
            if (inside)
                return i;
        }
        return corner;
    }

    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        float d1 = Vector2.Orientation(a, b, p),
            d2 = Vector2.Orientation(b, c, p),
            d3 = Vector2.Orientation(c, a, p);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0,
            positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    /// <summary>Triangles of the ring as three indices each, clockwise, and how many indices they take.</summary>
    private static (int[] Triangles, int Count) Triangulate(Vector2[] ring)
    {
        int count = ring.Length;
        var triangles = new int[3 * Math.Max(1, count - 2)];
        int added = 0;
        var prev = new int[count];
        var next = new int[count];
        var ear = new bool[count];
        var cut = new float[count];
        for (int i = 0; i < count; i++)
            (prev[i], next[i]) = ((i + count - 1) % count, (i + 1) % count);
        Vector2[] points = ring;

        bool Convex(int i) => Vector2.Cross(points[i] - points[prev[i]], points[next[i]] - points[prev[i]]) < -Flat;

        bool IsEar(int i)
        {
            int a = prev[i],
                c = next[i];
            if (!Convex(i))
                return false;
            Vector2 pa = points[a],
                pb = points[i],
                pc = points[c];
            for (int j = next[c]; j != a; j = next[j])
            {
                Vector2 p = points[j];
                if (p == pa || p == pb || p == pc || Convex(j))
                    continue;
                if (
                    Vector2.Cross(pb - pa, p - pa) <= 0
                    && Vector2.Cross(pc - pb, p - pb) <= 0
                    && Vector2.Cross(pa - pc, p - pc) <= 0
                )
                    return false;
            }
            return true;
        }

        for (int i = 0; i < count; i++)
        {
            ear[i] = IsEar(i);
            cut[i] = Vector2.DistanceSquared(points[prev[i]], points[next[i]]);
        }
        int first = 0;
        for (int left = count; left > 3; left--)
        {
            int best = -1;
            int i = first;
            do
            {
                if (ear[i] && (best == -1 || cut[i] < cut[best]))
                    best = i;
                i = next[i];
            } while (i != first);
            if (best == -1)
            {
                // Rounding can leave no ear where one must be: the most convex corner goes instead.
                float most = float.PositiveInfinity;
                i = first;
                do
                {
                    float turn = Vector2.Cross(points[i] - points[prev[i]], points[next[i]] - points[prev[i]]);
                    if (turn < most)
                        (best, most) = (i, turn);
                    i = next[i];
                } while (i != first);
            }
            int a = prev[best],
                c = next[best];
            if (Turns(points[a], points[best], points[c]))
                (triangles[added], triangles[added + 1], triangles[added + 2], added) = (a, best, c, added + 3);
            (next[a], prev[c]) = (c, a);
            first = a;
            for (int k = 0; k < 2; k++)
            {
                int changed = k == 0 ? a : c;
                ear[changed] = IsEar(changed);
                cut[changed] = Vector2.DistanceSquared(points[prev[changed]], points[next[changed]]);
            }
        }
        {
            int a = first,
                b = next[first],
                c = next[b];
            if (Turns(points[a], points[b], points[c]))
                (triangles[added], triangles[added + 1], triangles[added + 2], added) = (a, b, c, added + 3);
        }
        return (triangles, added);
    }

    /// <summary>Whether the three corners turn clockwise, the middle one out of line by more than rounding.</summary>
    private static bool Turns(Vector2 a, Vector2 b, Vector2 c)
    {
        Vector2 ac = c - a;
        float cross = Vector2.Cross(b - a, ac);
        return cross < -Flat && cross * cross > InLine * InLine * ac.LengthSquared();
    }

    /// <summary>
    /// Merges triangles sharing an edge, longest edges first, while the merged polygon stays convex and within
    /// <see cref="MaxCorners"/>; corners left in line on a merged polygon's edge are dropped.
    /// </summary>
    /// <remarks>
    /// Each polygon has a slot of <see cref="MaxCorners"/> places in one array, and the edges are kept in a list of
    /// the build's own: with lists of numbers, which come unprecompiled, the first build's cuts took twice as long
    /// as later ones.
    /// </remarks>
    private static void Merge(Vector2[] ring, int[] places, int[] triangles, int corners, List<Vector2[]> result)
    {
        int count = 0;
        for (int i = 0; i < places.Length; i++)
            count = Math.Max(count, places[i] + 1);
        var at = new Vector2[count];
        for (int i = 0; i < ring.Length; i++)
            at[places[i]] = ring[i];

        int polygonCount = corners / 3;
        var polygons = new int[polygonCount * MaxCorners];
        var sizes = new int[polygonCount];
        // The edges leaving each place, newest first, with the polygon that holds them.
        var first = new int[count];
        BuildArrays.Fill(first, -1);
        var edges = new BuildList<Owned>(corners);
        void Own(int u, int v, int polygon)
        {
            edges.Add(new Owned(v, polygon, first[u]));
            first[u] = edges.Count - 1;
        }
        int Owner(int u, int v)
        {
            for (int e = first[u]; e != -1; e = edges[e].After)
            {
                int polygon = edges[e].Polygon;
                if (edges[e].To == v && HasEdge(polygons, polygon * MaxCorners, sizes[polygon], u, v))
                    return polygon;
            }
            return -1;
        }

        for (int p = 0; p < polygonCount; p++)
        {
            for (int i = 0; i < 3; i++)
                polygons[p * MaxCorners + i] = places[triangles[3 * p + i]];
            sizes[p] = 3;
            for (int i = 0; i < 3; i++)
                Own(polygons[p * MaxCorners + i], polygons[p * MaxCorners + (i + 1) % 3], p);
        }
        var shared = new int[corners];
        int sharedCount = 0;
        for (int p = 0; p < polygonCount; p++)
        {
            for (int i = 0; i < 3; i++)
            {
                int u = polygons[p * MaxCorners + i],
                    v = polygons[p * MaxCorners + (i + 1) % 3];
                if (u < v && Owner(v, u) != -1)
                    shared[sharedCount++] = u * count + v;
            }
        }
        var order = new int[sharedCount];
        Array.Copy(shared, order, sharedCount);
        var keys = new float[order.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = -Vector2.DistanceSquared(at[order[i] / count], at[order[i] % count]);
        BuildArrays.Sort(keys, order);
        var merged = new int[2 * MaxCorners];
        foreach (int key in order)
        {
            int u = key / count,
                v = key % count;
            int a = Owner(u, v),
                b = Owner(v, u);
            if (a == -1 || b == -1 || a == b)
                continue;
            int size = Merged(at, polygons, a, sizes[a], b, sizes[b], u, v, merged);
            if (size == -1)
                continue;
            Array.Copy(merged, 0, polygons, a * MaxCorners, size);
            (sizes[a], sizes[b]) = (size, 0);
            for (int i = 0; i < size; i++)
                Own(merged[i], merged[(i + 1) % size], a);
        }
        for (int p = 0; p < polygonCount; p++)
        {
            if (sizes[p] < 3)
                continue;
            var polygon = new Vector2[sizes[p]];
            for (int i = 0; i < polygon.Length; i++)
                polygon[i] = at[polygons[p * MaxCorners + i]];
            result.Add(polygon);
        }
    }

    /// <summary>Where <paramref name="corner"/> is among a polygon's <paramref name="size"/> corners, or -1.</summary>
    private static int IndexOf(int[] corners, int from, int size, int corner)
    {
        for (int i = 0; i < size; i++)
        {
            if (corners[from + i] == corner)
                return i;
        }
        return -1;
    }

    private static bool HasEdge(int[] polygons, int from, int size, int u, int v)
    {
        int i = IndexOf(polygons, from, size, u);
        return i != -1 && polygons[from + (i + 1) % size] == v;
    }

    /// <summary>
    /// Puts in <paramref name="merged"/> the union of convex polygons a and b across their edge u-v and gives its
    /// corner count, or -1 if it is not convex or too big.
    /// </summary>
    private static int Merged(
        Vector2[] ring,
        int[] polygons,
        int a,
        int aCount,
        int b,
        int bCount,
        int u,
        int v,
        int[] merged
    )
    {
        // a runs u to v; b runs v to u. The union runs a from v round to u, then b on from u to just before v.
        int aFrom = a * MaxCorners,
            bFrom = b * MaxCorners;
        int inA = IndexOf(polygons, aFrom, aCount, v),
            inB = IndexOf(polygons, bFrom, bCount, u);
        if (inA == -1 || inB == -1)
            return -1;
        int count = 0;
        for (int i = 0; i < aCount; i++)
            merged[count++] = polygons[aFrom + (inA + i) % aCount];
        for (int i = 1; i < bCount - 1; i++)
            merged[count++] = polygons[bFrom + (inB + i) % bCount];
        // Only the corners at u and v changed: they must still turn right, or run straight on and go.
        for (int pass = 0; pass < 2; pass++)
        {
            int corner = pass == 0 ? u : v;
            int at = IndexOf(merged, 0, count, corner);
            Vector2 before = ring[merged[(at + count - 1) % count]],
                here = ring[corner],
                after = ring[merged[(at + 1) % count]];
            float turn = Vector2.Cross(here - before, after - before);
            float scale = Vector2.Distance(before, here) * Vector2.Distance(here, after);
            if (turn > Flat * Math.Max(scale, 1))
                return -1;
            if (turn > -1e-4f * scale && Vector2.Dot(here - before, after - here) > 0)
            {
                Array.Copy(merged, at + 1, merged, at, count - at - 1);
                count--;
            }
        }
        return count <= MaxCorners ? count : -1;
    }

    /// <summary>An edge u-v of a polygon, kept in a list by u: its v, its polygon and u's edge kept before it.</summary>
    private readonly record struct Owned(int To, int Polygon, int After);
}
