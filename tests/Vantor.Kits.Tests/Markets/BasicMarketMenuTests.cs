/*
 * Checks the rows of a BasicMarketMenu: the state each row shows before and after buying or
 * equipping, what the saved coins become, and the messages for a market that is set up wrongly.
 * Template builds a market with one row template by hand, and Open puts it into the level flow's
 * menus, seeds the coins and reaches it through the main menu's button. The tests press the row's
 * button actions directly and read CurrentState, where Main offers the item for sale, Secondary
 * offers an owned item to wear and Disabled marks the one worn.
 */
using Vantor.Kits.Tests.LevelFlow;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.VuvorIdovudEveze.UI.ListElement;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.Markets;

public sealed class BasicMarketMenuTests : EngineTest
{
    /// <summary>
    /// These match the order in which the constructor adds the skins, and serve both as item ids
    /// and as row indexes.
    /// </summary>
    private const int Crown = 0;
    private const int Potion = 1;
    private const int Key = 2;

    private readonly ItemSet _coins = new() { Name = "Coins", stackable = true };
    private readonly ItemSet _skins = new() { Name = "Skins" };
    private FlowMenus _manager = null!;

    public BasicMarketMenuTests()
    {
        _coins.items.AddElement(new ItemSet.Item { name = "Coin" });
        foreach (var (name, cost) in new[] { ("Crown", 90), ("Potion", 40), ("Key", 25) })
            _skins.items.AddElement(new ItemSet.Item { name = name, cost = cost });
    }

    [Fact]
    public void BuyingEquipsTheSkinAndEquippingAnotherTurnsTheLastRowBack()
    {
        var market = Open(coins: 100);
        Assert.Equal("25", market.elements[Key].detail!.Text);

        market.elements[Key].MainButtonAction();
        // Buying Key takes 25 of 100 coins and also equips it, so its row has nothing left to
        // offer.
        Assert.Equal((75, State.Disabled), (Coins, market.elements[Key].CurrentState));

        market.elements[Potion].MainButtonAction();
        Assert.Equal((35, State.Disabled), (Coins, market.elements[Potion].CurrentState));
        // Wearing Potion has to turn Key's row back to Secondary. Without that refresh two rows
        // would both claim to be worn.
        Assert.Equal(State.Secondary, market.elements[Key].CurrentState);

        // Crown costs 90 and only 35 coins are left, so the press changes neither the coins nor
        // the row.
        market.elements[Crown].MainButtonAction();
        Assert.Equal((35, State.Main), (Coins, market.elements[Crown].CurrentState));

        market.elements[Key].SecondaryButtonAction();
        Assert.Equal(State.Disabled, market.elements[Key].CurrentState);
        Assert.Equal(State.Secondary, market.elements[Potion].CurrentState);
    }

    [Fact]
    public void WhatWasBoughtShowsAsOwnedWhenTheMarketIsPreparedAgain()
    {
        var market = Open(coins: 30);
        market.elements[Key].MainButtonAction();

        // Preparing the same menu again must work the rows out from saved progress, so Key, bought
        // for 25 of 30 coins, still shows as worn.
        market.Prepare();

        Assert.Equal(5, Coins);
        Assert.Equal(State.Disabled, market.elements[Key].CurrentState);
        Assert.Equal(State.Main, market.elements[Potion].CurrentState);
    }

    [Fact]
    public void AMarketOpenedByAPlainMenuManagerSaysItBelongsToTheLevelFlows()
    {
        // This context brings a Vantor.UI.MenuManager instead of the level flow's own, which is
        // the mismatch the refusal must name.
        var context = LevelStage.EnsureContext();
        RunUntil(() => context.MenuManager is not null);
        var reference = new PopupReference<BasicMarketMenu> { menuRes = AssetLink.To(Template()) };

        var refusal = Assert.Throws<InvalidOperationException>(() =>
            reference.SetVisibility(context.MenuManager!, true)
        );
        Assert.Contains("The BasicMarketMenu 'Market' is opened by a Vantor.UI.MenuManager", refusal.Message);

        // A template no manager opened is named so too.
        var unopened = Assert.Throws<InvalidOperationException>(() => Template().BuyItem(_skins, 0, 1, false, -1, 0));
        Assert.StartsWith("The BasicMarketMenu 'Market' is opened by no menu manager; ", unopened.Message);
        Assert.Contains("level flow's Vantor.VuvorIdovudEveze.UI.MenuManager", refusal.Message);
    }

    // It showed every item and sold none, unsaid.
    [Fact]
    public void ARowOfNoBuyButtonIsNamedOnceAndItsItemsStillShow()
    {
        var market = Open(coins: 100);
        // The bare ListElement has none of its buttons or labels set, so filling the rows must
        // cope with all of them missing.
        var bare = RectNode.Create("Bare row").SceneObject.Add<ListElement>();
        // The new collection takes over the old one's parent, so its rows land in the same place
        // in the market.
        market.elements = new BasicMarketMenu.Elements { itemRes = bare, customParent = market.elements.CurrentParent };

        market.PopulateItems();
        // The second call proves two things: the missing button is logged once only, and the rows
        // are refilled, as the count stays 3 and does not grow to 6.
        market.PopulateItems();

        Assert.Equal(3, market.elements.Count);
        Assert.Single(Logged, entry => entry.Message.Contains("row's mainButton is missing"));
        ExpectError("the BasicMarketMenu's row's mainButton is missing, so no item can be bought from its rows");
    }

    private int Coins => _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_coins)[0];

    private BasicMarketMenu Open(int coins)
    {
        var market = Template();
        // The template has to go into the menus while the context is being set up, because the
        // main menu's button opens whatever marketMenu refers to.
        var context = FlowFixture.Context(menus => menus.marketMenu.menuRes = AssetLink.To<BaseMenu>(market));
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        RunUntil(() => !_manager.IsBusy);
        _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_coins)[0] = coins;
        ((MainMenu)_manager.TopMenu!).MarketButtonAction();
        RunUntil(() => _manager.TopMenu is BasicMarketMenu { CurrentState: BaseMenu.State.Open } && !_manager.IsBusy);
        // The menu the manager has on top is handed back, not the local template, so tests work on
        // the market that was really opened.
        return (BasicMarketMenu)_manager.TopMenu!;
    }

    /// <summary>
    /// Builds a fresh market on each call, so one test's changes to a template do not reach
    /// another. The row sits under the market's root and carries both buttons, which the rows need
    /// in order to buy and to equip.
    /// </summary>
    private BasicMarketMenu Template()
    {
        var root = RectNode.Create("Market").SceneObject;
        var row = RectNode.Create("Row", root.Transform).SceneObject;
        var template = row.Add(
            new ListElement
            {
                detail = RectNode.Create("Price", row.Transform).SceneObject.Add<Label>(),
                mainButton = RectNode.Create("Buy", row.Transform).SceneObject.Add<Button>(),
                secondaryButton = RectNode.Create("Equip", row.Transform).SceneObject.Add<Button>(),
            }
        );
        return root.Add(
            new BasicMarketMenu
            {
                canvas = root.Add<Canvas>(),
                itemSet = _skins,
                elements = new BasicMarketMenu.Elements { itemRes = template },
                paymentModule = new MenuPaymentModule
                {
                    type = PaymentType.Currency,
                    currency = new ItemSet.ItemPath(_coins, 0),
                },
            }
        );
    }
}
