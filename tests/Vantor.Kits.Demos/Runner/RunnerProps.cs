using Vantor.Art;
using Vantor.ShooterRunner;
using Vantor.ShooterRunner.Gate;
using Vantor.ShooterRunner.Helper;
using Vantor.ShooterRunner.Obstacle;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.Kits.Demos.Runner;

/// <summary>The runner demo's characters and props, each a template laid on the road by a level component.</summary>
public static class RunnerProps
{
    /// <summary>A chunky runner with a face, a capsule controller and one shooter in front of its chest.</summary>
    public static RunnerController Runner(ReusableBullet bullet)
    {
        var runner = new SceneObject("Runner");
        var look = Look(runner);
        var capsule = runner.Add<CharacterController3D>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) = (0.35f, 1.4f, new(0, 0.7f, 0))
        );
        var animator = look.Require<Animator>();
        animator.Graph = RigClips.BuildGraph(Leap);
        var controller = runner.Add(
            new RunnerController
            {
                moveModule = new RunnerController.MoveModule { controller = capsule },
                moveData = new RunnerController.MoveData
                {
                    speed = 6,
                    sideSpeed = 6,
                    maxSideLimit = 2.3f,
                },
                animationModule = new RunnerController.AnimationModule
                {
                    animator = animator,
                    runAnim = new RunnerController.OverridableAnimation { animation = StateHash.Of(RigClips.Run.Name) },
                    idleAnim = new RunnerController.OverridableAnimation
                    {
                        animation = StateHash.Of(RigClips.Idle.Name),
                    },
                    jumpModule = new RunnerController.JumpModule
                    {
                        anim = new RunnerController.OverridableAnimation { animation = StateHash.Of(Leap.Name) },
                        // About the speed a ramp launches at, so that its flight spans the whole clip.
                        minAcceptedJumpSpeed = 3,
                    },
                },
            }
        );
        // At the right hand, so that from behind the stream runs beside the runner's head rather than out of it.
        var mount = new SceneObject("Shooters", runner).Transform;
        mount.LocalPosition = new Vector3(0.45f, 0.6f, 0.35f);
        runner.Add(
            new RunnerCharacter
            {
                runner = controller,
                shooterModule = new RunnerCharacter.ShooterModule
                {
                    shooterRes = Shooter(controller, bullet, runner),
                    shooterParent = mount,
                    startShooterCount = 1,
                    data = new ReusableBullet.BulletData(14, 2, 2, 16, 0),
                    placementModule = new RunnerCharacter.ShooterPlacementModule { offset = new(0.35f, 0.3f, 0) },
                },
            }
        );
        return controller;
    }

    /// <summary>The runner's figure in its cap, with its shadow, under <paramref name="parent"/>; its animator plays the rig's clips.</summary>
    public static SceneObject Look(SceneObject parent)
    {
        var look = (Hero.Bare with { BodyModel = Hero.Tunic(Palette.Info, Palette.Gold, Palette.Violet) }).Build(
            "Body"
        );
        look.Transform.SetParent(parent.Transform, keepWorldPose: false);
        look.Transform.LocalScale = new Vector3(0.8f);
        Cap(Palette.Danger).ToObject("Cap", look.Transform.FindDeep(Rig.Head)!.SceneObject);
        new Model().Shadow(0.5f).ToObject("Shadow", parent);
        return look;
    }

    /// <summary>
    /// The runner's flight. The controller does not play it but scrubs it by vertical speed, from take-off at 0 through
    /// the top of the arc at a half to a fall as fast as the rise at 1, so every point of it is a pose in the air: a
    /// stride with arms up while rising, legs reaching for the road while falling, and no landing of its own.
    /// </summary>
    public static readonly MotionClip Leap = new MotionClip("Leap", 1)
        .Squash(Rig.Figure, (0, 0.9f), (0.12f, 1.12f), (0.35f, 1.03f), (1, 1))
        .TurnX(Rig.Body, (0, 12), (0.5f, 4), (1, 10))
        .TurnX(Rig.RightLeg, (0, -20), (0.15f, -55), (0.6f, -45), (1, -30))
        .TurnX(Rig.LeftLeg, (0, 15), (0.15f, 45), (0.6f, 30), (1, 20))
        .TurnZ(Rig.RightArm, (0, 20), (0.2f, 60), (0.6f, 50), (1, 35))
        .TurnZ(Rig.LeftArm, (0, -20), (0.2f, -60), (0.6f, -50), (1, -35));

    /// <summary>A sporty cap with its peak to the front, about the neck of a head like the hero's.</summary>
    internal static Model Cap(Color cloth) =>
        new Model()
            .Dome(Hero.HeadRadius + 0.03f, cloth)
            .Turn(-18, 0, 0)
            .At(0, Hero.HeadCentre + 0.04f, 0)
            .Cylinder(0.3f, 0.05f, cloth.Darker(0.12f), sides: 20)
            .Scale(1, 1, 0.8f)
            .At(0, Hero.HeadCentre + 0.12f, 0.36f)
            .Ball(0.07f, Palette.White)
            .At(0, Hero.HeadCentre + Hero.HeadRadius + 0.02f, -0.12f);

    /// <summary>A small blaster, its template kept hidden under the runner.</summary>
    private static ShooterController Shooter(RunnerController runner, ReusableBullet bullet, SceneObject owner)
    {
        var gun = new Model()
            .Add(new Model().Box(0.16f, 0.16f, 0.36f, Palette.Night, round: 0.04f))
            .Add(new Model().Cylinder(0.05f, 0.14f, Palette.Gold).Turn(90, 0, 0).At(0, 0, 0.22f))
            .ToObject("Shooter", owner);
        var muzzle = new SceneObject("Muzzle", gun).Transform;
        muzzle.LocalPosition = new Vector3(0, 0, 0.3f);
        return gun.Add(
            new ShooterController
            {
                runner = runner,
                bullet = new ReusableReference(bullet),
                spawnPosition = muzzle,
                _startingCooldown = 0.45f,
                _shooterProperties = RunnerGates.Properties(),
            }
        );
    }

    /// <summary>A golden pellet that rides the road and hops along a bounce curve.</summary>
    public static ReusableBullet Bullet()
    {
        var shot = new SceneObject("Bullet");
        shot.Add<SphereVolume>(sphere => (sphere.Radius, sphere.IsTrigger) = (0.16f, true));
        var body = shot.Add<Body3D>();
        var visual = new Model().Ball(0.09f, Palette.Gold).Glowing().ToObject("Pellet", shot);
        var follower = shot.Add(new RoadTrackerExtension { body = shot.Transform });
        return shot.Add(
            new ReusableBullet
            {
                collider = shot.Get<SphereVolume>(),
                _rigidbody = body,
                _tracker = follower,
                _visualAnchor = visual.Transform,
                _bounceMinY = 0,
                _bounceCurve = HermiteCurve.Polyline((0, 0), (0.5f, 0.35f), (1, 0)),
            }
        );
    }

    /// <summary>A red spiked block that knocks the runner back and costs it coins.</summary>
    public static Obstacle Obstacle(string name, MenuPaymentModuleFactory payment)
    {
        var block = SpikedBlock().ToObject(name);
        var trigger = block.Add<BoxVolume>(box => (box.Size, box.Center) = (new(1.4f, 1, 0.8f), new(0, 0.5f, 0)));
        return block.Add(
            new Obstacle
            {
                collider = trigger,
                paymentModule = payment(),
                cameraShakeModule = new CameraShakeModule { magnitude = 0.25f, time = 0.3f },
            }
        );
    }

    /// <summary>The obstacle's look: a red block, 1.4 wide, with three spikes on top and eyes on its -z face.</summary>
    public static Model SpikedBlock() =>
        new Model()
            .Add(new Model().Box(1.4f, 0.9f, 0.8f, Palette.Danger, round: 0.12f).At(0, 0.45f, 0))
            .Add(new Model().Cone(0.16f, 0.4f, Palette.Parchment).At(-0.4f, 0.9f, 0))
            .Add(new Model().Cone(0.16f, 0.4f, Palette.Parchment).At(0, 0.9f, 0))
            .Add(new Model().Cone(0.16f, 0.4f, Palette.Parchment).At(0.4f, 0.9f, 0))
            .Add(new Model().Ball(0.09f, Palette.Ink).At(-0.25f, 0.55f, -0.41f))
            .Add(new Model().Ball(0.09f, Palette.Ink).At(0.25f, 0.55f, -0.41f))
            .Add(new Model().Shadow(0.8f));

    /// <summary>A slow belt across the road, its stripes scrolling.</summary>
    public static ConveyorBelt Belt(float length)
    {
        var belt = new Model()
            .Add(new Model().Box(RunnerArt.Width - 0.4f, 0.06f, length, Palette.Night, round: 0.03f))
            .Add(
                new Model()
                    .Box(RunnerArt.Width - 0.6f, 0.07f, 0.2f, Palette.Teal)
                    .Row(6, new(0, 0, length / 6))
                    .At(0, 0.01f, -length / 2.4f)
            )
            .ToObject("Belt");
        belt.Add<BoxVolume>(box =>
            (box.Size, box.Center, box.IsTrigger) = (new(RunnerArt.Width, 1, length), new(0, 0.5f, 0), true)
        );
        return belt.Add(
            new ConveyorBelt
            {
                rd = belt.Get<MeshRenderer>(),
                speedFactor = 0.5f,
                textureOffsetSpeed = 1,
            }
        );
    }

    /// <summary>How much the crate takes to fill.</summary>
    public const int FillableTarget = 12;

    /// <summary>A crate that fills as it is shot, a meter on its front, and slides off onto the side once touched.</summary>
    public static FillableTrackerExtension Fillable()
    {
        var root = new SceneObject("Fillable");
        new Model().Box(1.3f, 0.15f, 1.3f, Palette.Brown, round: 0.04f).At(0, 0.07f, 0).ToObject("Base", root);
        var parts = new SceneObject[4];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = new Model()
                .Box(1.1f, 0.3f, 1.1f, Palette.Gem, round: 0.05f)
                .At(0, 0.32f + (0.32f * i), 0)
                .ToObject($"Part {i}", root);
        }
        new Model()
            .Box(1.25f, 1.4f, 1.25f, Palette.Info.Lighter(0.35f).WithAlpha(0.4f), round: 0.06f)
            .Sheer()
            .At(0, 0.85f, 0)
            .ToObject("Glass", root);
        // A wooden frame round the glass, so that the empty crate reads as a crate to fill and not a shadow.
        new Model()
            .Box(0.14f, 1.4f, 0.14f, Palette.Brown, round: 0.03f)
            .At(0.58f, 0.85f, 0.58f)
            .Mirrored()
            .Box(0.14f, 1.4f, 0.14f, Palette.Brown, round: 0.03f)
            .At(0.58f, 0.85f, -0.58f)
            .Mirrored()
            .Box(1.3f, 0.12f, 0.14f, Palette.Brown, round: 0.03f)
            .At(0, 1.55f, 0.58f)
            .Box(1.3f, 0.12f, 0.14f, Palette.Brown, round: 0.03f)
            .At(0, 1.55f, -0.58f)
            .Box(0.14f, 0.12f, 1.3f, Palette.Brown, round: 0.03f)
            .At(0.58f, 1.55f, 0)
            .Mirrored()
            .ToObject("Frame", root);
        var label = new SceneObject("Amount", root).Add(
            new WorldText
            {
                FontSize = 0.55f,
                Color = Palette.White,
                Outline = new TextOutline(Palette.Ink),
                FaceCamera = true,
            }
        );
        // The amount so far ends at the centre, and what fills the crate follows it: "5/12".
        label.Alignment = Alignment.Right;
        label.Transform.LocalPosition = new Vector3(0, 1.95f, 0);
        var target = new SceneObject("Target", root).Add(
            new WorldText
            {
                Text = $"/{FillableTarget}",
                FontSize = 0.55f,
                Color = Palette.White,
                Outline = new TextOutline(Palette.Ink),
                FaceCamera = true,
                Alignment = Alignment.Left,
            }
        );
        target.Transform.LocalPosition = new Vector3(0, 1.95f, 0);
        var meter = ProgressMeter(root);
        var trigger = root.Add<BoxVolume>(box =>
            (box.Size, box.Center, box.IsTrigger) = (new(1.3f, 1.6f, 1.3f), new(0, 0.8f, 0), true)
        );
        var fillable = root.Add(
            new FillableObject
            {
                fillModule = new FillableObject.FillModule
                {
                    parts = parts,
                    maxAmount = FillableTarget,
                    fillSpeed = 8,
                },
                textModule = new FillableObject.TextModule { amountText = label },
            }
        );
        root.Add(new FillMeter { fillable = fillable, meter = meter });
        root.Add<NearFade>();
        var follower = root.Add(new RoadTrackerExtension { body = root.Transform });
        return root.Add(
            new FillableTrackerExtension
            {
                collider = trigger,
                fillable = fillable,
                tracker = follower,
                sideLimit = 4.2f,
                speed = 4,
            }
        );
    }

    /// <summary>A bar whose material shows the fill as "_ProgressPercentage".</summary>
    private static ProgressShaderModifier ProgressMeter(SceneObject root)
    {
        var bar = new SceneObject("Meter", root);
        bar.Transform.LocalPosition = new Vector3(0, 0.85f, -0.66f);
        bar.Transform.LocalScale = new Vector3(0.25f, 1.2f, 0.02f);
        var renderer = bar.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Cube(),
                Material = new Material
                {
                    Name = "Fill meter",
                    Tint = Palette.Gold,
                    Progress = 0,
                    Lit = false,
                },
            }
        );
        return bar.Add(new ProgressShaderModifier { _renderer = renderer });
    }

    /// <summary>A ramp: a wedge to look at and a trigger before it that carries runners over its curve.</summary>
    public static RunnerRamp Ramp()
    {
        var ramp = new SceneObject("Ramp");
        var wedge = new Model()
            .Add(new Model().Box(3, 0.25f, 3.2f, Palette.Gold, round: 0.06f).Turn(-12, 0, 0).At(0, 0.32f, 1.6f))
            .Add(new Model().Box(3.1f, 0.1f, 0.3f, Palette.Ink).At(0, 0.05f, 0))
            // The high end stands on a post across its back.
            .Add(new Model().Box(2.8f, 0.62f, 0.24f, Palette.Bark, round: 0.04f).At(0, 0.31f, 3.05f));
        // Rails along both edges and red stripes across the deck, laid along its slope.
        var (rise, run) = (MathF.Sin(12 * MathF.PI / 180), MathF.Cos(12 * MathF.PI / 180));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            wedge.Add(
                new Model()
                    .Box(0.22f, 0.32f, 3.2f, Palette.Orange.Darker(0.15f), round: 0.05f)
                    .Turn(-12, 0, 0)
                    .At(side * 1.44f, 0.42f, 1.6f)
            );
        foreach (var along in (ReadOnlySpan<float>)[-0.9f, 0, 0.9f])
            wedge.Add(
                new Model()
                    .Box(2.3f, 0.04f, 0.3f, Palette.Danger, round: 0.02f)
                    .Turn(-12, 0, 0)
                    .At(0, 0.32f + (rise * along) + 0.13f, 1.6f + (run * along))
            );
        wedge.ToObject("Wedge", ramp);
        var trigger = ramp.Add<BoxVolume>(box =>
            (box.Size, box.Center, box.IsTrigger) = (new(3, 1.4f, 0.4f), new(0, 0.7f, 0), true)
        );
        return ramp.Add(
            new RunnerRamp
            {
                trigger = trigger,
                configuration = new RunnerRamp.Configuration
                {
                    heightByDistance = new HermiteCurve(
                        new CurveKey(0, 0, 2.4f, 2.4f),
                        new CurveKey(0.45f, 0.9f, 0, 0),
                        new CurveKey(1, 0, -1.8f, -1.8f)
                    ),
                    curveDistanceMultiplayer = 10,
                    curveHeightMultiplayer = 2,
                },
            }
        );
    }

    /// <summary>The input area: a full-screen overlay under the hud that turns a finger's sideways motion into steering.</summary>
    public static SwipeNavigationControl SwipeArea()
    {
        var root = HouseWidgets.Overlay("Swipe area", CanvasOrder.Hud - 1);
        root.Add<HitArea>();
        return root.Add(
            new SwipeNavigationControl
            {
                swipeArea = root.Require<RectNode>(),
                group = root.GetOrAdd<UIGroup>(),
                sensitivity = 0.3f,
            }
        );
    }

    /// <summary>Makes a fresh payment module for each obstacle.</summary>
    public delegate VuvorIdovudEveze.UI.MenuPaymentModule MenuPaymentModuleFactory();

    /// <summary>Shows a fillable's share on its meter.</summary>
    public sealed class FillMeter : Component
    {
        public FillableObject fillable = null!;
        public ProgressShaderModifier meter = null!;

        protected override void Tick() => meter.SetPercentage(fillable.fillModule.CurrentRate);
    }
}
