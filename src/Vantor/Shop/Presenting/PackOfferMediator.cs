namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Shows a pack by its picture and its items.</summary>
public class PackOfferMediator : GenericBaseOfferMediator<PackOffer, PackOfferView>
{
    protected override void GenericPrepareView(AGameContext context, PackOfferView view)
    {
        OfferMediator.PrepareOfferView(context, offer, view, offer.packBackground, 1);
        view.UpdateItems(offer.GetItems(context));
    }
}
