/*
 * Drives clickable units with posted pointer events and checks which of them hear a press, a click
 * or a selection. The constructor builds, anew for each test, a camera, a level and a canvas with
 * two stretched hit areas, the click controls over a recorder. A tap is aimed by projecting a
 * unit's position to the screen through At, then sent by Press and Release, which each step the
 * engine. Presses that hit no clickable show up in the shared _beneath list.
 */
using Vantor.IdleGame;

namespace Vantor.Kits.Tests.Idle;

public sealed class ClickableTests : EngineTest
{
    private readonly BaseLevelPlayer _player;
    private readonly ClickControls _controls;
    private readonly Camera _camera;
    private readonly List<string> _beneath = [];

    public ClickableTests()
    {
        var eye = Scene.Spawn("Camera");
        eye.Tag = Camera.MainTag;
        eye.Transform.Position = new Vector3(0, 0, -10);
        _camera = eye.Add<Camera>();

        var canvas = RectNode.Create("Canvas").SceneObject.Add(new Canvas());
        Scene.Add(canvas.SceneObject);
        // Added before the click area and stretched over the same canvas, so it hears only a press
        // that the controls above it let through.
        var under = RectNode.Create("Under", canvas.Transform).Stretch();
        under.SceneObject.Add<HitArea>();
        under.SceneObject.Add(new Recorder(_beneath));
        var clicks = RectNode.Create("Clicks", canvas.Transform).Stretch();
        clicks.SceneObject.Add<HitArea>();
        _controls = clicks.SceneObject.Add<ClickControls>();

        _player = Scene.Spawn("Level").Add<BaseLevelPlayer>();
        // The controls are started by hand with the player, because here they are a plain
        // component on the canvas and not part of a played level's data.
        _controls.Start(new BaseComponent.InitArgs { player = _player });
    }

    [Fact]
    public void APressAndReleaseOnOneClickableClicksIt_ElsewhereThePressFallsThrough()
    {
        var (left, right) = (Clickable<Counter>(new Vector3(-2, 0, 0)), Clickable<Counter>(new Vector3(2, 0, 0)));
        Step();

        // The tap gives the left unit one down and one click. The next press adds a second down,
        // but its release over the right unit clicks neither, and only the tap at (5, 5), away
        // from both units, reaches the recorder.
        Tap(At(left));
        Press(At(left));
        Release(At(right));
        Tap(new Vector2(5, 5));

        Assert.Equal((1, 0), (left.Clicks, right.Clicks));
        Assert.Equal((2, 0), (left.Downs, right.Downs));
        Assert.Equal(["down"], _beneath);
    }

    [Fact]
    public void ASecondFingerNeitherPressesNorEndsTheFirstPress()
    {
        var (held, other) = (Clickable<Counter>(new Vector3(-2, 0, 0)), Clickable<Counter>(new Vector3(2, 0, 0)));
        Step();

        Press(At(held), pointer: 0);
        // Pointer 1 goes down and up on the other unit while pointer 0 is still held. It must
        // leave no down there, and pointer 0 must still complete its click.
        Press(At(other), pointer: 1);
        Release(At(other), pointer: 1);
        Release(At(held), pointer: 0);

        Assert.Equal((1, 0), (held.Clicks, other.Clicks));
        Assert.Equal(0, other.Downs);
    }

    [Fact]
    public void ANearMissFindsTheNearestClickableOnlyWithinTheRadius_AndNeverADestroyedOne()
    {
        var target = Clickable<Counter>(new Vector3(0, 0, 0));
        Step();
        var beside = At(target) + new Vector2(40, 0);

        // Forty pixels to the side is a miss with the radius as it comes, and a hit once
        // mouseRadius is 1000.
        Assert.Null(_controls.Raycast(beside));
        _controls.mouseRadius = 1000;
        Step();
        Assert.Same(target, _controls.Raycast(beside));

        // The count is taken before the destroy, so the last check needs only the difference of
        // one.
        var registered = _controls.RegisteredCount;
        target.SceneObject.Destroy();
        Step();
        Assert.Null(_controls.Raycast(beside));
        Assert.Equal(registered - 1, _controls.RegisteredCount);
    }

