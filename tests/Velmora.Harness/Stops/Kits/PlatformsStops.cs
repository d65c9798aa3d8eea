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
        Look(game, 1);
        game.Step();
        game.Picture("skin-and-bridge");
        game.Run(2.2f);
        game.Picture("bridge-broken");
        Look(game, 2);
        game.Step();
        game.Picture("rope");
        // Once the cart on its way back is under the vine.
        Look(game, 3);
        game.Run(1.3f);
        game.Picture("rail-and-vine");
        Look(game, 0);
        game.Run(1);
        game.Picture("lit");
    }

    /// <summary>Frames one of the views that the playground's number keys frame.</summary>
    private static void Look(GameDriver game, int view) =>
        game.Look(from: PlatformsPlay.Views[view].From, at: PlatformsPlay.Views[view].At);
}
