namespace Vantor.Platformer;

/// <summary>The side-view camera's approach rule, which the level cameras share.</summary>
public partial class Side2DCamera
{
    /// <summary>The unscaled frame time.</summary>
    public static float DeltaTime => Clock.UnscaledDelta;

    /// <summary>
    /// Moves a value toward its target like a body that brakes at <paramref name="amount"/> and stops exactly there,
    /// never overshooting. The previous value only carried the previous speed, which the new one replaces.
    /// </summary>
    public static float CameraApproach(float target, float currentPos, float amount, float oldPos, float dt)
    {
        var d = target - currentPos;
        var distance = MathF.Abs(d);
        // A standing value, or a frame without time, has nowhere to go (a speed of 0 / 0 would be NaN); nor has one
        // whose distance is not a number, which would have no sign.
        if (!(distance > 0) || dt <= 0)
            return currentPos;
        var braking = MathF.Sqrt(2 * amount * distance);
        if (float.IsNaN(braking))
            braking = float.PositiveInfinity;
        var speed = MathF.Min(braking, distance / dt);
        return currentPos + MathF.Sign(d) * speed * dt;
    }

    /// <summary>The float approach on each axis with its own amount.</summary>
    public static Vector3 CameraApproach(
        Vector3 target,
        Vector3 currentPos,
        Vector3 amount,
        Vector3 oldPos,
        float dt
    ) =>
        new(
            CameraApproach(target.X, currentPos.X, amount.X, oldPos.X, dt),
            CameraApproach(target.Y, currentPos.Y, amount.Y, oldPos.Y, dt),
            CameraApproach(target.Z, currentPos.Z, amount.Z, oldPos.Z, dt)
        );

    /// <summary>Approaches the Euler angles' shortest differences to the target toward zero.</summary>
    public static Quaternion ApproachRotation(
        Quaternion target,
        Quaternion current,
        float amount,
        Quaternion prev,
        float dt
    )
    {
        var targetAngles = target.EulerAngles;
        var difference = NormalizeEuler(targetAngles, current.EulerAngles);
        var previous = NormalizeEuler(targetAngles, prev.EulerAngles);
        var approached = CameraApproach(Vector3.Zero, difference, new Vector3(amount), previous, dt);
        return Quaternion.Euler(targetAngles - approached);
    }

    /// <summary>Approaches the forward and up vectors, and looks along the results.</summary>
    public static Quaternion ApproachRotationOld(
        Quaternion target,
        Quaternion current,
        float amount,
        Quaternion prev,
        float dt
    )
    {
        var amounts = new Vector3(amount);
        var forward = CameraApproach(
            target * Vector3.Forward,
            current * Vector3.Forward,
            amounts,
            prev * Vector3.Forward,
            dt
        );
        var up = CameraApproach(target * Vector3.Up, current * Vector3.Up, amounts, prev * Vector3.Up, dt);
        return Quaternion.LookRotation(forward, up);
    }

    public static Vector2 CalculateFrameSize(float fov, float aspect, float distance)
    {
        var height = 2 * MathF.Tan(fov / 2 * MathX.Deg2Rad) * distance;
        return new Vector2(height * aspect, height);
    }

    public static Vector2 CalculateFrameSizeWithTan(float tanFov, float aspect, float distance) =>
        new(tanFov * distance * aspect, tanFov * distance);

    /// <summary>Per axis, the shortest signed turn from an angle to the target, in (-180, 180].</summary>
    private static Vector3 NormalizeEuler(Vector3 target, Vector3 angles) =>
        new(Shortest(target.X - angles.X), Shortest(target.Y - angles.Y), Shortest(target.Z - angles.Z));

    private static float Shortest(float difference)
    {
        difference = MathX.Clamp(difference - MathF.Floor(difference / 360) * 360, 0, 360);
        return difference > 180 ? difference - 360 : difference;
    }
}
