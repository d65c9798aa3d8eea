namespace Vantor.VuvorIdovudEveze.UI.FlatShop;

/// <summary>Decides which rows a flat shop shows, and in which order, each time it is prepared.</summary>
public abstract class AContentCreator : DataAsset
{
    public abstract List<FlatShopMenu.ContentRef>? PrepareContent(FlatShopMenu menu);
}
