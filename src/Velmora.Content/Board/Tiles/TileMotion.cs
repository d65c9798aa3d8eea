/*
 * Turns a tile's events into movement through a state graph. Attach puts an Animator on the tile's
 * object and binds each event to the name of a state, and BuildGraph defines those states in three
 * layers: body, prop and flash. States of one layer replace each other, while those of different
 * layers run together, so a step can dip the body and shrink the prop at once.
 */
namespace Vantor.Velmora.Content;

/// <summary>How a tile answers the walk and the world's events. Each layer moves a different part of it.</summary>
internal static class TileMotion
{
    /// <summary>
    /// These paths start below the object that carries the Animator and repeat the names that
    /// TileTemplate gives its objects. Renaming Pivot, Top or Glow there but not here would leave
    /// the clips nothing to move.
    /// </summary>
    public const string Body = "Body";
    public const string Flash = $"{Body}/Glow/Flash";
    public const string Kind = $"{Body}/Pivot/Top/Kind";
    public const string Prop = $"{Kind}/Prop";

    private const string Still = "Still";
    private const string Step = "Step";
    private const string Land = "Land";
    private const string Buffed = "Buffed";
    private const string Debuffed = "Debuffed";
    private const string Unlocked = "Unlocked";
    private const string MakeWay = "MakeWay";
    private const string Return = "Return";
    private const string Beckon = "Beckon";
    private const string Dim = "Dim";

    private static readonly PerRun<StateGraph> Graph = new(BuildGraph);

    /// <summary>
    /// Call it once per tile: a second call would add another Animator and bind the footfall twice.
    /// </summary>
    public static void Attach(VelmoraTile tile)
    {
        var animator = tile.SceneObject.Add(new Animator { Graph = Graph.Value });
        var footfall = Effects.Sound(Sounds.Hop, volume: 0.5f);
        tile.Holding(footfall);
        tile.onEnterAction.Bind(footfall, static sound => sound.Play());
        Play(tile.onEnterAction, Step, MakeWay);
        // MakeWay names no next state, so the prop stays at scale 0 until Return, which waits
        // until 0.2 s and has it full size at 0.5 s.
        Play(tile.onExitAction, Return);
        // Beckon loops until Dim takes over its layer, so a cancelled destination and a starting
        // stop both play Dim. It switches Flash off at 0.4 s, just as the alpha reaches 0.
        Play(tile.onSetAsDestinationEvent, Beckon);
        Play(tile.onDestinationCanceledEvent, Dim);
        Play(tile.onDestinationEnter, Land);
        Play(tile.onStopActionStart, Dim);
        Play(tile.onBuffedEvent, Buffed);
        Play(tile.onBuildingGameEventBuffed, Buffed);
        Play(tile.onDebuffedEvent, Debuffed);
        Play(tile.onUnlockedEvent, Unlocked);

        void Play(DesignerEvent trigger, params string[] states)
        {
            foreach (string state in states)
                trigger.Bind(animator, state, static (target, name) => target.Play(name));
        }
    }

    private static StateGraph BuildGraph() =>
        new StateGraph("Tile")
            .State(Still)
            .State(new MotionClip(Step).MoveY(Body, (0, 0), (0.07f, -0.1f), (0.3f, 0, Ease.OutBack)), then: Still)
            .State(
                new MotionClip(Land)
                    .MoveY(Body, (0, 0), (0.08f, -0.16f), (0.4f, 0, Ease.OutBack))
                    .Scale(Body, (0, 1), (0.08f, 1.14f), (0.4f, 1, Ease.OutBack)),
                then: Still
            )
            .State(
                new MotionClip(Buffed).MoveY(Body, (0, 0), (0.18f, 0.7f, Ease.OutQuad), (0.7f, 0, Ease.OutBounce)),
                then: Still
            )
            .State(
                new MotionClip(Debuffed).TurnZ(Body, (0, 0), (0.08f, 9), (0.2f, -8), (0.32f, 5), (0.45f, 0)),
                then: Still
            )
            .State(
                new MotionClip(Unlocked)
                    .Scale(Kind, (0, 0), (0.5f, 1, Ease.OutBack))
                    .MoveY(Body, (0, 0), (0.15f, 0.4f), (0.6f, 0, Ease.OutBounce)),
                then: Still
            )
            .Layer()
            .State(new MotionClip(MakeWay).Scale(Prop, (0, 1), (0.1f, 0, Ease.InQuad)))
            .State(
                new MotionClip(Return).Scale(Prop, (0, 0), (0.2f, 0), (0.5f, 1, Ease.OutBack)),
                then: StateGraph.Empty
            )
            .Layer()
            .State(new MotionClip(Beckon).Show(Flash).Alpha(Flash, (0, 0.15f), (0.3f, 0.85f), (0.6f, 0.15f)).Looping())
            .State(new MotionClip(Dim).Active(Flash, (0, true), (0.4f, false)).Alpha(Flash, (0, 0.9f), (0.4f, 0)));
}
