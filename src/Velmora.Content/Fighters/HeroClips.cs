namespace Vantor.Velmora.Content;

/// <summary>What the hero does on the board, beyond the clips that every figure has.</summary>
public static class HeroClips
{
    /// <summary>The time that one square takes.</summary>
    public const float HopSeconds = 0.27f;

    public static readonly MotionClip Hop = RigClips.Jump.Copy("Hop", HopSeconds * 1.3f);

    public static readonly MotionClip Stop = new MotionClip("Stop").Squash(
        Rig.Figure,
        (0, 0.8f),
        (0.16f, 1.08f),
        (0.3f, 1)
    );

    public static readonly MotionClip Wave = new MotionClip("Wave")
        .TurnZ(Rig.LeftArm, (0, 0), (0.2f, -130), (0.35f, -95), (0.5f, -130), (0.65f, -95), (0.8f, -130), (1, 0))
        .TurnZ(Rig.Head, (0, 0), (0.2f, 9), (0.8f, 9), (1, 0));

    public static readonly MotionClip RubBelly = new MotionClip("RubBelly")
        .TurnY(Rig.LeftArm, (0, 0), (0.2f, 75), (0.4f, 45), (0.6f, 75), (0.8f, 45), (1.1f, 0))
        .Squash(Rig.Body, (0, 1), (0.25f, 0.88f), (0.5f, 1), (0.75f, 0.88f), (1.1f, 1))
        .TurnX(Rig.Head, (0, 0), (0.2f, -14), (0.85f, -14), (1.1f, 0));

    public static readonly MotionClip PolishSword = new MotionClip("PolishSword")
        .TurnY(Rig.RightArm, (0, 0), (0.2f, -55), (0.9f, -55), (1.1f, 0))
        .TurnX(Rig.LeftArm, (0, 0), (0.2f, -50), (0.35f, -95), (0.5f, -50), (0.65f, -95), (0.8f, -50), (1.1f, 0))
        .TurnX(Rig.Head, (0, 0), (0.2f, 12), (0.9f, 12), (1.1f, 0));

    public static readonly MotionClip Stun = new MotionClip("Stun")
        .TurnZ(Rig.Figure, (0, 0), (0.2f, 13), (0.5f, -13), (0.8f, 9), (1.05f, -5), (1.25f, 0))
        .TurnZ(Rig.Head, (0, 0), (0.3f, 18), (0.6f, -18), (0.9f, 12), (1.25f, 0));

    public static readonly MotionClip DrinkPotion = new MotionClip("DrinkPotion")
        .TurnX(Rig.LeftArm, (0, 0), (0.2f, -125), (0.7f, -135), (0.9f, 0))
        .TurnX(Rig.Head, (0, 0), (0.25f, -28), (0.7f, -34), (0.9f, 0));

    /// <summary>How far the hero and his horse turn from the player to ride, in degrees.</summary>
    public const float RideTurn = 70;

    /// <summary>Sits on the horse and gallops on the spot.</summary>
    public static readonly MotionClip Ride = new MotionClip("Ride")
        .MoveY(
            Rig.Figure,
            (0, 0),
            (0.2f, 1.1f),
            (0.4f, 0.8f),
            (0.6f, 1.05f),
            (0.8f, 0.8f),
            (1, 1.05f),
            (1.2f, 0.8f),
            (1.4f, 1.1f),
            (1.6f, 0)
        )
        // Across the view with the horse, which seen head on stood inside the hero like a second figure.
        .TurnY(Rig.Figure, (0, 0), (0.2f, RideTurn), (1.4f, RideTurn), (1.6f, 0))
        .TurnZ(Rig.RightLeg, (0, 0), (0.2f, 50), (1.4f, 50), (1.6f, 0))
        .TurnZ(Rig.LeftLeg, (0, 0), (0.2f, -50), (1.4f, -50), (1.6f, 0))
        .TurnX(Rig.RightArm, (0, 0), (0.3f, -110), (1.3f, -110), (1.6f, 0));

    public static StateGraph BuildGraph() =>
        RigClips.BuildGraph(Hop, Stop, Wave, RubBelly, PolishSword, Stun, DrinkPotion, Ride);
}
