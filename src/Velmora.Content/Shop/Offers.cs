/*
 * Keeps the run's catalogue of offers with the shelf each stands on, and answers lookups by id or
 * shelf. ReadAll builds it from the offer and daily gear tables, then adds timed stocks and
 * special rules to the same offer objects before anyone sees the list. World prizes are made on
 * request and stay outside the catalogue.
 */
using Vantor.VuvorIdovudEveze;

namespace Vantor.Velmora.Content;

/// <summary>Every offer of this run, as the shop's tables describe them.</summary>
public static class Offers
{
    /// <summary>
    /// Everyone in a run shares these offer objects, so a change to one shows wherever it is used.
    /// </summary>
    private static readonly PerRun<List<(Shelf Shelf, BaseOffer Offer)>> Catalogue = new(ReadAll);

    public static IEnumerable<BaseOffer> All => Catalogue.Value.Select(entry => entry.Offer);

    public static Offer Named(string id) => Named<Offer>(id);

    /// <summary>
    /// An unknown id throws KeyNotFoundException, and an offer of another type
    /// InvalidCastException, so a mistake in the tables shows at the lookup.
    /// </summary>
    public static T Named<T>(string id)
        where T : BaseOffer => (T)Find(All, id);

    /// <summary>
    /// Evaluated lazily and in table order, which is also the order of the rows on a shelf.
    /// </summary>
    public static IEnumerable<BaseOffer> On(Shelf shelf) =>
        Catalogue.Value.Where(entry => entry.Shelf == shelf).Select(entry => entry.Offer);

    /// <summary>A world's extra prize, to be had once.</summary>
    internal static Offer WorldComplete(int worldIndex) =>
        new()
        {
            identifier = $"world_complete_{worldIndex}",
            contentCost = new ContentCost(Payments.Advertisement, 1),
            offerItem = new OfferItem(new ShopContent(Items.Gems, ShopNumbers.Current.world_complete_gems)),
            extensions = [new StockLimitation { stock = 1 }],
        };

    /// <summary>
    /// Readies the JSON writer for the remote overrides on a worker thread. Their default JSON is written where the
    /// game context is made, on the main thread, and the writer's first look at their type took 10 ms there; it keeps
    /// what it learns for every later use, in any run.
    /// </summary>
    internal static void WriteAhead() => AheadOfUse.Ready(static () => PlainJson.Write(new OfferConfigurations()));

    /// <summary>
    /// Needs all seven ids in the tables, each of a kind that yields an Offer; otherwise Named
    /// throws.
    /// </summary>
    internal static RemoteConfigApplier.OfferConfigApplier RemoteOverrides()
    {
        var applier = new RemoteConfigApplier.OfferConfigApplier
        {
            offers =
            {
                gemRewardedOffer = Named("gems_ad"),
                goldRewardedOffer = Named("gold_ad"),
                goldFromGemOffer = Named("gold_exchange"),
                reviveRewardedOffer = Named("hearts_ad"),
                reviveFromGemOffer = Named("hearts_exchange"),
                tokenRewardedOffer = Named("tokens_ad"),
                tokenFromGemOffer = Named("tokens_exchange"),
            },
        };
        // Set after the initializer, because GetDefaultJson() is called on the applier once its
        // offers are in place.
        applier.jsonValue = new() { remoteKey = "offer_config", defaultValue = applier.GetDefaultJson() };
        return applier;
    }

    /// <summary>
    /// Compares ids exactly, including case. With duplicates the first entry wins.
    /// </summary>
    private static BaseOffer Find(IEnumerable<BaseOffer> offers, string id) =>
        offers.FirstOrDefault(offer => offer.identifier == id)
        ?? throw new KeyNotFoundException($"Offers.csv has no \"{id}\".");

