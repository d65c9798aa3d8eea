/*
 * Throws loot into a small played level and checks how it is split, where it lands, who collects
 * it and when it vanishes. Play has to run before _player and _drops are used: it builds the
 * level, waits for its start and fills both. The tests then make wallet holders with Owner,
 * register them with SetCollector and let time pass with Step or Run, as drops fall, fly and
 * expire over time. Results are read from the active drops in the level, from the wallets, and
 * from _collected, which the OnCollect event fills.
 */
using Vantor.IdleGame;
using Vantor.Kits.Demos;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.MobSystem;
using Vantor.VuvorIdovudEveze.DropSystem;
using Vantor.War;
using static Vantor.VuvorIdovudEveze.DropSystem.DropSystemComponent;

namespace Vantor.Kits.Tests.Drops;

public sealed class DropSystemTests : EngineTest
{
    /// <summary>
    /// Ids are positions in _money.items, so these two must match the order in which the
    /// constructor adds the items.
    /// </summary>
    private const int Coin = 0;
    private const int Gem = 1;

    private static readonly Vector3 Spawn = new(2, 3, 5);

    private readonly ItemSet _money = new() { Name = "Money", stackable = true };
    private readonly List<CollectParams> _collected = [];
    private LevelPlayer _player = null!;
    private Data _drops = null!;

    public DropSystemTests()
    {
        _money.items.AddElement(new ItemSet.Item { name = "Coin" });
        _money.items.AddElement(new ItemSet.Item { name = "Gem" });
    }

    /// <summary>
    /// Shares are rounded up and the last drop takes the rest: 10 coins in 3 parts give 4, 4 and 2.
    /// One coin can't fill three parts and gives a single drop, and a partition of 0 leaves the
    /// loot whole.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new[] { 4, 4, 2 })]
    [InlineData(1, 3, new[] { 1 })]
    [InlineData(10, 0, new[] { 10 })]
    public void LootIsSplitIntoNearlyEqualDropsThatLandOnTheSpreadCircle(int count, int partition, int[] parts)
    {
        Play(drops => (drops.partitionCount, drops.groundCheckDistance) = (partition, 0));

        _drops.AddDrop(Spawn, Coins(count), null);
        Run(1);

        var landed = Drops();
        Assert.Equal(parts, landed.Select(drop => drop.Count));
        var ground = Spawn + Vector3.UnitY * _drops.yOffset;
        Assert.All(
            landed,
            drop =>
            {
                // Only X and Z are measured, so this holds the drops to a circle around the spawn
                // point and not to a height. The test sets no radius, so 4 is the default one.
                var offset = drop.Transform.Position - ground;
                Assert.Equal(4, new Vector2(offset.X, offset.Z).Length(), 3);
            }
        );
        // The coin has no sprite to show: said once, however many drops it makes.
        Assert.Single(
            Logged,
            entry =>
                entry.Message
                == "Level 'Drops': the DropSystemComponent drops Coin of item set 'Money', which has no sprite, so its drops fall and fly unseen."
        );
    }

    [Fact]
    public void ADropOfAnItemTheSetLacksOrAtNoPointIsRefusedAtTheCall()
    {
        Play(_ => { });

        var missing = Assert.Throws<ArgumentException>(() =>
            _drops.AddDrop(Spawn, new ItemSet.ItemPath(_money, 9), 2, null)
        );
        Assert.Equal(("path", true), (missing.ParamName, missing.Message.Contains("'Money' lacks")));
        var nowhere = Assert.Throws<ArgumentOutOfRangeException>(() =>
            _drops.AddDrop(new Vector3(float.NaN), new ItemSet.ItemPath(_money, Coin), 2, null)
        );
        Assert.Equal("position", nowhere.ParamName);
        var negative = Assert.Throws<ArgumentOutOfRangeException>(() =>
            _drops.AddDrop(Spawn, new ItemSet.ItemPath(_money, Coin), -3, null)
        );
        Assert.Equal("count", negative.ParamName);
        Assert.Equal(
            "owner",
            Assert.Throws<ArgumentNullException>(() => _drops.SetCollector(null!, 1, null)).ParamName
        );
        Assert.Empty(Drops());
    }

