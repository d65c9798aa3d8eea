/*
 * Checks the rules of a single fighter without the combat manager: damage, buffs, death, freezing,
 * shields and the timing of one attack, and two rules of the player's own. Fighters are built from
 * a bare body with 100 health and 10 attack, so the expected numbers follow from those two. Buffs
 * reach the stats through UpdateStats, which has to run after each change of them.
 */
namespace Vantor.Velmora.Tests;

public sealed class FighterTests : BoardTest
{
    /// <summary>
    /// Defence counts for less the faster the attacker: at speed 2 five defence takes off 5 * 0.8 /
    /// 2 = 2, so 8 of the 10 get through, while at 0.8 it takes off the full 5. Damage stops at
    /// zero and does not turn into healing.
    /// </summary>
    [Theory]
    [InlineData(5, 0.8f, 5)]
    [InlineData(5, 2, 8)]
    [InlineData(20, 0.8f, 0)]
    public void DefenceTakesLessFromEachHitOfAFasterAttacker(float defence, float attackSpeed, float damage)
    {
        var (attacker, defender) = (Fighter(speed: attackSpeed), Fighter(def: defence));
        List<float> hits = [];
        defender.OnHitEvent.Add(hit => hits.Add(hit.Damage));

        attacker.DealDamage(defender, null);

        Assert.Equal([damage], hits);
        Assert.Equal(100 - damage, defender.HP);
    }

    [Fact]
    public void ALuckyCriticalHitStealsLifeAndADodgeAvoidsIt()
    {
        var (attacker, defender) = (Fighter(), Fighter());
        // Chances of 1 or more leave nothing to luck. The first blow takes 20, and half of that
        // comes back to the attacker, 50 + 10 = 60; the dodged second blow neither wounds nor
        // heals.
        Buff(attacker, (StatType.CritChance, 1.1f), (StatType.LuckyHitChance, 1), (StatType.LifeSteal, 0.5f));
        attacker.HP = 50;

        attacker.DealDamage(defender, null);
        Buff(defender, (StatType.DodgeChance, 1));
        attacker.DealDamage(defender, null);

        Assert.Equal((60, 80), (attacker.HP, defender.HP));
    }

    [Fact]
    public void HealthFollowsARisingMaximumButNotAFallingOneAndScalingNeverCompounds()
    {
        var fighter = Fighter();
        fighter.HP = 75;
        // The maximum doubles to 200 and health keeps its share of it, 75 of 100 becoming 150 of
        // 200. When the buff goes, the 150 stays, above the maximum of 100.
        Buff(fighter, (StatType.MaxHP, 100));
        Assert.Equal(150, fighter.HP);

        fighter.buffModule.ClearBuffs();
        VelmoraCharacter.UpdateStats(fighter);
        Assert.Equal((150, 100), (fighter.HP, fighter[StatType.MaxHP]));

        // Scaling starts from the base values, so the second call changes nothing: 100 * 2 and 10
        // * 3, not 400 and 90.
        VelmoraCharacter.ScaleCharacterStats(fighter, 2, 3);
        VelmoraCharacter.ScaleCharacterStats(fighter, 2, 3);
        Assert.Equal((200, 30), (fighter.HP, fighter[StatType.ATK]));
    }

    [Fact]
    public void TheDeadDieOnceThawAndCannotBeHealed()
    {
        var fighter = Fighter();
        int deaths = 0;
        fighter.OnDeathEvent.Add(() => deaths++);
        fighter.freezeModule.Freeze(5);

        fighter.HP = 0;
        // A second fatal value must neither raise the death event again nor take health below
        // zero.
        fighter.HP = -3;
        fighter.Heal(null, 10);

        Assert.Equal((1, 0, false, 1), (deaths, fighter.HP, fighter.freezeModule.IsFrozen, fighter.animator.Speed));
    }

    [Fact]
    public void ANewFreezeReplacesTheRunningOne()
    {
        var fighter = Fighter();
        fighter.freezeModule.Freeze(3);
        Game.Run(1);
        // The new freeze ends one second from now, at 2 s, although the first would have lasted
        // until 3 s. The checks fall at 1.9 s and 2.1 s, on either side of that end.
        fighter.freezeModule.Freeze(1);

        Game.Run(0.9f);
        Assert.Equal(0, fighter.animator.Speed);
        Game.Run(0.2f);
        Assert.Equal((false, 1), (fighter.freezeModule.IsFrozen, fighter.animator.Speed));
    }

    [Fact]
    public void AShieldSwallowsAsManyHitsAsItHasCharges()
    {
        var (attacker, defender) = (Fighter(), Fighter());
        defender.shieldModule.AddShield(1);
        // Charges do not add up to three: two of the three hits below are swallowed and one lands
        // for 10.
        defender.shieldModule.AddShield(2);

        for (int hit = 0; hit < 3; hit++)
            attacker.DealDamage(defender, null);

        Assert.Equal(90, defender.HP);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AnAttackLandsAfterItsWindUpOrFlightUnlessCancelled(bool ranged, bool cancelled)
    {
        var (attacker, defender) = (Fighter(), Fighter());
        if (ranged)
            (attacker.projectile, attacker.projectileFlyDuration) = (
                Scene.Spawn("Arrow", attacker.Transform).Transform,
                0.3f
            );
        using var fight = new CancellationTokenSource();

        var attack = attacker.Attack(defender, null, fight.Token, inSimulation: false);
        Game.Run(0.1f);
        // After a tenth of a second neither the blow nor the arrow has arrived, so there is still
        // time to cancel.
        Assert.Equal(100, defender.HP);
        if (cancelled)
            fight.Cancel();
        // A cancelled attack also completes normally; what tells it apart is that the defender is
        // unhurt.
        Game.RunUntil(() => attack.IsCompletedSuccessfully);

        Assert.Equal(cancelled ? 100 : 90, defender.HP);
    }

    [Fact]
    public void TheHorseStaysForTheRideAndLeavesAfterIt()
    {
        Hero.PlayCrystalAnim();

        Game.Run(0.5f);
        Assert.True(Hero.horseObject.ActiveSelf);
        Game.RunUntil(() => !Hero.horseObject.ActiveSelf);
    }

    [Fact]
    public void SeveralLevelsAtOnceAreAnnouncedOnce()
    {
        var levels = Record<PlayerLevelUpEvent>();

        // Enough experience for the first three levels in one step. Single fails if the levels are
        // announced one by one.
        Player.XP += Board.GameConfig.levelExperienceRequirements.Take(3).Sum();

        Assert.Equal(3, levels.Single().Level);
    }

    private static void Buff(VelmoraCharacter fighter, params (StatType Stat, float Add)[] boosts)
    {
        fighter.buffModule.AddBuff(
            new BuffModule.Buff(boosts.Select(boost => new BuffModule.StatModifier(boost.Stat, boost.Add, 0)))
        );
        VelmoraCharacter.UpdateStats(fighter);
    }

    /// <summary>
    /// The graph has no states of its own, so these fighters test rules and not animations.
    /// </summary>
    private VelmoraCharacter Fighter(float def = 0, float speed = 1)
    {
        var body = Scene.Spawn("Fighter");
        var animator = body.Add(new Animator { Graph = new StateGraph("Fighter") });
        var fighter = body.Add(
            new VelmoraCharacter
            {
                animator = animator,
                attackAnimStates = [0],
                baseHP = 100,
                baseATK = 10,
                baseDEF = def,
                baseAttackSpeed = speed,
            }
        );
        fighter.Initialize(Game.Context);
        VelmoraCharacter.InitializeStats(fighter, 1);
        return fighter;
    }
}
