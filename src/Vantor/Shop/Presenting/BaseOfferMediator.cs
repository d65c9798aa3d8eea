namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Joins an offer to the view that shows it.</summary>
public abstract class BaseOfferMediator
{
    public DesignerEvent<BaseOffer> OnOfferPurchaseRequestedEvent = new();

    /// <summary>Where its views are pooled; without one, each is a fresh copy of the template.</summary>
    [Transient]
    public UICollection<OfferView>? UICollection { get; set; }

    public abstract int OfferViewTemplateID { get; }

    public abstract BaseOffer BaseOffer { get; }

    /// <summary>The view template, which outside the shop is the view itself.</summary>
    public abstract OfferView View { get; }

    public virtual bool IsOfferAvailable(AGameContext context) => BaseOffer.IsOfferAvailable(context);

    public virtual bool IsOfferPurchasable(AGameContext context) => BaseOffer.IsOfferPurchasable(context);

    public abstract List<OfferView> GetOfferViews(AGameContext context);

    public abstract UICollection<OfferView> CreateUICollection();

    /// <summary>Fills a view, and lets the offer's extensions decorate it.</summary>
    public abstract void PrepareView(AGameContext context, OfferView offerView);
}
