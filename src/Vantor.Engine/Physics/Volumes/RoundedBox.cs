namespace Vantor.Engine;

/// <summary>A box grown by a radius. With a core of no size it is a sphere, and with a line for a core a capsule.</summary>
internal readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const int MaxIterations = 48;
    private const float Tolerance = 1e-4f;

    public static RoundedBox Sphere(Vector3 center, float radius) =>
        new(center, Quaternion.Identity, Vector3.Zero, radius);

    public Bounds Bounds
    {
        get
        {
            Vector3 reach =
                Vector3.Abs(Rotation * Vector3.UnitX) * HalfSize.X
                + Vector3.Abs(Rotation * Vector3.UnitY) * HalfSize.Y
                + Vector3.Abs(Rotation * Vector3.UnitZ) * HalfSize.Z;
            return new Bounds(Center, 2 * (reach + new Vector3(Radius)));
        }
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 core = ClosestOnCore(point);
        float distance = Vector3.Distance(core, point);
        return distance <= Radius ? point : Vector3.Lerp(core, point, Radius / distance);
    }

    /// <summary>Bounces a point between the two convex cores, which draws it to where they are nearest.</summary>
    public bool Overlaps(in RoundedBox other, out Vector3 point)
    {
        point = Center;
        float reach = Radius + other.Radius + Tolerance;
        if (Vector3.Distance(Center, other.Center) > HalfSize.Length() + other.HalfSize.Length() + reach)
            return false;

        float previous = float.PositiveInfinity;
        for (int i = 0; i < MaxIterations; i++)
        {
            Vector3 onOther = other.ClosestOnCore(point);
            point = ClosestOnCore(onOther);
            float gap = Vector3.Distance(point, onOther);
            if (gap <= reach)
            {
                point = ClosestPoint(onOther);
                return true;
            }
            if (gap >= previous)
                break;
            previous = gap;
        }
        return false;
    }

    /// <summary>Sweeps a sphere (a ray, at radius 0). A shape that it starts inside is missed.</summary>
    /// <remarks>Distance to a convex shape is convex along a line, so Newton's method never oversteps.</remarks>
    public bool Cast(
        Vector3 origin,
        Vector3 direction,
        float radius,
        float maxDistance,
        out float distance,
        out Vector3 normal
    )
    {
        distance = 0;
        normal = default;
        for (int i = 0; i < MaxIterations && distance <= maxDistance; i++)
        {
            Vector3 position = origin + direction * distance;
            Vector3 away = position - ClosestOnCore(position);
            float gap = away.Length() - Radius - radius;
            float tolerance = Tolerance * (1 + distance / 10);
            if (away.Length() > tolerance)
                normal = away.Normalized;
            if (gap <= tolerance)
                return i > 0;

            float approach = -Vector3.Dot(direction, normal);
            if (approach <= 0)
                return false;

            // Stopping a little short of a sharp box leaves a last point from which its face can be told.
            distance += (gap > 8 * tolerance ? gap - 4 * tolerance : gap) / approach;
        }
        return false;
    }

    private Vector3 ClosestOnCore(Vector3 point) =>
        Center + Rotation * Vector3.Clamp(Quaternion.Conjugate(Rotation) * (point - Center), -HalfSize, HalfSize);
}
