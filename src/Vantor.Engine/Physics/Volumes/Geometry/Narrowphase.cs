namespace Vantor.Engine;

/// <summary>Finds where two shapes touch or come within a margin of touching.</summary>
internal static class Narrowphase
{
    private static readonly PerRun<Scratch> Scratches = new(() => new Scratch());

    /// <summary>Adds the points, normals from <paramref name="a"/> to <paramref name="b"/>, and says whether there were any.</summary>
    /// <remarks>
    /// Two shapes that meet again and again, as a body on a concave mesh, may keep the mesh's triangles near it between
    /// calls in <paramref name="near"/>.
    /// </remarks>
    public static bool Collide(VolumeShape a, VolumeShape b, float margin, ContactSet into, NearTriangles? near = null)
    {
        int start = into.Count;
        if (a.Kind == ShapeKind.Triangles)
        {
            if (b.Kind == ShapeKind.Triangles)
                return false;
            Collide(b, a, margin, into, near);
            into.Flip(start);
            return into.Count > start;
        }

        switch (b.Kind)
        {
            case ShapeKind.Round when a.Kind == ShapeKind.Round:
                RoundRound(a.A, a.B, a.Radius, b.A, b.B, b.Radius, margin, into);
                break;
            case ShapeKind.Round:
                RoundSolid(b.A, b.B, b.Radius, a.Solid, margin, into);
                into.Flip(start);
                break;
            case ShapeKind.Solid when a.Kind == ShapeKind.Round:
                RoundSolid(a.A, a.B, a.Radius, b.Solid, margin, into);
                break;
            case ShapeKind.Solid:
                SolidContact.Collide(a.Solid, b.Solid, margin, into);
                break;
            default:
                WithTriangles(a, b, margin, into, near);
                break;
        }
        into.Reduce(start);
        return into.Count > start;
    }

    private static void WithTriangles(
        VolumeShape a,
        VolumeShape mesh,
        float margin,
        ContactSet into,
        NearTriangles? near
    )
    {
        Scratch scratch = Scratches.Value;
        List<int> candidates = scratch.Candidates;
        candidates.Clear();
        Aabb meshReach = a.Box.Grown(margin).Transformed(mesh.WorldToMesh);
        TriangleTree triangles = mesh.Triangles!;
        // The tree's leaves hold several triangles: those beside the reach are passed over before they are placed.
        if (near is null)
            triangles.Query(meshReach, candidates, eachTriangle: true);
        else
            near.Find(
                triangles,
                a.Box.Grown(margin + NearTriangles.Slack).Transformed(mesh.WorldToMesh),
                meshReach,
                candidates
            );
        PlacedPolyhedron triangle = scratch.Triangle;
        Aabb reach = a.Box.Grown(margin);
        if (a.Kind == ShapeKind.Solid && SolidOnPlane(a.Solid, mesh, candidates, reach, margin, into))
            return;
        if (
            a.Kind == ShapeKind.Round
            && a.A == a.B
            && BallOnPlane(a.A, a.Radius, mesh, candidates, reach, margin, into)
        )
            return;
        foreach (int index in candidates)
        {
            if (!PlaceTriangle(mesh, index, triangle) || !triangle.Box.Overlaps(reach))
                continue;
            if (a.Kind == ShapeKind.Round && !NearPlane(a, triangle, margin))
                continue;
            if (a.Kind == ShapeKind.Round && a.A == a.B && BallTriangle(a.A, a.Radius, triangle, margin, into))
                continue;
            if (a.Kind == ShapeKind.Round)
                RoundSolid(a.A, a.B, a.Radius, triangle, margin, into);
            else
                SolidContact.CollideWithTriangle(a.Solid, triangle, margin, into);
        }
    }

