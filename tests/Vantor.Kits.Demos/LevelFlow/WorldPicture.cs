using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>Shows on a page of the level selection the island of the world that the page lists.</summary>
public sealed class WorldPicture : Component
{
    public WorldSelectPanel panel = null!;
    public Image picture = null!;

    [Transient]
    private int _shown = int.MinValue;

    protected override void LateTick()
    {
        var world = Math.Clamp(panel.WorldIndex, 0, DemoLevelStage.Pictures.Length - 1);
        if (world == _shown)
            return;
        _shown = world;
        picture.Sprite = DemoLevelStage.Pictures[world];
    }
}
