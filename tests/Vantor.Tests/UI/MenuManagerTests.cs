/*
 * Drives a MenuManager through pushes, pops and replacements, and checks which menu takes input
 * and in what order the reports arrive. Menu makes an instance whose open and close handlers write
 * to _events, and Push also puts it on the stack and lets its animation finish. The callbacks
 * handed to the manager write to the same list, so one comparison shows their order against the
 * menus' own events. Animations take time, so a test settles or steps the scene before it reads a
 * result that depends on one.
 */
namespace Vantor.Tests;

public sealed class MenuManagerTests : EngineTest
{
    private const float AnimationSeconds = 0.25f;

    private readonly MenuManager _manager;
    private readonly List<string> _events = [];

    public MenuManagerTests() => _manager = Scene.Spawn("Menus").Add<MenuManager>();

    [Fact]
    public void AMenuOpensOnUnscaledTimeAndTakesInputOnlyWhenOpenAndOnTop()
    {
        // With scaled time stopped, the openings below can finish only if they run on unscaled
        // time.
        Clock.Scale = 0;
        BaseMenu first = Menu("A"),
            second = Menu("B");

        Assert.True(_manager.PushMenu(first));
        // The first menu is still opening, so a second push is refused; the same push goes through
        // once Settle has run.
        Assert.False(_manager.PushMenu(second));
        Assert.False(first.canvas.ReceivesInput);
        Settle();
        Assert.True(first.canvas.ReceivesInput);

        _manager.PushMenu(second);
        Settle();
        Assert.Equal((false, true), (first.canvas.ReceivesInput, second.canvas.ReceivesInput));

        // The first menu lies under the second, so it cannot be popped from there. Popping the
        // second hands input back to it.
        Assert.False(_manager.PopMenuControlled(first));
        _manager.PopMenuControlled(second);
        Settle();
        Assert.Equal((true, false), (first.canvas.ReceivesInput, second.Active));
    }

    [Fact]
    public void AMenuStackedAlreadyOrDestroyedIsRefusedAndTheStackGoesOn()
    {
        var first = Push("A");
        Assert.False(_manager.PushMenu(first));
        ExpectError("The menu A (BaseMenu) is on the menu stack already");
        var dead = Menu("Gone");
        dead.SceneObject.Destroy();
        Step();
        Assert.False(_manager.PushMenu(dead));
        ExpectError("A destroyed menu (BaseMenu) cannot be pushed");

        Assert.True(_manager.PopMenuControlled(first));
        Settle();
        Assert.Null(_manager.TopMenu);
        Assert.True(_manager.PushMenu(Menu("B")));
    }

    [Fact]
    public void PopUntilAndReplaceReportOnceAtTheirEnd()
    {
        var bottom = Push("A");
        Push("B");
        Push("C");
        // Push has left three "opened" entries behind; clearing them leaves the list to the
        // replacement and the pop.
        _events.Clear();

        _manager.ReplaceTopMenu(Menu("D"), _ => _events.Add("replaced"));
        Settle();
        _manager.PopUntil(bottom, _ => _events.Add("popped"));
        Settle();

        Assert.Equal(["C closed", "replaced", "D opened", "D closed", "B closed", "popped"], _events);
        Assert.True(bottom.canvas.ReceivesInput);
    }

    [Fact]
    public void AnUnanimatedPushIsAnnouncedAtTheEndOfTheFrame()
    {
        _manager.PushMenu(Menu("A"), _ => _events.Add("pushed"), animation: false);
        Step();

        Assert.Equal(["pushed", "A opened"], _events);
    }

    [Fact]
    public void AnOpeningCutShortStillCompletesThePushAndOpens()
    {
        var menu = Menu("A");
        _manager.PushMenu(menu, _ => _events.Add("pushed"));
        Run(AnimationSeconds / 2);

        // At 0.125 s the opening is half done. No step follows before the checks, so switching the
        // menu off must itself raise both reports, while the state stays at Opening.
        menu.Active = false;

        Assert.Equal(["pushed", "A opened"], _events);
        Assert.Equal(BaseMenu.State.Opening, menu.CurrentState);
        Assert.Same(menu, _manager.TopMenu);
    }

    [Fact]
    public void ASideMenuAppliesAChangeAfterItsAnimationAndEndsWithTheManager()
    {
        var side = new SubMenuManager<BaseMenu>(Template("Side"), _manager);

        side.SetEnabled(true);
        // Asked for during the opening, the disabling waits: the state is still Opening just
        // after, and Closed once both animations have run.
        side.SetEnabled(false);
        Assert.Equal(BaseMenu.State.Opening, side.Menu.CurrentState);
        Settle();
        Assert.Equal(BaseMenu.State.Closed, side.Menu.CurrentState);

        _manager.SceneObject.Destroy();
        Step(2);
        Assert.False(side.Menu.IsAlive());
    }

    private static BaseMenu Template(string name)
    {
        var root = RectNode.Create(name, null).SceneObject;
        // The clip names here must match those hashed for enterAnim and exitAnim below.
        var states = new StateGraph(
            "Menu",
            new MotionClip("Open", AnimationSeconds),
            new MotionClip("Close", AnimationSeconds)
        );
        return root.Add(
            new BaseMenu
            {
                canvas = root.Add<Canvas>(),
                animator = root.Add(new Animator { Graph = states }),
                enterAnim = StateHash.Of("Open"),
                exitAnim = StateHash.Of("Close"),
            }
        );
    }

    private BaseMenu Menu(string name)
    {
        var menu = Template(name).Instantiate();
        menu.onOpen += _ => _events.Add($"{name} opened");
        menu.onClose += _ => _events.Add($"{name} closed");
        return menu;
    }

    private BaseMenu Push(string name)
    {
        var menu = Menu(name);
        _manager.PushMenu(menu);
        Settle();
        return menu;
    }

    /// <summary>
    /// Gives 0.75 s, enough for an opening and a closing in turn, which take 0.5 s.
    /// </summary>
    private void Settle() => Run(3 * AnimationSeconds);
}
