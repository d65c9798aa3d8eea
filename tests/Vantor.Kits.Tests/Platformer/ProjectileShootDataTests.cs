using Vantor.Platformer;
using Mode = Vantor.Platformer.ProjectileShootData.AimMode;

namespace Vantor.Kits.Tests.Platformer;

public sealed class ProjectileShootDataTests
{
    public static TheoryData<Mode, float, float, float, float, float, bool, bool, float, float> Aims =>
        new()
        {
            // mode, speed, angle, reduceRate, target x, target y, clamp, solved, velocity x, velocity y
            { Mode.FixedValues, 10, 45, 0, 3, 9, false, true, 7.071f, 7.071f },
            { Mode.FixedValues, 10, 45, 0, -3, 0, false, false, 0, 0 },
            { Mode.ReduceAngleChooseFaster, 10, 80, 0.1f, 5, 0, false, true, 9.659f, 2.588f },
            { Mode.ReduceAngleChooseSlower, 10, 80, 0.1f, 5, 0, false, true, 2.588f, 9.659f },
            { Mode.ReduceAngleChooseSlower, 10, 80, 0.1f, 50, 0, false, false, 0, 0 },
            // Out of reach with clamp: no angle is a number, so both fall to the range's lower bound.
            { Mode.ReduceAngleChooseSlower, 10, 80, 0.1f, 50, 0, true, true, 9.903f, 1.392f },
            // Speed mode at 45 degrees: a target needing 12 fails, or is shot at the cap of 10; one needing 4 at 5.
            { Mode.ReduceSpeed, 10, 45, 0.5f, 14.4f, 0, false, false, 0, 0 },
            { Mode.ReduceSpeed, 10, 45, 0.5f, 14.4f, 0, true, true, 7.071f, 7.071f },
            { Mode.ReduceSpeed, 10, 45, 0.5f, 1.6f, 0, true, true, 3.536f, 3.536f },
            // No speed at 45 degrees reaches a point above that line: nothing to clamp, so no shot.
            { Mode.ReduceSpeed, 10, 45, 0.5f, 1, 2, true, false, 0, 0 },
            { Mode.RelativeHeight, 20, 10, 2, 4, 0, false, true, 3.162f, 6.325f },
            // Over the speed cap: scaled to the cap along the same line.
            { Mode.RelativeHeight, 5, 10, 2, 4, 0, false, false, 0, 0 },
            { Mode.RelativeHeight, 5, 10, 2, 4, 0, true, true, 2.236f, 4.472f },
            // Too flat for the smallest angle: turned up to it at the same speed, keeping the cap.
            { Mode.RelativeHeight, 25, 80, 0.2f, 8, 0, false, false, 0, 0 },
            { Mode.RelativeHeight, 25, 80, 0.2f, 8, 0, true, true, 3.490f, 19.794f },
        };

    [Theory]
    [MemberData(nameof(Aims))]
    public void ModesSolveOrRefuseAsTheyShould(
        Mode mode,
        float speed,
        float angle,
        float reduceRate,
        float x,
        float y,
        bool clamp,
        bool solved,
        float vx,
        float vy
    )
    {
        var aim = new ProjectileShootData
        {
            aimMode = mode,
            speed = speed,
            angle = angle,
            reduceRate = reduceRate,
        };
        Assert.Equal(solved, aim.TryCalculatingVelocity(out var velocity, -10, new Vector3(x, y, 0), false, clamp));
        Assert.Equal(vx, velocity.X, 0.01f);
        Assert.Equal(vy, velocity.Y, 0.01f);

        // Facing left mirrors the target in and the velocity out.
        Assert.Equal(solved, aim.TryCalculatingVelocity(out var mirrored, -10, new Vector3(-x, y, 0), true, clamp));
        Assert.Equal(-vx, mirrored.X, 0.01f);
    }

    [Fact]
    public void TheTwoAnglesReachTheTargetAtThatSpeed()
    {
        var (flat, steep) = ProjectileShootData.CalculateProjectileAngles(10, -10, new Vector2(5, 0));
        Assert.Equal(0.2618f, flat, 0.001f);
        Assert.Equal(1.309f, steep, 0.001f);
        Assert.Equal("(1, 2)", new ProjectileShootData.Results(1, 2).ToString());
        Assert.True(float.IsNaN(ProjectileShootData.CalculateProjectileAngles(10, -10, new Vector2(50, 0)).r1));

        var velocity = ProjectileShootData.CalculateProjectileVelocity(MathF.PI / 4, -10, new Vector2(5, 0));
        Assert.Equal(50, velocity.LengthSquared(), 0.01f);
        var across = ProjectileShootData.CalculateProjectileVelocity(MathF.PI / 4, -10, new Vector3(3, 0, 4));
        Assert.Equal(0.75f, across.X / across.Z, 0.001f);
    }
}
