/*
 * Sells several items for one price, leaving out of both the view and the grant those that are not
 * claimable at the moment of asking, so the two lists can shrink between calls.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>An offer of several items under one picture.</summary>
public class PackOffer : BaseOffer
{
    public Sprite? packBackground;
    public PackOfferItem[] items = [];

    public override ContentCostAndShopContents GetContentCostAndShopContents(AGameContext context) =>
        new(contentCost, [.. ClaimableItems(context).Select(item => item.shopContent)]);

    /// <summary>The items that a view shows.</summary>
    public virtual List<PackOfferItem> GetItems(AGameContext context) => [.. ClaimableItems(context)];

    public override void SetOfferData(List<ContentCost> contentCosts, List<ShopContent> shopContents)
    {
        base.SetOfferData(contentCosts, shopContents);
        // Resizing keeps the items already in place, with their icon and view index, and only
        // replaces their content. Going from two rows to three creates just the third item; fewer
        // rows drop the tail.
        Array.Resize(ref items, shopContents.Count);
        foreach (var (i, content) in shopContents.Index())
            (items[i] ??= new PackOfferItem(content)).shopContent = content;
    }

    private IEnumerable<PackOfferItem> ClaimableItems(AGameContext context) =>
        items.Where(item => item.shopContent.IsClaimable(context));
}
