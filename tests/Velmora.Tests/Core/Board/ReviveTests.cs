/*
 * Plays out the hero's death on the board and the ways back from it: a bonus heart, an ordinary
 * heart, the offer made at a boss, and a free revive on a late enough start. Each test sets the
 * hearts in Player where they matter, brings Hero.HP to 0 directly or through a tile's stop
 * handler, then acts through the panel's button or the menu's request.
 */
namespace Vantor.Velmora.Tests;

public sealed class ReviveTests : BoardTest
{
    [Fact]
    public void FallingOnATileWeakensEnemiesAndAReviveSpendsTheBonusHeartAndResumesTheFight()
    {
        var tile = Put<EnemyTile>(3, tile => tile.OnStop = () => Hero.HP = 0);
        Player.BonusRevive = 1;
        int hearts = Player.Revive;
        var payments = Record<TransactionSucceedEvent>();

        Game.Roll(3);
        Game.RunUntil(() => !Board.IsBusy);
        Assert.False(Board.IsReadyToRoll);
        Assert.True(Player.EnemyStatScale < 1);

        TapRevive();
        Game.Settle();

        // The bonus heart goes from 1 to 0 while the ordinary hearts keep the count read before
        // the roll, so the bonus is spent first. One replay shows that the tile's fight was taken
        // up again, and just once.
        Assert.Equal((1, 0, hearts, 1), (Hero.HPRatio, Player.BonusRevive, Player.Revive, tile.Replays));
        Assert.Equal(("bonus_revive", 0), (payments.Single().currency, payments.Single().totalAmount));
    }

    [Fact]
    public void ARequestWithoutHeartsDoesNotSpoilALaterOne()
    {
        Player.Revive = 0;
        Hero.HP = 0;
        Board.MainMenu.OnReviveRequested();
        Assert.False(Hero.Alive);

        Player.Revive = 1;
        Board.MainMenu.OnReviveRequested();
        // This second request meets a living hero and no hearts left. It must change nothing: the
        // count below stays at 0 and does not drop to -1.
        Board.MainMenu.OnReviveRequested();

        Assert.Equal((true, 0), (Hero.Alive, Player.Revive));
    }

    [Fact]
    public void FallingToTheBossOffersAFreeRevive()
    {
        Put<EnemyTile>(3, tile => (tile.IsBoss, tile.OnStop) = (true, () => Hero.HP = 0));

        Game.Roll(3);

        Game.RunUntil(() => Game.Context.MenuManager.TopMenu is BonusReviveMenu);
    }

    [Fact]
    public void WithoutHeartsThePanelCountsDownUntilOneArrives()
    {
        var panel = Board.MainMenu.revivePopup;
        Player.Revive = 0;
        Hero.HP = 0;
        // Read before any time runs, so that the text two seconds later has something to differ
        // from.
        string countdown = panel.reviveReplenishCountdownLabel.Text;

        Game.Run(2);
        Assert.Matches(@"\d\d:\d\d", countdown);
        Assert.NotEqual(countdown, panel.reviveReplenishCountdownLabel.Text);
        Assert.False(Game.CanTap(panel.button));

        Player.Revive = 1;
        TapRevive();
        // The tap alone does not raise the hero: he stays dead until the panel's closing animation
        // has run, hence the wait of that length and a little over.
        Assert.False(Hero.Alive);
        Game.Run(panel.closeAnimationDuration + 0.05f);
        Assert.True(Hero.Alive);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void StartingDeadAnHourAfterThePreviousStartRevivesForFree(int minutesAway, bool revived)
    {
        Player.Revive = Player.MaxReviveCount;
        Hero.HP = 0;

        Game.Restart(TimeSpan.FromMinutes(minutesAway));
        Game.WaitForBoard();
        // The wait may end in either of two states, an idle game or the panel on show, so that the
        // same line serves both the revived and the dead row.
        Game.RunUntil(() => !Game.ConfirmPopup() && (Game.IsIdle || Board.MainMenu.revivePopup.IsActiveAndEnabled));

        Assert.Equal(revived, Hero.Alive);
        Assert.Equal(!revived, Board.MainMenu.revivePopup.IsActiveAndEnabled);
        // The hearts started full and must still be full in both rows, which shows that the revive
        // after 61 minutes costs none.
        Assert.Equal((Player.MaxReviveCount, 0), (Player.Revive, Player.BonusRevive));
    }

    private void TapRevive() => Game.Tap(Board.MainMenu.revivePopup.button);
}
