using Vantor.Kits.Demos.Mobs;

namespace Vantor.Kits.Demos.Prototypes;

/// <summary>
/// The squad in a window: drag the on-screen stick to lead the four knights; left standing, they fight the slimes in
/// sight and pick up the coins that fall, and once none is near they turn to face the window.
/// </summary>
public static class SquadPlay
{
    public static void Start()
    {
        DemoSky.Look(from: SquadDemo.CameraOffset, at: Vector3.Zero, fieldOfView: 45);
        // Sooner than a level's refill, for the four fell each slime as it comes; as soon as the watched meadows', and
        // four knights at three slimes stood one over another.
        var demo = SquadDemo.Create(refillSeconds: 6);
        MobsDemo.StartContext();
        var player = LevelStage.Play(demo.Level);
        SquadDemo.AddHud(player);
        OnceStarted.Then(
            player,
            started =>
            {
                foreach (var knight in SquadDemo.KnightsOf(started))
                    knight.SceneObject.Add(new RestFacing());
            }
        );
    }
}
