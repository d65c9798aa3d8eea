using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class ShopMenuTests : ShopTest
{
    private int OwnedGear => InventoryModel.Get(Context).OwnedItems.Count();

    [Fact]
    public void An_offer_is_paid_once_even_on_a_double_tap_and_revealed()
    {
        (Player.Gem, Player.Gold) = (100, 0);
        var transactions = Record<TransactionSucceedEvent>();
        OpenShop("Bank");

        var buy = ViewOf("Gold").button;
        Game.Tap(buy);
        buy.Press();
        Collect();

        Assert.Equal((70, 400), (Player.Gem, Player.Gold));
        Assert.Equal(
            [new("Gems", -30, 70, "shop", "gold_stack"), new("Gold", 400, 400, "shop", "gold_stack")],
            transactions
        );
    }

    [Fact]
    public void A_gem_shortfall_takes_nothing_and_scrolls_to_the_gems()
    {
        Player.Gem = 1;
        OpenShop("Draws");

        Game.Tap("Gear draw/Ten draws/Buy");
        Game.Run(1);

        var page = Shop.tabs[Shop.gemTabIndex].scrollView!;
        Assert.Equal(page.Viewport.Rect.Max.Y, Shop.gemSection.RectNode.RectIn(page.Viewport).Max.Y, 2f);
        Assert.Equal((1, true, true), (Player.Gem, page.IsActiveAndEnabled, UIInput.Enabled));
    }

    [Fact]
    public void A_focus_on_a_page_that_cannot_scroll_ends_at_once()
    {
        var page = Kit.Scroll(Kit.Column(Kit.Space(0))).Size(0);
        Game.Show(Kit.Overlay("Test", 0, page));

        new ScrollViewVerticalFocusHelper { scrollMinSpeed = 1 }.StartScroll(page, 0.5f, Board.Player);
        Game.Step(2);

        Assert.True(page.Enabled);
        Assert.True(float.IsFinite(page.Content.AnchoredPosition.Y));
    }

    [Fact]
    public void A_draw_plays_the_vendor_and_its_cards_fly_to_the_bag_one_after_another()
    {
        Player.Gem = 270;
        int before = OwnedGear;
        OpenShop("Draws");

        Game.Tap("Gear draw/Ten draws/Buy");
        Game.Run(0.5f);
        Assert.Equal(
            (270, Shop.drawItemPanel.vendorDrawActionState),
            (Player.Gem, Shop.drawItemPanel.vendorAnimator!.CurrentState(0).Hash)
        );
        Collect();

        Assert.Equal((0, before + 10), (Player.Gem, OwnedGear));
        Assert.Equal(3, Board.MainMenu.FindAllInChildren<InventoryItemEffect>().Count());
    }

    [Fact]
    public void The_days_gear_is_the_piece_shown_and_looking_at_it_leaves_the_dice_alone()
    {
        Player.Gem = 1000;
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
    public void A_daily_stock_runs_out_and_is_back_a_day_later()
    {
        Player.Gem = 1000;
        OpenShop("Draws");
        for (int i = 0; i < 3; i++)
        {
            Game.Tap(ViewOf("Chests").button);
            Collect();
        }
        Assert.Equal((3, false), (Held(Items.Chest(2)), ViewOf("Chests").button.Interactable));

        Shift(TimeSpan.FromHours(24));
        Shop.Prepare();

        Assert.Equal(("3 Left", true), (ViewOf("Chests").stockLabel!.Text, ViewOf("Chests").button.Interactable));
    }

    [Fact]
    public void Claims_and_refusals_during_a_purchase_leave_it_whole()
    {
        (Player.Gem, Player.Gold, Player.Key) = (30, 0, 0);
        var module = Payments.Purchases;
        List<string> ended = [];

        module.PurchaseAndReveal(Context, Deal("gold_stack"), null, () => ended.Add("paid"), "test", "");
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
        module.ClaimContents(
            Context,
            [new(Items.RandomGear, 2)],
            "trophy",
            "",
            displayContents: false,
            () => ended.Add("silent")
        );
        Game.Run(1);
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
        Collect();
        Assert.Equal(["silent", "refused", "paid", "shown"], ended);
        Assert.Equal((400, 2, true), (Player.Gold, Player.Key, Game.IsIdle));
    }

    [Fact]
    public void Drawn_pets_are_shown_even_when_the_purchase_asked_for_no_reveal()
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

        Assert.Equal((true, 3), (ended, Scene.Find<ItemDisplayMenu>()!.itemCollection.Count));
        Collect();
        Assert.True(Game.IsIdle);
    }

    [Fact]
    public void Remote_overrides_change_only_the_numbers_that_they_name()
    {
        var applier = Scene.Find<RemoteConfigApplier>()!.offerConfigApplier;
        applier.jsonValue.defaultValue =
            """{"tokenFromGemOfferConfig": {"costCountOverride": 7, "productCountOverride": -1}}""";

        applier.Apply(Context);

        var (price, contents) = Deal("tokens_exchange");
        Assert.Equal((7, 3, 20), (price.cost, contents[0].count, Deal("gold_exchange").contentCost.cost));
    }

    [Fact]
    public void Prices_and_amounts_follow_the_player()
    {
        Player.World.buildingCostMultiplier = 1.25f;
        Player.Gem = 130;
        int Gives(Offer offer, int count)
        {
            offer.SetOfferData([new(Payments.Gems, 50)], [new(Items.Gold, count)]);
            return offer.GetContentCostAndShopContents(Context).shopContents[0].count;
        }

        Assert.Equal(
            (12, 18, 20),
            (Gives(new GoldOffer(), 10), Gives(new GoldOffer(), 14), Gives(new DynamicAmountOffer(), 10))
        );
    }

    [Fact]
    public void Every_offer_has_its_own_save_keys_and_a_price_that_can_be_spent()
    {
        Assert.Distinct(Offers.All.Select(offer => offer.identifier));
        Assert.All(
            Offers.All,
            offer =>
            {
                var (price, contents) = offer.GetContentCostAndShopContents(Context);
                Assert.True(price.cost >= 1 || price.paymentModule is FreePaymentModule or OrvelleIAPPaymentModule);
                Assert.True(price.paymentModule.IsAvailable(Context, price.cost));
                Assert.NotEmpty(contents);
            }
        );
    }

    [Fact]
    public void The_worlds_bonus_is_had_once_and_a_world_without_one_sells_nothing()
    {
        Player.Gem = 0;
        var popup = Board.MenuConfig.worldCompleteMenuReference.GetMenuSafe(Context.MenuManager);
        MenuManagerOrderedProcessor.Get(Context).PushMenu(popup);
        Game.Tap("Bonus");
        Collect();
        Assert.Equal((20, false), (Player.Gem, Game.CanTap("Bonus")));

        Player.WorldIndex++;
        popup.Prepare();
        Player.World.worldCompleteByAdOffer = null;
        popup.Prepare();
        Game.Tap("Bonus");
        Game.Run(0.5f);

        Assert.False(Game.IsShown("Skip"));
    }
}
