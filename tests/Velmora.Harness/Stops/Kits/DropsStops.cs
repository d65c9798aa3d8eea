using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Mobs;

namespace Vantor.Velmora.Harness;

/// <summary>The meadow with loot: a felled slime scatters its coins, and its gems fly to the knight.</summary>
internal static class DropsStops
{
    [TourStop("kits-drops")]
    private static void Loot(GameDriver game)
    {
        var camera = game.Look(from: new Vector3(-2.5f, 12, -14), at: new Vector3(-2.5f, 0, -1), fieldOfView: 50);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var demo = DropsDemo.Create();
        MobsDemo.StartContext();
        game.Step();
        var player = demo.Level.PlayLevel();
        game.Step(3);
        var (knight, _) = demo.AddHero(player);
        MobsDemo.AddHud(player);
        var spawner = MobsDemo.SpawnerOf(player, demo.Meadow);
        game.RunUntil(() => spawner.CurrentCharacters.Count == MobsDemo.SlimeCount);
        game.Run(1);

        DropsDemo.Slay(spawner.CurrentCharacters.First(), knight);
        game.Run(0.25f);
        game.Picture("scattering");
        game.Run(0.45f);
        game.Picture("flying");
        game.Run(1.5f);
        game.Picture("waiting");
    }
}
