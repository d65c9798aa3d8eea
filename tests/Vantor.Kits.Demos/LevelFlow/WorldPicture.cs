using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>
/// Shows on a page of the level selection the island of the world that the page lists, while the levels are the
/// demo's own; another game that borrows the demo's menus shows none.
/// </summary>
public sealed class WorldPicture : Component
{
    public WorldSelectPanel panel = null!;
    public Image picture = null!;

    [Transient]
    private int _shown = int.MinValue;

    protected override void LateTick()
    {
        if (panel.WorldIndex == _shown)
            return;
        _shown = panel.WorldIndex;
        var menus = FindInParents<FlowMenus>() ?? Scene.Find<FlowMenus>();
        var ours = menus?.Context?.LevelData?.Name == LevelFlowDemo.LevelSetName;
        picture.SceneObject.SetActive(ours);
        if (ours)
            picture.Sprite = DemoLevelStage.Pictures[Math.Clamp(_shown, 0, DemoLevelStage.Pictures.Length - 1)];
    }
}
