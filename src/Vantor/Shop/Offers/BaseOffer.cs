namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>A unit of sale: contents with one price, and extensions that limit and decorate it.</summary>
/// <remarks>Extensions may write the save while they answer, and asking stops at the first refusal, so their order matters.</remarks>
public abstract class BaseOffer : DataAsset
{
    /// <summary>The save keys of the offer's extensions are built from it.</summary>
    public string identifier = "";
    public string displayName = "";
    public ContentCost contentCost;
    public List<IOfferExtension> extensions = [];
    public DesignerEvent OnPurchasedEvent = new();

    public string DisplayName => displayName;

    public string Identifier => identifier;

    public abstract ContentCostAndShopContents GetContentCostAndShopContents(AGameContext context);

    /// <summary>Whether it may be shown.</summary>
    public bool IsOfferAvailable(AGameContext context)
    {
        var price = GetContentCostAndShopContents(context).contentCost;
        return price.paymentModule.IsAvailable(context, price.cost)
            && extensions.TrueForAll(extension => extension.IsOfferAvailable(context, this, identifier));
    }

    /// <summary>
    /// Whether its limits allow a purchase now, be it affordable or not. An offer whose every content is a count that
    /// the player holds the most of would give nothing, and is not sold until there is room.
    /// </summary>
    public bool IsOfferPurchasable(AGameContext context) =>
        extensions.TrueForAll(extension => extension.IsOfferPurchasable(context, this, identifier))
        && GetContentCostAndShopContents(context).shopContents is var contents
        && (contents.Count == 0 || contents.Exists(content => content.HasRoom(context)));

    /// <summary>Available and purchasable.</summary>
    public bool IsOnSale(AGameContext context) => IsOfferAvailable(context) && IsOfferPurchasable(context);

    /// <summary>On sale, and affordable at its designed price.</summary>
    public bool CanBeBoughtNow(AGameContext context) => IsOnSale(context) && contentCost.HasEnough(context);

    /// <summary>The first extension of a kind; null when there is none.</summary>
    public T? FindExtension<T>()
        where T : class, IOfferExtension => extensions.OfType<T>().FirstOrDefault();

    /// <summary>Lets the extensions decorate a view that has just been filled.</summary>
    public void OnPresented(AGameContext context, OfferView view)
    {
        foreach (var extension in extensions)
            extension.OnOfferPresented(context, this, view, identifier);
    }

    public virtual void OnPurchaseSucceed(AGameContext context)
    {
        foreach (var extension in extensions)
            extension.OnPurchaseSucceed(context, this, identifier);
        OnPurchasedEvent.Raise();
    }

    /// <summary>Fills the offer from imported rows. Only the first price counts.</summary>
    public virtual void SetOfferData(List<ContentCost> contentCosts, List<ShopContent> shopContents)
    {
        if (contentCosts.Count > 0)
            contentCost = contentCosts[0];
    }
}
