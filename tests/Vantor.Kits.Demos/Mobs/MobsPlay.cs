namespace Vantor.Kits.Demos.Mobs;

/// <summary>
/// The slimes' meadow in a window, watched: slimes wander, a knight and a tower come and fight them, and new ones come
/// as they fall. The camera moves by itself to keep the knight and the slimes in the picture, until the arrow keys or
/// W, A, S and D move it, Q and E turn it, or the wheel or Z and X near it.
/// </summary>
public static class MobsPlay
{
    public static void Start()
    {
        DemoSky
            .Look(MobsDemo.WatchSpot, MobsDemo.CameraTarget, MobsDemo.CameraFieldOfView)
            .SceneObject.Add(new CameraRig());
        var demo = MobsDemo.Create(refillSeconds: MobsDemo.WatchedRefillSeconds);
        MobsDemo.StartContext();
        var player = LevelStage.Play(demo.Level);
        OnceStarted.Then(
            player,
            started =>
            {
                MobsDemo.AddHud(started);
                var (knight, purse) = MobsDemo.AddHero(started, demo.Loot);
                knight.SceneObject.Add(new RestFacing());
                MobsDemo.PayRewardsInto(started, purse);
                MobsDemo.AddTower(started, MobsDemo.WatchedTowerSpot);
                var framing = FramingCamera.Watch(started, nearest: 14, furthest: 21, hero: knight.Transform);
                // Drifting round, as far as need be, to the side the knight faces: he turns on each slime he chases.
                framing.turnToFaces = 90;
                // Looking well past the fight, so that it stands in the picture's lower half under the meadow behind
                // it: looking past by a metre, it stood in the middle, over a bare lower third of grass.
                framing.lead = 2.5f;
            }
        );
    }
}