    /// <summary>
    /// The helpers get the list handed to them and use Find, not Named: Named would ask for
    /// Catalogue.Value while it is still being built.
    /// </summary>
    private static List<(Shelf Shelf, BaseOffer Offer)> ReadAll()
    {
        // Lets a table cell name a payment module, which OfferRow needs for its pay column.
        var payments = Cell.Of<APaymentModule>(Payments.Named);
        List<(Shelf Shelf, BaseOffer Offer)> entries =
        [
            .. Table.Read<OfferRow>("Offers.csv", payments).Select(row => (row.shelf, row.ToOffer())),
            .. Table.Read<DailyGearRow>("DailyGear.csv").Select(row => (Shelf.DailyGear, row.ToOffer())),
        ];
        // A new list of the same objects, so extensions added through it also reach the entries
        // returned.
        var offers = entries.ConvertAll(entry => entry.Offer);
        AddTimedStocks(offers);
        AddSpecialRules(offers);
        return entries;
    }

    private static void AddTimedStocks(List<BaseOffer> offers)
    {
        // Offers and sheet are both made from these rows in the same order, so the offer at index
        // 2 belongs to the data at index 2. Sorting or filtering just one would mix up their
        // stocks.
        var rows = Table.Read<AdStockRow>("AdStocks.csv");
        var stocks = new AdStockConfiguration
        {
            offers = [.. rows.Select(row => Find(offers, row.offer))],
            sheet = Array.ConvertAll(rows, row => new AdStockConfiguration.Data(row.reset_hours, row.daily_stock)),
        };
        foreach (var offer in stocks.offers)
            offer.extensions.Add(new TimedStockRegeneration { availableOnOutOfStock = true });
        // Runs last, once every listed offer has its TimedStockRegeneration.
        stocks.UpdateOffers();
    }

    /// <summary>
    /// Rules for single offers that have no column in the tables. An id missing there throws and
    /// stops the catalogue from loading.
    /// </summary>
    private static void AddSpecialRules(List<BaseOffer> offers)
    {
        var weekend = new DayMask(DayMask.Enum.Saturday | DayMask.Enum.Sunday);
        // One instance serves both "no_ads" and "hero_pack", so altering it changes both. It ties
        // them to the player not having Items.NoAds.
        var withoutNoAds = new IItemPathDependencyLimitation { dependencies = [new(Items.NoAds, whenHas: false)] };
        var withStarterPack = new OfferDependencyLimitation
        {
            dependencies = [new(Find(offers, "starter_pack"), whenAvailable: true)],
        };

        Find(offers, "free_gift").extensions.Add(new NotificationExtension());
        Find(offers, "weekend_pack")
            .extensions.Add(new DayLimitation { limitedTimeConfiguration = { DayMask = weekend } });
        Find(offers, "no_ads").extensions.Add(withoutNoAds);
        // Carries two limits: no NoAds item yet, and the starter pack being available.
        Find(offers, "hero_pack").extensions.AddRange(withoutNoAds, withStarterPack);
    }

    /// <summary>
    /// The parameters mirror the column names in AdStocks.csv, hence their spelling.
    /// </summary>
    private sealed record AdStockRow(string offer, int reset_hours, int daily_stock);

    private sealed record DailyGearRow(string id, int seed, int lowest_rarity, int highest_rarity, int[] costs)
    {
        /// <summary>
        /// The first cost is the starting price in gems, and the full array goes along in costs. An
        /// empty costs cell would throw here.
        /// </summary>
        public BaseOffer ToOffer() =>
            new DailyInventoryItemOffer
            {
                identifier = id,
                seedOffset = seed,
                minRarityIndex = lowest_rarity,
                maxRarityIndex = highest_rarity,
                costs = costs,
                contentCost = new ContentCost(Payments.Gems, costs[0]),
                extensions =
                [
                    new StockLimitation
                    {
                        // One piece, renewed daily; it remains available in the list when sold
                        // out.
                        stock = 1,
                        dailyStock = true,
                        availableOnOutOfStock = true,
                    },
                ],
            };
    }
}