    [Fact]
    public void SelectablesFollowTheirClickBehaviourAndOneSelectionAtATime()
    {
        var toggle = Clickable<BaseSelectable>(new Vector3(-2, 0, 0));
        toggle.onClickBehaviour = BaseSelectable.OnClickBehaviour.Toggle;
        var select = Clickable<BaseSelectable>(new Vector3(2, 0, 0));
        Step();

        // Two taps turn the toggle on and off again, while two taps on the other unit leave it
        // selected. The fifth tap, on the toggle, moves the selection over.
        Tap(At(toggle));
        Tap(At(toggle));
        Assert.False(toggle.Selected);

        Tap(At(select));
        Tap(At(select));
        Assert.True(select.Selected);
        Tap(At(toggle));
        Assert.Equal((true, false), (toggle.Selected, select.Selected));

        // Disabling the selected unit must also empty the manager, or it would go on holding a
        // unit that is no longer selected.
        toggle.Enabled = false;
        Assert.False(toggle.Selected);
        Assert.Null(SelectionManager.Get(_player).Selection);
    }

    [Fact]
    public void ANewSelectionManagerDeselectsWhatTheOldOneHeld()
    {
        var (first, second) = (
            Clickable<BaseSelectable>(new Vector3(-2, 0, 0)),
            Clickable<BaseSelectable>(Vector3.Zero)
        );
        Step();
        var manager = SelectionManager.Get(_player);
        manager.Add(first);
        manager.Add(second);

        // Replacing the manager must reach back to what the old one held: both units read as
        // unselected and the new manager starts with none.
        SelectionManager.SetManager(_player, new SelectionManager());

        Assert.Equal((false, false), (first.Selected, second.Selected));
        Assert.Null(SelectionManager.Get(_player).Selection);
    }

    [Theory]
    [InlineData(
        "a trigger collider",
        "Level/Counter: the Counter's colliders are all triggers, which the taps' ray passes by"
    )]
    [InlineData(
        "a level with no click controls",
        "Level 'Bare': Bare/Counter is a Counter, but the level has no ClickControls"
    )]
    [InlineData(
        "no level",
        "Counter: the Counter is in no level (no BaseLevelPlayer at its root), so no tap reaches it."
    )]
    [InlineData(
        "a sign with no unit",
        "Level/OnClickUpgrader: the OnClickUpgrader has no unit (unitComponent is unset)"
    )]
    public void AClickableNoTapCanReachIsNamedOnce(string mistake, string named)
    {
        var bare = Scene.Spawn("Bare").Add<BaseLevelPlayer>();
        // Two in a level without controls, which is named once for the level.
        for (var i = 0; i < (mistake == "a level with no click controls" ? 2 : 1); i++)
        {
            var clickable =
                mistake == "a sign with no unit"
                    ? (AClickable)Clickable<OnClickUpgrader>(new Vector3(i, 0, 0))
                    : Clickable<Counter>(new Vector3(i, 0, 0));
            // The collider stays in place and only turns into a trigger. The other cases move the
            // unit out of the level, to no parent or to the bare level, and keep its world
            // position.
            if (mistake == "a trigger collider")
                clickable.SceneObject.Require<BoxVolume>().IsTrigger = true;
            else if (mistake != "a sign with no unit")
                clickable.Transform.SetParent(mistake == "no level" ? null : bare.Transform, keepWorldPose: true);
        }
        Step(3);

        // Assert.Single fails on a second warning too, so this also checks that a mistake is not
        // reported again over three steps or for the second unit.
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.StartsWith(named, line.Message);
        ExpectError(named);
    }

    /// <summary>
    /// Names the object after its type, which is where "Level/Counter" in the expected messages
    /// comes from. The box is added before the clickable, so the collider is there when the
    /// clickable arrives.
    /// </summary>
    private T Clickable<T>(Vector3 position)
        where T : AClickable, new()
    {
        var unit = Scene.Spawn(typeof(T).Name, _player.Transform);
        unit.Transform.Position = position;
        unit.Add(new BoxVolume { Size = Vector3.One });
        return unit.Add<T>();
    }

    private Vector2 At(Component target) => _camera.WorldToScreen(target.Transform.Position).XY;

    private void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>
    /// Steps once after posting, as Release does, so the down and the up of a tap fall in separate
    /// steps.
    /// </summary>
    private void Press(Vector2 point, int pointer = 0)
    {
        Input.Post(InputEvent.PointerDown(point, pointer));
        Step();
    }

    private void Release(Vector2 point, int pointer = 0)
    {
        Input.Post(InputEvent.PointerUp(point, pointer));
        Step();
    }

    private sealed class Counter : AClickable
    {
        public int Downs { get; private set; }
        public int Clicks { get; private set; }

        public override void HandlePointerDown() => Downs++;

        public override void HandleClick() => Clicks++;
    }

    private sealed class Recorder(List<string> heard) : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");
    }
}
