namespace Vantor.Platformer;

public partial struct ProjectileShootData
{
    /// <summary>Not numbers when the target is out of reach at that speed.</summary>
    public static Results CalculateProjectileAngles(float velocity, float gravity, Vector2 target)
    {
        var (x, y) = (target.X, target.Y);
        var direct = MathF.Atan(y / x);
        var spread = MathF.Asin((y - x * x * gravity / (velocity * velocity)) / MathF.Sqrt(x * x + y * y));
        return new Results((direct + spread) / 2, (direct + MathF.PI - spread) / 2);
    }

    public static Vector2 CalculateProjectileVelocity(float rAngle, float gravity, Vector2 target)
    {
        var (x, y) = (target.X, target.Y);
        var (cos, sin) = (MathF.Cos(rAngle), MathF.Sin(rAngle));
        var s = MathF.Sqrt(x * x * gravity / (2 * cos * (y * cos - x * sin)));
        return new Vector2(s * cos, s * sin);
    }

    /// <summary>The launch at <paramref name="rAngle"/> that reaches a target off the shooter's plane too.</summary>
    public static Vector3 CalculateProjectileVelocity(float rAngle, float gravity, Vector3 target)
    {
        var across = MathF.Sqrt(target.X * target.X + target.Z * target.Z);
        var (cos, sin) = (MathF.Cos(rAngle), MathF.Sin(rAngle));
        var s = MathF.Sqrt(across * across * gravity / (2 * cos * (target.Y * cos - across * sin)));
        return new Vector3(target.X / across * s * cos, s * sin, target.Z / across * s * cos);
    }

    /// <summary>
    /// The higher (slower, lobbed) or lower (faster, flat) solution within [angle × reduceRate, angle]; with clamp an
    /// unreachable target falls back to the range's bound.
    /// </summary>
    public readonly bool TryCalculateProjectileAngle(
        float velocity,
        float gravity,
        Vector2 target,
        bool faster,
        out float result,
        bool clamp
    )
    {
        var (a, b) = CalculateProjectileAngles(velocity, gravity, target);
        var max = angle * MathX.Deg2Rad;
        var min = max * reduceRate;
        var aInside = Inside(ref a, min, max);
        var bInside = Inside(ref b, min, max);
        if (aInside)
        {
            result = bInside && a != b && (b > a) != faster ? b : a;
            return true;
        }
        if (bInside)
        {
            result = b;
            return true;
        }
        result = clamp ? (faster ? MathF.Min(a, b) : MathF.Max(a, b)) : float.NaN;
        return clamp;
    }

    /// <summary>The launch at the fixed angle, accepted between the slowest and fastest speed (or clamped to them).</summary>
    public readonly bool TryCalculateProjectileSpeed(
        float rAngle,
        float gravity,
        Vector3 target,
        out Vector3 result,
        bool clamp
    )
    {
        result = CalculateProjectileVelocity(rAngle, gravity, target);
        // No speed at this angle reaches the target: there is nothing to clamp.
        if (!float.IsFinite(result.LengthSquared()))
        {
            result = Vector3.Zero;
            return false;
        }
        var slowest = reduceRate * speed;
        var squared = result.LengthSquared();
        if (squared >= slowest * slowest && squared <= speed * speed)
            return true;
        if (!clamp)
        {
            result = Vector3.Zero;
            return false;
        }
        result = result.Normalized * (squared < slowest * slowest ? slowest : speed);
        return true;
    }

    /// <summary>A throw that rises <paramref name="relativeHeight"/> above the higher end and falls onto the target.</summary>
    public static bool TryCalculateRelativeHeight(
        float maxSpeed,
        float gravity,
        Vector2 target,
        float rAngle,
        float relativeHeight,
        out Vector3 result,
        bool clamp
    )
    {
        var velocity = CalculateVelocityForRelativeHeight(gravity, target, relativeHeight, out _).XY;
        result = Vector3.Zero;
        if (velocity.LengthSquared() >= maxSpeed * maxSpeed)
        {
            if (!clamp)
                return false;
            velocity = velocity.Normalized * maxSpeed;
        }

        var sin = MathF.Sin(rAngle);
        var squared = velocity.LengthSquared();
        if (velocity.Y * velocity.Y / squared < sin * sin)
        {
            if (!clamp)
                return false;
            // Steepened at the same speed, so the clamp holds both the speed cap and the smallest angle.
            velocity = MathF.Sqrt(squared) * new Vector2(MathF.Cos(rAngle), sin);
        }
        result = new Vector3(velocity, 0);
        return true;
    }

    public static Vector3 CalculateVelocityForRelativeHeight(
        float gravity,
        Vector2 target,
        float relativeHeight,
        out float time
    )
    {
        var apex = MathF.Max(target.Y, 0) + relativeHeight;
        var up = MathF.Sqrt(1 / gravity * (-2 * apex));
        var down = MathF.Sqrt(1 / gravity * 2 * (target.Y - apex));
        time = up + down;
        return new Vector3(target.X / time, -up * gravity, 0);
    }
}
