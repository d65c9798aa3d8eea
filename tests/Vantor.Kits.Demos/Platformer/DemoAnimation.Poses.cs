namespace Vantor.Kits.Demos;

/// <summary>How a clip holds the puppet at a point of it, from 0 to 1.</summary>
public delegate DemoAnimation.Posture PoseRule(float progress);

public sealed partial class DemoAnimation
{
    /// <summary>The puppet's parts: the body's lift, squash and lean, and the weapon's swing.</summary>
    public readonly record struct Posture(float lift, float squash, float lean, float swing);

    private const float BreathSeconds = 1.2f;

    public static Posture Idle(float t) => new(0, 0.03f * MathF.Sin(t * MathF.Tau), 0, -20);

    public static Posture Walk(float t) =>
        new(0.06f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0, -8, -35 + 15 * MathF.Sin(t * MathF.Tau));

    /// <summary>Stretched while rising, round at the top, leaning in as it falls.</summary>
    public static Posture Jump(float t) => new(0, 0.12f - 0.24f * t, -6 + 12 * t, -60 + 40 * t);

    public static Posture Climb(float t) => new(0.2f * MathF.Sin(t * MathF.PI), -0.1f, -25 * (1 - t), 80 - 100 * t);

    public static Posture Land(float t) => new(0, -0.15f * (1 - t), 0, -20);

    public static Posture Hit(float t) => new(0.1f * MathF.Sin(t * MathF.PI), 0.08f * (1 - t), 18 * (1 - t), 30);

    public static Posture Die(float t) => new(-0.2f * t, -0.2f * t, 80 * t, 60);

    /// <summary>Wound back, then cut through in front.</summary>
    public static Posture Swing(float t) =>
        new(0, 0, -6 + 12 * t, t < 0.35f ? 60 + 60 * t : 120 - 230 * MathF.Min((t - 0.35f) / 0.3f, 1));

    public static Posture Dash(float t) => new(0, -0.08f, -22, -80);

    public static Posture Shoot(float t) => new(0, 0.04f * MathF.Sin(t * MathF.PI), 4, 90 - 60 * t);

    public static Posture Cast(float t) => new(0.1f * MathF.Sin(t * MathF.PI), 0.1f * MathF.Sin(t * MathF.PI), 0, 150);

    private void Pose()
    {
        if (body is null)
            return;
        // A track left empty after a one-shot breathes as idle does, rather than freezing in its first pose.
        var posture = _tracks[0] is { } state
            ? state.Pose(state.Progress)
            : Idle(MathX.Repeat(Clock.Time, BreathSeconds) / BreathSeconds);
        // A swing on the upper track moves the weapon over whatever the legs do.
        if (_tracks[1] is { } upper)
            posture = posture with { swing = upper.Pose(upper.Progress).swing };
        body.LocalPosition = new Vector3(0, posture.lift, 0);
        body.LocalScale = new Vector3(1 - posture.squash, 1 + posture.squash, 1);
        body.LocalEulerAngles = new Vector3(0, 0, posture.lean);
        weapon.LocalEulerAngles = new Vector3(0, 0, posture.swing);
    }
}
