namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Marks an offer's view while the player could buy it.</summary>
public class NotificationExtension : IOfferExtension
{
    public void OnOfferPresented(AGameContext context, BaseOffer offer, OfferView offerView, string identifier)
    {
        if (offer.CanBeBoughtNow(context))
            offerView.EnableNotification();
    }
}
