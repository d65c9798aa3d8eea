/*
 * Checks how units placed in an idle level gain ranks, save them, show themselves and signal each
 * other. AddSpawner adds a unit to the level's design and returns its id; Play builds and runs the
 * level, and Live finds the running unit by that id. Design changes, wires and planted save values
 * therefore come before Play. Tests that reload call Restart and then make a fresh context, so a
 * rank that comes back must come from the save.
 */
using Vantor.IdleGame;
using Vantor.Kits.Tests.LevelFlow;
using static Vantor.IdleGame.UnitSpawnerComponent;

namespace Vantor.Kits.Tests.Idle;

public sealed class UnitTests : EngineTest
{
    /// <summary>
    /// This is the design, not the running level. It can be played several times, and a unit added
    /// between two plays is part of the next one.
    /// </summary>
    private readonly IdleLevel _level = new();
    private readonly GameContext _context;
    /// <summary>
    /// Stays null until a test plays the level, so nothing may read it before that.
    /// </summary>
    private BaseLevelPlayer _player = null!;

    public UnitTests() => _context = FlowFixture.Context();

    /// <summary>
    /// The unit has ranks 0 to 2, so two upgrades bring it to the last. From there Stop gives 3,
    /// one past the end, and allows no upgrade; Loop goes back to 0; ApplyLastLevel stays at 2.
    /// </summary>
    [Theory]
    [InlineData(IUnit.UpgradeStyle.Stop, false, 3)]
    [InlineData(IUnit.UpgradeStyle.Loop, true, 0)]
    [InlineData(IUnit.UpgradeStyle.ApplyLastLevel, true, 2)]
    public void TheLastRankUpgradesByTheUnitsStyle(IUnit.UpgradeStyle style, bool upgradable, int next)
    {
        var spawner = AddSpawner(style);
        Play();
        Live(spawner).Upgrade();
        Live(spawner).Upgrade();

        Assert.Equal(2, Live(spawner).Rank);
        Assert.Equal((upgradable, next), (Live(spawner).CanBeUpgraded, Live(spawner).CalculateNextRank(2)));
    }

    [Fact]
    public void AtTheLastRankApplyLastLevelReplaysTheRankWithoutSaving()
    {
        var spawner = AddSpawner(IUnit.UpgradeStyle.ApplyLastLevel);
        Play();
        for (var i = 0; i < 2; i++)
            Live(spawner).Upgrade();
        var effect = (IdleLevel.CountingEffect)((AnimationBasedUnit)Live(spawner).UnitInstance!).upgradeEffect!;
        // The two upgrades before may have played the effect already, so the test counts from
        // here.
        int played = effect.Plays;
        // A 9 is planted under the unit's save key after it has reached rank 2. If the extra
        // upgrade saved its rank, the 9 would be overwritten.
        _context.BaseGameProgressValue.SetInt(Live(spawner).UniqueId, 9);

        Live(spawner).Upgrade();

        Assert.Equal((2, played + 1), (Live(spawner).Rank, effect.Plays));
        Assert.Equal(9, _context.BaseGameProgressValue.GetInt(Live(spawner).UniqueId));
    }

    [Fact]
    public void AFreshUnitShowsAtRankZeroAndAnUpgradedOneComesBackAtItsRankAfterAReload()
    {
        var spawner = AddSpawner(IUnit.UpgradeStyle.Stop);
        Play();
        Assert.Equal((0, true), (Live(spawner).Rank, Live(spawner).IsVisible));
        Live(spawner).Upgrade();

        Restart();
        FlowFixture.Context();
        Play();
        Assert.Equal(1, Live(spawner).Rank);
        var unit = (AnimationBasedUnit)Live(spawner).UnitInstance!;
        // The unit must not just report rank 1 but also stand in the animator state for it.
        Assert.Equal(StateHash.Of("Rank 1"), unit.animator.CurrentState().Hash);
    }

