namespace Vantor.Velmora;

/// <summary>An offer whose main content grows with the world's building costs.</summary>
public sealed class GoldOffer : Offer
{
    public override ContentCostAndShopContents GetContentCostAndShopContents(AGameContext context)
    {
        var deal = base.GetContentCostAndShopContents(context);
        deal.shopContents[0] = deal.shopContents[0].ScaledToWorld(context);
        return deal;
    }
}
