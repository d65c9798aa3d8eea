/*
 * Checks projectiles from the shot to the report of what they hit, and the splash damage that
 * spreads around a point. Shoot spawns a shot from a template at the origin and fires it with
 * Report as the callback, which adds each hit to a shared list. The tests run the engine for a set
 * time and compare that list. The projectile templates are built in code, with Bolt giving them a
 * common body.
 */
using Vantor.Kits.Tests.War.Attacks;
using Vantor.War;

namespace Vantor.Kits.Tests.War.Projectiles;

/// <summary>Shots from the duel's attacker (team 0) across a friend, an enemy and a wall.</summary>
public sealed class ProjectileTests : EngineTest
{
    private readonly Duel _duel;
    /// <summary>
    /// A null hit stands for something that takes no damage, such as the wall, or for a homing shot
    /// whose time ran out.
    /// </summary>
    private readonly List<(AProjectile Shot, IDamagable? Hit)> _reports = [];

    public ProjectileTests() => _duel = new Duel();

    [Fact]
    public void AStraightShotPassesThroughAFriendReportsTheEnemyAndThenTheWallUntilItIsTakenBack()
    {
        // Friend, enemy and wall stand on the line from the origin to (3.2, 0, 12), where x is z *
        // 3.2 / 12: 0.8 at 3, 1.6 at 6 and 2.4 at 9. Moving one of them off it makes the shot
        // miss.
        _duel.Unit("Friend", new Vector3(0.8f, 0, 3), team: 0);
        _duel.Target.Transform.Position = new Vector3(1.6f, 0, 6);
        var wall = Scene.Spawn("Wall", _duel.Player.Transform);
        wall.Transform.Position = new Vector3(2.4f, 0, 9);
        wall.Add(new BoxVolume { Size = new Vector3(4, 4, 0.5f) });
        Step();

        var template = StraightShot();
        var shot = Shoot(template, new AProjectile.Target(new Vector3(3.2f, 0, 12)));
        // At speed 10 the shot covers 20 in this time, so it passes the point it was aimed at,
        // about 12.4 away. The friend is missing from the reports, and neither the enemy nor the
        // wall ends the flight.
        Run(2);
        Assert.Equal([_duel.Target, null], _reports.Select(report => report.Hit));
        Assert.All(_reports, report => Assert.Same(shot, report.Shot));

        shot.Recycle();
        Assert.False(shot.SceneObject.ActiveSelf);
        // A recycled shot is switched off and kept, so the next spawn from the same template
        // returns the same object. Firing is allowed once per spawn: the second Fire without a
        // Recycle in between throws.
        var again = Shoot(template, new AProjectile.Target(_duel.Target));
        Assert.Same(shot, again);
        Assert.Throws<InvalidOperationException>(() => again.Fire(0, 1, new AProjectile.Target(Vector3.One), Report));
    }

    [Fact]
    public void AHomingShotReportsTheUnitItReachesOrNothingOnceWhenItCannotReachIt()
    {
        var shot = Shoot(HomingShot(speed: 6), new AProjectile.Target(_duel.Target));
        Run(0.5f);
        Assert.Equal([_duel.Target], _reports.Select(report => report.Hit));

        _reports.Clear();
        shot.Recycle();
        // In its lifetime of 1 second this shot covers 0.5 at most and reaches nobody. It must
        // then report null, and the further second shows that it does so once.
        var slow = Shoot(HomingShot(speed: 0.5f), new AProjectile.Target(_duel.Target, new Vector3(0, 1, 0)));
        Run(1.2f);
        Assert.Equal([(slow, null)], _reports);
        Run(1);
        Assert.Single(_reports);
    }

    [Fact]
    public void ATargetByRelativePointFollowsTheUnit()
    {
        var target = new AProjectile.Target(_duel.Target, new Vector3(0, 1, 0));
        // The unit moves after the target was made, so the point must be worked out when it is
        // read: (4, 0, 2) plus the offset (0, 1, 0) gives (4, 1, 2).
        _duel.Target.Transform.Position = new Vector3(4, 0, 2);
        Assert.Equal(new Vector3(4, 1, 2), target.CalculatedTarget);
        Assert.Equal(new Vector3(4, 0, 2), new AProjectile.Target(_duel.Target).CalculatedTarget);
    }

    [Fact]
    public void ASplashHitsEachEnemyColliderWithinReachLessTheFartherItIsAndSparesFriends()
    {
        _duel.Target.Transform.Position = new Vector3(1, 0, 0);
        var twoShapes = _duel.Unit("Two shapes", new Vector3(0, 0, 2), team: 1);
        // The second collider makes this unit count twice in the splash. Its centre is shifted by
        // 0.6, yet both hits are expected to be equal, because the distance is taken to the unit
        // and not to the shape.
        twoShapes.SceneObject.Add(new BoxVolume { Size = new Vector3(0.4f), Center = new Vector3(0.6f, 0, 0) });
        var far = _duel.Unit("Far", new Vector3(0, 0, -4.5f), team: 1);
        var friend = _duel.Unit("Friend", new Vector3(-1, 0, 0), team: 0);
        Step();

        _duel.Attacker.DoSplashDamage(
            new DamageData(_duel.Attacker, 100),
            Vector3.Zero,
            new SplashSettings { radius = 4, minDamageRate = 0.25f },
            team: 0,
            ignoreYDistance: false,
            characterIgnore: null
        );
        // The rate falls from 1 at the centre to 0.25 at the radius of 4. At distance 1 it is 1 -
        // 0.75 * 1 / 4 = 0.8125, so 100 becomes 81.25, and at distance 2 it is 0.625. The far unit
        // at 4.5 is out of reach.
        Assert.Equal([81.25f], _duel.Target.Taken.Select(hit => hit.Damage));
        Assert.Equal([62.5f, 62.5f], twoShapes.Taken.Select(hit => hit.Damage));
        Assert.Empty(far.Taken);
        Assert.Empty(friend.Taken);
        Assert.Empty(_duel.Attacker.Taken);
    }

    /// <summary>
    /// The shot takes its team from the attacker, which is what makes team 0 its friends.
    /// </summary>
    private AProjectile Shoot(AProjectile template, AProjectile.Target target)
    {
        var shot = new AProjectile.Ref { res = template }.Spawn(
            _duel.Player,
            new Pose(Vector3.Zero, Quaternion.Identity)
        );
        shot.Fire(_duel.Attacker.Team, 5, target, Report);
        return shot;
    }

    private void Report(AProjectile shot, IDamagable? hit) => _reports.Add((shot, hit));

    private static TriggerProjectile StraightShot()
    {
        var (bolt, body) = Bolt();
        return bolt.Add(new TriggerProjectile { rb = body, speed = 10 });
    }

    private static FollowingProjectile HomingShot(float speed)
    {
        var (bolt, body) = Bolt();
        return bolt.Add(
            new FollowingProjectile
            {
                rb = body,
                speed = speed,
                maxLifeTime = 1,
            }
        );
    }

    /// <summary>
    /// The sphere is a trigger, so the bolt meets colliders without being stopped by them, and with
    /// gravity off it keeps to its line. The object serves as a template and is not itself fired.
    /// </summary>
    private static (SceneObject, Body3D) Bolt()
    {
        var bolt = new SceneObject("Bolt");
        bolt.Add(new SphereVolume { Radius = 0.1f, IsTrigger = true });
        return (bolt, bolt.Add(new Body3D { Kind = BodyKind.Dynamic, UseGravity = false }));
    }
}
