/*
 * Follows one building through a life, a death and a second life. The war comes from a started
 * test level, while a Duel supplies the attacker and a target for the building's own damage.
 * Counters in the callbacks separate death, raised within the hit itself, from disposal, which
 * comes in a later step.
 */
using Vantor.Kits.Tests.War.Attacks;
using Vantor.War;

namespace Vantor.Kits.Tests.War.Buildings;

public sealed class BuildingTests : EngineTest
{
    [Fact]
    public void ABuildingHitForMoreThanItsHealthDiesAtOnceAndIsDisposedAtTheNextRoutineStep()
    {
        var level = new WarTestLevel();
        var player = level.Play();
        RunUntil(() => player.IsLevelStarted);
        var duel = new Duel();
        var tower = Scene.Spawn("Tower", player.Transform);
        tower.Add(new BoxVolume { Size = Vector3.One });
        var building = tower.Add(new Building { health = new Vantor.Platformer.Character.Health(50) });
        var war = level.WarManager;
        building.Team = 1;
        building.Revive(war);
        var (died, disposed) = (0, 0);
        building.onDeath = _ => died++;
        building.handleDispose = _ => disposed++;
        Assert.Equal((1, "Damagable"), (building.Version, tower.Tag));

        // The hit of 80 exceeds the health of 50, and the call still reports it as taken; the next
        // hit finds a dead building and is refused.
        Assert.True(building.TakeDamage(new DamageData(duel.Attacker, 80)));
        Assert.Equal((false, 1, 0), (building.IsAlive, died, disposed));
        Assert.False(building.TakeDamage(new DamageData(duel.Attacker, 1)));
        Step(2);
        Assert.Equal(1, disposed);
        // The handler is cleared once it has run, so a building that is revived needs a new one to
        // be told of its next disposal.
        Assert.Null(building.handleDispose);

        building.Revive(war);
        // Each Revive adds one to Version, so references from the first life can be told from
        // those of the second.
        Assert.Equal((true, 2), (building.IsAlive, building.Version));
        building.DoDamage(1, duel.Target, new DamageData(building, 3));
        Assert.Equal(3, Assert.Single(duel.Target.Taken).Damage);
    }
}