    /// <summary>
    /// Outside the flow the save key is built from the level's name, so the unit in South starts at
    /// 0 while the one in North keeps the 1 it earned.
    /// </summary>
    [Fact]
    public void RanksAreKeptPerLevelByItsIdInTheFlowAndByItsNameOutsideIt()
    {
        var spawner = AddSpawner(IUnit.UpgradeStyle.Stop);
        _player = _level.Play("North");
        Step(3);
        Live(spawner).Upgrade();
        _player.DestroyLevel();
        _player = _level.Play("South");
        Step(3);
        Assert.Equal(("unit_South-" + spawner, 0), (Live(spawner).UniqueId, Live(spawner).Rank));
        _player.DestroyLevel();

        // North again keeps its rank; another level of that name shares it, and is named once.
        _player = _level.Play("North");
        Step(3);
        Assert.Equal(1, Live(spawner).Rank);
        _player.DestroyLevel();
        // Replaying the same North must log no error. This is checked before the design changes,
        // because the clash below is meant to log one.
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
        // One more unit makes the next North a level of other components under a name already
        // used. It is played twice to show that the error comes once.
        AddSpawner(IUnit.UpgradeStyle.Stop);
        for (var round = 0; round < 2; round++)
        {
            _player = _level.Play("North");
            Step(3);
            _player.DestroyLevel();
        }
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Error);
        ExpectError("Level 'North': another level of this name, of other components, was played before it");

