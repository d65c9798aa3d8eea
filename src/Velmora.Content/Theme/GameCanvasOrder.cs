namespace Vantor.Velmora.Content;

/// <summary>The game's canvases beyond the house's <see cref="CanvasOrder"/>.</summary>
public static class GameCanvasOrder
{
    /// <summary>What the shop opens, which must clear it even when it lies over a popup.</summary>
    public const int OverShop = OutOfCurrencyPopupMenu.RaisedShopOrder + 10;
}
