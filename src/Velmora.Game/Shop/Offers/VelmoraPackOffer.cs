/*
 * Multiplies the gold in a pack by the building cost multiplier of the player's world and leaves
 * the price and the other contents alone. The deal and the item list both go through ScaleGold, so
 * the two follow one rule.
 */
namespace Vantor.Velmora;

/// <summary>A pack whose gold grows with the world's building costs.</summary>
public sealed class VelmoraPackOffer : PackOffer
{
    public override ContentCostAndShopContents GetContentCostAndShopContents(AGameContext context)
    {
        var (price, contents) = base.GetContentCostAndShopContents(context);
        return new(price, contents.ConvertAll(content => ScaleGold(content, context)));
    }

    /// <summary>Lists every item, owned or not.</summary>
    public override List<PackOfferItem> GetItems(AGameContext context) =>
        [
            .. items.Select(item => new PackOfferItem(ScaleGold(item.shopContent, context))
            {
                iconOverride = item.iconOverride,
                contentViewIndex = item.contentViewIndex,
            }),
        ];

    /// <summary>
    /// With a multiplier of 2.5, 100 gold becomes 250; content that is not the gold item is
    /// returned unchanged.
    /// </summary>
    private static ShopContent ScaleGold(ShopContent content, AGameContext context) =>
        content.item == ItemConfiguration.GetConfigurationFromContext(context).GoldPath
            ? content.ScaledToWorld(context)
            : content;
}
