using Vantor.Kits.Demos.Navigation;

namespace Vantor.Velmora.Harness;

/// <summary>The market square: villagers set off for their flags across it, and most of them meet at its gate.</summary>
internal static class NavigationStops
{
    [TourStop("navigation")]
    private static void Square(GameDriver game)
    {
        game.Look(MarketSquarePlay.View.From, MarketSquarePlay.View.At, MarketSquarePlay.ViewFieldOfView);
        var agents = MarketSquare.Build();
        game.Step();
        game.Run(1.4f);
        game.Picture("yard");

        // Most of them meet at the gate, where they give way to each other: seen closer, from the front, at the moment
        // that shows the fewest of them from behind and, of those, leaves them all, those by it and those walking on
        // beyond, drawn most clear of each other and of the gate's lamp posts, each better one taken over the last,
        // rather than while they press shoulder into shoulder.
        var gate = new Vector3(MarketSquare.GateX, 0, MarketSquare.FenceZ);
        // Wide enough for those walking on beyond the gate at both sides as well.
        var (eye, aim) = (gate + new Vector3(0, 14.5f, -7.8f), gate + new Vector3(0, 0, 2.4f));
        var camera = game.Look(eye, aim, fieldOfView: 46);
        game.Run(1.0f);
        List<Vector3> lamps =
        [
            gate + new Vector3(-MarketSquare.GateWidth / 2, 0, 0),
            gate + new Vector3(MarketSquare.GateWidth / 2, 0, 0),
        ];
        // None cut by the frame's edges first, then none drawn over another, then the fewest backs: those walking away
        // from the camera filled the foreground with the backs of heads, and the frame with the fewest backs cut two of
        // them in half, or showed two walking one over the other.
        var best = (Cut: int.MaxValue, Overlaid: int.MaxValue, Backs: int.MaxValue, Room: float.MinValue);
        for (var t = 0f; t < 8f; t += GameDriver.FrameSeconds, game.Step())
        {
            var spots = agents.Select(agent => agent.Transform.Position with { Y = 0 }).ToList();
            if (spots.Count(spot => Vector3.Distance(spot, gate) < 2.4f) < 2)
                continue;
            var room = Sightlines.ScreenGap(camera, eye, Quaternion.LookRotation(aim - eye), [.. spots, .. lamps]);
            var backs = agents.Count(agent => Sightlines.Faces(agent.Transform, camera) < -0.3f);
            var cut = agents.Count(agent =>
                camera.WorldToViewport(agent.Transform.Position + new Vector3(0, 0.6f, 0))
                    is not { Z: > 0, X: > 0.08f and < 0.92f, Y: > 0.08f and < 0.92f }
            );
            var overlaid = room > 0 ? 0 : 1;
            if ((cut, overlaid, backs, -room).CompareTo((best.Cut, best.Overlaid, best.Backs, -best.Room)) >= 0)
                continue;
            best = (cut, overlaid, backs, room);
            game.Picture("gate");
        }
    }
}
