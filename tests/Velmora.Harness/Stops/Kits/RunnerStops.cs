using Vantor.Kits.Demos.Runner;
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

internal static class RunnerStops
{
    /// <summary>The runner on the turn, the gates under fire, the end rows, and the flag that the next run shows.</summary>
    [TourStop("kits-runner")]
    private static void Road(GameDriver game)
    {
        var demo = RunnerDemo.Create();
        RunnerDemo.StartContext();
        var camera = game.Look(from: new Vector3(0, 7.5f, -7.5f), at: new Vector3(0, 0, 2), fieldOfView: 50);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        game.Step();
        var player = demo.Level().PlayLevel();
        game.Step(3);
        demo.AddWallet(player);
        game.Run(0.7f);
        game.Picture("gates");
        game.Run(3.4f);
        game.Picture("turn");
        game.Run(6.4f);
        game.Picture("obstacles");
        game.Run(6.4f);
        game.Picture("finish");
        game.Run(2);
        player.DestroyLevel();
        game.Step(3);
        player = demo.Level().PlayLevel();
        game.Step(3);
        demo.AddWallet(player);
        game.Run(15.5f);
        game.Picture("flag");
    }
}
