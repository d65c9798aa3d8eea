using Vantor.Kits.Demos.Mobs;

namespace Vantor.Kits.Demos.Prototypes;

/// <summary>
/// The squad in a window: drag the on-screen stick to lead the four knights; left standing, they fight the slimes in
/// sight and pick up the coins that fall.
/// </summary>
public static class SquadPlay
{
    public static void Start()
    {
        DemoSky.Look(from: SquadDemo.CameraOffset, at: Vector3.Zero, fieldOfView: 45);
        var demo = SquadDemo.Create();
        MobsDemo.StartContext();
        SquadDemo.AddHud(LevelStage.Play(demo.Level));
    }
}
