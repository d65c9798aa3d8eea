/*
 * Drives melee and ranged attacks against the target of a Duel and checks timing, damage, range
 * and refusal to start. Most tests arm the attacker, call StartAction once, then alternate a step
 * of the engine with UpdateAction, since the swing's hits are delivered through those updates.
 * Results are read from the lists in which the target records hits and the attacker records turns.
 * Misconfigured attacks are started or queried twice, to show that a repeat is refused again
 * without a second message.
 */
using Vantor.AnimatorAI;
using Vantor.War;

namespace Vantor.Kits.Tests.War.Attacks;

public sealed class AttackTests : EngineTest
{
    private const int Attacking = BaseAIAttack.c_attackingAction;

    private readonly Duel _duel;

    /// <summary>
    /// The duel is built in the constructor body because it spawns into the scene: a field
    /// initializer would run before EngineTest's constructor.
    /// </summary>
    public AttackTests() => _duel = new Duel();

    [Fact]
    public void TheCooldownRunsFromTheStartForTheLongerOfTheSwingAndTheCooldownOverTheAttackSpeed()
    {
        _duel.Attacker.attackSpeed = 2;
        var attack = _duel.Arm(
            new AIMeleeAttackComponent
            {
                attackCooldown = 2,
                attackAnimation = Duel.Swing(0.75f, 0.75f),
                attackRange = 1,
            }
        );
        // The longer of the swing, 0.75 + 0.75 = 1.5 s, and the 2 s cooldown. Attack speed is not
        // divided in yet.
        Assert.Equal(2, attack.AttackDuration);
        Assert.False(attack.ShowCooldownWarning);

        Assert.True(attack.StartAction(Attacking));
        var started = Clock.FixedTime;
        var ready = AwaitReady(attack);
        // At attack speed 2 the wait is 2 / 2 = 1 s from the start, not from the hit; the margins
        // allow for whole steps.
        Assert.InRange(ready - started, 0.99f, 1.03f);
        Assert.Single(_duel.Target.Taken);
    }

    [Fact]
    public void AMeleeHitLandsOnceAtTheEndOfTheFirstPhaseAndASinglePhaseSwingNeverLands()
    {
        _duel.Attacker.damage = 8;
        var attack = _duel.Arm(
            new AIMeleeAttackComponent
            {
                attackAnimation = Duel.Swing(0.25f, 0.25f),
                attackRange = 1,
                damageMultiplayer = 1.5f,
            }
        );
        attack.StartAction(Attacking);
        // Stops at 0.2 s, short of the first phase's end at 0.25 s, so this update must not strike
        // yet.
        Run(0.2f);
        attack.UpdateAction(Attacking);
        Assert.Empty(_duel.Target.Taken);
        RunAttack(attack, 0.5f);
        // Damage is 8 * 1.5 = 12, and Assert.Single also proves that the end of the second phase
        // adds no hit.
        Assert.Equal(12, Assert.Single(_duel.Target.Taken).Damage);
        Assert.Same(_duel.Attacker, _duel.Target.Taken[0].Attacker);

        // A separate duel keeps its own hit list, so the earlier blow cannot hide a missing or
        // extra one here.
        var single = new Duel();
        var lone = single.Arm(new AIMeleeAttackComponent { attackAnimation = Duel.Swing(0.5f), attackRange = 1 });
        lone.StartAction(Attacking);
        RunAttack(lone, 1);
        Assert.Empty(single.Target.Taken);
    }

