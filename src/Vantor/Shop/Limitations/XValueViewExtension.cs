namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Shows how many times its price an offer is worth.</summary>
public class XValueViewExtension : IOfferExtension
{
    public float xValue;

    public void OnOfferPresented(AGameContext context, BaseOffer offer, OfferView offerView, string identifier) =>
        offerView.EnableXValue(xValue);
}
