/*
 * Answers nearest-point questions in layers, each built on the one before. Segments and OnSegment
 * handle lines, OnFace and SegmentToFace add a face's plane and its outline through InsideFace,
 * and SegmentToSolid tries the faces of a whole solid and keeps the nearest. It first rules out a
 * segment that passes inside, which Crosses finds by narrowing the segment with Clip, plane by
 * plane. OnTriangle stands apart and needs only its three corners. Nothing is stored between
 * calls, and face planes are read as a normal and an offset, positive heights being outside.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// Nearest points between segments, polygons and convex solids, and the clip of a segment to a plane that the
/// narrowphase shares with them.
/// </summary>
internal static class Closest
{
    /// <summary>The nearest points of two segments, as a share of each.</summary>
    public static void Segments(
        Vector3 p1,
        Vector3 q1,
        Vector3 p2,
        Vector3 q2,
        out Vector3 onFirst,
        out Vector3 onSecond
    )
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        // Compared with squared lengths, so a segment shorter than about 1e-6 counts as a point
        // and its length is never divided by.
        const float Tiny = 1e-12f;
        if (a <= Tiny && e <= Tiny)
        {
            (onFirst, onSecond) = (p1, p2);
            return;
        }
        if (a <= Tiny)
        {
            s = 0;
            t = MathX.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0;
                s = MathX.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // The denominator is a * e times the squared sine of the angle between the
                // segments, hence the relative test. For parallel ones any start will do, so s is
                // 0 and the steps below settle t.
                s = denominator > Tiny * a * e ? MathX.Clamp01((b * f - c * e) / denominator) : 0;
                t = (b * s + f) / e;
                // Once t is clamped, the old s no longer fits and is solved again for that end.
                // From (0,0,0)-(4,0,0) to (1,1,0)-(3,3,0), s = 0 gives t = -0.5; t becomes 0 and s
                // 4/16 = 0.25, so the points are (1,0,0) and (1,1,0).
                if (t < 0)
                    (t, s) = (0, MathX.Clamp01(-c / a));
                else if (t > 1)
                    (t, s) = (1, MathX.Clamp01((b - c) / a));
            }
        }
        onFirst = p1 + d1 * s;
        onSecond = p2 + d2 * t;
    }

    /// <summary>The point of a triangle nearest to a point, by the region of the triangle's plane it falls in.</summary>
    public static Vector3 OnTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        // Corners and edges are ruled out in turn, and the last line holds only for a point that
        // no earlier test took, so the order matters. Three equal corners return at the first
        // test.
        Vector3 ab = b - a;
        Vector3 ac = c - a;
        Vector3 ap = point - a;
        float d1 = Vector3.Dot(ab, ap);
        float d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;
        Vector3 bp = point - b;
        float d3 = Vector3.Dot(ab, bp);
        float d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;
        // Not above zero when the point lies on or beyond edge AB. With corners (0,0,0), (4,0,0),
        // (0,4,0) and point (1,-2,0), d1 = 4, d3 = -12 and vc = -128, so the share is 4/16 and the
        // result (1,0,0).
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));
        Vector3 cp = point - c;
        float d5 = Vector3.Dot(ab, cp);
        float d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // The three values weigh the corners opposite their edges. In the same triangle, point
        // (1,1,5) gives va = 128 and vb = vc = 64, so shares of 0.25 along AB and AC lead to
        // (1,1,0).
        float share = 1 / (va + vb + vc);
        return a + ab * (vb * share) + ac * (vc * share);
    }

    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float length = ab.LengthSquared();
        return length <= 1e-12f ? a : a + ab * MathX.Clamp01(Vector3.Dot(point - a, ab) / length);
    }

    /// <summary>Whether a point of a face's plane lies within its outline.</summary>
    public static bool InsideFace(PlacedPolyhedron solid, int face, Vector3 point)
    {
        Vector3 normal = solid.Normals[face];
        int count = solid.CornerCount(face);
        bool anyOut = false;
        bool anyIn = false;
        for (int i = 0; i < count; i++)
        {
            Vector3 a = solid.Vertex(face, i);
            Vector3 b = solid.Vertex(face, (i + 1) % count);
            // The sign tells the side of this edge. Only a mix of signs means outside, so the
            // outline may run either way round, but it must be convex. Points within the tolerance
            // of an edge count as inside. Height above the plane is not checked, so callers
            // project first.
            float side = Vector3.Dot(Vector3.Cross(b - a, point - a), normal);
            anyOut |= side < -1e-7f;
            anyIn |= side > 1e-7f;
        }
        return !(anyOut && anyIn);
    }

    public static Vector3 OnFace(PlacedPolyhedron solid, int face, Vector3 point)
    {
        Vector3 normal = solid.Normals[face];
        Vector3 projected = point - normal * (Vector3.Dot(normal, point) - solid.Offsets[face]);
        if (InsideFace(solid, face, projected))
            return projected;
        int count = solid.CornerCount(face);
        Vector3 best = projected;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            // Off the outline, the nearest point must lie on an edge.
            Vector3 on = OnSegment(point, solid.Vertex(face, i), solid.Vertex(face, (i + 1) % count));
            float distance = Vector3.DistanceSquared(on, point);
            if (distance < bestDistance)
                (best, bestDistance) = (on, distance);
        }
        return best;
    }

    /// <summary>The nearest points of a segment and a face.</summary>
    public static float SegmentToFace(
        PlacedPolyhedron solid,
        int face,
        Vector3 a,
        Vector3 b,
        out Vector3 onSegment,
        out Vector3 onFace
    )
    {
        Vector3 normal = solid.Normals[face];
        float offset = solid.Offsets[face];
        float da = Vector3.Dot(normal, a) - offset;
        float db = Vector3.Dot(normal, b) - offset;
        // Strictly opposite sides only; an end lying on the plane is caught below with height 0.
        // Heights of 1 and -3 cross at 1/4 of the way.
        if (da * db < 0)
        {
            Vector3 crossing = a + (b - a) * (da / (da - db));
            if (InsideFace(solid, face, crossing))
            {
                (onSegment, onFace) = (crossing, crossing);
                return 0;
            }
        }

        float best = float.PositiveInfinity;
        (onSegment, onFace) = (a, a);
        // Without a crossing inside the outline, the nearest pair has either an end of the segment
        // above the face or a point on an edge. Ties keep the earlier candidate, so a segment
        // parallel to the face and wholly above it reports its end a.
        foreach ((Vector3 end, float height) in (ReadOnlySpan<(Vector3, float)>)[(a, da), (b, db)])
        {
            Vector3 projected = end - normal * height;
            if (MathF.Abs(height) < best && InsideFace(solid, face, projected))
                (best, onSegment, onFace) = (MathF.Abs(height), end, projected);
        }
        int count = solid.CornerCount(face);
        for (int i = 0; i < count; i++)
        {
            Segments(a, b, solid.Vertex(face, i), solid.Vertex(face, (i + 1) % count), out Vector3 s, out Vector3 t);
            float distance = Vector3.Distance(s, t);
            if (distance < best)
                (best, onSegment, onFace) = (distance, s, t);
        }
        return best;
    }

    /// <summary>
    /// The nearest points of a segment (a point when its ends agree) and a convex solid, and the face they lie on. False
    /// when the segment passes inside, where no such points exist.
    /// </summary>
    public static bool SegmentToSolid(
        PlacedPolyhedron solid,
        Vector3 a,
        Vector3 b,
        out Vector3 onSegment,
        out Vector3 onSolid,
        out int face
    )
    {
        onSegment = onSolid = a;
        face = -1;
        // A flat solid has no inside to clip against, so touching its face 0 takes the place of
        // passing through.
        if (solid.IsFlat ? SegmentToFace(solid, 0, a, b, out _, out _) <= 0 : Crosses(solid, a, b))
            return false;

        float best = float.PositiveInfinity;
        ReadOnlySpan<Vector3> normals = solid.Normals;
        ReadOnlySpan<float> offsets = solid.Offsets;
        bool isPoint = a == b;
        for (int i = 0; i < normals.Length; i++)
        {
            float da = Vector3.Dot(normals[i], a) - offsets[i];
            float db = isPoint ? da : Vector3.Dot(normals[i], b) - offsets[i];
            // A face with both ends on or behind its plane is turned away from the whole segment,
            // and another face is nearer.
            if (Math.Max(da, db) <= 0)
                continue;
            Vector3 s;
            Vector3 t;
            if (isPoint)
                (s, t) = (a, OnFace(solid, i, a));
            else
                SegmentToFace(solid, i, a, b, out s, out t);
            // Squared here for points and segments alike, so the distance that SegmentToFace
            // returns is not used.
            float distance = Vector3.DistanceSquared(s, t);
            if (distance < best)
                (best, onSegment, onSolid, face) = (distance, s, t, i);
        }
        return face >= 0;
    }

    /// <summary>Whether some of the segment lies inside every face's plane.</summary>
    private static bool Crosses(PlacedPolyhedron solid, Vector3 a, Vector3 b)
    {
        // The share of the segment still inside all planes so far. It may shrink to a single
        // point, so a segment that only touches the surface counts as crossing.
        float enter = 0;
        float exit = 1;
        ReadOnlySpan<Vector3> normals = solid.Normals;
        ReadOnlySpan<float> offsets = solid.Offsets;
        for (int i = 0; i < normals.Length; i++)
        {
            float da = Vector3.Dot(normals[i], a) - offsets[i];
            float db = Vector3.Dot(normals[i], b) - offsets[i];
            if (!Clip(da, db, ref enter, ref exit) || enter > exit)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Narrows the share from <paramref name="enter"/> to <paramref name="exit"/> of a segment to what lies inside a
    /// plane, its ends being <paramref name="da"/> and <paramref name="db"/> outside it; false when both are outside.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool Clip(float da, float db, ref float enter, ref float exit)
    {
        if (da > 0 && db > 0)
            return false;
        // Exactly one end is outside here, so the heights differ and the division is sound.
        // Heights 1 and -3 raise enter to 0.25; -1 and 3 lower exit to 0.25. Whether enter has
        // passed exit is left to the caller.
        if (da > 0)
            enter = Math.Max(enter, da / (da - db));
        else if (db > 0)
            exit = Math.Min(exit, da / (da - db));
        return true;
    }
}
