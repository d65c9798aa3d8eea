using Vantor.Kits.Demos;

namespace Vantor.Velmora.Harness;

/// <summary>The platforms demo: skins, movers, the bridge before and after it breaks, the rope, the rail and the vine.</summary>
internal static class PlatformsStops
{
    [TourStop("kits-platforms")]
    private static void Platforms(GameDriver game)
    {
        var camera = game.Look(from: PlatformsPlay.Views[0].From, at: PlatformsPlay.Views[0].At);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        PlatformsPlay.Begin();

        game.Run(2);
        game.Picture("overview");
        game.Look(from: new Vector3(-1.5f, -2, -13), at: new Vector3(-1.5f, -3.2f, 0));
        game.Step();
        game.Picture("skin-and-bridge");
        game.Run(2.2f);
        game.Picture("bridge-broken");
        game.Look(from: new Vector3(2.4f, 5, -12), at: new Vector3(2.4f, 4.8f, 0));
        game.Step();
        game.Picture("rope");
        game.Look(from: new Vector3(-2.4f, 4.6f, -12), at: new Vector3(-2.4f, 4.4f, 0));
        game.Run(0.5f);
        game.Picture("rail-and-vine");
        game.Look(from: new Vector3(0, 1.5f, -27), at: new Vector3(0, 0.6f, 0));
        game.Run(1);
        game.Picture("lit");
    }
}
