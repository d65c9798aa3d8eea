/*
 * Checks controls that a component asks for anew in each Tick, instead of keeping them as nodes.
 * TestModule counts the frames in which its button reports a click and hands its text back to the
 * field each time. The tests tap at screen points counted from the bottom, while the rectangles
 * count from the top.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public sealed class ScreenGuiTests : InterfaceTest
{
    [Fact]
    public void AButtonReportsItsClickOnceAndAFieldKeepsWhatIsTyped()
    {
        var panel = Scene.Spawn("Test module").Add<TestModule>();
        Step();

        // (10, 10, 200, 90) from the top left of an 800-pixel-high screen: its middle is 755 up from the bottom.
        Tap(new Vector2(110, 755));
        Step();
        Assert.Equal(1, panel.Clicks);
        Step(3);
        Assert.Equal(1, panel.Clicks);

        // The field spans 100 to 190 from the top, so its middle is 800 - 145 = 655 up.
        Tap(new Vector2(110, 655));
        Input.Post(InputEvent.Text("12"));
        Step(2);
        Assert.Equal("012", panel.Typed);
    }

    [Fact]
    public void AControlThatAFrameDoesNotAskForIsHidden()
    {
        var panel = Scene.Spawn("Test module").Add<TestModule>();
        Step();
        panel.Enabled = false;
        Step(2);
        // Two frames without a request have hidden the button, so this tap must not turn up as a
        // click once the module is enabled again.
        Tap(new Vector2(110, 755));
        panel.Enabled = true;
        Step();
        Assert.Equal(0, panel.Clicks);
    }

    private sealed class TestModule : Component
    {
        public int Clicks { get; private set; }
        public string Typed { get; private set; } = "0";

        protected override void Tick()
        {
            if (ScreenGui.Button(new Rect(10, 10, 200, 90), "Select"))
                Clicks++;
            Typed = ScreenGui.TextField(new Rect(10, 100, 200, 90), Typed);
        }
    }
}
