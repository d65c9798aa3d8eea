/*
 * Reads the configured offers and the menus that display them, and buys nothing. Dependencies are
 * walked through DependenciesOf, while the gear and subscription checks compare ranges and indexes
 * with the lists they point into. A failure here points to the data or the menu layout rather than
 * to the purchase flow.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>The limits that the shop's data must keep: past them an offer never returns, sells nothing or hangs a check.</summary>
public sealed class ShopContentTests : ShopTest
{
    [Fact]
    public void StocksReturnAndNoOfferWaitsOnItself()
    {
        var extensions = Offers.All.SelectMany(offer => offer.extensions).ToList();
        Assert.All(extensions.OfType<StockLimitation>(), stock => Assert.True(stock.stock >= 1));
        Assert.All(
            extensions.OfType<TimedStockRegeneration>(),
            timed => Assert.True(timed.stock >= 1 && timed.regenerationIntervalMinutes > 0)
        );

        // An availability check follows the dependencies, so a cycle would never end.
        foreach (var offer in Offers.All)
        {
            // The starting offer is left out of the set, so meeting it again fails the test. The
            // set ends the walk when other offers form a loop: with A needing B, and B and C
            // needing each other, the walk from A stops, and the one from B fails.
            var seen = new HashSet<BaseOffer>();
            var waiting = new Stack<BaseOffer>([offer]);
            while (waiting.TryPop(out var next))
                foreach (var dependency in DependenciesOf(next))
                {
                    Assert.NotSame(offer, dependency);
                    if (seen.Add(dependency))
                        waiting.Push(dependency);
                }
        }
    }

    [Fact]
    public void DailyGearHasItsOwnDrawAPriceForEachRarityAndAPieceForEverySlot()
    {
        var daily = Offers.All.OfType<DailyInventoryItemOffer>().ToList();
        Assert.NotEmpty(daily);
        // Two offers with the same offset would not have a draw of their own.
        Assert.Distinct(daily.Select(offer => offer.seedOffset));
        Assert.All(
            daily,
            offer =>
            {
                Assert.NotEmpty(offer.costs);
                Assert.All(offer.costs, cost => Assert.True(cost >= 1));
                // Also rejects a negative maximum, since the range would then be empty.
                Assert.InRange(offer.minRarityIndex, 0, offer.maxRarityIndex);
            }
        );
        Assert.All(Board.InventoryModel.Scheme.slots, slot => Assert.True(slot.set!.items.NumberOfElements > 0));
    }

    [Fact]
    public void EveryPrizeOfTheVipHasAListToShowItAndTheBubbleAWorldThatExists()
    {
        var vip = Assert.Single(Offers.All.OfType<SubscriptionOffer>());
        Assert.NotEmpty(vip.items);
        Assert.NotEmpty(vip.dailyItems);
        Assert.True(vip.maxReviveIncrease >= 1);

        // Ordinary prizes, featured ones and the extra hearts each have a list of their own.
        var popup = Board.MenuConfig.vipPopupMenuReference.GetMenuSafe(Context.MenuManager);
        // Indexes count from zero, so three lists allow 0 to 2.
        int instant = popup.instantItemContentViewCollections.Count;
        Assert.True(instant >= 3);
        Assert.InRange(popup.maxReviveViewIndex, 0, instant - 1);
        Assert.All(vip.items, item => Assert.InRange(item.contentViewIndex, 0, instant - 1));
        Assert.All(
            vip.dailyItems,
            item => Assert.InRange(item.contentViewIndex, 0, popup.dailyItemContentViewCollections.Count - 1)
        );

        // The bubble may be hidden in the current world, so inactive objects are searched too.
        var bubble = Scene.Find<VIPBubbleOfferButton>(includeInactive: true)!;
        Assert.InRange(bubble.minWorldIndex, 0, Board.WorldConfig.worlds.Length - 1);
    }

    /// <summary>
    /// Gives direct dependencies; an offer without such a limitation yields none.
    /// </summary>
    private static IEnumerable<BaseOffer> DependenciesOf(BaseOffer offer) =>
        offer
            .extensions.OfType<OfferDependencyLimitation>()
            .SelectMany(limitation => limitation.dependencies)
            .Select(dependency => dependency.offer);
}
