using Vantor.Test;

namespace Vantor.War;

/// <summary>
/// Moves and turns one unit: by a direct input of turn and forward amounts, or by following a navigation request by
/// itself.
/// </summary>
public abstract class AMoveModule : Component, IWorldInputReceiver
{
    /// <summary>x turns in -1..1, positive to the unit's right seen from above; y is a factor of the speed, not clamped.</summary>
    [Transient]
    public Vector2 Input
    {
        get;
        set => field = Refuse.NotFinite(value, nameof(Input));
    }

    public abstract float Radius { get; set; }

    public abstract Vector3 CurrentVelocity { get; }

    public abstract bool IsNavigating { get; }

    public abstract bool NavigationEnabled { get; set; }

    /// <exception cref="ArgumentOutOfRangeException">A value of no number, or below 0, which left the unit standing.</exception>
    public abstract float Speed { get; set; }

    /// <summary>Degrees a second.</summary>
    public abstract float TurnSpeed { get; set; }

    public virtual Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = Refuse.NotFinite(value, nameof(Position));
    }

    public virtual Quaternion Rotation => Transform.Rotation;

    public virtual Vector3 Forward => Transform.Forward;

    public abstract bool Navigate(Vector3 target, float stoppingDistance);

    public abstract void StopNavigating();

    public abstract void HandleTurnInput(float inputX);

    /// <summary>Turns towards a world vector and walks at its length.</summary>
    public void SetWorldInput(Vector3 input) => Input = new Vector2(CalculateTurnInput(input, Forward), input.Length());

    public void Turn(Vector3 worldDirection) => Input = Input with { X = CalculateTurnInput(worldDirection, Forward) };

    /// <summary>The sine of the angle from the forward to the direction, seen from above; anything behind turns fully.</summary>
    public static float CalculateTurnInput(Vector3 worldDirection, Vector3 forward)
    {
        if (worldDirection.LengthSquared() <= 0.001f)
            return 0;
        var d = worldDirection.WithY(0).Normalized;
        var f = forward.WithY(0).Normalized;
        var t = (f.Z * d.X) - (f.X * d.Z);
        if (Vector3.Dot(d, f) < 0)
            t = t > 0 ? 1 : -1;
        return Math.Clamp(t, -1, 1);
    }

    /// <summary>The input that brings a unit at the pose to the target, landing on it with the last step.</summary>
    public static Vector2 CalculateSimpleNavigateInput(
        Pose pose,
        Vector3 target,
        float stoppingDistance,
        float speed,
        float dt,
        out bool needsMoving
    )
    {
        var difference = target - pose.Position;
        var squared = difference.LengthSquared();
        var length = MathF.Sqrt(squared);

        // At the target itself there is no direction to turn to.
        var turn = length > 0 ? CalculateTurnInput(difference / length, pose.Rotation * Vector3.Forward) : 0;
        float forward;
        if (squared > stoppingDistance * stoppingDistance)
        {
            needsMoving = true;
            forward = 1 - Math.Abs(turn);
            if (speed * dt * forward > length)
                forward = length / (speed * dt);
        }
        else
        {
            needsMoving = Math.Abs(turn) > 0.01f;
            forward = 0;
        }
        return new Vector2(turn, forward);
    }

    // A speed of no number, or below none, stood the unit still or sent it backwards unsaid.
    protected static float Rate(float value, string property) =>
        value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(
                property,
                value,
                $"A unit's {property} is a finite number of 0 or more."
            );
}
