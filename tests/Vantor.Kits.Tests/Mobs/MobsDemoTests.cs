/*
 * Plays the demo's meadow from end to end: slimes appear and wander, flee from a hit, die to the
 * knight and refill, also across restarts. Each test calls Play on the demo in _demo; a test that
 * restarts must create a new demo before it plays again. The tests sample state between short runs
 * of the clock, so limits on times and distances leave room for the length of a step.
 */
using Vantor.Art;
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Vantor.War;

namespace Vantor.Kits.Tests.Mobs;

/// <summary>The meadow played on a hand-stepped clock, whose frames move the wall clock along.</summary>
public sealed class MobsDemoTests : EngineTest
{
    private MobsDemo _demo;
    private LevelPlayer _player = null!;

    public MobsDemoTests() => _demo = MobsDemo.Create();

    private MobSpawnerComponent.Data Spawner => MobsDemo.SpawnerOf(_player, _demo);

    private List<MobCharacter> Slimes => [.. Spawner.CurrentCharacters];

    [Fact]
    public void ThreeSlimesAppearOnlyOnceTheirAreaIsOnScreenAndWanderWithPausesOfOneToTwoSeconds()
    {
        Play(camera: false);
        // Two seconds with no camera show that the spawner waits for its area to be seen, not just
        // for time to pass.
        Run(2);
        Assert.Empty(Spawner.CurrentCharacters);

        MobsDemo.AddCamera();
        Step(2);
        Assert.Equal(3, Spawner.CurrentCharacters.Count);

        var slime = Slimes[0];
        var move = slime.Character.navigationModule.moveModule;
        // Holds the last movement state and when it began, so each flip of IsNavigating ends one
        // walk or one pause.
        var (walking, since, pauses, walks) = (move.IsNavigating, Clock.Time, new List<float>(), 0);
        for (var elapsed = 0f; elapsed < 20; elapsed += FrameSeconds)
        {
            Step();
            if (move.IsNavigating == walking)
                continue;
            if (!walking)
                pauses.Add(Clock.Time - since);
            else
                walks++;
            (walking, since) = (move.IsNavigating, Clock.Time);
            // Reached only when a walk starts or ends, so it checks the places where the slime
            // stops, not each point on its way.
            Assert.InRange(Flat(slime.Character.Position - MobsDemo.AreaCentre).Length(), 0, 2.6f);
        }
        Assert.True(walks >= 3, $"Only {walks} walks ended.");
        // The first pause may have begun before the loop did, so its measured length can be too
        // short.
        Assert.All(pauses.Skip(1), pause => Assert.InRange(pause, 0.95f, 2.1f));
    }

    [Fact]
    public void AHitSlimeRunsFromItsAttackerAndCalmsDownOnceItHasForgottenHim()
    {
        Play();
        var (knight, _) = MobsDemo.AddHero(_player, _demo.Loot);
        // The knight must stand still, so that any growth in distance comes from the slime alone.
        knight.ai!.Enabled = false;
        knight.Teleport(new Pose(MobsDemo.AreaCentre + new Vector3(0, 0, -3.5f), Quaternion.Identity));
        Run(0.5f);
        var slime = Slimes.MinBy(mob => Vector3.Distance(mob.Character.Position, knight.Position))!;

        knight.DoDamage(knight.Team, slime.Character, new DamageData(knight, 5));
        // At 0.1 seconds the slime flees, at 1.6 it must be over 1 unit farther away, and at 2.6
        // it has forgotten the knight.
        Run(0.1f);
        Assert.Same(knight, slime.Attacker);
        Assert.Equal("Flee", MindState(slime.Character));
        var before = Vector3.Distance(slime.Character.Position, knight.Position);
        Run(1.5f);
        Assert.True(Vector3.Distance(slime.Character.Position, knight.Position) > before + 1);

        Run(1);
        Assert.Null(slime.Attacker);
        Assert.Equal("Wander", MindState(slime.Character));
    }