        // In the flow the key is the one saves have held: the raw id of the level in the set.
        Restart();
        // The set holds this one level, so its id is New(0, 0), and the key carries that id as a
        // number instead of the name North.
        var context = FlowFixture.Context(levels: FlowFixture.Levels(_level.Build("North")));
        RunUntil(() => context.MenuManager is not null);
        var flow = context.Manager();
        // Play is pressed when the main menu is on top and the flow is idle, and the flow must be
        // idle again before the live data is read.
        RunUntil(() => flow.TopMenu is Vantor.VuvorIdovudEveze.UI.MainMenu && !flow.IsBusy);
        ((Vantor.VuvorIdovudEveze.UI.MainMenu)flow.TopMenu!).PlayButtonAction();
        RunUntil(() => flow.CurrentPlayer?.IsLevelStarted == true && !flow.IsBusy);
        var live = (Data)flow.CurrentPlayer!.RootComponents[spawner];
        Assert.Equal($"unit_{(int)ALevelSet.ID.New(0, 0)}-{spawner}", live.UniqueId);
    }

    /// <summary>
    /// With an empty rank list there is no next rank to price, so the cost is null, and the unit
    /// reports the empty list in the log.
    /// </summary>
    [Fact]
    public void AUnitOfNoRanksAsksNoPrice()
    {
        var spawner = _level.AddUnit(
            IUnit.UpgradeStyle.Stop,
            decorate: unit => unit.Get<AnimationBasedUnit>()!.ranks = []
        );
        Play();

        Assert.Null(Live(spawner).GetUpgradeCost());
        ExpectError("the AnimationBasedUnit has no ranks, so it has nothing to show or sell");
    }

    /// <summary>
    /// The saved 40 is held to the last rank, 2. Although the unit loops, the value is not wrapped
    /// round, which would give 40 mod 3 = 1. The key uses Idle, the name the level has when it is
    /// played without one.
    /// </summary>
    [Fact]
    public void ASavedRankOutsideTheUnitsRanksIsHeldToThem()
    {
        var spawner = AddSpawner(IUnit.UpgradeStyle.Loop);
        _context.BaseGameProgressValue.SetInt($"unit_Idle-{spawner}", 40);
        Play();
        Assert.Equal(2, Live(spawner).Rank);
    }

    [Fact]
    public void AUnitWaitingForAnotherUnitsRankAppearsWhenThatRankUnlocksAndItsOutputFiresOnce()
    {
        var shop = AddSpawner(IUnit.UpgradeStyle.Stop);
        // The ranks are replaced in the design, before the level is built. Rank 1 is the one given
        // an output, and that output is wired to the probe.
        Live(shop, design: true).ranks = [new(), new() { hasOutput = true }, new()];
        var annex = AddSpawner(IUnit.UpgradeStyle.Stop);
        var probe = _level.Add(Probe.Definition, new Probe.Data());
        _level.Wire(annex, UnitSpawnerComponent.Outputs.RevealedBy, shop, UnitSpawnerComponent.Inputs.Rank(1));
        _level.Wire(shop, UnitSpawnerComponent.Outputs.RankUnlocked(1), probe, 0);
        Play();
        Assert.False(Live(annex).IsVisible);

        Live(shop).Upgrade();
        // This takes the shop past rank 1 to rank 2, and the probe must still have received a
        // single signal.
        Live(shop).Upgrade();

        Assert.True(Live(annex).IsVisible);
        Assert.Single(((Probe.Data)_player.RootComponents[probe]).received);
    }

    /// <summary>
    /// Rank inputs are numbered from 256, so Rank(3) is 256 + 3 = 259, while a unit of three ranks
    /// ends at 258. The wire can be drawn, and is refused when Play builds the level.
    /// </summary>
    [Fact]
    public void AWireToARankTheOtherUnitLacksIsRefusedAtTheBuildNamingItsRanks()
    {
        var shop = AddSpawner(IUnit.UpgradeStyle.Stop);
        var annex = AddSpawner(IUnit.UpgradeStyle.Stop);
        _level.Wire(annex, UnitSpawnerComponent.Outputs.RevealedBy, shop, UnitSpawnerComponent.Inputs.Rank(3));

        var refusal = Assert.Throws<InvalidOperationException>(Play);
        Assert.Contains(
            $"input 259 of component {shop} (UnitSpawnerComponent), which has no input 259; its inputs are Example 0, "
                + "Rank(0) to Rank(2) (256 to 258), one for each of its 3 ranks.",
            refusal.Message
        );
    }

    /// <summary>
    /// The overlaps are reported by hand, without physics. Two visitors raise the count to 1 and 2,
    /// and switching the extension off must report both leaving, down to 1 and 0, though nobody
    /// moved.
    /// </summary>
    [Fact]
    public void SwitchingOffATriggerExtensionReportsEveryColliderLeaving()
    {
        var extension = Scene.Spawn("Plate").Add<CountingExtension>();
        Step();
        foreach (var name in new[] { "a", "b" })
        {
            var visitor = Scene.Spawn(name);
            // The tag has to match TargetTag before the overlap is reported, so that the visitor
            // is one the extension looks for.
            visitor.Tag = "Player";
            extension.OnOverlapBegan(visitor.Add(new SphereVolume { IsTrigger = true }));
        }

        extension.Enabled = false;

        Assert.Equal([1, 2, 1, 0], extension.Counts);
        Assert.Equal(0, extension.ColliderCount);
    }

    private int AddSpawner(IUnit.UpgradeStyle style) => _level.AddUnit(style);

    /// <summary>
    /// The three steps give the level time to start and its units time to appear before a test
    /// looks at them.
    /// </summary>
    private void Play()
    {
        _player = _level.Play();
        Step(3);
    }

    /// <summary>
    /// With design set, this returns the data the level is built from, which can be changed before
    /// Play; otherwise it returns the running unit's data, which needs a level in play.
    /// </summary>
    private Data Live(int id, bool design = false) => design ? _level.Design<Data>(id) : _level.Unit(id);

    /// <summary>
    /// Entering and leaving write to one list, so a test sees their order as well as the counts.
    /// </summary>
    private sealed class CountingExtension : TriggerUnitExtension
    {
        public List<int> Counts { get; } = [];

        public override string TargetTag => "Player";

        protected override void Initialize(IUnit? unit) { }

        protected override void TriggerEntered(Collider3D trigger, int newCount) => Counts.Add(newCount);

        protected override void TriggerExited(Collider3D trigger, int newCount) => Counts.Add(newCount);
    }
}
