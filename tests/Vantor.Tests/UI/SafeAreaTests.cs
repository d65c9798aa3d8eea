/*
 * Checks that UISafeArea turns a screen rectangle into the panel's anchors, and that it reports an
 * error and removes itself when the panel's parent has no canvas.
 */
namespace Vantor.Tests;

public sealed class SafeAreaTests : InterfaceTest
{
    [Fact]
    public void APanelFollowsTheEdgesOfTheSafeAreaThatItConformsTo()
    {
        var panel = RectNode.Create("Panel", Root).Pin(Alignment.Center, new Vector2(50));
        var area = panel.SceneObject.Add(new UISafeArea { conformTop = false });
        Step();
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        var screen = new Vector2(Screen.Width, Screen.Height);
        area.ApplySafeArea(new Rect(new Vector2(0.1f, 0.2f) * screen, new Vector2(0.5f) * screen));

        // The rectangle runs from (0.1, 0.2) to (0.6, 0.7) of the screen. The top edge does not
        // conform, so the upper anchor stays at 1 and not 0.7.
        AssertNear(new Vector2(0.1f, 0.2f), panel.AnchorMin, 0.001f);
        AssertNear(new Vector2(0.6f, 1), panel.AnchorMax, 0.001f);
    }

    [Fact]
    public void APanelOutsideACanvasSaysWhyAndGivesUp()
    {
        // A canvas higher up does not count: the holder between Root and the panel has none of its
        // own.
        var panel = RectNode.Create("Panel", RectNode.Create("Holder", Root)).Pin(Alignment.Center, new Vector2(50));
        var area = panel.SceneObject.Add(new UISafeArea());
        Step();

        ExpectError("No canvas was found on the parent of \"Panel\"");
        Assert.False(area.IsAlive());
        Assert.Equal(new Vector2(0.5f), panel.AnchorMin);
    }
}
