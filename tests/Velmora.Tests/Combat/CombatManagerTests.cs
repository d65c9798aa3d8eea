/*
 * Runs whole fights through the combat manager and checks who strikes when, how a fight ends and
 * what the prediction says of one. The task that Duel returns is the thread through the tests: it
 * moves on as the game driver steps the clock, and its final state tells a finished fight from a
 * failed or cancelled one.
 */
namespace Vantor.Velmora.Tests;

public sealed class CombatManagerTests : DuelTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerStrikesFirstAndEachSideKeepsItsPace(bool fast)
    {
        // Ten attack less five defence leaves 5 a blow, so 15 health lasts three blows. The
        // enemy's five blows of 3 land before the third, which leaves the player 100 - 15 = 85.
        var (player, enemy) = (Fighter(100, 10, speed: 0.8f), Fighter(15, 3, def: 5, speed: 2));
        var hits = HitsOn(enemy);

        var duel = Duel(player, enemy, fast);
        // A fast duel is fought out inside the call, before a single frame is run.
        Assert.Equal(fast, duel.IsCompleted);
        Game.RunUntil(() => duel.IsCompleted);

        // The third blow starts at 2.5 s, after the enemy's at 0.25, 0.75, 1.25, 1.75 and 2.25 s.
        Assert.Equal([5, 5, 5], hits);
        Assert.Equal((85, false, false), (player.HP, player.InCombat, enemy.InCombat));
    }

    [Fact]
    public void AFightWithTheDeadEndsAtOnceAndAStalemateIsReported()
    {
        var (player, corpse) = (Fighter(10, 1), Fighter(10, 1));
        corpse.HP = 0;
        Assert.True(Duel(player, corpse, fast: true).IsCompletedSuccessfully);

        // One attack against 50 defence does nothing and the enemy has no attack, so neither side
        // can lose health.
        var stalemate = Duel(player, Fighter(10, 0, def: 50), fast: true);
        Assert.Equal("Possible infinte loop!", stalemate.Exception!.InnerException!.Message);
        Assert.False(player.InCombat);
    }

    [Fact]
    public void AFrozenFighterLosesItsAttacksAndCancellingEndsTheFight()
    {
        var (player, enemy) = (Fighter(100, 1), Fighter(100, 1));
        using var cancel = new CancellationTokenSource();
        // Attacks due during the freeze are lost, not saved up: after three seconds a single blow
        // of 1 has landed.
        enemy.freezeModule.Freeze(2);

        var duel = Duel(player, enemy, token: cancel.Token);
        Game.Run(3);
        cancel.Cancel();
        Game.Step(3);

        Assert.Equal((99, true), (player.HP, duel.IsCompletedSuccessfully));
        Assert.True(Duel(player, enemy, token: cancel.Token).IsCanceled);
    }

    [Fact]
    public void AFightThatDefenceDragsPastAMinuteStillEndsThroughALossOfFocus()
    {
        // A hero whose defence takes 80 % off each blow of the last world's boss, which the town has barely weakened.
        var hero = Fighter(1328, 41, def: 72.4f, speed: 1.1f);
        // The hero deals about 38.8 a blow, so 3200 health takes 83 blows, or some 75 s at 1.1 a
        // second. The boss would need close to 90 s to fell him.
        var boss = Fighter(3200, 115.65f, def: 3, speed: 0.63f);
        float start = Clock.Time;
        var duel = Duel(hero, boss);

        for (int second = 0; second < 30; second++)
        {
            float health = boss.HP;
            RunFor(1);
            Assert.True(boss.HP < health, $"No blow landed in second {second}.");
        }
        Game.Runtime.SetFocus(false);
        Game.StepBy(0.4f);
        Game.Runtime.SetFocus(true);
        while (!duel.IsCompleted && Clock.Time - start < 120)
            RunFor(1);

        // Over a minute with nothing to press, which is what health over damage per second gives, and no halt.
        Assert.Equal((true, true, false), (duel.IsCompletedSuccessfully, hero.Alive, boss.Alive));
        Assert.InRange(Clock.Time - start, 60, 90);

        // In frames of a tenth of a second, which the clock takes whole.
        void RunFor(float seconds)
        {
            for (float end = Clock.Time + seconds; Clock.Time < end; )
                Game.StepBy(0.1f);
        }
    }

    [Fact]
    public void TheLoserStaysDownThoughItsNextAttackWasDue()
    {
        // Two attacks fall due in each fixed step, so another is waiting when the killing blow
        // lands.
        var enemy = Fighter(1, 0, speed: 2 / Clock.FixedDelta);
        var duel = Duel(Fighter(100, 10), enemy);

        Game.RunUntil(() => duel.IsCompleted);
        Game.Run(1);

        Assert.Equal(enemy.deadAnimState, enemy.animator.CurrentState().Hash);
    }

    /// <summary>
    /// A negative health means the enemy's own, 30: it falls to the third blow after landing two,
    /// 50 - 2 * 5 = 40. Against 500 the player falls after ten blows each, 500 - 100 = 400.
    /// </summary>
    [Theory]
    [InlineData(-1, 40, 0, true)]
    [InlineData(500, 0, 400, false)]
    public void ThePredictionTradesBlowsFromTheFirstMoment(float enemyHP, float playerLeft, float enemyLeft, bool wins)
    {
        var (player, enemy) = (Fighter(50, 10), Fighter(30, 5));

        Assert.Equal((playerLeft, enemyLeft), CombatManager.SimulateBattle(player, enemy, enemyHP));
        Assert.Equal(wins, CombatManager.ChekIfPlayerWinsHeadToHead(player, enemy, enemyHP));
    }
}
