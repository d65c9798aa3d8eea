using Vantor.Kits.Demos;

namespace Vantor.Velmora.Harness;

/// <summary>The platforms demo as the hero climbs it: each picture with him on one of its parts, the camera on him.</summary>
internal static class PlatformsStops
{
    [TourStop("kits-platforms")]
    private static void Platforms(GameDriver game)
    {
        var camera = game.Look(from: PlatformsPlay.Opening.From, at: PlatformsPlay.Opening.At);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var player = PlatformsPlay.Begin();
        game.Run(0.4f);
        var hero = player.FindInChildren<Climber>()!;
        game.Picture("start");
        // Each picture a moment after he reaches the part, once the camera has caught up with him.
        foreach (
            var (part, after, name) in (ReadOnlySpan<(string, float, string)>)
                [
                    ("bridge", 1.6f, "bridge"),
                    ("hill", 0.6f, "bridge-broken"),
                    ("square", 1.3f, "square"),
                    ("rope", 0.9f, "rope"),
                    ("rail", 1.0f, "rail"),
                    ("vine", 0.9f, "vine"),
                    ("top", 1.5f, "top"),
                ]
        )
        {
            game.RunUntil(() => hero.Part == part, limitSeconds: 20);
            game.Run(after);
            // On the hill, once the crate has broken the bridge behind him and before he hops onto the square, which
            // he passed in front of on the way, his feet over its face.
            if (name == "bridge-broken")
                game.RunUntil(() => Clock.Time > PlatformsDemo.CrateTime + 0.7f, limitSeconds: 10);
            game.Picture(name);
        }
    }
}
