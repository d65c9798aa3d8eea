/*
 * Checks the player's saved values: currency events, level prizes, stat buffs and the hearts that
 * refill with time. The tests write through the model, alter the board's configuration where they
 * need round numbers, and read the result from the model or the character. Buffs reach the
 * character only through UpdateCharacterStats, so that call precedes each check of them.
 */
using MobileNotificationIntegration.Runtime;
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class PlayerModelTests : BoardTest
{
    [Fact]
    public void CurrenciesReportChangesWhoeverWritesThem()
    {
        var reported = new List<int>();
        Player.OnGoldChangedEvent.Add(reported.Add);

        Player.Gold = 40;
        // Writing the same value again reports nothing. The next write goes past the model into
        // the item set and must still be reported.
        Player.Gold = 40;
        Game.Context.GameProgressValue.GetQuantityItemSet(ItemSets.Currencies)[Items.Gold.id] = 7;
        Player.Key = 10;
        Player.Key = 7;

        Assert.Equal([40, 7], reported);
        // Going from 10 keys to 7 is recorded as -3: spending counts downwards.
        Assert.Equal(-3, Player.KeySpendInWorld);
    }

    [Fact]
    public void PrizesAreClaimedDownwardsAndNeverPastTheLast()
    {
        // Levels past the list cost the last entry. Of 145 experience the first level takes 10 and
        // six more take 120, which leaves 15 of 20 at level 7.
        Board.GameConfig.levelExperienceRequirements = [10, 20];
        Board.GameConfig.levelPrizes =
        [
            new(Items.Gold, 1),
            new(Items.Gold, 10),
            new(Items.Gold, 100),
            new(Items.AttackUp, 5),
        ];
        float attack = Board.Character[StatType.ATK];
        Player.Gold = 0;
        // Claiming runs from the top down and stops at a collected level. Attack and 100 gold are
        // paid, 10 gold counts as collected, and 1 gold below it is not reached.
        Player.SetLevelUpgradeCollected(1);
        Player.XP = 145;

        Player.CollectTrophies(Board.Player, Board.Character);
        Player.CollectTrophies(Board.Player, Board.Character);

        Assert.Equal(new LevelData(7, 15, 20), Player.GetLevelData());
        Assert.Equal(100, Player.Gold);
        Assert.Equal(attack + 5, Board.Character[StatType.ATK]);
    }

    [Fact]
    public void ExperienceBeyondTheLastLevelStopsThereFull()
    {
        Player.XP = int.MaxValue;

        var level = Player.GetLevelData();

        Assert.Equal((4999, level.TargetExceeding), (level.Level, level.Exceeding));
    }

    [Fact]
    public void BuffsMultiplyStatsButAddToChancesAndEndWithTheWorld()
    {
        (Board.GameConfig.playerTemplate.baseATK, Board.GameConfig.playerTemplate.baseCritChance) = (15, 0.05f);
        // The attack becomes (15 + 2) * 1.5 = 25.5, and the StatBuff of 1000 has no part in it.
        // The critical chance is a sum: 0.05 + 0.1.
        Player.ATKStatBuff.StatBuffInLevel = 2;
        Player.ATKStatBuff.StatPercentageBuffInLevel = 0.5f;
        Player.ATKStatBuff.StatBuff = 1000;
        Player.CritChanceStatBuff.StatPercentageBuffInLevel = 0.1f;

        Board.UpdateCharacterStats();
        Assert.Equal(25.5f, Board.Character[StatType.ATK]);
        Assert.Equal(0.15f, Board.Character[StatType.CritChance], 0.0001f);

        Player.OnWorldCompleted();
        Board.UpdateCharacterStats();
        Assert.Equal(15, Board.Character[StatType.ATK]);
    }

    /// <summary>
    /// Starting from one heart, 14 minutes bring none and 47 bring three. Ten hours stop at the
    /// limit of 5, and a clock set back by ten hours takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(14, 1, true)]
    [InlineData(47, 4, true)]
    [InlineData(600, 5, false)]
    [InlineData(-600, 1, true)]
    public void HeartsGrowWhileTheGameIsClosed(int minutesAway, int hearts, bool stillGrowing)
    {
        Assert.Equal((3, 5), (Player.Revive, Player.MaxReviveCount));
        Player.Revive = 1;

        Game.Restart(TimeSpan.FromMinutes(minutesAway));
        Game.WaitForBoard();

        Assert.Equal((hearts, stillGrowing), (Player.Revive, Player.ReviveReplenishing));
        Assert.Equal(stillGrowing ? 1 : 0, NotificationManager.Instance.Pending.Count);
    }

    [Fact]
    public void HeartsGrowDuringPlayWithOneReminderPending()
    {
        // 0.02 minutes is 1.2 seconds, so three hearts arrive within the 4 seconds run below.
        Board.GameConfig.reviveReplenishDurationInMinutes = 0.02f;
        Player.Revive = 9;
        Assert.Equal(5, Player.Revive);
        var counts = new List<(int Hearts, int Reminders)>();
        Player.OnReviveCountChangedEvent += (hearts, _) =>
            counts.Add((hearts, NotificationManager.Instance.Pending.Count));

        Player.Revive = 2;
        // Game time stands still, so the hearts must grow by another clock.
        Clock.Scale = 0;
        Game.Run(4);

        Assert.Equal([(2, 1), (3, 1), (4, 1), (5, 0)], counts);
    }
}
