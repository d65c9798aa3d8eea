/*
 * Finds where a ray or a moving sphere or capsule first meets a VolumeShape, choosing the method
 * by the shape's kind. Ray solves round shapes by formula, clips solids by their face planes and
 * leaves meshes to their own triangle query. Sweep passes a bare point on to Ray; a core with size
 * goes to Advance, which marches it forward by what Gap measures, once for a convex shape and once
 * per nearby triangle for a mesh. Direction must have unit length, since the sphere formula leaves
 * out its square and travelled distances are read as lengths.
 */
namespace Vantor.Engine;

/// <summary>Rays and moving spheres and capsules against one shape. A shape that the cast starts inside is missed.</summary>
internal static class ShapeCast
{
    /// <summary>
    /// Advance reports a miss when this many steps have not brought the core within tolerance.
    /// </summary>
    private const int MaxIterations = 32;
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Only mesh sweeps use this: the list is cleared at the start of each and the triangle is
    /// overwritten for each candidate, so nothing in it may be kept past the call.
    /// </summary>
    private static readonly PerRun<Scratch> Scratches = new(() => new Scratch());

    public static bool Ray(
        VolumeShape shape,
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        out float distance,
        out Vector3 normal
    )
    {
        // The distance and normal mean something only when the result is true: a miss can leave
        // infinity from RayRound or a half-finished plane crossing from RaySolid.
        switch (shape.Kind)
        {
            case ShapeKind.Round:
                return RayRound(
                    shape.A,
                    shape.B,
                    shape.Radius,
                    origin,
                    direction,
                    maxDistance,
                    out distance,
                    out normal
                );
            case ShapeKind.Solid:
                return RaySolid(shape.Solid, origin, direction, maxDistance, out distance, out normal);
            default:
                return RayTriangles(shape, origin, direction, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// Sweeps a core (a point for a sphere, a segment for a capsule) grown by a radius. The distance is how far the core
    /// moves before it touches, the normal points from the shape towards the swept one, and the point is where they meet.
    /// </summary>
    public static bool Sweep(
        VolumeShape shape,
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 direction,
        float maxDistance,
        out float distance,
        out Vector3 normal,
        out Vector3 point
    )
    {
        if (a == b && radius == 0)
        {
            bool hit = Ray(shape, a, direction, maxDistance, out distance, out normal);
            point = a + direction * distance;
            return hit;
        }
        // The steps of Advance rely on a convex shape. A mesh as a whole need not be one, so its
        // triangles are swept one at a time below.
        if (shape.Kind != ShapeKind.Triangles)
            return Advance(shape, null, a, b, radius, direction, maxDistance, out distance, out normal, out point);

        Scratch scratch = Scratches.Value;
        List<int> candidates = scratch.Candidates;
        candidates.Clear();
        // The cap keeps the box finite: an unlimited maxDistance times a zero component of the
        // direction would give NaN.
        Aabb swept = new Aabb(Vector3.Min(a, b), Vector3.Max(a, b))
            .Grown(radius)
            .Swept(direction * Math.Min(maxDistance, 1e6f));
        shape.Triangles!.Query(swept.Transformed(shape.WorldToMesh), candidates);
        (distance, normal, point) = (maxDistance, default, default);
        bool found = false;
        foreach (int index in candidates)
        {
            if (!Narrowphase.PlaceTriangle(shape, index, scratch.Triangle))
                continue;
            // The best distance so far is passed as the limit, so after a hit at 3 a triangle
            // first touched at 5 is dropped once its steps pass 3. Until something is found, a
            // touch exactly at maxDistance still counts.
            if (
                Advance(
                    shape,
                    scratch.Triangle,
                    a,
                    b,
                    radius,
                    direction,
                    distance,
                    out float t,
                    out Vector3 n,
                    out Vector3 p
                ) && (!found || t < distance)
            )
                (found, distance, normal, point) = (true, t, n, p);
        }
        return found;
    }

    /// <summary>The gap between a grown core and a convex shape (a negative one when they overlap), and its direction.</summary>
    public static float Gap(
        VolumeShape shape,
        PlacedPolyhedron? solid,
        Vector3 a,
        Vector3 b,
        float radius,
        out Vector3 normal,
        out Vector3 point
    )
    {
        // A mesh sweep passes its triangle as the solid; with none given, the shape's own kind
        // decides.
        if (solid is null && shape.Kind == ShapeKind.Round)
        {
            Closest.Segments(a, b, shape.A, shape.B, out Vector3 onCore, out Vector3 onShape);
            Vector3 away = onCore - onShape;
            float length = away.Length();
            // Cores that cross leave no direction between them, so up stands in and the normal
            // keeps unit length.
            normal = length > 1e-7f ? away / length : Vector3.UnitY;
            point = onShape + normal * shape.Radius;
            // Cores 2 apart with radii 0.5 and 0.3 leave a gap of 1.2.
            return length - radius - shape.Radius;
        }
        solid ??= shape.Solid;
        if (!Closest.SegmentToSolid(solid, a, b, out Vector3 onSegment, out Vector3 onSolid, out int face))
        {
            // Without a closest pair there is nothing to measure: the -1 marks an overlap and is
            // no depth.
            normal = Vector3.UnitY;
            point = a;
            return -1;
        }
        Vector3 outward = onSegment - onSolid;
        float distance = outward.Length();
        // A core lying on the surface gives a difference too short to normalise, so the face
        // supplies the normal.
        normal = distance > 1e-7f ? outward / distance : solid.Normals[face];
        point = onSolid;
        return distance - radius;
    }

    /// <summary>
    /// Steps along the ray by the gap over the speed of approach. The gap to a convex shape is convex along the ray, so the
    /// steps never pass the first touch.
    /// </summary>
    private static bool Advance(
        VolumeShape shape,
        PlacedPolyhedron? solid,
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 direction,
        float maxDistance,
        out float distance,
        out Vector3 normal,
        out Vector3 point
    )
    {
        distance = 0;
        normal = default;
        point = default;
        for (int i = 0; i < MaxIterations && distance <= maxDistance; i++)
        {
            Vector3 moved = direction * distance;
            float gap = Gap(shape, solid, a + moved, b + moved, radius, out normal, out point);
            // The tolerance grows with the distance, as float rounding does: 1e-4 at the start,
            // 2e-4 after 10.
            float tolerance = Tolerance * (1 + distance / 10);
            // Being this close before any step means that the cast began touching or inside, which
            // counts as a miss.
            if (gap <= tolerance)
                return i > 0 && distance <= maxDistance;
            float approach = -Vector3.Dot(direction, normal);
            // The core moves along the surface or away from it. As the gap is convex along the
            // path, it will not close later, and dividing by this speed would blow up.
            if (approach <= 1e-6f)
                return false;
            // Stopping a little short of a sharp corner leaves a last point from which its face can be told.
            distance += (gap > 8 * tolerance ? gap - 4 * tolerance : gap) / approach;
        }
        return false;
    }

    private static bool RayRound(
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        out float distance,
        out Vector3 normal
    )
    {
        distance = float.PositiveInfinity;
        normal = default;
        // An origin within the radius of the segment is inside, whichever part of the capsule
        // holds it.
        if (Vector3.DistanceSquared(origin, Closest.OnSegment(origin, a, b)) < radius * radius)
            return false;
        Vector3 axis = b - a;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            Vector3 unit = axis / length;
            Vector3 offset = origin - a;
            // Taking out the part along the axis leaves a flat problem, a line against a circle.
            // For an axis from (0,0,0) to (0,2,0) with radius 0.5, a ray from (3,1,0) along -X
            // gives qa 1, qb -6, qc 8.75, so t is 2.5.
            Vector3 across = direction - unit * Vector3.Dot(direction, unit);
            Vector3 start = offset - unit * Vector3.Dot(offset, unit);
            float qa = across.LengthSquared();
            float qb = 2 * Vector3.Dot(across, start);
            float qc = start.LengthSquared() - radius * radius;
            // A ray along the axis has almost no qa and can only enter through an end.
            if (qa > 1e-12f && qb * qb - 4 * qa * qc is var discriminant && discriminant >= 0)
            {
                float t = (-qb - MathF.Sqrt(discriminant)) / (2 * qa);
                float at = Vector3.Dot(offset + direction * t, unit);
                // A hit past either end of the axis is on the endless cylinder, not on the
                // capsule; the end spheres answer there.
                if (t >= 0 && at >= 0 && at <= length)
                {
                    distance = t;
                    normal = (start + across * t).Normalized;
                }
            }
        }
        // When both ends coincide this alone finds the sphere. The infinite starting distance lets
        // any first hit win.
        foreach (Vector3 end in (ReadOnlySpan<Vector3>)[a, b])
        {
            if (RaySphere(end, radius, origin, direction, out float t) && t < distance)
                (distance, normal) = (t, (origin + direction * t - end).Normalized);
        }
        return normal != default && distance <= maxDistance;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        Vector3 offset = origin - center;
        float b = Vector3.Dot(offset, direction);
        float c = offset.LengthSquared() - radius * radius;
        t = 0;
        if (c <= 0)
            return false;
        float discriminant = b * b - c;
        // A positive b means that the ray is leaving the centre behind. With the centre 5 ahead
        // and radius 1, b is -5, c is 24 and t is 4.
        if (b > 0 || discriminant < 0)
            return false;
        t = -b - MathF.Sqrt(discriminant);
        return true;
    }

    private static bool RaySolid(
        PlacedPolyhedron solid,
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        out float distance,
        out Vector3 normal
    )
    {
        distance = 0;
        normal = default;
        // Starting the exit at maxDistance makes an entry beyond it fail the same test as a ray
        // that leaves before it enters.
        float exit = maxDistance;
        bool outside = false;
        ReadOnlySpan<Vector3> normals = solid.Normals;
        ReadOnlySpan<float> offsets = solid.Offsets;
        for (int i = 0; i < normals.Length; i++)
        {
            float height = Vector3.Dot(normals[i], origin) - offsets[i];
            float speed = Vector3.Dot(normals[i], direction);
            outside |= height > 0;
            if (MathF.Abs(speed) < 1e-12f)
            {
                // A ray parallel to a face never crosses its plane, so from in front of it the
                // solid is out of reach.
                if (height > 0)
                    return false;
                continue;
            }
            float t = -height / speed;
            // Against the normal the ray enters, and the latest entry counts; along it the ray
            // leaves, and the earliest exit counts. From x = -3 along +X, a box of half size 1 is
            // entered at 2 and left at 4.
            if (speed < 0)
            {
                if (t > distance)
                    (distance, normal) = (t, normals[i]);
            }
            else
                exit = Math.Min(exit, t);
            if (distance > exit)
                return false;
        }
        // An origin in front of no face is inside or on the surface, hence a miss.
        return outside && normal != default;
    }

    private static bool RayTriangles(
        VolumeShape shape,
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        out float distance,
        out Vector3 normal
    )
    {
        normal = default;
        Vector3 localOrigin = Vector3.Transform(origin, shape.WorldToMesh);
        Vector3 localDirection = Vector3.TransformNormal(direction, shape.WorldToMesh);
        // The ray keeps its parameter through the change of frame, so the distance found is the world's.
        distance = maxDistance;
        // The distance goes in as the limit and comes back as the hit's.
        if (!shape.Triangles!.Cast(localOrigin, localDirection, ref distance, out int triangle))
            return false;
        var (a, b, c) = shape.Triangles.Triangle(triangle);
        Matrix4x4 toWorld = shape.MeshToWorld;
        // The corners are moved to the world before crossing, so the normal stays square to the
        // face even if the matrix scales unevenly.
        normal = Vector3
            .Cross(
                Vector3.Transform(b, toWorld) - Vector3.Transform(a, toWorld),
                Vector3.Transform(c, toWorld) - Vector3.Transform(a, toWorld)
            )
            .Normalized;
        // The normal is turned to look back along the ray, whatever the triangle's winding.
        if (Vector3.Dot(normal, direction) > 0)
            normal = -normal;
        return true;
    }

    private sealed class Scratch
    {
        public List<int> Candidates { get; } = [];
        /// <summary>
        /// PlacedPolyhedron keeps its arrays once they are large enough, so refilling it with
        /// triangles allocates nothing more.
        /// </summary>
        public PlacedPolyhedron Triangle { get; } = new();
    }
}