    [Fact]
    public void TheGroundRayFindsTheFloorAndATouchedDropCreditsAsItsFlightStartsAndReportsAsItEnds()
    {
        Play(_ => { });
        // A fixed landing place instead of a random one: from Spawn at (2, 3, 5) the drop goes to
        // X 3, Z 5, right where the hero stands.
        _drops.getRandomDropLocation = static ground => ground + new Vector3(1, 0, 0);
        var floor = Scene.Spawn("Floor");
        floor.Layer = 0;
        // The box is 2 high and centred at -1, so its top lies at 0; the ground point expected
        // below is 0.2 above that.
        floor.Transform.Position = new Vector3(0, -1, 0);
        floor.Add(new BoxVolume { Size = new Vector3(40, 2, 40) });
        var hero = Owner(Spawn + new Vector3(1, -3, 0));
        _drops.SetCollector(hero, 1, null);
        Step();

        _drops.AddDrop(Spawn, new ItemSet.ItemPath(_money, Gem), 3, null);
        Assert.Equal(0.2f, _drops.FindGroundPos(Spawn).Y, 3);
        RunUntil(() => hero.Wallet.GetAmount(Gem) > 0, 2);

        Assert.Equal(3, hero.Wallet.GetAmount(Gem));
        // RunUntil stops as soon as the wallet is paid, while the drop still flies, so no report
        // may have come yet. The half second after it lets the flight end.
        Assert.Empty(_collected);
        Run(0.5f);
        var collected = Assert.Single(_collected);
        Assert.Equal((hero, Gem, 3), ((Pocket)collected.collector, collected.dropItem.id, collected.dropCount));
        Assert.Same(hero.Transform, collected.collectorTransform);
        Assert.Empty(Drops());
    }

    [Fact]
    public void AnUnclaimedDropVanishesAtTheFirstStepAfterItsTimeAndClearAllFreesWhatIsLeft()
    {
        Play(drops => (drops.groundCheckDistance, drops.dropDuration) = (0, 2));
        _drops.AddDrop(Spawn, Coins(1), null);
        // Stops one and a half fixed steps short of the 2 seconds; the next run ends one and a
        // half steps past them, so the drop must vanish between the two.
        Run(2 - Clock.FixedDelta * 1.5f);
        Assert.Single(Drops());
        Run(Clock.FixedDelta * 3);
        Assert.Empty(Drops());

        _drops.AddDrop(Spawn, Coins(2), null);
        Run(0.1f);
        // Only about 1.1 seconds pass from this drop to the check, less than its 2 seconds, so its
        // time running out can't be what empties the level.
        _drops.ClearAll();
        Run(1);
        Assert.Empty(Drops());
    }

    [Fact]
    public void ACollectorOfRadiusZeroCollectsOnlyWhatItCallsInAndOnlyWhatItHasAWalletFor()
    {
        Play(drops => drops.groundCheckDistance = 0);
        var hero = Owner(Spawn);
        _drops.SetCollector(hero, 0, null);
        var other = new ItemSet { Name = "Keys", stackable = true };
        other.items.AddElement(new ItemSet.Item { name = "Key" });
        _drops.AddDrop(Spawn, Coins(5), null);
        _drops.AddDrop(Spawn, new ItemSet.ItemPath(other, 0), 1, null);
        Run(2);
        // Both drops still lie there though the hero stands at the spawn point: radius 0 picks
        // nothing up by touch.
        Assert.Equal(2, Drops().Count);

        Assert.True(_drops.TryCollectAll(hero));
        Assert.False(_drops.TryCollectAll(Owner(Spawn)));
        Run(1);

        Assert.Equal(5, hero.Wallet.GetAmount(Coin));
        Assert.Equal("Keys", Assert.Single(Drops()).ItemPath.set.Name);
    }

