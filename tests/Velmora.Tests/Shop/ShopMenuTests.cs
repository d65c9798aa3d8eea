/*
 * Drives the shop through its buttons and the purchase module directly, checking what is charged,
 * granted and revealed. Tests that tap set the balances first, open a tab, buy through ViewOf and
 * close the reveal with Collect. Tests on Payments.Purchases note the order in which end callbacks
 * run, because purchases, claims and reveals can overlap. A change made behind the open shop, such
 * as a shifted clock or a new balance, is followed by Shop.Prepare before the views are read
 * again.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class ShopMenuTests : ShopTest
{
    private int OwnedGear => InventoryModel.Get(Context).OwnedItems.Count();

    [Fact]
    public void AnOfferIsPaidOnceEvenOnADoubleTapAndRevealed()
    {
        (Player.Gem, Player.Gold) = (100, 0);
        var transactions = Record<TransactionSucceedEvent>();
        OpenShop("Bank");

        var buy = ViewOf("Gold").button;
        Game.Tap(buy);
        // This second press lands before the reveal is collected. It must add no charge: 100 - 30
        // leaves 70 gems, with one transaction for the gems and one for the gold.
        buy.Press();
        Collect();

        Assert.Equal((70, 400), (Player.Gem, Player.Gold));
        Assert.Equal(
            [new("Gems", -30, 70, "shop", "gold_stack"), new("Gold", 400, 400, "shop", "gold_stack")],
            transactions
        );
    }

    [Fact]
    public void AGemShortfallTakesNothingAndScrollsToTheGems()
    {
        Player.Gem = 1;
        OpenShop("Draws");

        Game.Tap("Gear draw/Ten draws/Buy");
        Game.Run(1);

        var page = Shop.tabs[Shop.gemTabIndex].scrollView!;
        // The gem section's top edge must meet the viewport's top edge within two units, both
        // measured in the viewport's space. The next check also makes sure that input is enabled
        // again once the scroll has ended.
        Assert.Equal(page.Viewport.Rect.Max.Y, Shop.gemSection.RectNode.RectIn(page.Viewport).Max.Y, 2f);
        Assert.Equal((1, true, true), (Player.Gem, page.IsActiveAndEnabled, UIInput.Enabled));
    }

    [Fact]
    public void AFocusOnAPageThatCannotScrollEndsAtOnce()
    {
        // A page of no size with empty content has no scroll range, so working out a position as a
        // share of that range could give NaN. The helper has to finish and leave the page enabled
        // with a finite position.
        var page = HouseWidgets.Scroll(HouseWidgets.Column(HouseWidgets.Space(0))).Size(0);
        Game.Show(HouseWidgets.Overlay("Test", 0, page));

        new ScrollViewVerticalFocusHelper { scrollMinSpeed = 1 }.StartScroll(page, 0.5f, Board.Player);
        Game.Step(2);

        Assert.True(page.Enabled);
        Assert.True(float.IsFinite(page.Content.AnchoredPosition.Y));
    }

    [Fact]
    public void ADrawPlaysTheVendorAndItsCardsFlyToTheBagOneAfterAnother()
    {
        // Exactly the price of ten draws. The balance still reads 270 while the vendor's animation
        // plays and is 0 after the reveal is collected.
        Player.Gem = 270;
        int before = OwnedGear;
        OpenShop("Draws");

        Game.Tap("Gear draw/Ten draws/Buy");
        Game.Run(0.5f);
        Assert.Equal(
            (270, Shop.drawItemPanel.vendorDrawActionState),
            (Player.Gem, Shop.drawItemPanel.vendorAnimator!.CurrentState(0).Hash)
        );
        // Whatever arrives is on show before the panel can be collected.
        Game.RunUntil(() => Game.CanTap("Collect"));
        // Entries whose icon is inactive are left out of the count.
        var shown = Scene.FindAll<DisplayItem>().Where(entry => entry.itemIcon.SceneObject.ActiveInHierarchy);
        Assert.Equal(10, shown.Count());
        Collect();

        Assert.Equal((0, before + 10), (Player.Gem, OwnedGear));
        // Collect waits 0.4 seconds after its tap, and by then three of the ten cards have set
        // off. The gear is already owned, so the flight is for show, and cutting it short below
        // must not change the count.
        Assert.Equal(3, Board.MainMenu.FindAllInChildren<InventoryItemEffect>().Count);

        // Another page lands them all at once: still flying, they hung over its cards.
        Game.Tap("Bank");
        Game.Run(0.3f);
        Assert.DoesNotContain(
            Board.MainMenu.FindAllInChildren<InventoryItemEffect>(),
            card => card.SceneObject.ActiveInHierarchy
        );
        Assert.Equal(before + 10, OwnedGear);
    }

    [Fact]
    public void TheDaysGearIsThePieceShownAndLookingAtItLeavesTheDiceAlone()
    {
        Player.Gem = 1000;
        // Reading the deal must not advance the shared random state, or looking at the shop would
        // change later rolls. The piece read here must also be the one that the purchase adds to
        // the bag.
        ulong dice = Rng.State;
        var shown = Deal("daily_gear_1").shopContents[0].GetItemData<Item<RarityReference>>();
        Assert.Equal(dice, Rng.State);
        OpenShop("Deals");

        Game.Tap(ViewOf("DailyGear").button);
        Collect();

        Assert.Contains(shown, InventoryModel.Get(Context).OwnedItems);
        Assert.False(ViewOf("DailyGear").button.Interactable);
    }

    [Fact]
    public void APriceThePlayerCannotPayStandsOutUntilThereIsEnough()
    {
        Player.Gem = 50;
        OpenShop("Draws");
        // The label's colour stands for affordability: 50 gems pay for the first chest but not the
        // second. With 1000 gems the second price must take the colour that the first one had.
        Color Price(int chest) => ViewOf("Chests", chest).costView!.costLabel.Color;
        var (iron, noble) = (Price(0), Price(1));
        Assert.NotEqual(iron, noble);

        Player.Gem = 1000;
        Shop.Prepare();
        Assert.Equal(iron, Price(1));
    }

    [Fact]
    public void ADailyStockRunsOutAndIsBackADayLater()
    {
        Player.Gem = 1000;
        OpenShop("Draws");
        // Three purchases use up the day's stock, which disables the button although plenty of
        // gems remain.
        for (int i = 0; i < 3; i++)
        {
            Game.Tap(ViewOf("Chests").button);
            Collect();
        }
        Assert.Equal((3, false), (Held(Items.Chest(2)), ViewOf("Chests").button.Interactable));

        Shift(TimeSpan.FromHours(24));
        // The view is prepared again so that it shows the stock as it stands after the shifted
        // clock.
        Shop.Prepare();

        Assert.Equal(("3 Left", true), (ViewOf("Chests").stockLabel!.Text, ViewOf("Chests").button.Interactable));
    }

    [Fact]
    public void AChestHeldAtItsMostIsNotSoldUntilThereIsRoom()
    {
        Player.Gem = 1000;
        var chests = Context.GameProgressValue.GetQuantityItemSet(Items.Chest(2).set);
        // One below the most that can be held: the purchase reaches 1000 for 40 gems and then
        // disables the button. Using up one chest makes room again.
        chests[Items.Chest(2).id] = 999;
        OpenShop("Draws");
        Game.Tap(ViewOf("Chests").button);
        Collect();
        Assert.Equal((1000, 960, false), (Held(Items.Chest(2)), Player.Gem, ViewOf("Chests").button.Interactable));

        chests.TryConsume(Items.Chest(2).id, 1);
        Shop.Prepare();

        Assert.True(ViewOf("Chests").button.Interactable);
    }

    [Fact]
    public void ABoughtChestSaysThatItOpensAtTheNextStop()
    {
        (Player.Gem, Player.Gold) = (1000, 0);
        OpenShop("Draws");
        Game.Tap(ViewOf("Chests").button);
        Game.Run(1);
        // Read before Collect, because the note belongs to the reveal that Collect closes. The
        // gold purchase below is the counterexample, whose reveal must not carry the note.
        bool saidForChest = Game.IsShown("Chest note");
        Collect();

        Game.Tap("Bank");
        Game.Tap(ViewOf("Gold").button);
        Game.Run(1);
        Assert.Equal((true, false), (saidForChest, Game.IsShown("Chest note")));
    }

    [Fact]
    public void ClaimsAndRefusalsDuringAPurchaseLeaveItWhole()
    {
        (Player.Gem, Player.Gold, Player.Key) = (30, 0, 0);
        var module = Payments.Purchases;
        List<string> ended = [];

        // Starts the purchase that the following calls run into; its 30 gems are the whole
        // balance.
        module.PurchaseAndReveal(Context, Deal("gold_stack"), null, () => ended.Add("paid"), "test", "");
        // Refused because another purchase is under way: its 7 gold never arrive, so the total
        // stays 400 and not 407. Its end callback still has to run, or a caller waiting for it
        // would hang.
        module.Purchase(
            Context,
            Payments.Free,
            0,
            [new(Items.Gold, 7)],
            null,
            () => ended.Add("refused"),
            "test",
            "",
            displayContents: false
        );
        // A claim without a reveal does not wait for the running purchase. Its callback comes
        // first, even ahead of the refused purchase that was requested earlier.
        module.ClaimContents(
            Context,
            [new(Items.RandomGear, 2)],
            "trophy",
            "",
            displayContents: false,
            () => ended.Add("silent")
        );
        Game.Run(1);
        // This claim wants a reveal while the purchase's own is open, so it has to queue. The open
        // display keeps its single entry, and the keys appear after that one is collected.
        module.ClaimContents(
            Context,
            [new(Items.Keys, 2)],
            "test",
            "",
            displayContents: true,
            () => ended.Add("shown")
        );

        Assert.Equal(1, Scene.Find<ItemDisplayMenu>()!.itemCollection.Count);
        Collect();
        Game.Run(1.5f);
        Assert.True(Game.IsShown("Reward/Item"));
        Collect();
        Assert.Equal(["silent", "refused", "paid", "shown"], ended);
        Assert.Equal((400, 2, true), (Player.Gold, Player.Key, Game.IsIdle));
    }

    [Fact]
    public void AGameClosedBetweenPayingAndGrantingStillGrants()
    {
        (Player.Gem, Player.Gold) = (1000, 0);
        var deal = Deal("gold_stack");
        // No frame is stepped between this call and the restart, so the payment and the grant must
        // both survive through what was saved. With a price of 30 and 400 gold, the player ends
        // with 970 gems and 400 gold.
        Payments.Purchases.PurchaseAndReveal(Context, deal, null, null, "test", "");

        Game.Restart();
        Game.Settle();

        Assert.Equal((1000 - deal.contentCost.cost, deal.shopContents[0].count), (Player.Gem, Player.Gold));
    }

    [Fact]
    public void ABuyerThatThrowsStillEndsItsOwnSequenceAndNoOther()
    {
        // The exception is expected to be logged, and an error that is not allowed for would fail
        // the test.
        Game.AllowError("faulty buyer");
        Player.Key = 0;
        List<string> ended = [];
        void Buy(string name, Action<bool>? result) =>
            Payments.Purchases.PurchaseAndReveal(
                Context,
                new(new(Payments.Free, 0), [new(Items.Keys, 1)]),
                result,
                () => ended.Add(name),
                "test",
                ""
            );

        // The result callback throws, yet the key is granted and the end callback runs. The second
        // purchase then shows that the first left nothing behind that blocks it or ends twice.
        Buy("faulty", _ => throw new InvalidOperationException("faulty buyer"));
        Collect();
        Buy("next", null);
        Collect();

        Assert.Equal(["faulty", "next"], ended);
        Assert.Equal((2, true), (Player.Key, Game.IsIdle));
    }

    [Fact]
    public void DrawnPetsAreShownEvenWhenThePurchaseAskedForNoReveal()
    {
        bool ended = false;

        Payments.Purchases.Purchase(
            Context,
            Payments.Free,
            0,
            [new(Items.RandomPet, 3)],
            null,
            () => ended = true,
            "test",
            ""
        );
        Game.Run(1);

        // The end callback has already run while the three pets are still on display, so it does
        // not wait for Collect.
        Assert.Equal((true, 3), (ended, Scene.Find<ItemDisplayMenu>()!.itemCollection.Count));
        Collect();
        Assert.True(Game.IsIdle);
    }

    [Fact]
    public void AClaimLeavesInItsListOnlyWhatTheBaseModuleClaimed()
    {
        List<ShopContent> contents =
        [
            new(Items.RandomGear, 1),
            new(Items.Gold, 5),
            new(Items.RandomPet, 1),
            new(Items.RandomGear, 2),
            new(Items.Keys, 2),
        ];
        int gear = InventoryModel.Get(Context).OwnedItems.Count();

        Payments.Purchases.ClaimContents(Context, contents, "test", "");

        // ClaimContents edits the caller's list: gear and pets are taken out and the currencies
        // stay, in their order. A caller that needs the full list afterwards has to keep a copy.
        Assert.Equal([Items.Gold, Items.Keys], contents.Select(content => content.item));
        Assert.Equal(gear + 3, InventoryModel.Get(Context).OwnedItems.Count());
        // The gear and the pet, which show no amount, are named by their grade; the currencies by none.
        var grades = RarityConfiguration.Instance.rarities.Select(rarity => rarity.rarityName).ToHashSet();
        var entries = Scene.Find<ItemDisplayMenu>()!.itemCollection;
        var shown = Enumerable.Range(0, entries.Count).Select(i => entries[i].rarityLabel!).ToList();
        // Two currencies come first, one entry each whatever their amount, followed by one entry
        // per drawn piece: 1 + 2 gear and 1 pet make four more.
        Assert.Equal(6, shown.Count);
        Assert.All(shown[..2], label => Assert.False(label.SceneObject.ActiveSelf));
        Assert.All(shown[2..], label => Assert.Contains(label.Text, grades));
        Collect();
    }

    [Fact]
    public void RemoteOverridesChangeOnlyTheNumbersThatTheyName()
    {
        var applier = Scene.Find<RemoteConfigApplier>()!.offerConfigApplier;
        // The cost becomes 7, while -1 means no override and leaves the product count at 3. The
        // gold exchange is not named and keeps its price of 20.
        applier.jsonValue.defaultValue =
            """{"tokenFromGemOfferConfig": {"costCountOverride": 7, "productCountOverride": -1}}""";

        applier.Apply(Context);

        var (price, contents) = Deal("tokens_exchange");
        Assert.Equal((7, 3, 20), (price.cost, contents[0].count, Deal("gold_exchange").contentCost.cost));
    }

    [Fact]
    public void AnAbsurdRemoteCountIsRefusedByNameAndNoClaimWrapsTheGold()
    {
        var applier = Scene.Find<RemoteConfigApplier>()!.offerConfigApplier;
        // Read before the override is applied, to have the designed count to compare with.
        int designed = Deal("gold_ad").shopContents[0].count;
        applier.jsonValue.defaultValue = """{"goldRewardedOfferConfig": {"productCountOverride": 2147483647}}""";

        applier.Apply(Context);

        Assert.Equal(designed, Deal("gold_ad").shopContents[0].count);
        Assert.Contains(
            Game.Warnings,
            line => line.Contains("goldRewardedOfferConfig.productCountOverride\" is 2147483647")
        );

        // Adding int.MaxValue to 1000 would overflow a 32-bit integer and turn negative. The
        // balance has to stop at Counts.Ceiling and leave a warning instead.
        Player.Gold = 1_000;
        Payments.Purchases.ClaimContents(Context, [new(Items.Gold, int.MaxValue)], "test", "");
        Assert.Equal(Counts.Ceiling, Player.Gold);
        Assert.Contains(Game.Warnings, line => line.Contains("Gold: a player holds at most"));
    }

    [Fact]
    public void PricesAndAmountsFollowThePlayer()
    {
        Player.World.buildingCostMultiplier = 1.25f;
        Player.Gem = 130;
        int Gives(Offer offer, int count)
        {
            offer.SetOfferData([new(Payments.Gems, 50)], [new(Items.Gold, count)]);
            return offer.GetContentCostAndShopContents(Context).shopContents[0].count;
        }

        // With the multiplier of 1.25, 10 becomes 12.5 and gives 12, and 14 becomes 17.5 and gives
        // 18, so halves go to the even number. The dynamic offer follows the gems: 130 cover the
        // price of 50 twice, giving 2 × 10 = 20.
        Assert.Equal(
            (12, 18, 20),
            (Gives(new GoldOffer(), 10), Gives(new GoldOffer(), 14), Gives(new DynamicAmountOffer(), 10))
        );
    }

    [Fact]
    public void EveryOfferHasItsOwnSaveKeysAndAPriceThatCanBeSpent()
    {
        Assert.Distinct(Offers.All.Select(offer => offer.identifier));
        Assert.All(
            Offers.All,
            offer =>
            {
                var (price, contents) = offer.GetContentCostAndShopContents(Context);
                // A price below one is accepted for free offers and for store products, whose cost
                // is not an amount of a game currency.
                Assert.True(price.cost >= 1 || price.paymentModule is FreePaymentModule or OrvelleIAPPaymentModule);
                Assert.True(price.paymentModule.IsAvailable(Context, price.cost));
                Assert.NotEmpty(contents);
            }
        );
    }

    [Fact]
    public void TheWorldsBonusIsHadOnceAndAWorldWithoutOneSellsNothing()
    {
        Player.Gem = 0;
        var popup = Board.MenuConfig.worldCompleteMenuReference.GetMenuSafe(Context.MenuManager);
        MenuManagerOrderedProcessor.Get(Context).PushMenu(popup);
        Game.Tap("Bonus");
        Collect();
        Assert.Equal((20, false), (Player.Gem, Game.CanTap("Bonus")));

        // Prepared first with the new world's offer and then with none, so the popup must drop the
        // offer it already held. If it kept it, the tap would start an advertisement and show
        // Skip.
        Player.WorldIndex++;
        popup.Prepare();
        Player.World.worldCompleteByAdOffer = null;
        popup.Prepare();
        Game.Tap("Bonus");
        Game.Run(0.5f);

        Assert.False(Game.IsShown("Skip"));
    }
}
