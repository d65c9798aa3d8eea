/*
 * Turns one step of a volley into a live bullet and feeds the shooter's current numbers to the
 * debug overlay. Spread calls Shoot for each angle, after StartShooting has set the player that
 * owns the pool space and routines. Shoot takes a pooled bullet, places it on the runner's road
 * through GetTracker, and sizes and arms it from the gate totals as they stand at that moment, so
 * a delayed repeat picks up gates passed since its volley was scheduled.
 */
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner;

public sealed partial class ShooterController
{
    /// <summary>Fires one bullet from the muzzle, shifted sideways, turned by an angle about up.</summary>
    public void Shoot(float angle, float xOffset)
    {
        if (_player is null || spawnPosition is null)
            return;
        // The shift runs along the world X axis, whichever way the muzzle is turned.
        var muzzle = spawnPosition.Position + new Vector3(xOffset, 0, 0);
        var local = _player.Transform.InverseTransformPoint(muzzle);
        if (bullet.SpawnItem(local, _player.Transform) is not ReusableBullet shot)
            return;
        // Kept inactive until Init has run, so the bullet is not live with values from its last
        // use.
        shot.SceneObject.SetActive(false);
        var tracker = GetTracker(shot.TrackerModule?.Tracker ?? default);
        var properties = _shooterProperties;
        var size = properties.BulletSizeAddition;
        shot.Transform.LocalScale = shot.StartingScale + new Vector3(size);
        // Growth raises base damage in proportion: with a starting scale of 0.5, size 0.25, base
        // damage 10 and a gate addition of 2, this gives 2 + 10 * 1.5 = 17.
        _currentDamage = properties.DamageAddition + data.damage * (size / shot.StartingScale.X + 1);
        var (time, distance) = (data.destroyTime, data.destroyDistance);
        // Range extends one limit only, and time wins if both flags are set.
        if (shot.DestroyByTime)
            time += properties.RangeAddition;
        else if (shot.DestroyByDistance)
            distance += properties.RangeAddition;
        shot.Init(
            tracker,
            new ReusableBullet.BulletData(data.speed, _currentDamage, time, distance, data.bounceFrequency),
            angle,
            SharedCharacter,
            properties.BounceFreq
        );
        shot.SceneObject.SetActive(true);
        if (shot.TrackerModule is { UseExtension: true } follower && tracker.IsValid)
        {
            // The offset is stored in the tracker's own frame, so it turns with the road.
            var pose = tracker.Current;
            follower.SetDiff(Quaternion.Inverse(pose.Rotation) * (shot.Transform.Position - pose.Position));
        }
    }

    /// <summary>A tracker at the runner's place on its road; one without a road starts at the road's start first.</summary>
    public RoadTracker GetTracker(RoadTracker copyTracker)
    {
        if (runner?.Road is not { } road)
            return copyTracker;
        if (!copyTracker.IsValid)
            copyTracker = road.NewTracker();
        copyTracker.Update(road, runner.RoadPieceIndex, runner.RoadPiecePercentage);
        copyTracker.MoveForwardByPercent(0);
        return copyTracker;
    }

    /// <summary>
    /// The lambdas read their values when evaluated, so the lines follow later gates.
    /// </summary>
    private void AddDebugTexts(LevelPlayer player, int index)
    {
        var overlay = GameplayDebugMenu.Data.GetForPlayer(player);
        var p = _shooterProperties;
        overlay.AddDisplayData(() => $"shooter {index}, time between shoots: {TargetCooldown}");
        overlay.AddDisplayData(() => $"shooter {index}, bullet damage: {_currentDamage}");
        overlay.AddDisplayData(() => $"shooter {index}, bullet speed: {data.speed}");
        overlay.AddDisplayData(() => $"shooter {index}, bullet destroy time: {data.destroyTime + p.RangeAddition}");
        overlay.AddDisplayData(() =>
            $"shooter {index}, bullet destory distance: {data.destroyDistance + p.RangeAddition}"
        );
        overlay.AddDisplayData(() => $"shooter {index}, bounce: {p.BounceAddition}");
        overlay.AddDisplayData(() => $"shooter {index}, multishot: {p.MultiShotAddition}");
        overlay.AddDisplayData(() => $"shooter {index}, spreadshot: {p.SpreadAddition}");
        overlay.AddDisplayData(() => $"shooter {index}, bulletsize addition: {p.BulletSizeAddition}");
        overlay.AddDisplayData(() => $"shooter {index}, repeat count: {p.RepeatCount}");
    }
}
