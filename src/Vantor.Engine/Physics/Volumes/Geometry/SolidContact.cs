namespace Vantor.Engine;

/// <summary>
/// Two convex solids by separating axes: the faces of each and the crossings of their edges. A face that holds the
/// other clips the other's nearest face to its outline, which gives a resting box its four corners.
/// </summary>
internal static class SolidContact
{
    // An edge axis must beat the faces by this much, or a resting box would flicker between its face and its edges.
    private const float EdgePreference = 0.005f;

    // The polygons clipped on the stack; a larger face borrows its room. The stack's room is cleared at each call, and
    // at 128 corners clearing it took more time than clipping a box's face.
    private const int MaxCorners = 16;

    public static void Collide(PlacedPolyhedron p, PlacedPolyhedron q, float margin, ContactSet into)
    {
        if (!BestFace(p, q, margin, out int faceP, out float separationP))
            return;
        if (!BestFace(q, p, margin, out int faceQ, out float separationQ))
            return;
        if (!BestEdges(p, q, margin, out Vector3 axis, out int directionP, out int directionQ, out float separationE))
            return;

        float separationF = Math.Max(separationP, separationQ);
        if (directionP >= 0 && separationE > separationF + EdgePreference)
        {
            EdgeContact(p, q, axis, directionP, directionQ, separationE, into);
            return;
        }
        if (separationQ > separationP + 0.001f)
            FaceContact(q, faceQ, p, margin, flip: true, into);
        else
            FaceContact(p, faceP, q, margin, flip: false, into);
    }

    /// <summary>
    /// A solid against one triangle of a mesh. The contact always takes the triangle's own face, on the solid's side, so
    /// that the seams between a mesh's triangles never catch a box sliding over them, nor hold up only its side. The
    /// solid's face is clipped to the triangle's outline, which leaves nothing of a solid beside the triangle, so the
    /// other axes need no test.
    /// </summary>
    public static void CollideWithTriangle(
        PlacedPolyhedron solid,
        PlacedPolyhedron triangle,
        float margin,
        ContactSet into
    )
    {
        if (!BestFace(triangle, solid, margin, out _, out _))
            return;
        int face = Vector3.Dot(triangle.Normals[0], solid.Centroid - triangle.Centroid) >= 0 ? 0 : 1;
        FaceContact(triangle, face, solid, margin, flip: true, into);
    }

    /// <summary>The face of <paramref name="reference"/> along whose normal the other solid reaches least far in.</summary>
    private static bool BestFace(
        PlacedPolyhedron reference,
        PlacedPolyhedron other,
        float margin,
        out int face,
        out float separation
    )
    {
        face = 0;
        separation = float.NegativeInfinity;
        ReadOnlySpan<Vector3> normals = reference.Normals;
        ReadOnlySpan<float> offsets = reference.Offsets;
        // Opposite faces share one extent of the other solid: a box's six faces take three projections, not six.
        bool paired = reference.FacesInOppositePairs;
        (float Min, float Max) extent = default;
        for (int i = 0; i < normals.Length; i++)
        {
            float least;
            if (paired && (i & 1) == 1)
                least = -extent.Max;
            else
                least = (extent = other.Project(normals[i])).Min;
            float gap = least - offsets[i];
            if (gap > margin)
                return false;
            if (gap > separation)
                (face, separation) = (i, gap);
        }
        return true;
    }

    private static bool BestEdges(
        PlacedPolyhedron p,
        PlacedPolyhedron q,
        float margin,
        out Vector3 axis,
        out int directionP,
        out int directionQ,
        out float separation
    )
    {
        axis = default;
        directionP = directionQ = -1;
        separation = float.NegativeInfinity;
        Vector3 towards = q.Centroid - p.Centroid;
        ReadOnlySpan<Vector3> edgesP = p.EdgeDirections;
        ReadOnlySpan<Vector3> edgesQ = q.EdgeDirections;
        for (int i = 0; i < edgesP.Length; i++)
        {
            for (int j = 0; j < edgesQ.Length; j++)
            {
                Vector3 cross = Vector3.Cross(edgesP[i], edgesQ[j]);
                float length = cross.Length();
                if (length < 1e-4f)
                    continue;
                Vector3 candidate = cross / length;
                if (Vector3.Dot(candidate, towards) < 0)
                    candidate = -candidate;
                float gap = q.Project(candidate).Min - p.Project(candidate).Max;
                if (gap > margin)
                    return false;
                if (gap > separation)
                    (axis, directionP, directionQ, separation) = (candidate, i, j, gap);
            }
        }
        return true;
    }

    private static void EdgeContact(
        PlacedPolyhedron p,
        PlacedPolyhedron q,
        Vector3 axis,
        int directionP,
        int directionQ,
        float separation,
        ContactSet into
    )
    {
        var (p0, p1) = SupportEdge(p, directionP, axis);
        var (q0, q1) = SupportEdge(q, directionQ, -axis);
        Closest.Segments(p0, p1, q0, q1, out Vector3 onP, out Vector3 onQ);
        into.Add((onP + onQ) / 2, axis, -separation);
    }

