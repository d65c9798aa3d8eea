using Vantor.Kits.Demos.War;
using Vantor.War;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The war demo: two teams in their colours march on each other round a wall, clash with swords, spears and a bow,
/// their fallen drop, and the winners go on to the losers' tent.
/// </summary>
internal static class WarStops
{
    [TourStop("kits-war")]
    private static void Battle(GameDriver game)
    {
        var camera = game.Look(from: new Vector3(0, 22, -24), at: new Vector3(0, 0, 0.5f), fieldOfView: 42);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var demo = WarDemo.Create();
        var player = demo.Level.PlayLevel();
        game.Step(3);
        WarDemo.AddHealthBars(player);
        game.Step(2);
        game.Picture("camps");

        game.Run(2.2f);
        game.Picture("marching");

        var soldiers = player.SceneObject.FindAllInChildren<Character>();
        game.RunUntil(() => player.SceneObject.FindInChildren<FollowingProjectile>() is { Enabled: true }, 20);
        game.Look(from: new Vector3(3.5f, 12, -9.5f), at: new Vector3(3, 0, 1), fieldOfView: 42);
        game.Run(0.2f);
        game.Picture("arrow");

        game.RunUntil(() => soldiers.Any(soldier => !soldier.IsAlive), 30);
        var fallen = soldiers.First(soldier => !soldier.IsAlive).Position;
        game.Look(from: fallen + new Vector3(3, 8, -8), at: fallen + new Vector3(0, 0.5f, 0), fieldOfView: 42);
        game.Run(0.25f);
        game.Picture("falling");

        var tents = player.SceneObject.FindAllInChildren<Building>();
        game.RunUntil(() => tents.Any(tent => !tent.health.Full), 60);
        var besieged = tents.First(tent => !tent.health.Full).Position;
        game.Look(from: besieged + new Vector3(-3, 12, -8), at: besieged + new Vector3(-1, 0.8f, 0), fieldOfView: 42);
        game.Run(1.5f);
        game.Picture("tent");
    }
}