    [Fact]
    public void ARemovedCollectorFreesTheDropsBoundToItAndThoseInFlightStillReachTheirOwner()
    {
        Play(drops => drops.groundCheckDistance = 0);
        var hero = Owner(Spawn);
        _drops.SetCollector(hero, 0, null);
        _drops.AddDrop(Spawn, Coins(4), hero);
        // Removed before any step has run, so the drop is still bound to the hero when its
        // collector goes. It must lose its target and stay on the ground instead of paying the
        // hero.
        _drops.RemoveCollector(hero);
        Run(2);
        Assert.Single(Drops(), drop => drop.TargetCollector is null);
        Assert.Equal(0, hero.Wallet.GetAmount(Coin));

        _drops.SetCollector(hero, 0, null);
        Assert.True(_drops.TryCollectAll(hero));
        // Two steps put the coins in flight without ending it. The collector is then swapped for
        // one 30 units away, so a flight that went to whichever collector is present would pay the
        // heir.
        Step(2);
        _drops.RemoveCollector(hero);
        var heir = Owner(Spawn + Vector3.UnitX * 30);
        _drops.SetCollector(heir, 0, null);
        Run(1);

        Assert.Equal((4, 0), (hero.Wallet.GetAmount(Coin), heir.Wallet.GetAmount(Coin)));
        Assert.Same(hero, Assert.Single(_collected).collector);
        Assert.Empty(Drops());
    }

    [Fact]
    public void AReusedDropShowsTheSpriteOfItsNewItemAndNotTheLastOnesModel()
    {
        var model = new SceneObject("Gem model");
        _money.items[Gem].contents = [model];
        _money.items[Coin].sprite = new Sprite(new Texture(50, 100));
        // Content 0 is the gem's model, and the 1 second life means the gem is gone after Run(2)
        // and its object is free to be used again.
        Play(drops => (drops.groundCheckDistance, drops.itemTemplateContentIndex, drops.dropDuration) = (0, 0, 1));

        _drops.AddDrop(Spawn, new ItemSet.ItemPath(_money, Gem), 1, null);
        Step();
        var shown = Assert.Single(Drops());
        Assert.NotNull(shown.ItemContent);
        Assert.False(shown.icon.SceneObject.ActiveSelf);
        Run(2);
        _drops.AddDrop(Spawn, Coins(1), null);
        Step();

        var reused = Assert.Single(Drops());
        Assert.Same(shown, reused);
        Assert.Null(reused.ItemContent);
        Assert.True(reused.icon.SceneObject.ActiveSelf);
        Assert.Equal(2, reused.icon.Transform.LocalScale.X, 3);
        Assert.DoesNotContain(
            reused.Transform.Children,
            child => child.Name.StartsWith("Gem model") && child.SceneObject.ActiveSelf
        );
    }

