/*
 * Checks the mini market's prices, re-rolls, purchases and closing against a running game. Most
 * tests reach the market through OpenMarket, which plays a plinko game of one ball and then sets
 * the coins, while one drives the manager without its menu and the price test needs neither.
 * Changes to Config, made directly or through Favour, have to come before the market draws its
 * offers.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class MiniMarketTests : PlinkoGameTest
{
    private MiniMarketConfiguration Config => Board.GameConfig.miniMarketConfig;

    [Fact]
    public void DiscountsRoundUpAndThoseOutOfRangeAreIgnored()
    {
        // With a price of 10, a discount of 0.25 leaves 7.5, which becomes 8, while 0 and 1.5
        // leave the price alone. The 0.9 row guards the rounding: 1 - 0.9f lies slightly above
        // 0.1, so a bare ceiling in floats would give 2.
        foreach (var (discount, price) in ((float, int)[])[(0.25f, 8), (0, 10), (1.5f, 10), (0.7f, 3), (0.9f, 1)])
        {
            var offer = new MiniMarketOfferContent { perk = Perks.Gold(1), cost = new(Payments.Gold, 10) };
            offer.InitializeCost(discount, Game.Context);
            Assert.Equal(price, offer.FinalCost.cost);
        }
    }

    [Fact]
    public void RerollsRiseInPriceAndOnlyEvenOnesOfferCards()
    {
        Favour(offer => offer.IsEventCard);
        var menu = OpenMarket(coins: 0);
        // The gems left show re-rolls costing 0, 5 and 10. The card's huge weight makes its
        // absence in rounds one and three a matter of rule, not of luck.
        foreach (var (gems, hasCard) in ((int, bool)[])[(50, false), (45, true), (35, false)])
        {
            Game.Tap("Re-roll");
            Game.Step(3);
            Assert.Equal((gems, hasCard), (Player.Gem, Market.CurrentSpecialOffers.Any(offer => offer.IsEventCard)));
            Assert.Equal(6, Market.CurrentCommonOffers.Union(Market.CurrentSpecialOffers).Count());
        }
        Assert.Equal(
            (false, "SOLD OUT!", -1),
            (menu.spinButton.Interactable, menu.spinFreeText.Text, Market.SpinOfferCost)
        );
    }

    [Fact]
    public void FailedPaymentsChangeNothingButUseTheReroll()
    {
        Market.StartMiniMarket(false, -1);
        Market.SpinOffers(null);
        var offers = Market.CurrentCommonOffers;
        Player.Gem = 0;
        Game.AllowError("Insufficient coins");

        Market.SpinOffers(() => Assert.Fail("The re-roll was not paid for."));
        Market.BuyCommonOffer(0, null);
        Game.Step(3);

        Assert.Same(offers, Market.CurrentCommonOffers);
        // SpinIndex is 2 because the unpaid re-roll counts as well as the first one.
        Assert.Equal((2, 0, 0), (Market.SpinIndex, Market.purchasedPerks.Count, Player.MiniMarketCoin));
    }

    [Fact]
    public void GearComesAsShownAndGemsAndChestsOnClosing()
    {
        Config.specialOffers =
        [
            .. ((string[])["Gems", "Gear", "Chest1"]).Select(kind =>
                Config.specialOffers.First(offer => offer.perk.perkDefinition.Name == kind)
            ),
        ];
        var menu = OpenMarket(coins: 100);
        // The gear is specialOffers[1], but the market may show the offers in another order, so
        // its view is found through the position drawn.
        var gear = menu.specialOfferViews[Array.IndexOf(Market.CurrentSpecialOffers, Config.specialOffers[1])];
        var owned = Board.InventoryModel.OwnedItems.ToList();

        foreach (var view in menu.specialOfferViews)
            Game.Tap(view.button);
        Assert.Equal((0, 50), (Player.MiniMarketCoin, Player.Gem));
        Assert.All(menu.specialOfferViews, view => Assert.True(view.soldoutIcon.SceneObject.ActiveSelf));
        var item = Assert.Single(Board.InventoryModel.OwnedItems.Except(owned));
        Assert.Equal(gear.itemText.Text, Board.InventoryModel.GetNameForItem(item));
        Assert.Same(gear.background.Sprite, item.data.Rarity.backgroundSprite);

        Game.Tap(menu.inventoryButton);
        Game.Tap("Close");
        Game.Tap("Done");
        Game.RunUntil(() => Game.Context.MenuManager.TopMenu is ChestMenu);
        // The 8 gems bought arrive only on closing, and the chest opens before the walk leaves
        // tile 0.
        Assert.Equal((58, 0), (Player.Gem, Player.CurrentTileIndex));
        Game.Settle();
    }

    [Fact]
    public void ADiscountCardBoughtHereOutlivesThisVisitsDiscount()
    {
        var cards = Record<SurpriseCardEvent>();
        Favour(offer => offer.IsEventCard);
        Player.EventCardData.MiniMarketPriceDiscount = 0.1f;
        var menu = OpenMarket(coins: 500);
        var offer = Market.CurrentSpecialOffers[0];
        // The seed decides the card, so seeds are tried in turn; the limit turns an endless search
        // into a failure.
        for (int seed = 0; offer.GetEventCard(Board.Player)!.Value.CardImage != Icons.CardBargain; seed++)
            offer.SetSeed(seed < 1000 ? seed : throw new InvalidOperationException("No seed draws the discount card."));

        Game.Tap(menu.specialOfferViews[0].button);
        Game.Tap("Back to plinko");
        Game.Tap("Continue");
        Assert.Empty(cards);
        Game.Tap("Done");
        // Closing again after Done must not play the bought card a second time.
        menu.OnBackButtonClicked();
        Game.Settle();

        Assert.Single(cards);
        Assert.True(Market.HasDiscount);
        Assert.NotEqual(0.1f, Market.Discount);
    }

    /// <summary>
    /// Single throws unless exactly one special offer matches.
    /// </summary>
    private void Favour(Func<MiniMarketOfferContent, bool> wanted) => Config.specialOffers.Single(wanted).weight = 1e6f;
}
