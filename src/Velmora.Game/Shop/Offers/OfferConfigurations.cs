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

    public (OfferConfiguration Override, Offer Offer, string Name)[] PairWith(AllConfiguredOffers offers) =>
        [
            (gemRewardedOfferConfig, offers.gemRewardedOffer, nameof(gemRewardedOfferConfig)),
            (goldRewardedOfferConfig, offers.goldRewardedOffer, nameof(goldRewardedOfferConfig)),
            (goldFromGemOfferConfig, offers.goldFromGemOffer, nameof(goldFromGemOfferConfig)),
            (reviveRewardedOfferConfig, offers.reviveRewardedOffer, nameof(reviveRewardedOfferConfig)),
            (reviveFromGemOfferConfig, offers.reviveFromGemOffer, nameof(reviveFromGemOfferConfig)),
            (tokenRewardedOfferConfig, offers.tokenRewardedOffer, nameof(tokenRewardedOfferConfig)),
            (tokenFromGemOfferConfig, offers.tokenFromGemOffer, nameof(tokenFromGemOfferConfig)),
        ];

    /// <summary>One offer's overrides. Zero or less keeps the designed number, and so does one beyond all reason.</summary>
    public sealed class OfferConfiguration
    {
        /// <summary>The largest count, price or stock taken from the publisher: far above any offer, far below a wrap.</summary>
        public const int MaxOverride = 1_000_000;

        public int productCountOverride;
        public int costCountOverride;
        public int stockOverride;

        /// <summary>Applies the overrides; <paramref name="key"/> names this offer's overrides in a refusal.</summary>
        public void Apply(Offer offer, string key)
        {
            var content = offer.offerItem.shopContent;
            if (Accepted(key, nameof(productCountOverride), productCountOverride, content.count) is { } count)
                content.count = count;
            if (Accepted(key, nameof(costCountOverride), costCountOverride, offer.contentCost.cost) is { } cost)
                offer.contentCost.cost = cost;
            if (
                offer.FindExtension<StockLimitation>() is { } limitation
                && Accepted(key, nameof(stockOverride), stockOverride, limitation.Stock) is { } stock
            )
                limitation.Stock = stock;
        }

        private static int? Accepted(string key, string field, int value, int designed)
        {
            if (value <= 0)
                return null;
            if (value <= MaxOverride)
                return value;
            RemoteConfigApplier.Refuse($"{key}.{field}", value, 1, MaxOverride, designed);
            return null;
        }
    }
}
