/*
 * Checks that a group keeps at most one of its active toggles on, and which one wins. The tabs are
 * spawned under the group's node and join it through their Group property. Changes take effect at
 * once, so no test needs a Step.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class ToggleGroupTests : EngineTest
{
    private readonly ToggleGroup _group;

    public ToggleGroupTests() => _group = Scene.Spawn("Tabs").Add<ToggleGroup>();

    [Fact]
    public void TurningOneOnTurnsTheOthersOffAndTheLastOneStaysOn()
    {
        var tabs = Enumerable.Range(0, 3).Select(MakeTab).ToArray();
        List<string> changes = [];
        foreach (var tab in tabs)
            tab.ValueChanged.Add(on => changes.Add($"{tab.SceneObject.Name} {on}"));

        tabs[1].IsOn = true;
        tabs[2].IsOn = true;
        Assert.Equal([false, false, true], tabs.Select(tab => tab.IsOn));
        // The toggle that goes off reports before the one that comes on. Tab 0 was off throughout
        // and reports nothing.
        Assert.Equal(["Tab 1 True", "Tab 1 False", "Tab 2 True"], changes);

        tabs[2].IsOn = false;
        Assert.True(tabs[2].IsOn, "The group keeps one on unless switching off is allowed.");

        _group.AllowSwitchOff = true;
        tabs[2].IsOn = false;
        Assert.False(_group.AnyTogglesOn);
    }

    [Fact]
    public void AnInactiveToggleLeavesTheGroupAndAJoiningOneThatIsOnWins()
    {
        var (first, second) = (MakeTab(0), MakeTab(1));
        first.IsOn = true;
        second.SceneObject.SetActive(false);
        // An inactive toggle is outside the group, so turning it on leaves the first alone until
        // it is active again.
        second.IsOn = true;
        Assert.Equal([first], _group.Toggles);
        Assert.True(first.IsOn);

        second.SceneObject.SetActive(true);
        Assert.Equal((false, true), (first.IsOn, second.IsOn));
        Assert.Same(second, _group.FirstActiveToggle);
    }

    private Toggle MakeTab(int index) =>
        Scene.Spawn($"Tab {index}", _group.Transform).Add(new Toggle { Group = _group });
}
