/*
 * Puts together what is seen during a visit and wires it to the controller. Build makes the root
 * ahead of the tile's pivot, adds the controller with its effects, then has the anvil and the
 * smith added, each storing its transforms and animators in the controller. The tile gets the
 * anvil's centre, two camera shots and the controller itself. Anvil, smith, fire and fail text all
 * start hidden.
 */
namespace Vantor.Velmora.Content;

/// <summary>The scene of a visit: the anvil and the smith, in line with the hero along the way ahead.</summary>
internal static class Smithy
{
    private const float AnvilDistance = 1.35f;
    /// <summary>
    /// Measured from the anvil and not from the tile, so the smith stands 1.35 + 1.25 = 2.6 ahead
    /// of the pivot.
    /// </summary>
    private const float SmithDistance = 1.25f;
    private const float ViewHeight = 8.4f;

    /// <summary>The worked item's card hovers this far over the anvil's face, clear of the hammer where it strikes.</summary>
    private const float CardHeight = 0.9f;
    /// <summary>
    /// The anvil's clips find the model by this name.
    /// </summary>
    private const string Block = "Block";

    // Over the hero's helmet and under the screen's title: lower, the word lay across his plume.
    private const float FailTextHeight = 2.8f;

    /// <summary>Builds the scene on the tile, and fills in the tile's references to it.</summary>
    public static BlacksmithController Build(BlacksmithEvolveTileBehaviour tile, Rig smith)
    {
        // Hangs from the pivot of the enclosing VelmoraTile, so the tile has to be under one when
        // this is called.
        var root = new SceneObject("Smithy", tile.FindInParents<VelmoraTile>()!.childrenTileMeshPivot.SceneObject);
        root.Transform.LocalPosition = Vector3.Forward * AnvilDistance;
        // An empty mark on the anvil's face: the effects play from it, and the tile takes it as
        // the anvil's centre.
        var top = Place(new SceneObject("Anvil top"), root, y: SmithyModels.AnvilHeight);

        var scene = root.Add(
            new BlacksmithController
            {
                hitEffects = Effects.Group(
                    Effects.Hit(Palette.Orange).InWorld(1.4f),
                    Effects.Sound(Sounds.Anvil),
                    Effects.Vibration()
                ),
                failEffects = Effects.Group(Effects.Puff(Palette.Night).InWorld(1.2f), Effects.Sound(Sounds.Boom)),
                enhanceEffects = Effects.Group(Effects.Sparkle().InWorld(1.5f), Effects.Sound(Sounds.Sparkle)),
                failText = Place(FailText(), root, y: FailTextHeight),
            }
        );
        top.Holding(scene.hitEffects, scene.failEffects, scene.enhanceEffects);
        // The cards are built in here too, and they read the tile's chances, so those must be
        // loaded beforehand.
        AddAnvil(scene, tile);
        AddSmith(scene, smith);

        tile.anvilCenterTr = top;
        // Two shots of the same spot from opposite sides, at the same height.
        tile.virtualCamera1 = FightCamera.Build(root.Transform, side: 1, ViewHeight).shot;
        tile.virtualCamera2 = FightCamera.Build(root.Transform, side: -1, ViewHeight).shot;
        return tile.blacksmithController = scene;
    }

    private static void AddAnvil(BlacksmithController scene, BlacksmithEvolveTileBehaviour tile)
    {
        var anvil = new SceneObject("Anvil", scene.SceneObject).Hidden();
        // Both the anvil and the ingot are turned by 90 degrees, so the horn and the ingot's long
        // side run along the line between hero and smith. They form one model, so the ingot drops
        // and squashes with the anvil.
        var block = new Model()
            .Shadow(0.6f)
            .Add(SmithyModels.Anvil())
            .Turn(0, 90, 0)
            .Add(SmithyModels.Ingot())
            .Turn(0, 90, 0)
            .At(0, SmithyModels.AnvilHeight, 0);
        block.ToObject(Block, anvil);
        // The block falls from 2.5 up and has come to rest at 0.55 s, just inside the 0.6 s
        // opening. A blow flattens it to 0.8 within 0.05 s and lets it spring back by 0.3 s.
        anvil.Animated(
            out scene.anvilAnimator,
            Motion("spawn").Scale(Block, (0, 0), (0.15f, 1)).MoveY(Block, (0, 2.5f), (0.55f, 0, Ease.OutBounce)),
            Motion("action").Squash(Block, (0, 1), (0.05f, 0.8f), (0.3f, 1, Ease.OutBack))
        );

        // Ends at the size it starts with, so the loop has no jump.
        var flicker = Motion("Flicker").Squash("", (0, 1), (0.13f, 1.2f), (0.3f, 0.92f), (0.42f, 1)).Looping();
        scene.burningObject = Place(
            SmithyModels.Flame().ToObject("Fire").Hidden().Playing(flicker),
            anvil,
            y: SmithyModels.AnvilHeight
        );
        scene.anvil = anvil.Transform;
        // Under the anvil, so the cards are hidden and shown with it. They hover at 0.74 + 0.9 =
        // 1.64.
        Place(AnvilCards.Build(tile, scene), anvil, y: SmithyModels.AnvilHeight + CardHeight);
    }

