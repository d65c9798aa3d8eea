/*
 * Plays the meadow and drives its spawner through deaths, refill times and camera turns, comparing
 * the live slimes with the saved record. Play sets the demo, player and camera fields that the
 * lookup properties and camera helpers read, so it must run first in each test. Deaths are made
 * directly and time is run in chosen amounts, which places each check just before or just after a
 * refill falls due.
 */
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using static Vantor.MobSystem.MobSpawnerComponent;

namespace Vantor.Kits.Tests.Mobs;

/// <summary>The meadow's spawner, with the camera turned away from its area and back.</summary>
public sealed class MobSpawnerTests : EngineTest
{
    private MobsDemo _demo = null!;
    private LevelPlayer _player = null!;
    private Camera _camera = null!;

    /// <summary>
    /// Resolved from the current player and demo at each use, so it follows when a test replaces
    /// both with another level.
    /// </summary>
    private Data Spawner => MobsDemo.SpawnerOf(_player, _demo);

    /// <summary>
    /// A copy of the live list, so killing slimes while looping over it does not disturb the loop.
    /// </summary>
    private List<MobCharacter> Slimes => [.. Spawner.CurrentCharacters];

    private BaseGameProgress Progress => _player.GameContext.BaseGameProgressValue;

    [Theory]
    [InlineData(Mode.PersistentTime, 3, false)]
    [InlineData(Mode.PersistentTime | Mode.InitializeEmpty, 0, true)]
    public void AFreshSpawnerStartsFullAndSavesNothingOrStartsEmptyAndSavesAtOnce(Mode modes, int count, bool saved)
    {
        Play(modes);
        Assert.Equal((count, saved), (Spawner.CurrentCharacters.Count, Progress.HasBytes(Spawner.UniqueId)));

        // The empty spawner has no slime to kill; the full one must save on its first death.
        if (count == 0)
            return;
        Slimes[0].Character.Die(animation: false);
        Assert.True(Progress.HasBytes(Spawner.UniqueId));
    }

    [Fact]
    public void TheFirstDeathOfAFullSpawnerStartsItsRefillAndASecondBeforeTheRefillDoesNot()
    {
        Play();
        // Three seconds pass first, so a refill time stamped at the level's start could not equal
        // the time of death.
        Run(3);
        Slimes[0].Character.Die(animation: false);
        var started = Spawner.Record.lastSpawnTimeTicks;
        Assert.Equal(Clock.UtcNow.Ticks, started);
        Run(2);
        Slimes[0].Character.Die(animation: false);
        // The start time stays put while the count falls from 3 to 1, so a later death does not
        // delay the refill already running.
        Assert.Equal((started, (short)1), (Spawner.Record.lastSpawnTimeTicks, Spawner.Record.lastCount));
    }

    [Fact]
    public void ARefillTimeOfNoneIsNamedOnceAndTheSpawnerRefillsAtEveryStep()
    {
        Play();
        // Not a finite number above 0, so it counts as no waiting time and both dead slimes are
        // back within a second.
        Spawner.spawnCooldown = -1;
        Slimes[0].Character.Die(animation: false);
        Slimes[0].Character.Die(animation: false);
        Run(1);

        Assert.Equal(MobsDemo.SlimeCount, Spawner.CurrentCharacters.Count);
        Assert.Single(
            Logged,
            entry =>
                entry.Message.EndsWith(
                    "has a spawnCooldown of -1, where it takes a finite number of seconds above 0; it refills at every step."
                )
        );
    }

    [Fact]
    public void AnAreaBackOnScreenGetsTheRefillsThatFellDueAndTheNextOneWhenItsTimeIsUp()
    {
        Play(slimes: 4);
        for (var i = 0; i < 3; i++)
            Slimes[0].Character.Die(animation: false);
        LookAway();
        // One slime is left and two and a half refill times pass, so two refills are due: 1 + 2 =
        // 3. The remaining half carries over towards the fourth slime.
        Run(MobsDemo.RefillSeconds * 2.5f);
        Assert.Empty(Spawner.CurrentCharacters);

        LookBack();
        Assert.Equal(3, Spawner.CurrentCharacters.Count);
        // Stops half a second short of the carried half refill time; the run of one second after
        // it crosses that point.
        Run((MobsDemo.RefillSeconds / 2) - 0.5f);
        Assert.Equal(3, Spawner.CurrentCharacters.Count);
        Run(1);
        Assert.Equal(4, Spawner.CurrentCharacters.Count);
    }

