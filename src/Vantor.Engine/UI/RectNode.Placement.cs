namespace Vantor.Engine;

public sealed partial class RectNode
{
    /// <summary>The nearest canvas on this node or above it.</summary>
    public Canvas? Canvas => Canvas.Above(this);

    /// <summary>The middle of the rectangle in the world, wherever the pivot is.</summary>
    public Vector3 WorldCenter => TransformPoint(Rect.Center.ToVector3(0));

    /// <summary>Fills the parent, less an inset.</summary>
    public RectNode Stretch(Padding inset = default)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(inset.Left, inset.Bottom), new Vector2(-inset.Right, -inset.Top));
        return this;
    }

    /// <summary>Puts one of its own corners, edges or its centre on the same point of the parent, plus an offset.</summary>
    public RectNode Pin(Alignment alignment, Vector2 size, Vector2 offset = default)
    {
        SetAnchors(alignment.Point, alignment.Point);
        (Pivot, SizeDelta, AnchoredPosition) = (alignment.Point, size, offset);
        return this;
    }

    /// <summary>Spans the parent's width at a distance below its top. Scrolling content starts like this.</summary>
    public RectNode DockTop(float inset, float height, float left = 0, float right = 0)
    {
        SetAnchors(Vector2.UnitY, Vector2.One);
        Pivot = Alignment.Top.Point;
        SetOffsets(new Vector2(left, -inset - height), new Vector2(-right, -inset));
        return this;
    }

    /// <summary>The upright box around this rectangle in another transform's space.</summary>
    public Rect RectIn(Transform space)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = PointIn(space, Rect.Min + (_size * new Vector2(corner & 1, corner >> 1)));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The point of the node's plane that lies under a screen point; the origin if it is seen edge on.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var ray = Canvas?.ScreenRay(screenPoint) ?? new Ray(new Vector3(screenPoint, -Screen.Height), Vector3.Forward);
        TryIntersect(ray, out var point);
        return point;
    }

    public Vector2 LocalToScreen(Vector2 localPoint)
    {
        var world = TransformPoint(localPoint.ToVector3(0));
        return Canvas?.WorldToScreen(world) ?? world.XY;
    }

    /// <summary>The upright screen rectangle between two opposite corners of the rectangle.</summary>
    public Rect ScreenRect() => LocalToScreen(Rect);

    /// <summary>The upright screen rectangle between two opposite corners of a rectangle in this node's space.</summary>
    public Rect LocalToScreen(Rect localRect)
    {
        var (a, b) = (LocalToScreen(localRect.Min), LocalToScreen(localRect.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The upright rectangle in this node's space between two opposite corners of a screen rectangle.</summary>
    public Rect ScreenToLocal(Rect screenRect)
    {
        var (a, b) = (ScreenToLocal(screenRect.Min), ScreenToLocal(screenRect.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>Where a ray meets the node's plane, in the node's space.</summary>
    public bool TryIntersect(in Ray ray, out Vector2 localPoint)
    {
        var pose = LocalToWorld;
        var (right, up) = (new Vector3(pose.M11, pose.M12, pose.M13), new Vector3(pose.M21, pose.M22, pose.M23));
        var normal = Vector3.Cross(right, up);
        var facing = Vector3.Dot(normal, ray.Direction);
        localPoint = Vector2.Zero;
        if (facing == 0)
            return false;

        var distance = Vector3.Dot(normal, pose.Translation - ray.Origin) / facing;
        var offset = ray.Origin - pose.Translation + (ray.Direction * distance);
        localPoint =
            new Vector2(
                Vector3.Dot(Vector3.Cross(offset, up), normal),
                Vector3.Dot(Vector3.Cross(right, offset), normal)
            ) / normal.LengthSquared();
        return distance >= 0;
    }

    // Climbing to an ancestor keeps the camera's pose, and its rounding errors, out of the result.
    private Vector2 PointIn(Transform space, Vector2 localPoint)
    {
        var point = localPoint.ToVector3(0);
        if (!IsChildOf(space))
            return space.InverseTransformPoint(TransformPoint(point)).XY;
        for (Transform node = this; node != space; node = node.Parent!)
            point = node.LocalPosition + (node.LocalRotation * (point * node.LocalScale));
        return point.XY;
    }
}
