/*
 * Defines two clips for creatures, builds the graph that Monster.Build gives to each figure's
 * Animator, and names that graph's states for the CharacterVisual that Monster.ToLook makes.
 */
namespace Vantor.Velmora.Content;

using static Fighters;

/// <summary>What creatures do besides the clips of the shared rig.</summary>
internal static class MonsterClips
{
    /// <summary>
    /// Monster.Attacks picks this for a creature with neither missile nor arms. It draws back 0.15,
    /// is 0.95 forward at 0.25 s and home again at 0.5 s.
    /// </summary>
    public static readonly MotionClip Pounce = new MotionClip("Pounce")
        .MoveZ(Rig.Figure, (0, 0), (0.1f, -0.15f), (0.25f, 0.95f, Ease.InQuad), (0.5f, 0))
        .MoveY(
            Rig.Figure,
            (0.08f, 0),
            (0.18f, 0.55f, Ease.OutQuad),
            (0.27f, 0.15f, Ease.InQuad),
            (0.36f, 0.3f),
            (0.48f, 0)
        )
        .Squash(Rig.Figure, (0, 1), (0.09f, 0.7f), (0.18f, 1.25f), (0.28f, 0.8f), (0.5f, 1));

    public static readonly MotionClip Roar = new MotionClip("Roar")
        .MoveY(Rig.Figure, (0.2f, 0), (0.45f, 0.7f, Ease.OutQuad), (0.62f, 0, Ease.InQuad))
        .Squash(
            Rig.Figure,
            (0, 1),
            (0.2f, 0.8f),
            (0.4f, 1.15f),
            (0.62f, 1.05f),
            (0.7f, 0.75f),
            (0.9f, 1.08f),
            (1.2f, 1)
        )
        .TurnZ(Rig.RightArm, (0.2f, 0), (0.45f, 70), (1, 70), (1.2f, 0))
        .TurnZ(Rig.LeftArm, (0.2f, 0), (0.45f, -70), (1, -70), (1.2f, 0))
        .TurnY(Rig.Body, (0.7f, 0), (0.8f, 12), (0.9f, -12), (1, 8), (1.2f, 0));

    /// <summary>
    /// Must stay below Pounce and Roar: static fields are initialised in textual order, so above
    /// them it would be built from nulls.
    /// </summary>
    public static readonly StateGraph Graph = RigClips.BuildGraph(Pounce, Roar);

    /// <summary>
    /// The attacks keep the order given. Both hurt slots name the same state, so a hit looks alike
    /// whichever is played.
    /// </summary>
    public static CharacterVisual.AnimationOverrides States(MotionClip[] attacks) =>
        new()
        {
            attackAnimations = [.. attacks.Select(StateOf)],
            hurtAnimLayer = RigClips.HurtLayer,
            hurtAnimState = StateOf(RigClips.Hurt),
            hurtAnimState2 = StateOf(RigClips.Hurt),
            deadAnimState = StateOf(RigClips.Dead),
            reviveAnimState = StateOf(RigClips.Revive),
            onCombatAnimBoolParameter = StateHash.Of("InCombat"),
            dashAnimState = StateOf(RigClips.Dash),
            runAnimState = StateOf(RigClips.Run),
            jumpAnimState = StateOf(RigClips.Jump),
            combatStartAnim = StateOf(RigClips.Ready),
        };
}
