namespace Vantor.Velmora.Content;

/// <summary>
/// Puts a spirit on its tile: it hovers there, rises to make room for the hero on its square and shrinks or slides for
/// him beside it, and has two close-ups.
/// </summary>
internal static class SpiritStage
{
    private const string Spirit = "Spirit";
    private const string Rise = "Rise";
    private const string Sink = "Sink";
    private const float RestScale = 0.8f;
    private const float RisenScale = 1.45f;
    private const int CloseUpPriority = 20;

    /// <summary>Three squares each way: the risen spirit stands over the next, and the one beyond seemed at its side.</summary>
    private const float ClearedRadius = 4.6f;

    private static readonly Vector3 Risen = new(-1.15f, 1, -0.9f);

    /// <summary>Returns the animator of the spirit's figure.</summary>
    public static Animator Build(PerkPairTileBehaviour behaviour, Func<Rig> rig, Color aura, AudioClip voice)
    {
        var tile = behaviour.Require<VelmoraTile>();
        var figure = rig().Build("Figure").Scaled(RestScale);
        var hovering = new SceneObject("Hovering")
            .With(new Hover())
            .With(new StandingFigure())
            .With(new SeenWhole())
            .Holding(figure);
        hovering.Transform.LocalPosition = Vector3.Up * 0.2f;
        var burst = Effects.Group(Effects.Sparkle(aura).InWorld(1.4f), Effects.Sound(voice));
        burst.Transform.LocalPosition = Vector3.Up;

        // Beside the hero, whether he stands on the next square or has risen it on its own, it makes room as a prop does.
        var room = new SceneObject("Room").With(new RoomForHero()).Holding(hovering);
        var stage = new SceneObject("Stage", tile.childrenTileMeshPivot.SceneObject)
            .With(new FacePlayer())
            .Holding(new SceneObject(Spirit).Holding(room, burst));
        behaviour.virtualCamera1 = CloseUp(stage, degreesAround: -14);
        behaviour.virtualCamera2 = CloseUp(stage, degreesAround: 14);

        var flight = stage.Add(new Animator { Graph = Flight() });
        tile.onEnterAction.Bind(flight, static animator => animator.Play(Rise));
        tile.onExitAction.Bind(flight, static animator => animator.Play(Sink));

        var acting = figure.Require<Animator>();
        behaviour.OnSetAsDestinationEvent.Bind(acting, static animator => animator.Play(RigClips.Cheer.Name));
        behaviour.OnActionEvent.Bind(acting, static animator => animator.Play(RigClips.Cast.Name));
        behaviour.OnStopActionStartEvent.Bind(burst, static effect => effect.Play());
        behaviour.OnActionEvent.Bind(burst, static effect => effect.Play());
        return acting;
    }

    private static StateGraph Flight() =>
        new StateGraph("Spirit")
            .State("Rest")
            .State(
                new MotionClip(Rise)
                    .Move(Spirit, (0, Vector3.Zero), (0.25f, Risen, Ease.OutCubic))
                    .Scale(Spirit, (0, 1), (0.4f, RisenScale, Ease.OutBack))
            )
            .State(
                new MotionClip(Sink)
                    .Move(Spirit, (0.2f, Risen), (0.7f, Vector3.Zero))
                    .Scale(Spirit, (0.2f, RisenScale), (0.7f, 1))
            );

    private static VirtualCamera CloseUp(SceneObject stage, float degreesAround)
    {
        const float Distance = 23.5f;
        const float Pitch = 30;

        // Aimed at the ground, so that the pair stand above the menu.
        var aim = new Vector3(Risen.X / 2, 0.25f, 0);
        var shot = new SceneObject("Close-up", stage).Hidden();
        shot.Transform.LocalRotation = Quaternion.Euler(Pitch, 180 + degreesAround, 0);
        shot.Transform.LocalPosition = aim + shot.Transform.LocalRotation * Vector3.Back * Distance;
        var camera = shot.Add(
            new VirtualCamera
            {
                Priority = CloseUpPriority,
                FieldOfView = BoardCamera.FieldOfView,
                BlendSeconds = 0.6f,
            }
        );
        shot.Add(new ClearedShot { subject = stage.Transform, radius = ClearedRadius });
        return camera;
    }
}
