/*
 * Checks that a menu's delayed action runs on while the clock's scale is zero, whereas one queued
 * on a game context waits until the scale is back at one.
 */
namespace Vantor.Tests;

public class TimeScaleTests : EngineTest
{
    [Fact]
    public void AtTimeScaleZeroMenuRoutinesGoOnWhileTheContextsStandStill()
    {
        var context = TestContext.Create();
        var menu = Scene.Spawn("Menu").Add<BaseMenu>(menu => menu.stayOpenOnCreate = true);
        Step(10);
        Clock.Scale = 0;

        var ended = "";
        menu.ActionManager.DoAction((_, _) => ended += "menu ", 1);
        context.RoutineManager.DoAction((_, _) => ended += "context", 1);
        // Outlasts the delay of 1, so the stopped clock alone can hold the context's action back.
        Run(2);
        Assert.Equal("menu ", ended);

        Clock.Scale = 1;
        Run(2);
        Assert.Equal("menu context", ended);
    }
}
