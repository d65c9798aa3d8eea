/*
 * Tests when a component's callbacks come and in what order, and how disabling, templates,
 * destruction and faults change that. Probe passes a word for each callback to its Record
 * delegate, which in most tests adds it to _calls. Drain joins those words and empties the list,
 * so an assertion sees the calls made since the last Drain. Some tests step by zero seconds, which
 * runs a frame without a physics tick and keeps "physics" out of the expected text.
 */
namespace Vantor.Engine.Tests;

public class LifeCycleTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void CallbacksArriveInFrameOrder()
    {
        var probe = Spawn();
        // Create and activate come inside Add itself, before any frame has run.
        Assert.Equal("create activate", Drain());

        Runtime.Step(0.02f);
        Assert.Equal("begin physics tick late", Drain());

        Runtime.SetFocus(false);
        Runtime.Quit();
        // DestroyNow tears down within the call, so no step is needed before the words are read.
        probe.SceneObject.DestroyNow();
        Assert.Equal("focus quit deactivate teardown", Drain());
    }

    [Fact]
    public void DisabledComponentIsCreatedButNeverTicks()
    {
        // Enabled is cleared in the initialiser, before Add, or the probe would be activated at
        // once.
        var probe = Scene.Spawn("host").Add(new Probe { Record = _calls.Add, Enabled = false });
        Step(3);
        Assert.Equal("create", Drain());

        probe.Enabled = true;
        Runtime.Step(0f);
        Assert.Equal("activate begin tick late", Drain());
    }

    [Fact]
    public void TemplatesAndInactiveObjectsGetNoCallbacks()
    {
        // An object made with new, not Scene.Spawn, is a template outside the scene. Its inactive
        // state is copied, so the copy too stays silent until it is activated, and then gets
        // create and activate together.
        var template = new SceneObject("template");
        template.Add(new Probe { Record = _calls.Add });
        template.SetActive(false);
        var copy = template.Instantiate();
        Step();
        Assert.Empty(_calls);

        copy.SetActive(true);
        Assert.Equal("create activate", Drain());
    }

    [Fact]
    public void DestroyedObjectIsAbsentAtOnceAndTornDownAtTheEndOfTheFrame()
    {
        var parent = Scene.Spawn("parent");
        var probe = Spawn(parent);
        var rescued = Scene.Spawn("rescued", parent.Transform);
        Drain();

        parent.Destroy();
        // The second call must add nothing: the Drain after the step still shows one teardown.
        parent.Destroy();
        // Moving out from under the parent before the frame ends saves the child from the
        // teardown.
        rescued.Transform.SetParent(null);
        Assert.False(probe.IsAlive());
        Assert.Null(Scene.Find<Probe>());
        Assert.Empty(_calls);

        Step();
        Assert.Equal("deactivate teardown", Drain());
        Assert.True(rescued.IsAlive());
        Assert.Equal(rescued.Transform, Assert.Single(Scene.Roots));
    }

    /// <summary>
    /// Teardown undoes just what was reached: a probe destroyed in create was never activated, so
    /// no deactivate follows, while one destroyed in tick gets no late.
    /// </summary>
    [Theory]
    [InlineData("create", "create teardown")]
    [InlineData("activate", "create activate deactivate teardown")]
    [InlineData("begin", "create activate begin deactivate teardown")]
    [InlineData("tick", "create activate begin tick deactivate teardown")]
    public void ObjectMayDestroyItselfInsideAnyCallback(string during, string expected)
    {
        var host = Scene.Spawn("host");
        host.Add(
            new Probe
            {
                Record = call =>
                {
                    // The word is recorded before the destruction, so it stands ahead of the
                    // deactivate and teardown it causes.
                    _calls.Add(call);
                    if (call == during)
                        host.DestroyNow();
                },
            }
        );
        // The second frame would reveal a callback that still reached the destroyed probe.
        Step(2, seconds: 0f);
        Assert.Equal(expected, Drain());
    }

    [Fact]
    public void FaultInOneCallbackDoesNotStopTheFrame()
    {
        // The assertion throws from inside this probe's tick; the healthy probe must still get its
        // own, and the logged error names the object.
        Scene.Spawn("faulty").Add(new Probe { Record = call => Assert.NotEqual("tick", call) });
        Spawn();
        Runtime.Step(0f);
        Assert.Contains("tick", _calls);
        ExpectError("faulty");
    }

    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPose()
    {
        var parent = Scene.Spawn("parent").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 0, 0), new(0, 90, 0), new(2));
        var (inWorld, local) = (Scene.Spawn("a").Transform, Scene.Spawn("b").Transform);
        inWorld.Position = local.Position = Vector3.Forward;

        inWorld.SetParent(parent);
        local.SetParent(parent, keepWorldPose: false);

        Assert.Equal(0f, Vector3.Distance(Vector3.Forward, inWorld.Position), 1e-5f);
        // The parent is scaled by 2, so keeping the world pose means the child's local scale has
        // to make up for it.
        Assert.Equal(Vector3.One, inWorld.WorldScale);
        // The local pose (0, 0, 1) is doubled to (0, 0, 2), turned 90 degrees about y to (2, 0, 0)
        // and moved by the parent to (3, 0, 0).
        Assert.Equal(0f, Vector3.Distance(new(3, 0, 0), local.Position), 1e-5f);
    }

    private Probe Spawn(SceneObject? parent = null) =>
        Scene.Spawn("host", parent?.Transform).Add(new Probe { Record = _calls.Add });

    private string Drain()
    {
        var text = string.Join(' ', _calls);
        _calls.Clear();
        return text;
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Must be set in the initialiser, because the callbacks call it without a null check and
        /// the first can come during Add.
        /// </summary>
        public Action<string> Record { get; init; } = null!;

        protected override void OnCreate() => Record("create");

        protected override void OnActivate() => Record("activate");

        protected override void OnBegin() => Record("begin");

        protected override void PhysicsTick() => Record("physics");

        protected override void Tick() => Record("tick");

        protected override void LateTick() => Record("late");

        protected override void OnDeactivate() => Record("deactivate");

        protected override void OnTeardown() => Record("teardown");

        protected override void OnFocusChanged(bool focused) => Record("focus");

        protected override void OnQuit() => Record("quit");
    }
}
