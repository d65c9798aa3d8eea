/*
 * Reads the market's offers and rules from two tables, turns them into one configuration and links
 * the market's screen to its menu reference. Offer converts each stock row, and the Special column
 * decides which shelf the result belongs to.
 */
namespace Vantor.Velmora.Content;

/// <summary>The mini market's stock, re-roll prices and screen.</summary>
internal sealed class MiniMarketContent : Feature
{
    public override void Register(GameContent game)
    {
        var offers = Table.Read<Stock>("MiniMarketOffers.csv").ToLookup(row => row.Special, Offer);
        // Only the first row counts, and the table must have one, or the index throws.
        var rules = Table.Read<Rules>("MiniMarket.csv")[0];
        game.Game.miniMarketConfig = game.AddConfiguration(
            new MiniMarketConfiguration
            {
                commonOffers = [.. offers[false]],
                specialOffers = [.. offers[true]],
                spinContentCost = new ContentCost(Payments.Gems, 1),
                spinCosts = rules.Rerolls,
                miniMarketMinimumWorldIndexForSkill = rules.FirstCardWorld - 1,
            }
        );
        game.Menus.miniMarketMenuReference.menuRes = MiniMarketScreen.Menu;
    }

    /// <summary>
    /// The table counts worlds from 1 and the configuration from 0, so FirstWorld 3 becomes
    /// minWorldIndex 2. FirstWorld 1, the default, needs no condition and gives null.
    /// </summary>
    private static MiniMarketOfferContent Offer(Stock row) =>
        new()
        {
            perk = row.Perk,
            cost = new ContentCost(Payments.With(Items.MarketCoins), row.Coins),
            maxBuyCount = row.Limit,
            kind = row.Kind,
            weight = row.Weight,
            animation = row.Reaction,
            condition = row.FirstWorld > 1 ? new WorldCondition { minWorldIndex = row.FirstWorld - 1 } : null,
        };

    private sealed record Rules(int[] Rerolls, int FirstCardWorld);

    private sealed record Stock(
        bool Special,
        Perk Perk,
        int Coins,
        int Limit,
        ItemSet.ItemPath Kind,
        float Weight,
        CharacterEncounterReactAnimation Reaction,
        int FirstWorld = 1
    );
}
