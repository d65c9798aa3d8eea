namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>An offer of one main content, with optional extras.</summary>
public class Offer : BaseOffer
{
    public OfferItem offerItem = new(default);
    public ShopContent[] additionalShopContent = [];

    /// <summary>The main content comes first, claimable or not; extras that the player owns are left out.</summary>
    public override ContentCostAndShopContents GetContentCostAndShopContents(AGameContext context) =>
        new(contentCost, [offerItem.shopContent, .. additionalShopContent.Where(extra => extra.IsClaimable(context))]);

    public override void SetOfferData(List<ContentCost> contentCosts, List<ShopContent> shopContents)
    {
        base.SetOfferData(contentCosts, shopContents);
        if (shopContents.Count > 0)
            offerItem.shopContent = shopContents[0];
        if (shopContents.Count > 1)
            additionalShopContent = [.. shopContents.Skip(1)];
    }
}