    private static void AddSmith(BlacksmithController scene, Rig rig)
    {
        // Divided by the controller's scale, so that the figure comes out at 1.1 once its parent
        // is set to that scale.
        var figure = rig.Build("Figure at work").Scaled(1.1f / BlacksmithController.SmithScale);
        new Model().Shadow(0.5f).ToObject("Shadow", figure);
        scene.smithAnimator = figure.Require<Animator>();
        // Replaces the graph on the rig's animator. A swing falls back to idle by itself.
        scene.smithAnimator.Graph = new StateGraph("Smith").State(Idle()).State(Swing(), then: "idle");

        // Three levels, because SmithStance overwrites the scale and angles of its own object
        // after every frame's updates and measures against its parent. The outer object keeps the
        // smith's place and heading, and the figure keeps its scale.
        scene.smith = new SceneObject("Smith", scene.SceneObject)
            .Holding(new SceneObject("Stance").With(new SmithStance()).Holding(figure))
            .Hidden()
            .Transform;
        scene.smith.LocalPosition = Vector3.Forward * SmithDistance;
        // Turned about to face the anvil, which stands at the root's origin.
        scene.smith.LocalEulerAngles = new Vector3(0, 180, 0);
    }

    /// <summary>
    /// A breath of 1.6 s. The arm rests at -15, the angle at which the swing starts and ends, so
    /// the change between the two does not jerk.
    /// </summary>
    private static MotionClip Idle() =>
        Motion("idle")
            .Squash(Rig.Body, (0, 1), (0.8f, 1.04f), (1.6f, 1))
            .TurnX(Rig.RightArm, (0, -15), (0.8f, -24), (1.6f, -15))
            .Looping();

    /// <summary>
    /// The arm is fully raised at 0.33 s and comes down in the last 0.12 s, speeding up into the
    /// blow at 0.45 s. It stays down until 0.6 s to give the blow weight, and is back at rest by
    /// 0.85 s. The hop, the body's lean and the wrist share those moments, so they have to be moved
    /// together.
    /// </summary>
    private static MotionClip Swing()
    {
        const float hit = BlacksmithContent.SwingSeconds;
        return Motion("action")
            .TurnX(
                Rig.RightArm,
                (0, -15),
                (hit - 0.12f, -165),
                (hit, -40, Ease.InQuad),
                (hit + 0.15f, -40),
                (hit + 0.4f, -15)
            )
            .TurnY(Rig.Figure, (0, 0), (hit, 18), (hit + 0.15f, 18), (hit + 0.4f, 0))
            .TurnX(Rig.RightHand, (hit - 0.12f, 0), (hit, 20, Ease.InQuad), (hit + 0.15f, 20), (hit + 0.4f, 0))
            .TurnX(Rig.Body, (0, 0), (hit - 0.12f, -14), (hit, 16, Ease.InQuad), (hit + 0.4f, 0))
            .MoveY(Rig.Figure, (0.1f, 0), (hit - 0.12f, 0.35f, Ease.OutQuad), (hit, 0, Ease.InQuad));
    }

    /// <summary>
    /// Sorted above the cards, whose orders are 3 and 4, so they cannot cover the word.
    /// </summary>
    private static SceneObject FailText() =>
        new SceneObject("Fail text")
            .Hidden()
            .With(
                new WorldText
                {
                    Text = "Cracked!",
                    Color = Palette.Danger,
                    FontSize = 0.85f,
                    Outline = new TextOutline(Palette.Ink),
                    FaceCamera = true,
                    SortingOrder = 6,
                }
            );

    /// <summary>
    /// Parents first and sets the position afterwards, so the height is counted from the new
    /// parent. Sideways offsets become zero.
    /// </summary>
    private static Transform Place(SceneObject part, SceneObject parent, float y)
    {
        parent.Holding(part);
        part.Transform.LocalPosition = Vector3.Up * y;
        return part.Transform;
    }
}
