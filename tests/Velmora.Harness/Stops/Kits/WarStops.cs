using Vantor.Kits.Demos.War;

namespace Vantor.Velmora.Harness;

/// <summary>The war demo: two teams in their colours march on each other round a wall and close in on their targets.</summary>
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
        game.Run(6);
        game.Look(from: new Vector3(3.5f, 13, -10), at: new Vector3(3, 0, 0.8f), fieldOfView: 42);
        game.Step();
        game.Picture("face-off");
    }
}
