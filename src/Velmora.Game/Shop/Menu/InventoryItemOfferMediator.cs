namespace Vantor.Velmora;

/// <summary>Shows an offer whose main content is a piece of equipment.</summary>
public sealed class InventoryItemOfferMediator : GenericBaseOfferMediator<Offer, InventoryItemOfferView>
{
    protected override void GenericPrepareView(AGameContext context, InventoryItemOfferView view)
    {
        var content = OfferMediator.PrepareOfferView(context, offer, view);
        view.bgImage.Sprite = content.GetItemData<Item<RarityReference>>().data.Rarity.backgroundSprite;
    }
}
