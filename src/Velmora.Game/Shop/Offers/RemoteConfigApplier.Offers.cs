/*
 * Reads a JSON text from the remote configuration and writes its numbers into the currency offers.
 * Apply parses the text into OfferConfigurations, which pairs each set of overrides with its offer
 * and checks the ranges; a missing or unreadable text leaves the offers as they are. WriteJson
 * goes the other way through the same pairing, so its output has the names that Apply reads.
 */
namespace Vantor.Velmora;

public sealed partial class RemoteConfigApplier
{
    public OfferConfigApplier offerConfigApplier = new();

    /// <summary>Applies the publisher's overrides of the currency offers.</summary>
    public sealed class OfferConfigApplier
    {
        public AllConfiguredOffers offers = new();
        public StringRemoteValueConfig jsonValue = new();

        public void Apply(AGameContext context)
        {
            if (jsonValue.GetValue(context.RemoteConfig) is not { } json)
            {
                Log.Error("json null!");
                return;
            }

            Log.Info($"The remote offers: {Log.Cut(json)}");
            if (!PlainJson.TryRead<OfferConfigurations>(json, out var overrides))
            {
                Log.Warning($"The remote value \"{jsonValue.remoteKey}\" cannot be read, so the designed offers hold.");
                return;
            }
            // A JSON null in place of one offer's entry skips that offer, and the rest still
            // apply.
            foreach (var (numbers, offer, name) in overrides.PairWith(offers))
                numbers?.Apply(offer, $"{jsonValue.remoteKey}.{name}");
        }

        /// <summary>The JSON that overrides nothing.</summary>
        public string GetDefaultJson() => WriteJson(static _ => (-1, -1, -1));

        /// <summary>
        /// Overrides already applied show up here, since Apply changes the offers themselves. An
        /// offer without a stock limit is written with stock 0, which Apply takes as no override.
        /// </summary>
        public string GetCurrentValueJson() =>
            WriteJson(static offer =>
                (
                    offer.offerItem.shopContent.count,
                    offer.contentCost.cost,
                    offer.FindExtension<StockLimitation>()?.Stock ?? 0
                )
            );

        private string WriteJson(Func<Offer, (int Count, int Cost, int Stock)> numbersOf)
        {
            var all = new OfferConfigurations();
            foreach (var (numbers, offer, _) in all.PairWith(offers))
                (numbers.productCountOverride, numbers.costCountOverride, numbers.stockOverride) = numbersOf(offer);
            return PlainJson.Write(all);
        }
    }
}
