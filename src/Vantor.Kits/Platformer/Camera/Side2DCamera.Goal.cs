namespace Vantor.Platformer;

public sealed partial class Side2DCamera
{
    private const float DefaultZOffset = 15;
    private static readonly Vector3 DefaultFollowForce = new(10);

    private bool _zOffsetReported;

    // The values a data's field of no number gives way to.
    private static readonly Side2DCameraData Defaults = new();

    // The most an offset, or the share of the target's move that the rig follows, shifts the frame, in half frames:
    // past it the target is out of sight for good, and the rig flies off as far as the offset says.
    private const float MostOffsetRate = 100;

    private float Offset(string field, float value, float fallback) =>
        Tuning.ReadWithin(this, field, value, fallback, -MostOffsetRate, MostOffsetRate);

    /// <summary>
    /// Where the rig should stand for the target, in abstract space. While the horizontal offset rate stays within its
    /// limits the goal moves by twice the target's move, so the frame runs ahead until the limit holds the target.
    /// </summary>
    public Vector3 GetTargetCameraPos(
        Side2DCameraData data,
        Vector3 targetPos,
        Vector2 targetSize,
        float maxHorizonralOffsetRate,
        bool onGround,
        out Vector2 frameExtends
    )
    {
        // A rig left on the play plane, or behind it, frames nothing there, and 0 / 0 would stay NaN for ever: it is
        // measured from the distance its data keeps instead.
        var z = ZOffset(data);
        var from = _strictPosition.Z < 0 ? _strictPosition : _strictPosition with { Z = -z };
        var frame = _frameCalculator.CalculateFrame(Lens, Abstract2Real(from), 0);
        var e = frameExtends = frame.Extents.XY;
        var centre = data.centerData.Position.XY;
        var dx = targetPos.X - _lastTargetPosition.X;
        _lastTargetPosition = targetPos;
        var anchor =
            centre
            + (targetPos.XY - centre)
                * Tuning.ReadWithin(
                    this,
                    "data's movementRate",
                    data.movementRate,
                    Defaults.movementRate,
                    -MostOffsetRate,
                    MostOffsetRate
                );
        var rate = (anchor - _strictPosition.XY) / e;
        rate.X -= 2 * dx / e.X;
        ApplyOffsetLimits(data, onGround, maxHorizonralOffsetRate, ref rate);
        _strictPosition = new Vector3(anchor.X - e.X * rate.X, anchor.Y - e.Y * rate.Y, -z);
        return _strictPosition;
    }

    // Read where it is used, as the data's fields may change at any time: a distance that is no number would put the
    // rig, and all it frames, at NaN for good, and one of 0 or less on or behind the plane, which the lens looks away
    // from, so that it frames nothing.
    private float ZOffset(Side2DCameraData data)
    {
        if (float.IsFinite(data.zOffset) && data.zOffset > 0 && data.zOffset <= LevelDataCheck.Farthest)
            return data.zOffset;
        if (!_zOffsetReported)
            Log.Error(
                $"{SceneObject.Path}: the Side2DCamera's data has a zOffset of {data.zOffset}, "
                    + (
                        !float.IsFinite(data.zOffset) ? "which is no distance; "
                        : data.zOffset > 0
                            ? $"more than {LevelDataCheck.Farthest} from the play plane, where a float keeps less than a centimetre; "
                        : "which puts the rig on or behind the play plane, where its lens sees none of it; "
                    )
                    + $"the rig stands {DefaultZOffset} in front of the play plane."
            );
        _zOffsetReported = true;
        return DefaultZOffset;
    }

    /// <summary>Keeps the target within the dead zone across, and at the data's height offset on ground or in the air.</summary>
    public void ApplyOffsetLimits(
        Side2DCameraData data,
        bool onGround,
        float maxHorizonralOffsetRate,
        ref Vector2 targetOffsetRate
    )
    {
        // Read where they are used, as the data's fields may change at any time: an offset of no number would put the
        // rig at NaN for good, or hold it where it stands.
        var m = Tuning.ReadWithin(
            this,
            "data's maxHorizonralOffsetRate",
            maxHorizonralOffsetRate,
            Defaults.maxHorizonralOffsetRate,
            0,
            MostOffsetRate
        );
        var across = Offset("data's horizontalOffset", data.horizontalOffset, Defaults.horizontalOffset);
        var inAir = Offset("data's verticalOffsetAir", data.verticalOffsetAir, Defaults.verticalOffsetAir);
        targetOffsetRate.X = Math.Clamp(targetOffsetRate.X, -m - across, m - across);
        if (onGround)
        {
            _seperatedFromGround = false;
            targetOffsetRate.Y = Offset("data's verticalOffset", data.verticalOffset, Defaults.verticalOffset);
        }
        else if (!data.snapGround || _seperatedFromGround)
        {
            targetOffsetRate.Y = inAir;
        }
        else if (
            MathF.Abs(targetOffsetRate.Y)
            > Tuning.Read(this, "data's snapBreakOffset", data.snapBreakOffset, Defaults.snapBreakOffset)
        )
        {
            targetOffsetRate.Y = inAir;
            _seperatedFromGround = true;
        }
    }

    /// <summary>The rig's z is scaled so that the frame matches the screen's width, its height or a blend of both.</summary>
    public Vector3 Real2Abstract(Vector3 p) => p with { Z = p.Z * DepthScale(Lens.PixelSize) };

    public Vector3 Abstract2Real(Vector3 p) => p with { Z = p.Z / DepthScale(Lens.PixelSize) };

    public float Real2Abstract(float realDistance, Vector2 screenSize) => realDistance * DepthScale(screenSize);

    public float Abstract2Real(float abstractDistance, Vector2 screenSize) => abstractDistance / DepthScale(screenSize);

    private float DepthScale(Vector2 screen)
    {
        var match = Math.Clamp(matchWidthHeight, 0, 1);
        return (screen.X + (screen.Y - screen.X) * match) / screen.Y;
    }
}
