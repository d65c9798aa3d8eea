/*
 * Makes a building shoot by itself: each physics tick past the reload time looks for the closest
 * living enemy and, if there is one, spawns a bolt aimed at it. The bolt carries a callback that
 * deals the splash damage and then recycles it.
 */
using Vantor.War;

namespace Vantor.Kits.Demos.Mobs;

/// <summary>Fires its building's bolts at the nearest enemy in reach, and splashes where each one stops.</summary>
public sealed class Launcher : Component
{
    public Building building = null!;
    public AProjectile.Ref bolt;
    public SplashSettings splash;
    public float damage = 10;
    public float range = 9;
    public float reloadSeconds = 2;

    [Transient]
    private float _nextShot = 1;

    [Transient]
    private readonly Collider3D[] _nearby = new Collider3D[32];

    /// <summary>Where the bolts leave from.</summary>
    public Vector3 Muzzle => Transform.Position + new Vector3(0, 3.2f, 0);

    protected override void PhysicsTick()
    {
        if (Clock.FixedTime < _nextShot || !building.IsAlive || building.WarManager is not { } war)
            return;
        if (Nearest(war) is not { } target)
            return;
        // Set only once a target is found, so an idle launcher keeps searching each tick and fires
        // as soon as an enemy comes in reach.
        _nextShot = Clock.FixedTime + reloadSeconds;
        var look = Quaternion.LookRotation(target.GetPosition() - Muzzle);
        var shot = bolt.Spawn(war.Player, new Pose(war.Player.Transform.InverseTransformPoint(Muzzle), look));
        shot.Fire(building.Team, damage, new AProjectile.Target(target), Splash);
    }

    /// <summary>
    /// Recycling comes last because the damage, position and team are read from the shot first.
    /// </summary>
    private void Splash(AProjectile shot, IDamagable? hit)
    {
        building.DoSplashDamage(
            new DamageData(building, shot.Damage),
            shot.Transform.Position,
            splash,
            shot.Team,
            ignoreYDistance: true,
            characterIgnore: null
        );
        shot.Recycle();
    }

    private IDamagable? Nearest(WarManagerComponent.Data war)
    {
        var found = Physics3D.OverlapSphere(
            Transform.Position,
            range,
            _nearby,
            new QueryFilter(~0, skipTriggers: true)
        );
        IDamagable? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < found; i++)
        {
            if (_nearby[i].Get<IDamagable>() is not { IsAlive: true } unit || !war.IsEnemy(building.Team, unit.Team))
                continue;
            // Squared distances rank the same as real ones without a square root: units 3 and 5
            // away compare as 9 and 25.
            var distance = Vector3.DistanceSquared(unit.GetPosition(), Transform.Position);
            if (distance < best)
                (nearest, best) = (unit, distance);
        }
        // Drops the references so the reused buffer does not hold on to colliders between
        // searches.
        System.Array.Clear(_nearby, 0, found);
        return nearest;
    }
}
