namespace Vantor.Velmora;

/// <summary>The publisher's overrides of offers, under their JSON names.</summary>
public sealed class OfferConfigurations
{
    public OfferConfiguration gemRewardedOfferConfig = new();
    public OfferConfiguration goldRewardedOfferConfig = new();
    public OfferConfiguration goldFromGemOfferConfig = new();
    public OfferConfiguration reviveRewardedOfferConfig = new();
    public OfferConfiguration reviveFromGemOfferConfig = new();
    public OfferConfiguration tokenRewardedOfferConfig = new();
    public OfferConfiguration tokenFromGemOfferConfig = new();

    public (OfferConfiguration Override, Offer Offer)[] PairWith(AllConfiguredOffers offers) =>
        [
            (gemRewardedOfferConfig, offers.gemRewardedOffer),
            (goldRewardedOfferConfig, offers.goldRewardedOffer),
            (goldFromGemOfferConfig, offers.goldFromGemOffer),
            (reviveRewardedOfferConfig, offers.reviveRewardedOffer),
            (reviveFromGemOfferConfig, offers.reviveFromGemOffer),
            (tokenRewardedOfferConfig, offers.tokenRewardedOffer),
            (tokenFromGemOfferConfig, offers.tokenFromGemOffer),
        ];

    /// <summary>One offer's overrides. Zero or less keeps the designed number.</summary>
    public sealed class OfferConfiguration
    {
        public int productCountOverride;
        public int costCountOverride;
        public int stockOverride;

        public void Apply(Offer offer)
        {
            if (productCountOverride > 0)
                offer.offerItem.shopContent.count = productCountOverride;
            if (costCountOverride > 0)
                offer.contentCost.cost = costCountOverride;
            if (stockOverride > 0)
                offer.FindExtension<StockLimitation>()?.Stock = stockOverride;
        }
    }
}
