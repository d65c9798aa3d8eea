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

        // The hero standing where he came down on the gem, its sparkle gone with it, the cart clear of the rope: taken as
        // he lands, the gem half sunk under his boots and its sparkle read as a scribble at his feet.
        game.Run(2.3f);
        game.Picture("overview");
        Look(game, 1);
        game.Step();
        game.Picture("skin-and-bridge");
        // The bridge down, and the tyre on its rope swung below the rail rather than across it.
        game.Run(2.5f);
        game.Picture("bridge-broken");
        // The tyre swung back below the rail, the cart past the rope.
        Look(game, 2);
        game.Run(0.45f);
        game.Picture("rope");
        // Once the cart on its way back is under the vine.
        Look(game, 3);
        game.Run(0.9f);
        game.Picture("rail-and-vine");
        // Lit, with the cart clear of the vine and the tyre below the rail.
        Look(game, 0);
        game.Run(0.6f);
        game.Picture("lit");
    }

    /// <summary>Frames one of the views that the playground's number keys frame.</summary>
    private static void Look(GameDriver game, int view) =>
        game.Look(from: PlatformsPlay.Views[view].From, at: PlatformsPlay.Views[view].At);
}
