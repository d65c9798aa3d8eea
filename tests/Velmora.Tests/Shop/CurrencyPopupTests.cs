/*
 * Opens the popups for missing gold and missing hearts and checks what an advertisement, a trade
 * or the way to the shop does to the balances. Show sets the gems, empties the gold and records in
 * _finishes what the popup reports when it ends. The last test reaches the hearts popup from a
 * fallen hero instead.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class CurrencyPopupTests : ShopTest
{
    private readonly List<bool> _finishes = [];

    /// <summary>
    /// The advertisement adds 150 gold and leaves the gems; the trade gives 250 gold for 20 gems,
    /// 50 - 20 = 30, and reports false because nothing was watched.
    /// </summary>
    [Theory]
    [InlineData("Ad", true, 150, 50)]
    [InlineData("Trade", false, 250, 30)]
    public void GettingTheCurrencyClosesThePopup(string choice, bool watchedAd, int gold, int gems)
    {
        Show(Board.MenuConfig.outOfGoldPopupReference, gems: 50);

        Game.Tap($"{choice}/Buy");
        Collect();

        Assert.Equal([watchedAd], _finishes);
        Assert.Equal((gold, gems, true), (Player.Gold, Player.Gem, Game.IsIdle));
    }

    [Fact]
    public void ASkippedOrFailedAdvertisementAndAnUnaffordableTradeChangeNothing()
    {
        Show(Board.MenuConfig.outOfGoldPopupReference, gems: 1);

        Game.Tap("Ad/Buy");
        Game.Tap("Skip");
        Game.Run(0.5f);
        ((LocalAds)Services.Require<IAdWrapper>()).FailsToPlay = true;
        // The popup must stay open through a failed advertisement and a trade that one gem cannot
        // pay, so that Close still finds it and reports a single false.
        foreach (string button in (string[])["Ad/Buy", "Trade/Buy", "Close"])
        {
            Game.Tap(button);
            Game.Run(0.5f);
        }

        Assert.Equal([false], _finishes);
        Assert.Equal((0, 1, true), (Player.Gold, Player.Gem, Game.IsIdle));
    }

    [Fact]
    public void HeartsCostMoreEachTimeThenLeadToTheShopAndAreCheapAgainNextDay()
    {
        Player.BonusRevive = 0;
        Show(Board.MenuConfig.outOfRevivePopupReference, gems: 120);
        // The prices are 10, 20 and 40: 120 falls to 110, 90 and 50. The last 50 gems then buy the
        // fourth heart in the shop.
        foreach (int left in (int[])[110, 90, 50])
        {
            Game.Tap("Trade/Buy");
            Collect();
            Assert.Equal(left, Player.Gem);
        }
        Assert.False(Game.IsShown("Trade"));

        Game.Tap("To hearts/Buy");
        Game.Run(2);
        Game.Tap(ViewOf("Hearts").button);
        Collect();
        Game.Tap("Back");
        Game.Run(0.5f);

        Assert.Equal((4, 0, CanvasOrder.Pages), (Player.BonusRevive, Player.Gem, Shop.canvas.SortOrder));
        Assert.Empty(_finishes);
        Assert.True(Game.CanTap("Close"));
        Shift(TimeSpan.FromHours(24));
        Assert.Equal(10, Deal("hearts_exchange").contentCost.cost);
    }

    [Fact]
    public void AFallenHeroWithoutHeartsCanWatchForOne()
    {
        (Player.Revive, Player.BonusRevive) = (0, 0);
        Hero.HP = 0;

        Game.Tap("Get hearts");
        Game.Tap("Ad/Buy");
        Collect();
        Game.Tap("Close");
        Game.Tap("Revive");
        Game.Settle();

        Assert.True(Hero.Alive);
    }

    private void Show(PopupReference<OutOfCurrencyPopupMenu> popup, int gems)
    {
        (Player.Gem, Player.Gold) = (gems, 0);
        popup.Show(Context.MenuManager, _finishes.Add);
    }
}