    /// <summary>
    /// A ball against a triangle by the triangle's nearest point to its centre: the general test of a segment against a
    /// solid came to the same point by way of every face and edge, and balls on a mesh floor spent an eighth of a pile's
    /// step in it. False, with nothing done, when the ball's centre lies on the triangle, which the general test resolves.
    /// </summary>
    private static bool BallTriangle(
        Vector3 center,
        float radius,
        PlacedPolyhedron triangle,
        float margin,
        ContactSet into
    )
    {
        ReadOnlySpan<Vector3> corners = triangle.Vertices;
        Vector3 nearest = Closest.OnTriangle(center, corners[0], corners[1], corners[2]);
        Vector3 between = nearest - center;
        float distance = between.Length();
        if (distance <= 1e-6f)
            return false;
        if (distance <= radius + margin)
        {
            Vector3 normal = between / distance;
            into.Add((center + normal * radius + nearest) / 2, normal, radius - distance);
        }
        return true;
    }

    // Triangles whose corners lie this near one plane, with normals this near parallel, are taken as one flat surface.
    private const float PlaneTolerance = 1e-4f;
    private const float ParallelTolerance = 1e-6f;

    /// <summary>
    /// A solid on triangles that all lie in one plane, with the corners of its face nearest the plane each over one of
    /// them: the face itself is the touch, as clipping it to each triangle in turn and joining the pieces would give. A
    /// box on a floor of 1 m cells met some eight triangles, clipped its face to each and cut some twenty-five points
    /// down to its four corners; that took some 5 us a box, more than anything else in a pile's step. False, with
    /// nothing done, where the triangles are not flat together or the face reaches past them, which the triangles
    /// taken one by one resolve.
    /// </summary>
    private static bool SolidOnPlane(
        PlacedPolyhedron solid,
        VolumeShape mesh,
        List<int> candidates,
        in Aabb reach,
        float margin,
        ContactSet into
    )
    {
        Span<int> near = stackalloc int[MostFlat];
        int count = OnePlane(mesh, candidates, reach, near, solid.Centroid, out Vector3 normal, out float offset);
        if (count <= 0)
            return false;
        if (solid.Project(normal).Min - offset > margin)
            return true;
        int face = solid.FaceFacing(-normal);
        int corners = solid.CornerCount(face);
        for (int i = 0; i < corners; i++)
        {
            if (!Over(solid.Vertex(face, i), mesh, near[..count]))
                return false;
        }
        for (int i = 0; i < corners; i++)
        {
            Vector3 corner = solid.Vertex(face, i);
            float depth = offset - Vector3.Dot(normal, corner);
            if (depth >= -margin)
                into.Add(corner + normal * (depth / 2), -normal, depth);
        }
        return true;
    }

    /// <summary>
    /// A ball on triangles that all lie in one plane, its centre over one of them: one point straight below it. Taken
    /// triangle by triangle, the neighbours' edges near a ball added points whose normals leaned off the plane's, some
    /// 1.5 us a ball on a floor of 1 m cells. False, with nothing done, where the triangles are not flat together or the
    /// centre lies past them.
    /// </summary>
    private static bool BallOnPlane(
        Vector3 center,
        float radius,
        VolumeShape mesh,
        List<int> candidates,
        in Aabb reach,
        float margin,
        ContactSet into
    )
    {
        Span<int> near = stackalloc int[MostFlat];
        int count = OnePlane(mesh, candidates, reach, near, center, out Vector3 normal, out float offset);
        if (count <= 0)
            return false;
        float distance = Vector3.Dot(normal, center) - offset;
        if (distance > radius + margin)
            return true;
        if (!Over(center, mesh, near[..count]))
            return false;
        // As the nearest point of the triangle below gives it.
        Vector3 nearest = center - normal * distance;
        into.Add((center - normal * radius + nearest) / 2, -normal, radius - distance);
        return true;
    }

    // Shapes that reach over more triangles than this are met triangle by triangle.
    private const int MostFlat = 32;