    [Fact]
    public void ASlimeOutsideTheBoxStaysWhileTheAreaIsOffScreenAndGoesWhenItWalksBackIn()
    {
        Play();
        var stray = Slimes[0];
        var home = stray.Character.Position;
        stray.Character.Teleport(new Pose(new Vector3(-3.5f, 0, -5.5f), Quaternion.Identity));
        // With its mind on, the slime could wander back into the box and vanish before the check.
        stray.Character.ai!.Enabled = false;
        LookAway();
        // The others leave when the area goes off screen; only the one outside the box stays
        // alive.
        Assert.Equal([stray], Slimes);
        Run(1);
        Assert.True(stray.Character.IsAlive);

        stray.Character.Teleport(new Pose(home, Quaternion.Identity));
        Run(0.1f);
        Assert.Empty(Spawner.CurrentCharacters);
        // The slime that left is still counted in the record, so going off screen costs the
        // spawner nothing.
        Assert.Equal(3, Spawner.Record.lastCount);
    }

    [Fact]
    public void FillingTheSpawnerWhileItsAreaIsOnScreenNeverCountsMoreSlimesThanItHolds()
    {
        Play();
        Slimes[0].Character.Die(animation: false);
        Spawner.SpawnMax();
        Assert.Equal(MobsDemo.SlimeCount, Spawner.Record.lastCount);

        // Passes the time at which the refill begun by the death would have come, to show that it
        // adds no fourth slime.
        Run(MobsDemo.RefillSeconds + 0.5f);
        Assert.Equal(MobsDemo.SlimeCount, Spawner.CurrentCharacters.Count);
        Assert.Equal(MobsDemo.SlimeCount, Spawner.Record.lastCount);
    }

    [Fact]
    public void ExtraItemsSetOnTheSpawnerReachItsLiveSlimesAtOnce()
    {
        Play();
        var gem = new ItemSet.ItemPath(_demo.Loot, MobsDemo.Coins);
        Spawner.SetExtraItemCount(gem, 2);
        Assert.All(Slimes, slime => Assert.Equal(2, slime.ExtraFeatures.GetExtraItemCount(gem)));
        Assert.Equal(2, Spawner.GetExtraItemCount(gem));

        // Setting replaces the count instead of adding to it, so 0 clears the 2 on the spawner and
        // on its slimes.
        Spawner.SetExtraItemCount(gem, 0);
        Assert.All(Slimes, slime => Assert.Equal(0, slime.ExtraFeatures.GetExtraItemCount(gem)));
    }

    // Outside the level flow every level had the id 0, so a spawner emptied in one level started the next one empty.
    [Fact]
    public void OutsideTheFlowASpawnerKeepsItsRecordUnderItsLevelsNameSoAnotherLevelStartsFull()
    {
        Play();
        foreach (var slime in Slimes)
            slime.Character.Die(animation: false);
        Assert.Equal($"{c_saveKeyPrefix}{_demo.Level.Name}_{_demo.Spawner}", Spawner.UniqueId);
        _player.DestroyLevel();
        Step(2);

        // The context is not started again, so what the first level saved is still there and only
        // the new level's name keeps it apart.
        _demo = MobsDemo.Create(Mode.PersistentTime, MobsDemo.SlimeCount);
        _demo.Level.Name = "Other meadow";
        _player = _demo.Level.PlayLevel();
        Step(5);
        Assert.Equal(MobsDemo.SlimeCount, Spawner.CurrentCharacters.Count);
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
    }

    private void Play(Mode modes = Mode.PersistentTime, short slimes = MobsDemo.SlimeCount)
    {
        _demo = MobsDemo.Create(modes, slimes);
        MobsDemo.StartContext();
        Step();
        _player = _demo.Level.PlayLevel();
        Step(3);
        // The camera comes after the level has started, and the two steps that follow let the
        // spawner see its area on screen and fill it.
        _camera = MobsDemo.AddCamera();
        Step(2);
    }

    private void LookAway()
    {
        // Facing straight up takes the area out of view; the steps give the visibility change time
        // to reach the spawner.
        _camera.Transform.Rotation = Quaternion.LookRotation(Vector3.Up);
        Step(2);
    }

    private void LookBack()
    {
        _camera.Transform.Rotation = Quaternion.LookRotation(MobsDemo.CameraTarget - MobsDemo.CameraSpot);
        Step(2);
    }
}
