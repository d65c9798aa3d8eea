/*
 * Plays the level-flow demo through its menus to check the gift bar: it gains 10 a level, offers a
 * prize at 100, and returns to 0 when the prize is claimed. Each test starts with Play, ends
 * levels through the on-screen buttons, and reads the stored progress under
 * AutoGiftMenu.ProgressKey.
 */
using Vantor.Kits.Demos.LevelFlow;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class AutoGiftTests : DemoTest
{
    [Fact]
    public void EachLevelFillsATenthAndTheTenthOffersTheGiftWhichCanBeDeclinedAndTakenLater()
    {
        var stored = new List<float>();
        Play();
        for (var level = 1; level <= 9; level++)
        {
            FinishLevel();
            // Read while the game-over menu is up, so the rise is seen to happen there and not on
            // the way to the next level.
            stored.Add(Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
            Press("Next");
        }
        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80, 90], stored);

        // FinishLevel does not fit the tenth level: it waits for the game-over menu on top, and
        // here the prize window comes first.
        Tap("Finish");
        var gift = WaitForTop<PrizeDisplayMenu>();
        // The bar stays full in the save until the prize is claimed.
        Assert.Equal(100, Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
        var prize = gift.Prizes.Single();
        var owned = Context.GameProgressValue.GetItemSet(LevelFlowDemo.Skins.Value);
        Assert.False(owned.HasItem(prize.itemId));

        Tap("Later");
        WaitForTop<GameOverMenu>();
        Tap("Take it");
        WaitForTop<PrizeDisplayMenu>();
        Tap("Claim");
        WaitForTop<GameOverMenu>();

        Assert.True(owned.HasItem(prize.itemId));
        Assert.False(CanTap("Take it"));
        Assert.Equal(0, Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
        Press("Next");
        FinishLevel();
        Assert.Equal(10, Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
    }

    // The bar was emptied and the prize forgotten as the gift was offered, before its claim, so a window closed in
    // between took what ten levels had earned: it is offered again at the next game-over.
    [Fact]
    public void AGiftOfferedAndNotClaimedBeforeTheWindowClosedIsOfferedAgainAtTheNextGameOver()
    {
        Play();
        for (var level = 1; level <= 9; level++)
        {
            FinishLevel();
            Press("Next");
        }
        Tap("Finish");
        var prize = WaitForTop<PrizeDisplayMenu>().Prizes.Single();
        // Saved with the prize offered but unclaimed, so the reboot loads a full bar and the same
        // prize. One more finished level is then enough to see it again.
        Context.RequestSave();
        Reboot();

        Play();
        Tap("Finish");
        Assert.Equal(prize.itemId, WaitForTop<PrizeDisplayMenu>().Prizes.Single().itemId);
        Tap("Claim");
        WaitForTop<GameOverMenu>();

        Assert.True(Context.GameProgressValue.GetItemSet(LevelFlowDemo.Skins.Value).HasItem(prize.itemId));
        Assert.Equal(0, Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
    }

    [Fact]
    public void PreparingTheMenuAgainForTheSameLevelRaisesTheBarOnce()
    {
        Play();
        FinishLevel();
        Menus.CurrentGameOverMenu!.Prepare();
        Assert.Equal(10, Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
    }

    /// <summary>
    /// Returns once Next can be tapped, which may be later than the menu's arrival; callers press
    /// it straight away.
    /// </summary>
    private void FinishLevel()
    {
        Tap("Finish");
        WaitForTop<GameOverMenu>();
        RunUntil(() => CanTap("Next"));
    }
}
