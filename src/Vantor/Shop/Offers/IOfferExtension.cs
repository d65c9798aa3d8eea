namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>A limit on an offer, or a decoration of its view. By default it allows everything and does nothing.</summary>
public interface IOfferExtension
{
    bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) => true;

    /// <summary>Unless an extension says otherwise, what may be shown may be bought.</summary>
    bool IsOfferPurchasable(AGameContext context, BaseOffer offer, string identifier) =>
        IsOfferAvailable(context, offer, identifier);

    void OnPurchaseSucceed(AGameContext context, BaseOffer offer, string identifier) { }

    void OnOfferPresented(AGameContext context, BaseOffer offer, OfferView offerView, string identifier) { }
}
