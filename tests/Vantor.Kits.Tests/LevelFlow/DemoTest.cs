/*
 * Boots the level-flow demo for each test and gives the tests a player's hands: named controls are
 * found on the screen, pressed by pointer, and followed by a wait for the menu they lead to. The
 * constructor ends on the open main menu, and Context is set there and again by Reboot. Press and
 * Play build on Tap and WaitForTop, so they return only when a level's HUD is open and the menus
 * are idle.
 */
using Vantor.Kits.Demos.LevelFlow;
using Vantor.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.LevelFlow;

/// <summary>Plays the level-flow demo game by pointer, as a player would.</summary>
public abstract class DemoTest : EngineTest
{
    protected DemoTest() => Boot();

    protected GameContext Context { get; private set; } = null!;

    protected FlowMenus Menus => Context.Menus();

    /// <summary>Quits and starts the game again on the same save.</summary>
    protected void Reboot()
    {
        Restart();
        Boot();
    }

    /// <summary>Waits until a player could press the named control, and presses it.</summary>
    protected void Tap(string name)
    {
        Vector2? point = null;
        // The condition stores the point as it tests it, so the tap lands where the control was
        // found in the same frame, even if it had been moving.
        RunUntil(() => (point = FindPoint(name)) is not null, 10);
        PointerProbe.Tap(point!.Value);
        Step();
    }

    protected void Tap(Component control)
    {
        Vector2? point = null;
        RunUntil(() => (point = PointerProbe.FindPoint((RectNode)control.Transform)) is not null, 10);
        PointerProbe.Tap(point!.Value);
        Step();
    }

    protected bool CanTap(string name) => FindPoint(name) is not null;

    /// <summary>
    /// Unlike Tap it does not wait, so it throws when the control cannot be pressed at once.
    /// </summary>
    protected void Drag(string name, Vector2 by, float seconds)
    {
        var from = FindPoint(name)!.Value;
        var to = from + by;
        Input.Post(InputEvent.PointerDown(from));
        Step();
        // At least one move is sent, so a drag of 0 seconds still reaches its end before the
        // release. With frames of 0.02 seconds, half a second would give 25 moves.
        var frames = Math.Max(1, MathX.RoundToInt(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }
        Input.Post(InputEvent.PointerUp(to));
        Step();
    }

    protected T WaitForTop<T>()
        where T : BaseMenu
    {
        // The type alone is not enough: a menu can be on top while it is still opening or while
        // the manager is busy.
        RunUntil(() => Menus.TopMenu is T { CurrentState: BaseMenu.State.Open } && !Menus.IsBusy);
        return (T)Menus.TopMenu!;
    }

    protected void Play() => Press("Play");

    /// <summary>Presses a button that opens a level, and its start menu's play when it has one.</summary>
    protected void Press(string button)
    {
        Tap(button);
        RunUntil(() =>
            Menus.TopMenu is VuvorIdovudEveze.UI.GameHud or VuvorIdovudEveze.UI.LevelStartMenu && !Menus.IsBusy
        );
        if (Menus.TopMenu is VuvorIdovudEveze.UI.LevelStartMenu)
            Tap("Play");
        WaitForTop<VuvorIdovudEveze.UI.GameHud>();
    }

    protected void Collect(int coins)
    {
        for (var i = 0; i < coins; i++)
            Tap("Gem");
    }

    private static Vector2? FindPoint(string name)
    {
        foreach (var node in Scene.FindAll<RectNode>())
        {
            // Nodes of that name that cannot be pressed are passed over, so a hidden or covered
            // "Play" does not hide the one a player could reach.
            if (node.SceneObject.Name == name && PointerProbe.FindPoint(node) is { } point)
                return point;
        }
        return null;
    }

    private void Boot()
    {
        var camera = Scene.Spawn("Camera");
        camera.Tag = Camera.MainTag;
        camera.Add<Camera>();
        Context = LevelFlowDemo.Start();
        // The menu manager is not there yet when Start returns, and WaitForTop reads it through
        // Menus, so this wait has to come first.
        RunUntil(() => Context.MenuManager is not null);
        WaitForTop<VuvorIdovudEveze.UI.MainMenu>();
    }
}