    /// <summary>
    /// The mob carries 6 coins as rewards and 2 gems as extras. The extras-only mode sends the 2
    /// gems and leaves 6 coins lying; in the third row the wallet sits on a bystander and not on
    /// the killer, so all 8 stay on the ground.
    /// </summary>
    [Theory]
    [InlineData(MobSystemMode.AutoCollectExtrasOnly, true, 0, 2)]
    [InlineData(MobSystemMode.AutoCollect, true, 6, 2)]
    [InlineData(MobSystemMode.AutoCollect, false, 0, 0)]
    [InlineData(MobSystemMode.DropToGround, true, 0, 0)]
    public void AMobsLootGoesToItsKillerOrTheGroundAsTheModeSays(
        MobSystemMode mode,
        bool killerHasWallet,
        int coinsSent,
        int gemsSent
    )
    {
        Play(drops => (drops.mobSystemMode, drops.groundCheckDistance) = (mode, 0), withMobs: true);
        var killer = Scene.Spawn("Knight").Add<Blade>();
        var hero = Owner(Spawn, killerHasWallet ? killer.SceneObject : Scene.Spawn("Bystander"));
        _drops.SetCollector(hero, 0, null);
        // A dead mob as its death reports it: where it fell and what it carried.
        var mob = new SceneObject("Slime").Add<MobCharacter>();
        mob.Transform.Position = Spawn;
        mob.ExtraFeatures = new MobCharacter.Features
        {
            rewards = Coins(6),
            extraItems = [new(new ItemSet.ItemPath(_money, Gem), 2)],
        };

        // The death is reported by calling the handler directly, with no fight played. It needs
        // the mob system in the layout, hence withMobs.
        MobSystemComponent.Get(_player)!.onMobDie!(new MobSystemComponent.MobDieArgs(mob, killer));
        Run(2);

        Assert.Equal((coinsSent, gemsSent), (hero.Wallet.GetAmount(Coin), hero.Wallet.GetAmount(Gem)));
        Assert.Equal(8 - coinsSent - gemsSent, Drops().Sum(drop => drop.Count));
    }

    private ItemCluster Coins(int count)
    {
        var cluster = new ItemCluster(_money);
        cluster.Add(Coin, count);
        return cluster;
    }

    /// <summary>
    /// Used drops are kept switched off for reuse, so only those active in the hierarchy count.
    /// </summary>
    private List<DropBehaviour> Drops() =>
        [.. _player.SceneObject.FindAllInChildren<DropBehaviour>().Where(drop => drop.SceneObject.ActiveInHierarchy)];

    private Pocket Owner(Vector3 at, SceneObject? holder = null)
    {
        var owner = (holder ?? Scene.Spawn("Hero")).Add<Pocket>();
        owner.Transform.Position = at;
        // One game, one context, as two on one save would write over each other.
        owner.Wallet = WalletComponent.Create(_context ??= FlowFixture.Context(), owner.SceneObject, _money, false, "");
        return owner;
    }

    private GameContext? _context;

    /// <summary>
    /// The design is configured before the level is built. Later changes must go to _drops, which
    /// is what Get returns once the level has started.
    /// </summary>
    private void Play(Action<Data> configure, bool withMobs = false)
    {
        var layout = new LevelBuilder();
        if (withMobs)
            layout.Add(new MobSystemComponent(), new MobSystemComponent.Data());
        var design = new Data();
        configure(design);
        layout.Add(new DropSystemComponent(), design);
        _player = layout.Build("Drops").PlayLevel();
        RunUntil(() => Get(_player) is not null && _player.IsLevelStarted);
        _drops = Get(_player)!;
        _drops.OnCollect += _collected.Add;
    }

    /// <summary>A killer of mobs, which may also carry a wallet owner.</summary>
    private sealed class Blade : Component, WarManagerComponent.IWarElement
    {
        public Vector3 Position => Transform.Position;

        public Quaternion Rotation => Transform.Rotation;

        public WarManagerComponent.Data? WarManager => null;

        public float Damage => 10;

        public float AttackSpeed => 1;

        public void DoDamage(int thisTeam, IDamagable target, DamageData damageData) => target.TakeDamage(damageData);
    }

    /// <summary>A character whose one wallet the drops pay into.</summary>
    private sealed class Pocket : Component, IWalletOwner
    {
        [Transient]
        public WalletComponent Wallet { get; set; } = null!;

        /// <summary>
        /// Sets are matched by name and not by reference. Wallet must be set before this is called,
        /// as Owner does after adding the component.
        /// </summary>
        public bool TryGet(ItemSet set, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out WalletComponent? wallet)
        {
            wallet = Wallet.itemSet.Name == set.Name ? Wallet : null;
            return wallet is not null;
        }
    }
}