    /// <summary>
    /// Gathers the triangles within reach when they lie in one plane, and gives that plane facing the point; the number
    /// gathered, or 0 when they do not, none is within reach, or the point lies in the plane.
    /// </summary>
    private static int OnePlane(
        VolumeShape mesh,
        List<int> candidates,
        in Aabb reach,
        Span<int> near,
        Vector3 towards,
        out Vector3 normal,
        out float offset
    )
    {
        (normal, offset) = (default, 0);
        if (candidates.Count > near.Length)
            return 0;
        int count = 0;
        foreach (int index in candidates)
        {
            var (a, b, c, n) = mesh.PlacedTriangle(index);
            if (n == Vector3.Zero)
                continue;
            var box = new Aabb(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            if (!box.Overlaps(reach))
                continue;
            if (count == 0)
                (normal, offset) = (n, Vector3.Dot(n, a));
            else if (
                MathF.Abs(Vector3.Dot(n, normal)) < 1 - ParallelTolerance
                || MathF.Abs(Vector3.Dot(normal, a) - offset) > PlaneTolerance
                || MathF.Abs(Vector3.Dot(normal, b) - offset) > PlaneTolerance
                || MathF.Abs(Vector3.Dot(normal, c) - offset) > PlaneTolerance
            )
                return 0;
            near[count++] = index;
        }
        // The side of the plane that the shape's middle lies on, as each triangle's own face would be taken.
        float side = Vector3.Dot(normal, towards) - offset;
        if (count == 0 || MathF.Abs(side) < 1e-6f)
            return 0;
        if (side < 0)
            (normal, offset) = (-normal, -offset);
        return count;
    }

    /// <summary>Whether a point lies over one of the triangles, seen along their common normal; edges count as over.</summary>
    private static bool Over(Vector3 point, VolumeShape mesh, ReadOnlySpan<int> triangles)
    {
        foreach (int index in triangles)
        {
            var (a, b, c, n) = mesh.PlacedTriangle(index);
            // The triangle's own normal turns with its corners, so each edge's outward side is the same way round.
            if (
                Vector3.Dot(Vector3.Cross(b - a, point - a), n) >= -Inside
                && Vector3.Dot(Vector3.Cross(c - b, point - b), n) >= -Inside
                && Vector3.Dot(Vector3.Cross(a - c, point - c), n) >= -Inside
            )
                return true;
        }
        return false;
    }

    // How far, in square metres of the triangle's doubled area, a point may lie outside an edge and still be over it.
    private const float Inside = 1e-6f;

    /// <summary>Whether a round shape comes within reach of a triangle's plane at all, which most of a mesh's do not.</summary>
    private static bool NearPlane(VolumeShape round, PlacedPolyhedron triangle, float margin)
    {
        float da = Vector3.Dot(triangle.Normals[0], round.A) - triangle.Offsets[0];
        float db = Vector3.Dot(triangle.Normals[0], round.B) - triangle.Offsets[0];
        float reach = round.Radius + margin;
        return !(Math.Min(da, db) > reach || Math.Max(da, db) < -reach);
    }

    public static bool PlaceTriangle(VolumeShape mesh, int index, PlacedPolyhedron into)
    {
        var (a, b, c, normal) = mesh.PlacedTriangle(index);
        return into.PlaceTriangle(a, b, c, normal);
    }

    public static void RoundRound(
        Vector3 a0,
        Vector3 a1,
        float ra,
        Vector3 b0,
        Vector3 b1,
        float rb,
        float margin,
        ContactSet into
    )
    {
        Closest.Segments(a0, a1, b0, b1, out Vector3 onA, out Vector3 onB);
        Vector3 between = onB - onA;
        float distance = between.Length();
        if (distance > ra + rb + margin)
            return;
        Vector3 normal = distance > 1e-6f ? between / distance : Vector3.UnitY;
        into.Add((onA + normal * ra + onB - normal * rb) / 2, normal, ra + rb - distance);
    }

    /// <summary>A sphere or capsule against a convex solid; normals point from the round shape to the solid.</summary>
    public static void RoundSolid(
        Vector3 a,
        Vector3 b,
        float radius,
        PlacedPolyhedron solid,
        float margin,
        ContactSet into
    )
    {
        if (!Closest.SegmentToSolid(solid, a, b, out Vector3 onCore, out Vector3 onSolid, out _))
        {
            Deep(a, b, radius, solid, into);
            return;
        }
        Vector3 between = onSolid - onCore;
        float distance = between.Length();
        if (distance > radius + margin)
            return;
        if (distance <= 1e-6f)
        {
            Deep(a, b, radius, solid, into);
            return;
        }
        Vector3 normal = between / distance;
        if (a != b && LiesAlong(a, b, radius, solid, normal, margin, into))
            return;
        into.Add((onCore + normal * radius + onSolid) / 2, normal, radius - distance);
    }

    /// <summary>A capsule lying on a face touches it along a stretch: both ends of that stretch hold it.</summary>
    private static bool LiesAlong(
        Vector3 a,
        Vector3 b,
        float radius,
        PlacedPolyhedron solid,
        Vector3 normal,
        float margin,
        ContactSet into
    )
    {
        int face = solid.FaceFacing(-normal);
        Vector3 faceNormal = solid.Normals[face];
        if (Vector3.Dot(faceNormal, -normal) < 0.999f)
            return false;
        Vector3 axis = b - a;
        if (MathF.Abs(Vector3.Dot(axis.Normalized, faceNormal)) > 0.05f)
            return false;

        float enter = 0;
        float exit = 1;
        int count = solid.CornerCount(face);
        Vector3 middle = Vector3.Zero;
        for (int i = 0; i < count; i++)
            middle += solid.Vertex(face, i);
        middle /= count;
        for (int i = 0; i < count && enter <= exit; i++)
        {
            Vector3 corner = solid.Vertex(face, i);
            Vector3 side = Vector3.Cross(solid.Vertex(face, (i + 1) % count) - corner, faceNormal);
            if (Vector3.Dot(side, middle - corner) > 0)
                side = -side;
            float da = Vector3.Dot(side, a - corner);
            float db = Vector3.Dot(side, b - corner);
            if (!Closest.Clip(da, db, ref enter, ref exit))
                return false;
        }
        if (exit - enter < 1e-3f)
            return false;

        int before = into.Count;
        foreach (float share in (ReadOnlySpan<float>)[enter, exit])
        {
            Vector3 point = a + axis * share;
            float height = Vector3.Dot(faceNormal, point) - solid.Offsets[face];
            if (height - radius <= margin)
                into.Add(point - faceNormal * ((height + radius) / 2), normal, radius - height);
        }
        return into.Count > before;
    }

    /// <summary>A core that has sunk into the solid leaves by the face it is nearest to.</summary>
    private static void Deep(Vector3 a, Vector3 b, float radius, PlacedPolyhedron solid, ContactSet into)
    {
        ReadOnlySpan<Vector3> normals = solid.Normals;
        ReadOnlySpan<float> offsets = solid.Offsets;
        int best = 0;
        float bestHeight = float.NegativeInfinity;
        Vector3 deepest = a;
        for (int i = 0; i < normals.Length; i++)
        {
            float da = Vector3.Dot(normals[i], a) - offsets[i];
            float db = Vector3.Dot(normals[i], b) - offsets[i];
            float height = Math.Min(da, db);
            if (height > bestHeight)
                (best, bestHeight, deepest) = (i, height, da < db ? a : b);
        }
        Vector3 normal = -normals[best];
        into.Add(deepest + normal * ((radius + bestHeight) / 2), normal, radius - bestHeight);
    }

    /// <summary>
    /// A mesh's triangles near a shape, found within a box a little wider than the shape's reach and kept while the
    /// reach stays inside it. A body resting on a floor of 7,200 triangles walked the floor's tree again in every step,
    /// some 0.6 us a body.
    /// </summary>
    public sealed class NearTriangles
    {
        /// <summary>How far past the reach, in metres, the kept triangles are looked for.</summary>
        public const float Slack = 0.25f;

        private readonly List<int> _places = [];
        private TriangleTree? _tree;
        private Aabb _box;

        /// <summary>Writes the triangles whose boxes meet the reach, in the tree's own order, as a query would.</summary>
        public void Find(TriangleTree tree, in Aabb wider, in Aabb reach, List<int> found)
        {
            if (_tree != tree || !_box.Contains(reach))
            {
                (_tree, _box) = (tree, wider);
                _places.Clear();
                tree.QueryPlaces(wider, _places);
            }
            tree.Gather(_places, reach, found);
        }
    }

    private sealed class Scratch
    {
        public List<int> Candidates { get; } = [];
        public PlacedPolyhedron Triangle { get; } = new();
    }
}
