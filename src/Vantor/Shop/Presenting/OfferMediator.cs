namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Shows an offer by its main content.</summary>
public class OfferMediator : GenericBaseOfferMediator<Offer, OfferView>
{
    /// <summary>Fills a view with any offer's name and price, under the given picture and count.</summary>
    public static void PrepareOfferView(AGameContext context, BaseOffer offer, OfferView view, Sprite? icon, int count)
    {
        var (price, contents) = offer.GetContentCostAndShopContents(context);
        view.UpdateView(
            offer.displayName,
            icon,
            count,
            price.paymentModule.GetIcon(context),
            price.paymentModule.GetCostText(context, price.cost)
        );
        view.costView?.ShowPayable(price.HasEnough(context));
        if (contents.Exists(content => content.item == context.noAdsPath))
            view.EnableNoAds();
    }

    /// <summary>Fills a view with an offer's main content, and returns that content.</summary>
    public static ShopContent PrepareOfferView(AGameContext context, Offer offer, OfferView view)
    {
        // Asked before the icon is read: some offers choose their item when they are asked.
        var main = offer.GetContentCostAndShopContents(context).shopContents[0];
        PrepareOfferView(context, offer, view, offer.offerItem.Icon, main.count);
        return main;
    }

    protected override void GenericPrepareView(AGameContext context, OfferView view) =>
        PrepareOfferView(context, offer, view);
}
