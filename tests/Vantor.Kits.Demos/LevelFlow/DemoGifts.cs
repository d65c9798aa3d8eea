namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>What the demo's auto gift draws its prizes from.</summary>
public static class DemoGifts
{
    public static readonly AssetLink<ItemGroupData> Group = new(
        "Demo/Gifts",
        () => ItemGroupData.Create(LevelFlowDemo.Skins.Value)
    );
}
