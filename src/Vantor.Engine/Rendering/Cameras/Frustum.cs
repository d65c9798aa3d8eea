/*
 * Turns a view's combined matrix into planes whose dot product with an inside point is zero or
 * more, then tests boxes against them or hands them out.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>The part of the world that a viewpoint sees.</summary>
public readonly struct Frustum
{
    private readonly Sides _sides;

    public Frustum(in Viewpoint viewpoint)
    {
        var columns = Matrix4x4.Transpose(viewpoint.ViewProjection);
        _sides[0] = columns.W + columns.X;
        _sides[1] = columns.W - columns.X;
        _sides[2] = columns.W + columns.Y;
        _sides[3] = columns.W - columns.Y;
        // The near plane is one column alone, because clip depth runs from 0 to w, while x and y
        // run from -w to w.
        _sides[4] = columns.Z;
        _sides[5] = columns.W - columns.Z;
    }

    public const int PlaneCount = 6;

    /// <summary>Writes the left, right, bottom, top, near and far planes, their normals pointing inwards.</summary>
    public void GetPlanes(Span<Plane3> planes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(planes.Length, PlaneCount);
        for (var i = 0; i < PlaneCount; i++)
        {
            var side = _sides[i];
            var normal = new Vector3(side.X, side.Y, side.Z);
            // The second argument is the plane's point nearest the world origin: a side of (0, 0,
            // 2, -6) gives (0, 0, 3).
            planes[i] = new Plane3(normal, -side.W * normal / normal.LengthSquared());
        }
    }

    public bool Intersects(Bounds bounds)
    {
        var (center, reach) = (new Vector4(bounds.Center, 1), new Vector4(bounds.Size / 2, 0));
        foreach (var side in _sides)
        {
            // This measures the box's corner farthest along the normal, so a box is rejected only
            // when wholly outside one plane; one beyond a corner of the view may still pass.
            if (Vector4.Dot(side, center) + Vector4.Dot(Vector4.Abs(side), reach) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Sides
    {
        private Vector4 first;
    }
}
