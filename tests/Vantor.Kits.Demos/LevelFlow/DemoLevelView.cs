namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The parts of a demo level's view that its level component answers.</summary>
public sealed class DemoLevelView : Component
{
    public Label title = null!;
    public Button collect = null!;
    public Button finish = null!;
    public Button giveUp = null!;
}
