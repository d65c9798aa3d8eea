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
            stored.Add(Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
            Press("Next");
        }
        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80, 90], stored);

        Tap("Finish");
        var gift = WaitForTop<PrizeDisplayMenu>();
        Assert.Equal(0, Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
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
    }

    [Fact]
    public void PreparingTheMenuAgainForTheSameLevelRaisesTheBarOnce()
    {
        Play();
        FinishLevel();
        Menus.CurrentGameOverMenu!.Prepare();
        Assert.Equal(10, Context.GameProgressValue.GetFloat(AutoGiftMenu.ProgressKey));
    }

    private void FinishLevel()
    {
        Tap("Finish");
        WaitForTop<GameOverMenu>();
        RunUntil(() => CanTap("Next"));
    }
}
