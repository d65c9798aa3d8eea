namespace Vantor.Engine;

/// <summary>Finds where two shapes touch or come within a margin of touching.</summary>
internal static class Narrowphase
{
    private static readonly PerRun<Scratch> Scratches = new(() => new Scratch());

    /// <summary>Adds the points, normals from <paramref name="a"/> to <paramref name="b"/>, and says whether there were any.</summary>
    public static bool Collide(VolumeShape a, VolumeShape b, float margin, ContactSet into)
    {
        int start = into.Count;
        if (a.Kind == ShapeKind.Triangles)
        {
            if (b.Kind == ShapeKind.Triangles)
                return false;
            Collide(b, a, margin, into);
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
                WithTriangles(a, b, margin, into);
                break;
        }
        into.Reduce(start);
        return into.Count > start;
    }

    private static void WithTriangles(VolumeShape a, VolumeShape mesh, float margin, ContactSet into)
    {
        Scratch scratch = Scratches.Value;
        List<int> candidates = scratch.Candidates;
        candidates.Clear();
        Aabb meshReach = a.Box.Grown(margin).Transformed(mesh.WorldToMesh);
        TriangleTree triangles = mesh.Triangles!;
        // The tree's leaves hold several triangles: those beside the reach are passed over before they are placed.
        triangles.Query(meshReach, candidates, eachTriangle: true);
        PlacedPolyhedron triangle = scratch.Triangle;
        Aabb reach = a.Box.Grown(margin);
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
            if (da > 0 && db > 0)
                return false;
            if (da > 0)
                enter = Math.Max(enter, da / (da - db));
            else if (db > 0)
                exit = Math.Min(exit, da / (da - db));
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

    private sealed class Scratch
    {
        public List<int> Candidates { get; } = [];
        public PlacedPolyhedron Triangle { get; } = new();
    }
}