    /// <summary>The edge along a direction that lies farthest along the axis.</summary>
    private static (Vector3, Vector3) SupportEdge(PlacedPolyhedron solid, int direction, Vector3 axis)
    {
        ReadOnlySpan<Vector3> vertices = solid.Vertices;
        (int A, int B)[] edges = solid.Shape.Edges;
        int[] directions = solid.Shape.EdgeDirectionOf;
        float best = float.NegativeInfinity;
        (Vector3, Vector3) found = default;
        for (int i = 0; i < edges.Length; i++)
        {
            if (directions[i] != direction)
                continue;
            Vector3 a = vertices[edges[i].A];
            Vector3 b = vertices[edges[i].B];
            float reach = Vector3.Dot(a + b, axis);
            if (reach > best)
                (best, found) = (reach, (a, b));
        }
        return found;
    }

    /// <summary>Clips the other solid's face that looks most against the reference face to the reference face's outline.</summary>
    private static void FaceContact(
        PlacedPolyhedron reference,
        int face,
        PlacedPolyhedron incident,
        float margin,
        bool flip,
        ContactSet into
    )
    {
        Vector3 normal = reference.Normals[face];
        float offset = reference.Offsets[face];
        int incidentFace = incident.FaceFacing(-normal);
        int incidentCount = incident.CornerCount(incidentFace);
        int referenceCount = reference.CornerCount(face);
        // Clipping adds at most a corner for each side it cuts along.
        int room = incidentCount + referenceCount;
        Vector3[]? rented = room > MaxCorners ? System.Buffers.ArrayPool<Vector3>.Shared.Rent(2 * room) : null;
        Span<Vector3> polygon = rented is null ? stackalloc Vector3[MaxCorners] : rented.AsSpan(0, room);
        Span<Vector3> clipped = rented is null ? stackalloc Vector3[MaxCorners] : rented.AsSpan(room, room);
        for (int i = 0; i < incidentCount; i++)
            polygon[i] = incident.Vertex(incidentFace, i);
        int count = incidentCount;

        Vector3 middle = Vector3.Zero;
        for (int i = 0; i < referenceCount; i++)
            middle += reference.Vertex(face, i);
        middle /= referenceCount;

        for (int i = 0; i < referenceCount && count > 0; i++)
        {
            Vector3 corner = reference.Vertex(face, i);
            Vector3 side = Vector3.Cross(reference.Vertex(face, (i + 1) % referenceCount) - corner, normal).Normalized;
            if (Vector3.Dot(side, middle - corner) > 0)
                side = -side;
            count = ClipBehind(polygon[..count], side, Vector3.Dot(side, corner), clipped);
            clipped[..count].CopyTo(polygon);
        }

        Vector3 direction = flip ? -normal : normal;
        int first = into.Count;
        for (int i = 0; i < count; i++)
        {
            float depth = offset - Vector3.Dot(normal, polygon[i]);
            if (depth >= -margin && !Repeats(into, first, polygon[i]))
                into.Add(polygon[i] + normal * (depth / 2), direction, depth);
        }
        if (rented is not null)
            System.Buffers.ArrayPool<Vector3>.Shared.Return(rented);
    }

    /// <summary>
    /// Edges that lie along the clipping planes leave corners twice over; a repeated point would weigh its corner double
    /// and tip a resting box.
    /// </summary>
    private static bool Repeats(ContactSet set, int first, Vector3 point)
    {
        for (int i = first; i < set.Count; i++)
        {
            if (Vector3.DistanceSquared(set[i].Position, point) < 1e-6f)
                return true;
        }
        return false;
    }

    // How far, in metres, a corner may lie past a clipping plane and still count as on it.
    private const float OnPlane = 1e-5f;

    /// <summary>
    /// Keeps the part of a polygon behind a plane of unit normal. Returns the number of corners written. A corner on
    /// the plane, within rounding, is kept as it is: an edge along the plane, as where a box stands square on another,
    /// lay a hair across it at one end and a hair behind at the other, and was cut at some point along its length that
    /// rounding chose. Those points, kept among the corners, took a corner's place in the four the touch keeps.
    /// </summary>
    private static int ClipBehind(ReadOnlySpan<Vector3> polygon, Vector3 normal, float offset, Span<Vector3> output)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector3 a = polygon[i];
            Vector3 b = polygon[(i + 1) % polygon.Length];
            float da = Vector3.Dot(normal, a) - offset;
            float db = Vector3.Dot(normal, b) - offset;
            if (da <= OnPlane)
                output[count++] = a;
            if ((da < -OnPlane && db > OnPlane) || (da > OnPlane && db < -OnPlane))
                output[count++] = a + (b - a) * (da / (da - db));
        }
        return count;
    }
}
