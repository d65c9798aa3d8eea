namespace Vantor.Platformer;

/// <summary>
/// A ranged attack's aim, and the solver that turns it into a launch velocity toward a target offset: a throw under
/// constant vertical gravity (negative pulls down). Angles are radians inside the solver; <see cref="angle"/> is degrees.
/// </summary>
[Serializable]
public partial struct ProjectileShootData
{
    /// <summary>The launch speed; the largest in the speed and height modes.</summary>
    public float speed;

    /// <summary>Degrees: the largest angle (angle modes), the fixed one (fixed and speed modes), the smallest (height mode).</summary>
    public float angle;

    /// <summary>Angle modes: smallest angle = angle × this; speed mode: smallest speed = speed × this; height mode: the apex above the higher end.</summary>
    public float reduceRate;
    public AimMode aimMode;

    public enum AimMode
    {
        ReduceAngleChooseSlower = 0,
        ReduceAngleChooseFaster = 1,
        ReduceSpeed = 2,
        FixedValues = 3,
        RelativeHeight = 4,
    }

    /// <summary>The two launch angles that reach a target at one speed.</summary>
    public record struct Results(float r1, float r2)
    {
        public override readonly string ToString() => $"({r1}, {r2})";
    }

    /// <summary>Solves for a shooter that may face left: the target is mirrored in, the velocity mirrored back.</summary>
    public readonly bool TryCalculatingVelocity(
        out Vector3 velocity,
        float gravity,
        Vector3 target,
        bool facingLeft,
        bool clamp
    )
    {
        if (!facingLeft)
            return TryCalculatingVelocity(out velocity, gravity, target, clamp);
        var solved = TryCalculatingVelocity(out velocity, gravity, target with { X = -target.X }, clamp);
        velocity.X = -velocity.X;
        return solved;
    }

    /// <summary>False, with a zero velocity, for a target behind the shooter or one the mode cannot reach.</summary>
    public readonly bool TryCalculatingVelocity(out Vector3 velocity, float gravity, Vector3 target, bool clamp)
    {
        velocity = Vector3.Zero;
        if (target.X < 0)
            return false;
        var fixedAngle = angle * MathX.Deg2Rad;
        switch (aimMode)
        {
            case AimMode.ReduceAngleChooseSlower:
            case AimMode.ReduceAngleChooseFaster:
                var faster = aimMode == AimMode.ReduceAngleChooseFaster;
                if (!TryCalculateProjectileAngle(speed, gravity, target.XY, faster, out var launch, clamp))
                    return false;
                velocity = ToVelocity(speed, launch);
                return true;
            case AimMode.FixedValues:
                velocity = ToVelocity(speed, fixedAngle);
                return true;
            case AimMode.RelativeHeight:
                return TryCalculateRelativeHeight(
                    speed,
                    gravity,
                    target.XY,
                    fixedAngle,
                    reduceRate,
                    out velocity,
                    clamp
                );
            default:
                return TryCalculateProjectileSpeed(fixedAngle, gravity, target, out velocity, clamp);
        }
    }

    public static Vector3 ToVelocity(float speed, float rAngle) =>
        new(speed * MathF.Cos(rAngle), speed * MathF.Sin(rAngle), 0);

    /// <summary>True when the value lies within the bounds; otherwise it is set to the bound it passed.</summary>
    public static bool Inside(ref float value, float min, float max)
    {
        if (value >= min && value <= max)
            return true;
        value = value < min || float.IsNaN(value) ? min : max;
        return false;
    }
}