    [Fact]
    public void TheKnightCutsDownSlimesThatPayTheirCoinsAndTheAreaRefillsEveryTenSeconds()
    {
        Play();
        var (knight, purse) = MobsDemo.AddHero(_player, _demo.Loot);
        // Connected before the first death, or that slime's coins would miss the purse.
        MobsDemo.PayRewardsInto(_player, purse);
        var died = new List<float>();
        MobSystemComponent.Get(_player)!.onMobDie += args =>
        {
            Assert.Same(knight, args.attacker);
            died.Add(Clock.Time);
        };

        // Runs in tenths of a second and stops at the first death, so the purse should hold one
        // slime's coins; after about 20 seconds without a death it fails.
        for (var waited = 0f; died.Count == 0; waited += 0.1f)
        {
            Assert.True(waited < 20, "No slime died.");
            Run(0.1f);
        }
        Assert.Equal(MobsDemo.CoinsPerSlime, purse.GetAmount(MobsDemo.Coins));
        Step();
        Assert.Equal($"{MobsDemo.CoinsPerSlime}", Assert.Single(Scene.FindAll<FollowedCount>()).label.Text);
        // Stops the fighting, so the count can change only by the refill.
        knight.ai!.Enabled = false;
        Run(1);
        Assert.Equal(2, Spawner.CurrentCharacters.Count);

        // With the second already run, this ends about half a second before the refill is due; the
        // next second passes it.
        Run(MobsDemo.RefillSeconds - 1.5f);
        Assert.Equal(2, Spawner.CurrentCharacters.Count);
        Run(1);
        Assert.Equal(3, Spawner.CurrentCharacters.Count);
    }

    [Fact]
    public void TheRefillCountsOnAcrossARestartAndStillComesWhenTheClockIsSetBack()
    {
        Play();
        Slimes[0].Character.Die(animation: false);
        Slimes[0].Character.Die(animation: false);
        Assert.Single(Spawner.CurrentCharacters);
        Assert.Equal(1, Spawner.Record.lastCount);

        Restart();
        // Of the 15 seconds, 10 pay for one slime, 1 + 1 = 2, and 5 carry over. The third is
        // therefore missing after 4.5 seconds and there after 5.5.
        WallClock.Advance(TimeSpan.FromSeconds(15));
        _demo = MobsDemo.Create();
        Play();
        Assert.Equal(2, Spawner.CurrentCharacters.Count);
        Run(4.5f);
        Assert.Equal(2, Spawner.CurrentCharacters.Count);
        Run(1);
        Assert.Equal(3, Spawner.CurrentCharacters.Count);

        Slimes[0].Character.Die(animation: false);
        Restart();
        // The saved refill time now lies three hours ahead, yet the wait may be no longer than one
        // refill time from here.
        WallClock.Advance(TimeSpan.FromHours(-3));
        _demo = MobsDemo.Create();
        Play();
        Assert.Equal(2, Spawner.CurrentCharacters.Count);
        Run(MobsDemo.RefillSeconds + 0.5f);
        Assert.Equal(3, Spawner.CurrentCharacters.Count);
        // A negative elapsed time must not push the saved count below zero or above what the
        // spawner holds.
        Assert.InRange(Spawner.Record.lastCount, 0, MobsDemo.SlimeCount);
    }

    private void Play(bool camera = true)
    {
        MobsDemo.StartContext();
        Step();
        _player = _demo.Level.PlayLevel();
        Step(3);
        if (!camera)
            return;
        MobsDemo.AddCamera();
        Step(2);
    }

    /// <summary>
    /// The state is known only by its hash, which is turned back into the name for a readable
    /// comparison.
    /// </summary>
    private static string MindState(Character unit) => StateHash.NameOf(unit.ai!.animator!.CurrentState().Hash);

    /// <summary>
    /// Leaves out height, so the distance is measured along the ground.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
