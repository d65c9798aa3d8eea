using Vantor;
using Vantor.Platformer;
using Vantor.Platformer.Character;

namespace Meadow;

/// <summary>
/// The least platformer: a strip of ground, a hero who walks and jumps under the arrow keys and space, breathes when
/// idle and squashes as it lands, and a camera rig that follows it.
/// </summary>
public static class MeadowLevel
{
    /// <summary>Characters stand on a layer of their own, so that the ground probe, which looks at layer 0, sees only ground.</summary>
    public const int CharacterLayer = 3;

    /// <summary>The hero's animations, in the order its modules ask for them by index.</summary>
    public const int Idle = 0;
    public const int Walk = 1;
    public const int Jump = 2;
    public const int Land = 3;

    /// <summary>Lays the meadow out in the scene and starts it; what it answers is what a test or a HUD needs.</summary>
    public static (Character2D Hero, Side2DCamera Rig) Start()
    {
        var root = Scene.Spawn("Meadow");
        Ground(root);
        var hero = Hero(root);
        var rig = Rig(root, hero);
        hero.Reset(GameSetup.DefaultSetup, team: 0);
        rig.GoTargetImmediate();
        return (hero, rig);
    }

    private static void Ground(SceneObject root)
    {
        var ground = new SceneObject("Ground", root);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new Body2D { Kind = BodyKind.Static });
        ground.Add(new RectCollider { Size = new Vector2(40, 1) });
        Block(ground, new Vector3(40, 1, 2), Color.Hex(0x6BD44A));
    }

    /// <summary>Feet at the origin, with a box for a look that the animations move.</summary>
    private static Character2D Hero(SceneObject root)
    {
        var hero = new SceneObject("Hero", root) { Layer = CharacterLayer };
        hero.Transform.Position = new Vector3(-4, 0, 0);
        hero.Add(new Body2D { FixedRotation = true, GravityScale = 3 });
        // No friction, so that the walk alone decides how fast the feet go.
        var body = hero.Add(
            new PillCollider
            {
                Size = new Vector2(0.7f, 1.3f),
                Offset = new Vector2(0, 0.65f),
                Friction = 0,
            }
        );
        var look = new SceneObject("Look", hero);
        look.Transform.LocalPosition = new Vector3(0, 0.65f, 0);
        Block(look, new Vector3(0.7f, 1.3f, 0.7f), Color.Hex(0x45A8F5));

        var walk = hero.Add(new Side2DMove { walkAnimation = Walk, landingAnimation = Land });
        // Under three times the world's gravity, a held jump lifts for longer than a tap.
        var jump = hero.Add(
            new Side2DJump
            {
                jumpAnimation = Jump,
                jumpStartVelocity = 8,
                jumpEndVelocity = 2,
            }
        );
        var keys = hero.Add(new KeyboardDriver());
        var character = hero.Add(
            new Character2D
            {
                BodyCollider = body,
                Animation = Animation(hero),
                MoveModuleList = { walk },
                JumpModuleList = { jump },
                ControlModuleList = { keys },
            }
        );
        keys.player = character;
        return character;
    }

    /// <summary>
    /// The clips are listed in the order of the indices above. The animator decides when a one-shot clip ends, so the
    /// landing leads back to idle by itself.
    /// </summary>
    private static AnimatorAdapter Animation(SceneObject hero)
    {
        var idle = new MotionClip("Idle", 1.6f).Looping().Squash("Look", (0, 1), (0.8f, 1.04f), (1.6f, 1));
        var walk = new MotionClip("Walk", 0.4f).Looping().MoveY("Look", (0, 0), (0.2f, 0.08f), (0.4f, 0));
        var jump = new MotionClip("Jump", 0.2f).Squash("Look", (0, 1), (0.2f, 1.1f));
        var land = new MotionClip("Land", 0.2f).Squash("Look", (0, 0.8f), (0.2f, 1));
        var graph = new StateGraph("Hero", idle, walk, jump).State(land, then: "Idle");
        return hero.Add(
            new AnimatorAdapter
            {
                animator = hero.Add(new Animator { Graph = graph }),
                animations =
                [
                    .. new[] { idle, walk, jump, land }.Select(clip => new AnimatorAdapter.AnimationDefinition
                    {
                        clip = clip,
                    }),
                ],
            }
        );
    }

    /// <summary>A rig in front of the play plane, holding the main camera, which carries the shakes.</summary>
    private static Side2DCamera Rig(SceneObject root, Character2D hero)
    {
        var rig = new SceneObject("Camera rig", root);
        var lens = new SceneObject("Camera", rig) { Tag = Camera.MainTag };
        lens.Add(new Camera { FieldOfView = 50, Background = Color.Hex(0x8FD0FA) });
        return rig.Add(
            new Side2DCamera
            {
                TargetCharacter = hero,
                TargetSize = new Vector2(0.8f, 1.3f),
                Data = new Side2DCameraData { zOffset = 10, followForce = new Vector3(60, 30, 10) },
            }
        );
    }

    /// <summary>A box of the size on a child, so that the owner's colliders keep their own size.</summary>
    private static void Block(SceneObject owner, Vector3 size, Color color)
    {
        var block = new SceneObject("Block", owner);
        block.Transform.LocalScale = size;
        block.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Cube(),
                Material = new Material { Tint = color },
            }
        );
    }
}
