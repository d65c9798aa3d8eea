namespace Vantor.Art;

// Inside the namespace, so that the joint named Body wins over the text style of that name.
using static Rig;

/// <summary>The clips of the shared <see cref="Rig"/>. Attacks last 0.5 s and land at 0.25 s.</summary>
public static class RigClips
{
    /// <summary>The flinch is added on top of whatever else is playing.</summary>
    public const int HurtLayer = 1;

    public static readonly MotionClip Idle = new MotionClip("Idle")
        .Squash(Body, (0, 1), (0.8f, 1.05f), (1.6f, 1))
        .TurnZ(Head, (0, -2), (0.8f, 2), (1.6f, -2))
        .TurnZ(RightArm, (0, 0), (0.8f, 7), (1.6f, 0))
        .TurnZ(LeftArm, (0, 0), (0.8f, -7), (1.6f, 0))
        .Looping();

    public static readonly MotionClip Run = new MotionClip("Run")
        .MoveY(Figure, (0, 0), (0.1f, 0.12f), (0.2f, 0), (0.3f, 0.12f), (0.4f, 0))
        .TurnX(Body, (0, 10))
        .TurnX(RightLeg, (0, 45), (0.2f, -45), (0.4f, 45))
        .TurnX(LeftLeg, (0, -45), (0.2f, 45), (0.4f, -45))
        .TurnX(RightArm, (0, -30), (0.2f, 30), (0.4f, -30))
        .TurnX(LeftArm, (0, 30), (0.2f, -30), (0.4f, 30))
        .Looping();

    public static readonly MotionClip Jump = new MotionClip("Jump")
        .Squash(Figure, (0, 0.85f), (0.09f, 1.16f), (0.22f, 1.02f), (0.3f, 0.84f), (0.42f, 1))
        .TurnX(RightLeg, (0, 0), (0.12f, -45), (0.3f, 0))
        .TurnX(LeftLeg, (0, 0), (0.12f, 40), (0.3f, 0))
        .TurnZ(RightArm, (0, 0), (0.12f, 35), (0.34f, 0))
        .TurnZ(LeftArm, (0, 0), (0.12f, -35), (0.34f, 0));

    public static readonly MotionClip Dash = Lean("Dash", 22);
    public static readonly MotionClip BackDash = Lean("BackDash", -18);

    /// <summary>An overhead chop.</summary>
    public static readonly MotionClip Attack = Lunge("Attack")
        .TurnX(RightArm, (0, 0), (0.16f, -115), (0.26f, 45, Ease.InQuad), (0.5f, 0));

    /// <summary>A sideways sweep.</summary>
    public static readonly MotionClip Slash = Lunge("Slash")
        .TurnY(Figure, (0, 0), (0.16f, 45), (0.27f, -55, Ease.InQuad), (0.5f, 0))
        .TurnX(RightHand, (0, 0), (0.14f, 65), (0.32f, 65), (0.5f, 0));

    /// <summary>A throw or a spell, on the spot.</summary>
    public static readonly MotionClip Cast = new MotionClip("Cast")
        .Squash(Figure, (0, 1), (0.15f, 0.84f), (0.26f, 1.18f), (0.5f, 1))
        .TurnX(Body, (0, 0), (0.15f, -14), (0.26f, 14), (0.5f, 0))
        .TurnX(RightArm, (0, 0), (0.15f, -120), (0.26f, -50), (0.5f, 0));

    public static readonly MotionClip Hurt = new MotionClip("Hurt")
        .MoveZ(Figure, (0, 0), (0.06f, -0.25f, Ease.OutQuad), (0.3f, 0))
        .TurnX(Body, (0, 0), (0.06f, -20, Ease.OutQuad), (0.3f, 0));

    public static readonly MotionClip Dead = new MotionClip("Dead")
        .TurnX(Figure, (0, 0), (0.35f, -88, Ease.InQuad), (0.45f, -78), (0.55f, -86))
        .MoveY(Figure, (0, 0), (0.15f, 0.5f, Ease.OutQuad), (0.35f, 0.28f, Ease.InQuad))
        .TurnZ(RightArm, (0, 0), (0.35f, 55))
        .TurnZ(LeftArm, (0, 0), (0.35f, -55));

    public static readonly MotionClip Revive = new MotionClip("Revive")
        .TurnX(Figure, (0, -86), (0.35f, 0, Ease.OutBack))
        .MoveY(Figure, (0, 0.28f), (0.25f, 0.9f, Ease.OutQuad), (0.5f, 0, Ease.InQuad))
        .Squash(Figure, (0.45f, 1), (0.55f, 0.82f), (0.7f, 1));

    public static readonly MotionClip Cheer = new MotionClip("Cheer")
        .MoveY(
            Figure,
            (0, 0),
            (0.2f, 0.45f, Ease.OutQuad),
            (0.4f, 0, Ease.InQuad),
            (0.6f, 0.3f, Ease.OutQuad),
            (0.8f, 0, Ease.InQuad)
        )
        .TurnZ(RightArm, (0, 0), (0.15f, 80), (0.7f, 80), (0.95f, 0))
        .TurnZ(RightHand, (0, 0), (0.15f, -80), (0.7f, -80), (0.95f, 0))
        .TurnZ(LeftArm, (0, 0), (0.15f, -80), (0.7f, -80), (0.95f, 0));

    /// <summary>Squares up before a fight.</summary>
    public static readonly MotionClip Ready = new MotionClip("Ready")
        .Squash(Figure, (0, 1), (0.12f, 0.85f), (0.26f, 1.12f), (0.45f, 1))
        .TurnX(RightArm, (0, 0), (0.2f, -60), (0.45f, 0));

    /// <summary>Every clip as a state of its own name; those that end return to <see cref="Idle"/>, except <see cref="Dead"/>.</summary>
    public static readonly StateGraph Graph = BuildGraph();

    /// <summary>A graph like <see cref="Graph"/> with further clips, each of which returns to <see cref="Idle"/>.</summary>
    public static StateGraph BuildGraph(params IEnumerable<MotionClip> extraClips) =>
        new[] { Jump, Dash, BackDash, Attack, Slash, Cast, Revive, Cheer, Ready }
            .Concat(extraClips)
            .Aggregate(new StateGraph("Rig", Idle, Run, Dead), (graph, clip) => graph.State(clip, then: Idle.Name))
            .Layer(additive: true)
            .State(Hurt, then: StateGraph.Empty);

    private static MotionClip Lean(string name, float degrees) =>
        new MotionClip(name)
            .TurnX(Figure, (0, 0), (0.1f, degrees), (0.3f, degrees), (0.45f, 0))
            .TurnX(RightLeg, (0, 0), (0.1f, 2 * degrees), (0.45f, 0))
            .TurnX(LeftLeg, (0, 0), (0.1f, -degrees), (0.45f, 0));

    /// <summary>
    /// The wind-up draws the figure back without leaning it back: on top of the head's chin lift, a lean of 12 degrees
    /// tipped a figure seen side on by a quarter of a right angle.
    /// </summary>
    private static MotionClip Lunge(string name) =>
        new MotionClip(name)
            .MoveZ(Figure, (0, 0), (0.15f, -0.2f), (0.25f, 0.55f, Ease.InQuad), (0.5f, 0))
            .TurnX(Body, (0, 0), (0.15f, 0), (0.25f, 20, Ease.InQuad), (0.5f, 0))
            .Squash(Figure, (0, 1), (0.15f, 0.9f), (0.25f, 1.08f), (0.5f, 1));
}
