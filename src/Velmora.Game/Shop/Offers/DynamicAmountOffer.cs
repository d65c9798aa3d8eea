namespace Vantor.Velmora;

/// <summary>An offer that is bought as many times over as the player can pay for.</summary>
public sealed class DynamicAmountOffer : Offer
{
    public override ContentCostAndShopContents GetContentCostAndShopContents(AGameContext context)
    {
        var deal = base.GetContentCostAndShopContents(context);
        if (contentCost.paymentModule is not ItemPathPaymentModule currency || contentCost.cost == 0)
            return deal;

        int times = Math.Max(currency.GetValue(context) / contentCost.cost, 1);
        return new(
            new ContentCost(currency, contentCost.cost * times),
            deal.shopContents.ConvertAll(content => content with { count = content.count * times })
        );
    }
}
