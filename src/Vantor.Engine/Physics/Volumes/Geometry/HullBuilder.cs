/*
 * Finite points are copied to a working list, Seed picks four that span a tetrahedron, and Build
 * grows it by replacing the triangles each outlying point can see with a fan to that point. A flat
 * set is first doubled into two layers and seeded again. Triangles hold indices into the working
 * list and are wound so that their cross product points outward; AddFacing sets this up and
 * Distance, the growing loop and Merge all depend on it. Merge then joins coplanar triangles and
 * renumbers the corners that remain.
 */
namespace Vantor.Engine;

/// <summary>Wraps points in their convex hull, one point at a time, and merges its coplanar triangles into faces.</summary>
internal static class HullBuilder
{
    /// <summary>Null when the points span no area. Points on one plane are given a thin slab of thickness.</summary>
    public static Polyhedron? Build(ReadOnlySpan<Vector3> input)
    {
        var points = new List<Vector3>(input.Length);
        foreach (Vector3 point in input)
        {
            if (Finite.Is(point))
                points.Add(point);
        }
        if (points.Count < 3)
            return null;

        var bounds = Aabb.Empty;
        foreach (Vector3 point in points)
            bounds = bounds.Including(point);
        float size = (bounds.Max - bounds.Min).Length();
        // The tolerance scales with the bounds' diagonal: 1e-5 for a diagonal of 1, with the floor
        // of 1e-6 taking over below 0.1.
        float tolerance = Math.Max(size * 1e-5f, 1e-6f);

        if (!Seed(points, tolerance, out int a, out int b, out int c, out int d))
        {
            // After a failed Seed only the sign of d has meaning: -1 says that a, b and c still
            // span a plane to thicken along.
            if (d >= 0)
                return null;
            Vector3 normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]).Normalized;
            if (normal == Vector3.Zero)
                return null;
            // Each layer moves by 500 times the tolerance, since both floors take over at the same
            // size, so the second Seed finds clear depth. A diagonal of 2 gives a slab 0.02 thick.
            float half = Math.Max(size * 5e-3f, 5e-4f);
            // The count is taken before the loop because the list grows inside it.
            int count = points.Count;
            for (int i = 0; i < count; i++)
            {
                // The lower copy must be added before the point itself is raised, as both start
                // from the unmoved position.
                points.Add(points[i] - normal * half);
                points[i] += normal * half;
            }
            if (!Seed(points, tolerance, out a, out b, out c, out d))
                return null;
        }

        Vector3 inside = (points[a] + points[b] + points[c] + points[d]) / 4;
        var faces = new List<(int A, int B, int C)>();
        AddFacing(faces, points, inside, a, b, c);
        AddFacing(faces, points, inside, a, b, d);
        AddFacing(faces, points, inside, a, c, d);
        AddFacing(faces, points, inside, b, c, d);

        var visible = new List<int>();
        var horizon = new List<(int, int)>();
        var edges = new HashSet<(int, int)>();
        // The seed points come round again but lie on or behind the faces, so they see none and
        // are skipped, as are repeated and interior points.
        for (int p = 0; p < points.Count; p++)
        {
            visible.Clear();
            for (int f = 0; f < faces.Count; f++)
            {
                // A point within the tolerance outside a face counts as on it, so the hull may
                // leave such a point slightly outside.
                if (Distance(points, faces[f], points[p]) > tolerance)
                    visible.Add(f);
            }
            if (visible.Count == 0)
                continue;

            edges.Clear();
            foreach (int f in visible)
            {
                var (x, y, z) = faces[f];
                edges.Add((x, y));
                edges.Add((y, z));
                edges.Add((z, x));
            }
            horizon.Clear();
            foreach (var (x, y) in edges)
            {
                // Two visible neighbours run their shared edge in opposite directions. An edge
                // without its reverse therefore borders a face that stays.
                if (!edges.Contains((y, x)))
                    horizon.Add((x, y));
            }
            // The indices were gathered in rising order, so removing from the last keeps the
            // earlier ones valid.
            for (int i = visible.Count - 1; i >= 0; i--)
                faces.RemoveAt(visible[i]);
            foreach (var (x, y) in horizon)
                faces.Add((x, y, p));
        }
        return Merge(points, faces, tolerance);
    }

    /// <summary>Four points that span a solid. When they do not, d is -1 for a flat set and 0 for a line or a point.</summary>
    private static bool Seed(List<Vector3> points, float tolerance, out int a, out int b, out int c, out int d)
    {
        int first = 0;
        b = c = d = 0;
        for (int i = 1; i < points.Count; i++)
        {
            if (points[i].X < points[first].X)
                first = i;
        }
        a = first;
        b = Farthest(points, i => Vector3.DistanceSquared(points[i], points[first]));
        Vector3 line = (points[b] - points[a]).Normalized;
        if (Vector3.Distance(points[a], points[b]) <= tolerance)
            return false;
        c = Farthest(points, i => Vector3.Cross(points[i] - points[first], line).LengthSquared());
        Vector3 normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]).Normalized;
        if (Vector3.Cross(points[c] - points[a], line).Length() <= tolerance || normal == Vector3.Zero)
            return false;
        d = Farthest(points, i => MathF.Abs(Vector3.Dot(points[i] - points[first], normal)));
        if (MathF.Abs(Vector3.Dot(points[d] - points[a], normal)) > tolerance)
            return true;
        // Only here is d negative; the earlier failures leave it at 0.
        d = -1;
        return false;
    }

    private static int Farthest(List<Vector3> points, Func<int, float> measure)
    {
        int best = 0;
        for (int i = 1; i < points.Count; i++)
        {
            // The strict comparison keeps the earliest of equal points.
            if (measure(i) > measure(best))
                best = i;
        }
        return best;
    }

    /// <summary>
    /// The inside point only has to lie off the triangle's plane, on the inner side; when the
    /// normal leans towards it, swapping b and c turns the triangle round.
    /// </summary>
    private static void AddFacing(
        List<(int, int, int)> faces,
        List<Vector3> points,
        Vector3 inside,
        int a,
        int b,
        int c
    )
    {
        Vector3 normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
        faces.Add(Vector3.Dot(normal, inside - points[a]) > 0 ? (a, c, b) : (a, b, c));
    }

    /// <summary>
    /// Positive outside the face and negative behind it, given outward winding.
    /// </summary>
    private static float Distance(List<Vector3> points, (int A, int B, int C) face, Vector3 point)
    {
        Vector3 normal = Vector3.Cross(points[face.B] - points[face.A], points[face.C] - points[face.A]).Normalized;
        return Vector3.Dot(normal, point - points[face.A]);
    }

    /// <summary>Groups the triangles by plane and walks each group's corners round its middle.</summary>
    private static Polyhedron? Merge(List<Vector3> points, List<(int A, int B, int C)> triangles, float tolerance)
    {
        var planes = new List<(Vector3 Normal, float Offset, HashSet<int> Corners)>();
        foreach (var (a, b, c) in triangles)
        {
            Vector3 normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]).Normalized;
            if (normal == Vector3.Zero)
                continue;
            float offset = Vector3.Dot(normal, points[a]);
            // Each triangle is compared with the first one of its group, whose normal and offset
            // stand for the whole face. A dot product of 0.9999 allows about 0.8 degrees between
            // them. A cube's 12 triangles fall into 6 groups of 4 corners.
            int found = planes.FindIndex(plane =>
                Vector3.Dot(plane.Normal, normal) > 0.9999f && MathF.Abs(plane.Offset - offset) <= tolerance * 4
            );
            if (found < 0)
            {
                planes.Add((normal, offset, []));
                found = planes.Count - 1;
            }
            planes[found].Corners.UnionWith([a, b, c]);
        }
        // Fewer than four planes cannot enclose a volume.
        if (planes.Count < 4)
            return null;

        var remap = new Dictionary<int, int>();
        var vertices = new List<Vector3>();
        var loops = new List<int[]>();
        foreach (var (normal, _, corners) in planes)
        {
            Vector3 middle = corners.Aggregate(Vector3.Zero, (sum, each) => sum + points[each]) / corners.Count;
            Vector3 u = (points[corners.First()] - middle).Normalized;
            // With v taken as normal cross u, rising angles run counterclockwise seen from
            // outside. A square's corners come at -90, 0, 90 and 180 degrees, so the loop need not
            // start at the corner that gave u.
            Vector3 v = Vector3.Cross(normal, u);
            int[] loop =
            [
                .. corners.OrderBy(each =>
                    MathF.Atan2(Vector3.Dot(points[each] - middle, v), Vector3.Dot(points[each] - middle, u))
                ),
            ];
            for (int i = 0; i < loop.Length; i++)
            {
                // Faces that meet at a point share one slot, and points on no face never become
                // vertices. The loop is rewritten in place from list indices to slots.
                if (!remap.TryGetValue(loop[i], out int slot))
                {
                    remap[loop[i]] = slot = vertices.Count;
                    vertices.Add(points[loop[i]]);
                }
                loop[i] = slot;
            }
            loops.Add(loop);
        }
        return new Polyhedron([.. vertices], [.. loops]);
    }
}
