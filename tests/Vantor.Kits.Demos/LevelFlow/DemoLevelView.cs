namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The parts of a demo level's view that its level component answers.</summary>
public sealed class DemoLevelView : Component
{
    public Label title = null!;

    /// <summary>The hint round the title, which the level lets go once the crystal has been mined.</summary>
    public UIGroup hint = null!;
    public Button collect = null!;
    public Button finish = null!;
    public Button giveUp = null!;
}
