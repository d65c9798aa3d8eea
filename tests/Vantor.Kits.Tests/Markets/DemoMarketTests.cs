using Vantor.Kits.Demos.LevelFlow;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.VuvorIdovudEveze.UI.ListElement;

namespace Vantor.Kits.Tests.Markets;

public sealed class DemoMarketTests : DemoTest
{
    private const int Crown = LevelFlowDemo.CrownId;
    private const int Potion = LevelFlowDemo.PotionId;
    private const int Key = LevelFlowDemo.KeyId;

    [Fact]
    public void BuyingEquipsTheSkinAndEquippingAnotherTurnsTheLastRowBack()
    {
        var market = OpenMarket(coins: 100);
        Assert.Equal("25", Row(market, Key).detail!.Text);

        Tap(Row(market, Key).mainButton!);
        Assert.Equal(75, Coins);
        Assert.Equal(State.Disabled, Row(market, Key).CurrentState);

        Tap(Row(market, Potion).mainButton!);
        Assert.Equal(35, Coins);
        Assert.Equal(State.Disabled, Row(market, Potion).CurrentState);
        Assert.Equal(State.Secondary, Row(market, Key).CurrentState);

        Tap(Row(market, Crown).mainButton!);
        Assert.Equal(35, Coins);
        Assert.Equal(State.Main, Row(market, Crown).CurrentState);

        Tap(Row(market, Key).secondaryButton!);
        Assert.Equal(State.Disabled, Row(market, Key).CurrentState);
        Assert.Equal(State.Secondary, Row(market, Potion).CurrentState);
        Assert.Contains(Scene.FindAll<Vantor.Engine.Label>(), label => label.Text == "35" && label.IsActiveAndEnabled);
    }

    [Fact]
    public void WhatWasBoughtStaysBoughtAfterARestart()
    {
        var market = OpenMarket(coins: 30);
        Tap(Row(market, Key).mainButton!);

        Reboot();
        market = OpenMarket(coins: null);

        Assert.Equal(5, Coins);
        Assert.Equal(State.Disabled, Row(market, Key).CurrentState);
        Assert.Equal(State.Main, Row(market, Potion).CurrentState);
    }

    [Fact]
    public void AnUpgradeAfterALevelShowsItsNextLevelAndGreysOutWhatIsNowTooDear()
    {
        Play();
        Collect(10);
        Tap("Finish");
        WaitForTop<GameOverMenu>();
        var upgrades = Menus.CurrentGameOverMenu!.GetExtension<IncrementalExtension>()!.IncrementalMenuInstance!;
        RunUntil(() => upgrades.CurrentState == Vantor.UI.BaseMenu.State.Open);
        Assert.Equal([IncrementalMenu.CanBuy, IncrementalMenu.CannotPay, IncrementalMenu.CannotPay], States(upgrades));

        Tap(upgrades.buttons[0].buttons[0].button!);

        Assert.Equal("Level 2", upgrades.buttons[0].richTexts[0].Text);
        Assert.Equal("15", upgrades.buttons[0].richTexts[1].Text);
        Assert.Equal(0, Context.GameProgressValue.TotalScore);
        Assert.Equal(1, Context.BaseGameProgressValue.GetQuantityItemSet(DemoUpgrades.Set.Value)[0]);
        Assert.All(States(upgrades), state => Assert.Equal(IncrementalMenu.CannotPay, state));
    }

    [Fact]
    public void TheFreeBoxFliesFiveCardsToTheGridThenATapClosesItAndPaysOnce()
    {
        OpenMarket(coins: 0);
        Tap("Free box");
        var box = Assert.IsType<VuvorIdovudEveze.BoxOpening.BoxOpeningMenu>(Menus.TopMenu);
        RunUntil(() => Cards(box).Count == 5 && Cards(box).All(card => !card.IsMoving));
        Assert.Equal(new Vector3(-52, -65, 0), Cards(box)[3].Transform.LocalPosition);
        Run(1);
        Assert.Equal(0, Coins);

        Tap("Tap");
        WaitForTop<BasicMarketMenu>();
        Run(1);
        Assert.Equal(30, Coins);
        Assert.Empty(Cards(box));
    }

    private static List<VuvorIdovudEveze.BoxOpening.BaseItemVisual> Cards(
        VuvorIdovudEveze.BoxOpening.BoxOpeningMenu box
    ) =>
        [
            .. box
                .itemsParent.Children.Select(child => child.Get<VuvorIdovudEveze.BoxOpening.BaseItemVisual>())
                .OfType<VuvorIdovudEveze.BoxOpening.BaseItemVisual>()
                .Where(card => card.SceneObject.ActiveSelf),
        ];

    private static int[] States(IncrementalMenu menu) =>
        [.. Enumerable.Range(0, menu.buttons.Count).Select(i => menu.buttons[i].CurrentState)];

    private int Coins
    {
        get => Context.BaseGameProgressValue.GetQuantityItemSet(LevelFlowDemo.Currencies.Value)[LevelFlowDemo.CoinId];
        set =>
            Context.BaseGameProgressValue.GetQuantityItemSet(LevelFlowDemo.Currencies.Value)[LevelFlowDemo.CoinId] =
                value;
    }

    private BasicMarketMenu OpenMarket(int? coins)
    {
        if (coins is { } amount)
            Coins = amount;
        Tap("Market");
        var market = WaitForTop<BasicMarketMenu>();
        Step();
        return market;
    }

    private static ListElement Row(BasicMarketMenu market, int id) => market.elements[id];
}
