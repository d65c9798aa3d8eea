using Vantor.Kits.Demos.Effects;

namespace Vantor.Velmora.Harness;

/// <summary>The effects demo: the whole scene, the band mid-snap, the trail, the splats, the liquid and a shake.</summary>
internal static class EffectsStops
{
    [TourStop("kits-effects")]
    private static void Effects(GameDriver game)
    {
        var camera = game.Look(from: new Vector3(0, 0, -EffectsDemo.CameraDistance), at: Vector3.Zero);
        camera.Background = EffectsArt.Sky;
        camera.BackgroundBottom = Palette.Parchment;
        var demo = EffectsDemo.Create();
        var player = demo.Level.PlayLevel();
        game.RunUntil(() => player.IsLevelStarted);
        var scene = demo.Populate(player);
        scene.Frame(new Vector3(0, 0.2f, 0), EffectsDemo.CameraDistance);

        game.Run(3);
        game.Picture("scene");

        scene.Frame(new Vector3(-0.3f, -0.3f, 0), 15);
        game.Run(0.5f);
        game.Picture("band");
        scene.Snap();
        game.Step(4);
        game.Picture("band-snap");
        game.Step(12);
        game.Picture("band-release");

        scene.Frame(EffectsDemo.TrailCentre + new Vector3(0, -1.6f, 0), 12);
        game.Run(1);
        game.Picture("trail-splats");

        scene.Frame(EffectsDemo.LiquidPlace, 17);
        game.Run(2);
        game.Picture("liquid");

        scene.Frame(new Vector3(0, 0.2f, 0), EffectsDemo.CameraDistance);
        game.Step();
        scene.Shake.Play();
        game.Step(4);
        game.Picture("shake");
    }
}
