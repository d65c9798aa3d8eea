/*
 * Checks a war unit's life from damage to disposal, along with its controller, collider filters,
 * enemies and team colours. The constructor plays a test level and runs until it has started, so
 * units join a war that is under way. Tests then spawn units under the player and usually step
 * once before acting on them, and compare the callbacks, versions and inputs that result.
 */
using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class CharacterTests : EngineTest
{
    private readonly WarTestLevel _level = new();
    private readonly LevelPlayer _player;

    public CharacterTests()
    {
        _player = _level.Play();
        RunUntil(() => _player.IsLevelStarted);
    }

    [Fact]
    public void AKillingHitReportsTheHitThenTheDeathThenTheTimeAndDisposesAtOnceWithoutADeathClip()
    {
        var unit = TestUnits.WarUnit(_player.Transform, 0);
        Step();
        var events = new List<string>();
        // Reading LastDamageTime inside the callback pins the order: it is still 0 here and is set
        // to the present time after the events.
        unit.onTakeDamage += (_, data) => events.Add($"hit {data.Damage} at {_level.WarManager.LastDamageTime}");
        unit.onDeath += _ => events.Add("death");
        unit.handleDispose += _ => events.Add($"dispose, alive {unit.IsAlive}");
        Step();
        // Units start with 100 health, so 150 kills at once.
        Assert.True(unit.TakeDamage(new DamageData(null, 150)));
        Assert.Equal(["hit 150 at 0", "death", "dispose, alive False"], events);
        Assert.Equal(Clock.FixedTime, _level.WarManager.LastDamageTime);
        Assert.False(unit.TakeDamage(new DamageData(null, 1)));
        Assert.False(unit.navigationModule.moveModule.NavigationEnabled);
    }

    [Fact]
    public void ADeathClipDelaysTheDisposeByItsLengthWhileTheBodyKeepsItsPlace()
    {
        var unit = TestUnits.WarUnit(_player.Transform, 0, deathClip: 0.5f);
        Step();
        var move = (TestUnits.RecordingMoveModule)unit.navigationModule.moveModule;
        // The unit is set moving first, so that Navigating turning false shows that death stopped
        // it.
        move.Navigate(Vector3.One, 0);
        var disposed = 0;
        unit.handleDispose += _ => disposed++;
        unit.Die(animation: true);
        // At 0.4 s the 0.5 s death clip is still playing; the 0.2 s that follow carry it past the
        // end.
        Run(0.4f);
        // Stopped where it fell, but still among the others, who go round it.
        Assert.Equal((0, false, true), (disposed, move.Navigating, move.NavigationEnabled));
        Run(0.2f);
        Assert.Equal((1, false), (disposed, move.NavigationEnabled));
        Assert.Equal(StateHash.Of("Death"), unit.Animator!.CurrentState().Hash);
    }

    [Fact]
    public void InvulnerabilityRefusesUnforcedHits()
    {
        var unit = TestUnits.WarUnit(_player.Transform, 0);
        Step();
        unit.InVulnerableUntil = Clock.Time + 1;
        Assert.False(unit.TakeDamage(new DamageData(null, 10)));
        Assert.True(unit.TakeDamage(new DamageData(null, 10, forced: true)));
        // The forced hit alone was subtracted: 100 - 10 = 90.
        Assert.Equal(90, unit.CurrentHealth);
    }

    [Fact]
    public void AReviveRaisesTheVersionSoThatOlderReferencesStopResolving()
    {
        var unit = TestUnits.WarUnit(_player.Transform, 0);
        var controller = unit.SceneObject.Add<AutoAttackController>();
        Step();
        // The step has already given the unit its first life, so both references below are taken
        // at version 1.
        Assert.Equal(1, unit.Version);
        var handle = new AutoAttackController.Ref(controller);
        var reference = new UnitRef<IDamagable>(unit);
        Assert.True(handle.IsValid && reference.IsValid);

        unit.Revive(_level.WarManager);
        unit.Revive(_level.WarManager);
        // Two revivals bring the version to 3, so the old references fail although the unit is
        // alive; a new one to the same controller works.
        Assert.False(handle.IsValid || reference.IsValid);
        Assert.Null(handle.Character);
        Assert.True(new AutoAttackController.Ref(controller).IsValid);
    }

    [Fact]
    public void TheControllerStopsATinyInputOnceAndMovesOnlyFartherThanItsStoppingDistance()
    {
        var unit = TestUnits.WarUnit(_player.Transform, 0);
        var controller = unit.SceneObject.Add<AutoAttackController>();
        var move = unit.navigationModule.moveModule;
        Step();
        controller.SetWorldInput(new Vector3(0, 0, 1));
        // World z becomes the input's y, since movement input lies on the ground plane.
        Assert.Equal(new Vector2(0, 1), move.Input);
        controller.SetWorldInput(new Vector3(0, 0, 0.005f));
        Assert.Equal(Vector2.Zero, move.Input);
        // An input set from elsewhere must survive further tiny inputs: the controller stops the
        // unit once and then leaves the move module alone.
        move.Input = Vector2.One;
        controller.SetWorldInput(new Vector3(0, 0, 0.005f));
        Assert.Equal(Vector2.One, move.Input);
        // NaN marks that there is no world target while direct input is in charge.
        Assert.True(float.IsNaN(controller.WorldTarget.X));

        controller.StoppingDistance = 1;
        // A target at exactly the stopping distance of 1 counts as reached; 1.1 is beyond it and
        // starts movement.
        controller.SetWorldTarget(unit.Position + new Vector3(1, 0, 0));
        Assert.Equal(Vector2.Zero, move.Input);
        Assert.False(controller.GetValue(0));
        controller.SetWorldTarget(unit.Position + new Vector3(1.1f, 0, 0));
        Assert.True(controller.GetValue(0));
    }

    [Fact]
    public void FiltersTestLayerTagAndTheExactTeam()
    {
        var setup = GameSetup.NewSetup(friendlyFireEnabled: true);
        setup.Teams.SetRelation(2, 3, enemy: false);
        var unit = TestUnits.WarUnit(_player.Transform, 3);
        var prop = Scene.Spawn("Prop");
        prop.Tag = "Crate";
        var crate = prop.Add<BoxVolume>();

        var any = IWarUnit.Filter.Empty with { tag = "Crate" };
        Assert.True(any.Check(crate));
        // The crate passes the filter, but TryGet also needs a unit behind the collider and finds
        // none.
        Assert.False(any.TryGet(crate, out _));
        Assert.False((IWarUnit.Filter.Empty with { team = 2 }).Check(unit.Collider));
        Assert.True((IWarUnit.Filter.Empty with { team = 3 }).TryGet(unit.Collider, out var found) && found == unit);
        Assert.False((IWarUnit.Filter.Empty with { layers = 1 << 4 }).Check(unit.Collider));
        // A trigger collider is rejected even though its tag still matches.
        crate.IsTrigger = true;
        Assert.False(any.Check(crate));
    }

    [Fact]
    public void WithoutAGameSetupEveryTeamIsAnEnemyOfEveryTeam()
    {
        var a = TestUnits.WarUnit(_player.Transform, 0);
        var b = TestUnits.WarUnit(_player.Transform, 0);
        Step();
        // Both units are on team 0 and still count as enemies, because no setup exists to define
        // allies.
        Assert.True(a.TryGetEnemy(b.Collider, out var enemy) && enemy == b);
        Assert.True(_level.WarManager.IsEnemy(1, 2));
    }

    [Fact]
    public void TeamsAreColouredFromTheWarsMaterials()
    {
        Material[] materials = [new() { Name = "Red" }, new() { Name = "Blue" }];
        _level.WarManager.teamMaterials = new WarManagerComponent.TeamMaterials(materials);
        var unit = TestUnits.WarUnit(_player.Transform, 3);
        var body = unit.SceneObject.Add(new MeshRenderer { Materials = [new Material()] });
        unit.teamMaterialModule.materialPointers = [new() { renderer = body }];
        Step();
        // Team 3 with two materials gives 3 mod 2 = 1, "Blue".
        Assert.Same(materials[1], body.Materials[0]);
        // Changing the team recolours the body at once, with no step in between.
        unit.Team = 0;
        Assert.Same(materials[0], body.Materials[0]);
    }
}
