namespace Vantor.Velmora;

/// <summary>The view of an offer of equipment, on its rarity's background.</summary>
public sealed class InventoryItemOfferView : OfferView
{
    public Image bgImage = null!;
}
