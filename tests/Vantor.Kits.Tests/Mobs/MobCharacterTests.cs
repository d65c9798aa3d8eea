/*
 * Builds a played level with a knight, a tower and the reward tags, then hits slimes directly and
 * checks what they remember, show and report. The constructor switches off the knight's mind and
 * the tower's launcher, so damage comes only from the calls in each test. Threat memory is tested
 * on its own with the same two units, and the helpers turn that memory and the tags into values
 * that can be compared.
 */
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.War;

namespace Vantor.Kits.Tests.Mobs;

/// <summary>A slime of the meadow, hit by the knight and his tower while the knight's own mind is off.</summary>
public sealed class MobCharacterTests : EngineTest
{
    private readonly MobsDemo _demo;
    private readonly LevelPlayer _player;
    private readonly Character _knight;
    private readonly Building _tower;
    private readonly MobFeatureCanvas _rewards;

    public MobCharacterTests()
    {
        _demo = MobsDemo.Create();
        MobsDemo.StartContext();
        Step();
        _player = _demo.Level.PlayLevel();
        Step(3);
        MobsDemo.AddCamera();
        _rewards = MobsDemo.AddHud(_player).Rewards;
        (_knight, _) = MobsDemo.AddHero(_player, _demo.Loot);
        // Left on, the knight could strike a slime during the steps and change the attackers,
        // rewards or deaths a test expects.
        _knight.ai!.Enabled = false;
        (_tower, var launcher) = MobsDemo.AddTower(_player);
        launcher.Enabled = false;
        Step(2);
    }

    /// <summary>
    /// Looked up again at each read, so a test keeps the result in a local; after a death First()
    /// could return another slime.
    /// </summary>
    private MobCharacter Slime => MobsDemo.SpawnerOf(_player, _demo).CurrentCharacters.First();

    [Fact]
    public void AnUnforcedHitMakesItsAttackerAThreatAndAForcedOneDoesNot()
    {
        var slime = Slime;
        // The forced hit comes first, because an unforced one would already have set the threat
        // and hidden the difference.
        slime.Character.TakeDamage(new DamageData(_knight, 1, forced: true));
        Assert.False(slime.GetValue(0));

        slime.Character.TakeDamage(new DamageData(_knight, 1));
        Assert.True(slime.GetValue(0));
        Assert.Same(_knight, slime.Attacker);
    }

    [Fact]
    public void EachThreatIsForgottenOnItsOwnTimeAndOnItsDeathOrRevival()
    {
        // With a memory of 2 seconds, the knight added at 0 is gone by 2.1, while the tower added
        // at 1.5 is still there at 3.4 and gone by 3.6.
        var memory = new UnitMemory<IDamagable>(2);
        memory.AddUnit(_knight);
        Run(1.5f);
        memory.AddUnit(_tower);
        Run(0.6f);
        Assert.Equal([_tower], Remembered(memory));

        Run(1.3f);
        Assert.Equal([_tower], Remembered(memory));
        Run(0.2f);
        Assert.Empty(Remembered(memory));

        memory.AddUnit(_knight);
        memory.AddUnit(_tower);
        // Adding the knight again moves him behind the tower instead of listing him twice.
        memory.AddUnit(_knight);
        Assert.Equal([_tower, _knight], Remembered(memory));
        // No time passes here, so only the death and the revival can have emptied the memory.
        _tower.Die();
        _knight.Revive(_knight.WarManager);
        Assert.Empty(Remembered(memory));
    }

    [Fact]
    public void TheRewardsShowOverASlimeOnceItIsHurtAndNotWhenItCarriesNone()
    {
        var slime = Slime;
        Step(2);
        Assert.Null(RewardsOver(slime));

        _knight.DoDamage(_knight.Team, slime.Character, new DamageData(_knight, 5));
        Step(2);
        Assert.Equal("x5", RewardsOver(slime));

        var features = slime.ExtraFeatures;
        var coin = new ItemSet.ItemPath(_demo.Loot, MobsDemo.Coins);
        // Without the standard rewards, the tag has just the 3 extra coins to show.
        features.rewards = null;
        features.SetExtraItemCount(coin, 3);
        slime.ExtraFeatures = features;
        Step(2);
        Assert.Equal("x3", RewardsOver(slime));

        // A count of zero takes away the last thing carried, which makes the features invalid and
        // removes the tag.
        features.SetExtraItemCount(coin, 0);
        slime.ExtraFeatures = features;
        Assert.False(features.IsValid);
        Step(2);
        Assert.Null(RewardsOver(slime));
    }

    [Fact]
    public void ADeathIsReportedWithTheAttackerOfTheKillingHitOrWithNone()
    {
        var deaths = new List<(MobCharacter, WarManagerComponent.IWarElement?)>();
        MobSystemComponent.Get(_player)!.onMobDie += died => deaths.Add((died.mob, died.attacker));
        // First and last must be different slimes, so both are picked before either dies.
        var (bolted, struck) = (Slime, MobsDemo.SpawnerOf(_player, _demo).CurrentCharacters.Last());

        _tower.DoSplashDamage(
            new DamageData(_tower, 1000),
            bolted.Character.Position,
            new SplashSettings { radius = 0.5f, minDamageRate = 1 },
            _tower.Team,
            ignoreYDistance: true,
            characterIgnore: null
        );
        struck.Character.TakeDamage(new DamageData(null, 1000));
        // The exact list also shows that the splash killed only its target and that a hit with no
        // attacker still reports a death.
        Assert.Equal([(bolted, _tower), (struck, null)], deaths);
    }

    private static List<IDamagable?> Remembered(UnitMemory<IDamagable> memory)
    {
        // Keeps the memory's own order, which the assertions compare.
        var units = new List<IDamagable?>();
        for (var walk = memory.GetEnumerator(); walk.MoveNext(); )
            units.Add(walk.Current);
        return units;
    }

    /// <summary>The counts in the tag over the slime, or null when it has none.</summary>
    private string? RewardsOver(MobCharacter slime)
    {
        var notifier = slime.Character.healthBarModule.mainRenderer.Get<MobFeatureCanvas.Notifier>();
        // A missing notifier and one whose UI is not an item collection both count as no tag.
        if (notifier?.UI is not ItemCollectionUI tag)
            return null;
        return string.Join(",", Enumerable.Range(0, tag.items.Count).Select(i => tag.items[i].richTexts[0].Text));
    }
}
