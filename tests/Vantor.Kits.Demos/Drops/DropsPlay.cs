using Vantor.Kits.Demos.Mobs;

namespace Vantor.Kits.Demos.Drops;

/// <summary>
/// The meadow with loot in a window: the knight fells slimes, their coins scatter and their gems fly to him; at the
/// post, Hunt opens the slime-hunting mission. The camera moves by itself to keep the knight and the slimes in the
/// picture, until the arrow keys or W, A, S and D move it, Q and E turn it, or the wheel or Z and X near it.
/// </summary>
public static class DropsPlay
{
    public static void Start()
    {
        DemoSky.Look(DropsDemo.WatchFrom, DropsDemo.ViewAt, DropsDemo.ViewFieldOfView).SceneObject.Add(new CameraRig());
        var demo = DropsDemo.Create(MobsDemo.WatchedRefillSeconds);
        MobsDemo.StartContext();
        OnceStarted.Then(
            LevelStage.Play(demo.Level),
            player =>
            {
                var (knight, _) = demo.AddHero(player);
                knight.SceneObject.Add(new RestFacing());
                knight.SceneObject.Add(new PostRounds());
                MobsDemo.AddHud(player);
                DropsDemo.ReadyHunt(player);
                var framing = FramingCamera.Watch(player, nearest: 15, furthest: 22, hero: knight.Transform);
                // Drifting round, as far as need be, to the side the knight faces: he turns on each slime he chases.
                framing.turnToFaces = 90;
                // Looking well past the fight, so that it stands in the picture's lower half under the meadow behind
                // it: looking past by a metre, it stood in the middle, over a bare lower third of grass.
                framing.lead = 2.5f;
            }
        );
    }
}
