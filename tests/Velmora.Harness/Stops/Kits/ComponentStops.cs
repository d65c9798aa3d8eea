using Vantor.Kits.Demos;

namespace Vantor.Velmora.Harness;

/// <summary>The level components' demo: platforms on their loop, the camera switch, the tile layer and the dressing.</summary>
internal static class ComponentStops
{
    [TourStop("kits-components")]
    private static void Components(GameDriver game)
    {
        var wide = ComponentsDemo.WidePlace;
        var camera = game.Look(from: wide + new Vector3(0, 0, -18), at: wide);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var demo = ComponentsDemo.Create();
        var player = demo.Level.PlayLevel();
        game.RunUntil(() => player.IsLevelStarted);
        demo.AddHud(player);

        // The balls in flight to the gate, the three platforms out on their loop.
        game.Run(1.05f);
        game.Picture("platforms");
        // The close camera settled on the loop, its three platforms round on the near side of it.
        game.Run(3.85f);
        game.Picture("camera-switch");
        game.Run(3.6f);
        game.Picture("camera-back");

        // With the level's cameras off the scene camera stays where it is told.
        player
            .RootComponents[demo.WideCamera]
            .HandleInput(null, Vantor.Core.Components.BasicCameraComponent.Data.Inputs.Deactivate, null);
        game.Step();
        game.Look(from: new Vector3(0.2f, 1.1f, -17), at: new Vector3(0.2f, 1.1f, 0));
        game.Step();
        game.Picture("tiles");
        // Half a loop later, the crate's platform over the top of its round, the dressing along the grass below.
        game.Look(from: new Vector3(0.2f, 0.8f, -17), at: new Vector3(0.2f, 0.8f, 0));
        game.Run(ComponentsDemo.LoopSeconds / 2);
        game.Picture("decoration");
    }
}
