/*
 * Checks how the CameraManager picks a driving camera and how BasicCameraComponent moves the
 * scene's camera. Selection and effect tests register a FakeCamera, which records what the manager
 * calls and which data it passes; movement tests add real components with AddCamera before play
 * and read the scene camera's transform afterwards. PlayWithCamera spawns the tagged main camera
 * and starts the level, and the tests that use it reach the manager through the Player only after
 * that. A few tests call the approach and flatten functions directly, without a level.
 */
using Vantor.Core.Components;

namespace Vantor.Kits.Tests;

public sealed class CameraTests : LevelTest
{
    /// <summary>
    /// The engine camera whose transform shows the result. It is null until PlayWithCamera, or the
    /// test that spawns its own, has set it.
    /// </summary>
    private Camera _scene = null!;

    private CameraManager Manager => CameraManager.Get(Player);

    private void PlayWithCamera(Action? started = null)
    {
        _scene = Scene.Spawn("main").Add<Camera>();
        // The tag is set before the level starts, so the main camera can already be found by it at
        // that moment.
        _scene.SceneObject.Tag = Camera.MainTag;
        Play(started: started);
    }

    /// <summary>
    /// The offset of -10 along z is added to the target position, so a camera added at (10, 0, 0)
    /// brings the scene camera to rest at (10, 0, -10). Tests that compare whole positions have to
    /// include it.
    /// </summary>
    private int AddCamera(int priority, Vector3 at, bool on = false) =>
        layout.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data
            {
                priority = priority,
                activateOnStart = on,
                position = at,
                data = new() { offset = new(new Vector3(0, 0, -10), Quaternion.Identity) },
            }
        );

    [Fact]
    public void TheHighestPriorityWinsTiesKeepTheFirstAndNegativesNeverDrive()
    {
        PlayWithCamera();
        FakeCamera first = new(2),
            tied = new(2),
            negative = new(-1),
            higher = new(3);

        // The negative camera stays registered to the end of the test, so the later checks for no
        // active camera also show that it is passed over when nothing else is left.
        Manager.Activate(negative);
        Assert.Null(Manager.ActiveCamera);
        Manager.Activate(first);
        Manager.Activate(tied);
        Assert.Same(first, Manager.ActiveCamera);
        Manager.Activate(higher);
        // No step has run yet, so the list holds the two hand-over calls without an update between
        // them.
        Assert.Equal(["activated", "deactivated"], first.Calls);

        Assert.True(Manager.Deactivate(higher));
        Assert.Same(first, Manager.ActiveCamera);
        Manager.Deactivate(first);
        Manager.Deactivate(tied);
        // The camera was taken out on the line before, and taking it out again reports false.
        Assert.False(Manager.Deactivate(tied));
        Step(3);

        Assert.Null(Manager.ActiveCamera);
        // With no active camera the priority reads -1, the same number as the negative camera's
        // own, so this check needs the null check beside it and the missing update call below.
        Assert.Equal(-1, Manager.ActivePriority);
        Assert.DoesNotContain("update", negative.Calls);
    }

    [Theory]
    [InlineData(5, "listed", "data.cameraIndex 5, but the game context's cameraList holds 1; camera 0 stands in.")]
    [InlineData(5, "none listed", "data.cameraIndex 5, but the game context lists no cameras; the main camera draws.")]
    [InlineData(5, "no context", "data.cameraIndex 5, but the game context lists no cameras; the main camera draws.")]
    [InlineData(0, "listed", null)]
    public void ACameraIndexPastTheContextsCamerasIsNamedOnceAndTheFirstDraws(int index, string cameras, string? named)
    {
        // A context made before the main camera lists none; one made after adopts it.
        var context = cameras == "none listed" ? LevelStage.EnsureContext() : null;
        // Whether the context is ensured before or after this spawn decides if its list holds the
        // camera, so the order of these blocks is what tells the rows apart.
        _scene = Scene.Spawn("main").Add<Camera>();
        _scene.SceneObject.Tag = Camera.MainTag;
        if (cameras == "listed")
            context = LevelStage.EnsureContext();
        Step(2);
        var camera = AddCamera(1, Vector3.Zero);
        layout.Get<BasicCameraComponent.Data>(camera).data.cameraIndex = index;
        Play().GameContext = context!;
        Manager.Activate(Live<BasicCameraComponent.Data>(camera));
        // Two frames run with the bad index, and a single error is expected below, so the
        // complaint must not repeat every frame.
        Step(2);

        // Without a context the null-conditional access gives null, and a context that lists no
        // cameras has no active one, so both of those rows expect null.
        Assert.Same(cameras == "listed" ? _scene : null, context?.cameraList.ActiveCamera);
        Assert.True(_scene.SceneObject.ActiveSelf);
        if (named is null)
            return;
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError($"Level 'Test': the BasicCameraComponent 'Camera Target' has {named}");
    }

    [Fact]
    public void EffectsChangeOnlyTheFramesCopyAndADroppedOneIsGoneNextFrame()
    {
        PlayWithCamera();
        var camera = new FakeCamera(1);
        Manager.Activate(camera);
        var calls = 0;
        // Returning false drops the effect after one frame. The camera therefore sees index 7 in
        // the first frame and its own 0 in the second, while its stored data stays 0 throughout.
        var once = new CameraManager.CameraEffectHandle(
            (ref parameters) =>
            {
                calls++;
                parameters.data.cameraIndex = 7;
                return false;
            }
        );
        CameraManager.CameraEffectHandle twice = new(Keep);
        Manager.AddEffect(once);
        Manager.AddEffect(twice);
        Manager.AddEffect(twice);
        Manager.EnsureEffect(twice);
        // A new delegate over the same method and target equals the earlier one, though it is
        // another object. After two adds, one ensure and this removal, Keep runs once a frame,
        // which makes 2 over the two steps.
        Manager.RemoveEffect(new CameraManager.CameraEffectHandle(Keep));

        Step();
        Step();

        Assert.Equal(1, calls);
        Assert.Equal([7, 0], camera.IndexesSeen.Take(2));
        Assert.Equal(0, camera.Data.cameraIndex);
        Assert.Equal(2, _kept);
    }

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so this count starts
    /// at zero.
    /// </summary>
    private int _kept;

    private bool Keep(ref CameraManager.EffectParameters parameters)
    {
        _kept++;
        return true;
    }

    [Fact]
    public void AHigherCameraTakesOverSettlesWithoutOvershootAndHandsBack()
    {
        var low = AddCamera(0, new(0, 0, 0), on: true);
        var high = AddCamera(5, new(10, 0, 0));
        PlayWithCamera();
        Run(3);
        Assert.True(Vector3.Distance(new(0, 0, -10), _scene.Transform.Position) < 1e-3f);

        Send(high, BasicCameraComponent.Data.Inputs.Activate);
        var xs = new List<float>();
        // Every frame's x is recorded. A list equal to its sorted self never moves backwards, and
        // the range of 0 to 10 rules out an overshoot that a check of the final position would
        // miss.
        for (var i = 0; i < 120; i++)
        {
            Step();
            xs.Add(_scene.Transform.Position.X);
        }

        Assert.Equal(xs.Order(), xs);
        Assert.All(xs, x => Assert.InRange(x, 0, 10));
        Assert.Equal(10, xs[^1], 1e-3f);
        Send(high, BasicCameraComponent.Data.Inputs.Deactivate);
        Run(3);
        Assert.Equal(0, _scene.Transform.Position.X, 1e-3f);
        Assert.True(Live<BasicCameraComponent.Data>(low).CurrentlyActive);
    }

    [Fact]
    public void ACameraStandsStillWhileTimeIsStoppedAndALowerOneDoesNotMoveIt()
    {
        var camera = AddCamera(3, new(4, 0, 0), on: true);
        var lower = AddCamera(1, new(-9, 0, 0));
        PlayWithCamera();
        // Starting from rest on the target means that movement seen later comes from the new
        // targets and not from an approach still under way.
        Live<BasicCameraComponent.Data>(camera).TeleportToTarget();
        Step();
        var before = _scene.Transform.Position;

        Clock.Scale = 0;
        Live<BasicCameraComponent.Data>(camera).SetTarget(new Pose(new(40, 0, 0), Quaternion.Identity), true);
        Live<BasicCameraComponent.Data>(lower).SetTarget(new Pose(new(-40, 0, 0), Quaternion.Identity), true);
        Step(10);
        Assert.Equal(before, _scene.Transform.Position);

        Clock.Scale = 1;
        Step(10);
        // The higher camera's target lies at x = 40 and the lower one's at -40, so a growing x
        // shows which of them drives.
        Assert.True(_scene.Transform.Position.X > before.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraFollowsTheTransformItsOutputAnswers(bool smoothTheTarget)
    {
        var camera = AddCamera(1, Vector3.Zero, on: true);
        layout.Get<BasicCameraComponent.Data>(camera).targetBasedCameraMovement = smoothTheTarget;
        var source = AddProbe();
        layout.Wire(camera, BasicCameraComponent.Outputs.Target, source, 0);
        var target = Scene.Spawn("hero").Transform;
        PlayWithCamera(() => Answer(source, target));

        // The target moves after the level has started, so a position read once at the start would
        // fail here.
        target.Position = new Vector3(3, 1, 0);
        Run(4);

        Assert.True(Vector3.Distance(new(3, 1, -10), _scene.Transform.Position) < 1e-3f);
        Assert.Same(Live<BasicCameraComponent.Data>(camera), Send(camera, BasicCameraComponent.Data.Inputs.This));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0.0000001f, 30)]
    public void ARotationAlreadyAtItsTargetStaysPut(float targetYaw, float extra, float expected)
    {
        var current = Quaternion.Euler(0, targetYaw + extra, 0);

        // Target, current and the fourth argument are one rotation, so there is no angle left to
        // turn through and the result has to equal the input. The yaw is rounded because it has
        // gone through a quaternion and back.
        var turned = ACameraComponentData.ApproachRotation(
            Quaternion.Euler(0, targetYaw, 0),
            current,
            1,
            current,
            0.1f
        );

        Assert.Equal(current, turned);
        Assert.Equal(expected, MathF.Round(turned.EulerAngles.Y, 3));
    }

    [Fact]
    public void FlatteningKeepsTheHeadingAndTheStraightApproachStopsOnItsTarget()
    {
        // A pitch of 40 and a yaw of 90 go in. With the pitch gone, forward turns exactly onto the
        // x axis.
        var flat = ACameraComponentData.FlattenRotation(Quaternion.Euler(40, 90, 0));

        Assert.True(Vector3.Distance(Vector3.UnitX, flat * Vector3.Forward) < 1e-5f);
        // A speed of 10 over 0.1 s allows a step of 1 towards the target at 3. In the next check a
        // speed of 50 allows 5, which is cut to the 3 that remain.
        Assert.Equal(
            new Vector3(1, 0, 0),
            ACameraComponentData.testApproach(new(3, 0, 0), Vector3.Zero, new(10), default, 0.1f)
        );
        Assert.Equal(
            new Vector3(3, 0, 0),
            ACameraComponentData.testApproach(new(3, 0, 0), Vector3.Zero, new(50), default, 0.1f)
        );
    }

    [Fact]
    public void ACameraThatTakesOverSwitchesTheSceneCameraBeforeItIsTold()
    {
        PlayWithCamera();
        var second = Scene.Spawn("second").Add<Camera>();
        var context = Scene
            .Spawn("context")
            .Add<GameContext>(context =>
            {
                context.menuManagerRes = AssetLink.To(
                    new SceneObject("Menus").Add(new Vantor.UI.MenuManager()).SceneObject
                );
                context.cameraList = new CameraList { cameras = [_scene, second] };
            });
        Player.GameContext = context;
        context.cameraList.Initialize();
        var camera = new FakeCamera(4);
        camera.Data.cameraIndex = 1;
        // The callback reads both cameras' state at the moment the manager notifies the fake one,
        // so the switch must already have happened by then. Reading them after Activate returns
        // would not show the order.
        camera.OnActivated = () =>
            camera.Calls.Add($"second on: {second.SceneObject.ActiveSelf}, first on: {_scene.SceneObject.ActiveSelf}");

        Manager.Activate(camera);

        Assert.Equal(["second on: True, first on: False", "activated"], camera.Calls);
    }

    /// <summary>
    /// Stands in for a camera component with a fixed priority and writes down the manager's calls
    /// in order, so tests can compare whole sequences.
    /// </summary>
    private sealed class FakeCamera(int priority) : CameraManager.ICamera
    {
        public List<string> Calls { get; } = [];
        public List<int> IndexesSeen { get; } = [];
        public string Title => "fake";
        public int Priority => priority;
        public CameraManager.CameraData Data { get; } = new();
        public Camera? CameraToUpdate => null;

        public Action? OnActivated { get; set; }

        public void Activated()
        {
            // The hook runs before the call is recorded, so what it adds to Calls comes ahead of
            // "activated".
            OnActivated?.Invoke();
            Calls.Add("activated");
        }

        public void Deactivated() => Calls.Add("deactivated");

        public void UpdateCamera(CameraManager.CameraData data)
        {
            Calls.Add("update");
            // The index is read from the data passed in, not from the Data property. This is how a
            // test tells an effect's change to the frame's copy from a change to the camera
            // itself.
            IndexesSeen.Add(data.cameraIndex);
        }

        public Pose GetCameraPose(CameraManager.CameraData data) => Pose.Identity;

        public void TeleportToTarget() { }
    }
}