    [Fact]
    public void ATargetRevivedDuringTheSwingIsNeitherTurnedToNorHit()
    {
        var attack = _duel.Arm(
            new AIMeleeAttackComponent { attackAnimation = Duel.Swing(0.25f, 0.25f), attackRange = 1 }
        );
        attack.StartAction(Attacking);
        // Reviving raises the target's Version, so the reference the attack took at its start
        // stops resolving although the unit is alive and in range.
        _duel.Target.Revive();
        // Turns made before the revival are legitimate and are dropped. Afterwards a zero
        // direction is accepted, as is no turn at all.
        _duel.Attacker.Turns.Clear();
        RunAttack(attack, 0.6f);
        Assert.Empty(_duel.Target.Taken);
        Assert.All(_duel.Attacker.Turns, turn => Assert.Equal(Vector3.Zero, turn));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheActionHoldsTheUnitThroughTheCooldownUnlessItMayFollowItsTarget(bool follow, bool holds)
    {
        var attack = _duel.Arm(
            new AIMeleeAttackComponent
            {
                attackAnimation = Duel.Swing(0.1f, 0.1f),
                attackCooldown = 1,
                attackRange = 1,
                followTargetOnAttackCooldown = follow,
            }
        );
        attack.StartAction(Attacking);
        RunAttack(attack, 0.3f);
        Assert.Single(_duel.Target.Taken);
        // About 0.4 s after the start, the 0.2 s swing is over but the 1 s cooldown is not: here
        // the two settings differ.
        Run(0.1f);
        Assert.Equal(holds, attack.UpdateAction(Attacking));
        // This brings the time to about 1.1 s, past the cooldown, so the action ends with either
        // setting.
        Run(0.7f);
        Assert.False(attack.UpdateAction(Attacking));
    }

    [Fact]
    public void AContinuousAttackChainsTheNextSwingInTheUpdateThatEndsTheLast()
    {
        var attack = _duel.Arm(
            new AIMeleeAttackComponent
            {
                attackAnimation = Duel.Swing(0.1f, 0.1f),
                attackCooldown = 0.2f,
                attackRange = 1,
                continuousAttack = true,
            }
        );
        attack.StartAction(Attacking);
        for (var elapsed = 0f; elapsed < 1; elapsed += FrameSeconds)
        {
            Step();
            // Checked at each step, so a single frame between two swings in which the action
            // reported itself finished would fail the test.
            Assert.True(attack.UpdateAction(Attacking));
        }
        // A swing begins every 0.2 s and lands 0.1 s in, at about 0.1, 0.3, 0.5, 0.7 and 0.9 s.
        // Delays of a frame per swing may push the fifth hit out of the second.
        Assert.InRange(_duel.Target.Taken.Count, 4, 5);
    }

    [Fact]
    public void ActionsAndTheirNamesAnswerByIndexAndRangeIsMeasuredBetweenColliders()
    {
        // The balls have radius 0.5 and stand 1.5 apart, leaving a gap of 0.5: a range of 0.45
        // falls short and 0.55 reaches.
        var attack = _duel.Arm(new AIMeleeAttackComponent { attackRange = 0.45f });
        Assert.Equal(
            ["has target in range and ready to attack", "attacking", "has target in range", "is ready to attack"],
            Enumerable.Range(0, 4).Select(attack.GetActionName)
        );
        // An index past the end falls back to the first name. It does not wrap, as 7 mod 4 would
        // give the name at 3.
        Assert.Equal(attack.GetActionName(0), attack.GetActionName(7));
        Assert.False(attack.UpdateAction(2));
        Assert.False(attack.GetValue(0));

        attack.attackRange = 0.55f;
        Assert.True(attack.UpdateAction(2) && attack.UpdateAction(3) && attack.UpdateAction(0));
        Assert.True(attack.GetValue(0));
        Assert.False(BaseAIAttack.DoesCharacterHaveTarget(attack, out _));
    }

    // Of no number, a range struck no blow and a cooldown held the attack for good, unsaid; below none they were taken.
    [Theory]
    [InlineData(float.NaN, "NaN")]
    [InlineData(-1f, "-1")]
    public void ARangeOrCooldownNoUnitCanMeanIsNamedOnceAndNoneStandsIn(float value, string shown)
    {
        var attack = _duel.Arm(
            new AIMeleeAttackComponent
            {
                attackRange = value,
                attackCooldown = value,
                attackAnimation = Duel.Swing(0.75f, 0.75f),
            }
        );

        // With the bad cooldown read as 0, the swing's 0.75 + 0.75 = 1.5 s is the longer and sets
        // the duration.
        Assert.Equal(1.5f, attack.AttackDuration);
        // A range of 0 cannot bridge the 0.5 gap between the colliders, so the target counts as
        // out of range.
        Assert.False(attack.UpdateAction(2));
        Assert.False(attack.UpdateAction(2));

        foreach (var field in (string[])["attackRange", "attackCooldown"])
            ExpectError(
                $"the AIMeleeAttackComponent's {field} is {shown}, where it takes a finite number of 0 or more; it uses 0"
            );
    }

    [Fact]
    public void ADisabledAIForgetsARangedAttackUnderWay()
    {
        var attack = RangedAttack(pierceCount: 1);
        Assert.True(attack.StartAction(Attacking));
        Assert.True(attack.IsAttacking);
        // Switching the AI off must clear both the running attack and its target; otherwise the
        // start below would be refused as still attacking.
        attack.OnAIEnable(false);
        Assert.False(attack.IsAttacking);
        Assert.Null(attack.CurrentAttackTarget);
        Assert.True(attack.StartAction(Attacking));
    }

    [Fact]
    public void AShotPiercesItsCountOfUnitsAndOneThatFliesItsTimeOutComesBackToo()
    {
        var attack = RangedAttack(pierceCount: 3);
        Step();
        attack.FireBullet(_duel.Target, 5);
        // The fired shot is looked up below the player, where it is expected to be placed, and the
        // same instance is watched through both flights.
        var shot = _duel.Player.SceneObject.FindInChildren<TriggerProjectile>()!;
        // Hits are reported by hand, so the count does not depend on physics contacts. The same
        // unit counts each time, and the third hit uses up the pierce count.
        attack.HandleTargetHit(shot, _duel.Target);
        attack.HandleTargetHit(shot, _duel.Target);
        Assert.True(shot.SceneObject.ActiveSelf);
        attack.HandleTargetHit(shot, _duel.Target);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Equal([5f, 5f, 5f], _duel.Target.Taken.Select(hit => hit.Damage));

        // At speed 4 for 1 s the shot covers about 4 units, so a target 30 away leaves its
        // lifetime as the reason it ends.
        _duel.Target.Transform.Position = new Vector3(0, 0, 30);
        attack.FireBullet(_duel.Target, 5);
        Assert.True(shot.SceneObject.ActiveSelf);
        Run(shot.maxLifeTime + 0.1f);
        Assert.False(shot.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Arms the attacker with a ranged attack whose template bolt is a gravity-free trigger ball.
    /// The bolt's speed of 4 and lifetime of 1 s set its reach, on which the time-out test depends.
    /// </summary>
    private AIRangeAttackComponent RangedAttack(int pierceCount)
    {
        var bolt = new SceneObject("Bolt");
        bolt.Add(new SphereVolume { Radius = 0.1f, IsTrigger = true });
        var body = bolt.Add(new Body3D { Kind = BodyKind.Dynamic, UseGravity = false });
        var template = bolt.Add(
            new TriggerProjectile
            {
                rb = body,
                speed = 4,
                maxLifeTime = 1,
            }
        );
        return _duel.Arm(
            new AIRangeAttackComponent
            {
                attackAnimation = Duel.Swing(0.1f, 0.1f),
                attackRange = 1,
                pierceCount = pierceCount,
                projectile = new AProjectile.Ref { res = template },
            }
        );
    }

    /// <summary>Updates the attack action each frame for that long, as an action state would.</summary>
    // A unit with no navigation module threw from every strike its mind tried; now it is named once as it is revived
    // and stands, its mind off and its strikes refused.
    [Fact]
    public void AWarUnitWithNoNavigationModuleIsNamedOnceAndStandsWithoutStriking()
    {
        var soldier = TestUnits.WarUnit(_duel.Player.Transform, 0, at: new Vector3(0, 0, 3));
        soldier.ai = soldier.SceneObject.Add<StateAI>();
        soldier.ai.componentVariables = [_duel.Selector, _duel.Selector];
        // The range of 10 far exceeds the roughly 3.4 units to the target, so distance cannot be
        // what refuses the strike.
        var attack = new SceneObject("Sword", soldier.SceneObject).Add(
            new AIMeleeAttackComponent { attackAnimation = Duel.Swing(0.1f, 0.1f), attackRange = 10 }
        );
        // The module is removed before Revive, because reviving is when its absence is reported
        // and the AI switched off.
        soldier.navigationModule = null!;
        soldier.Revive(_duel.War);

        Assert.False(soldier.ai.Enabled);
        Assert.False(attack.StartAction(Attacking));
        Assert.False(attack.StartAction(Attacking));
        Assert.Empty(_duel.Target.Taken);
        // Counting from Warning upwards also catches any other complaint the two refused starts
        // might raise.
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        ExpectError("navigationModule is missing, so it stands");
    }

    [Fact]
    public void AnAnimatedAttackOnAUnitWithNoAnimatorIsNamedOnceAndDoesNotStart()
    {
        var swing = Duel.Swing(0.1f, 0.1f);
        swing.animation = StateHash.Of("Swing");
        var attack = _duel.Arm(new AIMeleeAttackComponent { attackAnimation = swing, attackRange = 1 });

        Assert.False(attack.StartAction(Attacking));
        Assert.False(attack.StartAction(Attacking));
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        ExpectError("unit's animator is missing, so its attack does not start");
    }

    [Fact]
    public void AnAttackWhoseAnimationWasSetToNoneIsNamedOnceAndDoesNotStart()
    {
        var attack = _duel.Arm(new AIMeleeAttackComponent { attackAnimation = null!, attackRange = 1 });

        Assert.False(attack.StartAction(Attacking));
        Assert.False(attack.StartAction(Attacking));
        Assert.Empty(_duel.Target.Taken);
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        ExpectError("attack animation is missing, so it does not attack");
    }

    /// <summary>
    /// Steps first and updates second, so each update sees the new time. A duration that is no
    /// multiple of FrameSeconds is rounded up to a whole frame.
    /// </summary>
    private void RunAttack(BaseAIAttack attack, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += FrameSeconds)
        {
            Step();
            attack.UpdateAction(Attacking);
        }
    }

    /// <summary>Physics time at which the attack may start again after its hit, updating it as it runs.</summary>
    private float AwaitReady(BaseAIAttack attack)
    {
        // Waiting for a hit as well keeps the loop from ending before the swing has landed. The
        // attack must be able to hit, or the loop does not end.
        while (_duel.Target.Taken.Count == 0 || !attack.IsReadyToAttack())
        {
            Step();
            attack.UpdateAction(Attacking);
        }
        return Clock.FixedTime;
    }
}
