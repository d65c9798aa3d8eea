using Vantor.Kits.Demos.Navigation;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The market square as its window plays it, by the window's own camera following a villager on its errands: the
/// villagers set off for their flags across it, and meet at its gate. Nothing is moved for a picture; each is the
/// clearest moment of its kind in a stretch of the play.
/// </summary>
internal static class NavigationStops
{
    [TourStop("navigation")]
    private static void Square(GameDriver game)
    {
        MarketSquarePlay.Start();
        game.Step();
        var agents = Scene.FindAll<MarketSquarePlay.Errands>().Select(errand => errand.Get<NavAgent>()!).ToList();
        var gate = new Vector3(MarketSquare.GateX, 0, MarketSquare.FenceZ);
        game.Run(1);
        Clearest(game, "yard", seconds: 4, agents, gate, atGate: 0);
        // Most of them meet at the gate, where they give way to each other.
        Clearest(game, "gate", seconds: 30, agents, gate, atGate: 2);
    }

    /// <summary>
    /// Plays on for a stretch, photographing each moment, with at least so many villagers by the gate, that is better
    /// than the last taken: none cut by the frame's edges first, then none drawn over another or the gate's lamp posts,
    /// then the fewest seen from behind, then the most room between them.
    /// </summary>
    private static void Clearest(
        GameDriver game,
        string name,
        float seconds,
        List<NavAgent> agents,
        Vector3 gate,
        int atGate
    )
    {
        List<Vector3> lamps =
        [
            gate + new Vector3(-MarketSquare.GateWidth / 2, 0, 0),
            gate + new Vector3(MarketSquare.GateWidth / 2, 0, 0),
        ];
        var best = (Cut: int.MaxValue, Overlaid: int.MaxValue, Backs: int.MaxValue, Room: float.MinValue);
        for (var t = 0f; t < seconds; t += GameDriver.FrameSeconds)
        {
            game.Step();
            var camera = Camera.Main!;
            var spots = agents.Select(agent => agent.Transform.Position with { Y = 0 }).ToList();
            if (spots.Count(spot => Vector3.Distance(spot, gate) < 2.4f) < atGate)
                continue;
            Vector3 Seen(NavAgent agent) => camera.WorldToViewport(agent.Transform.Position + new Vector3(0, 0.5f, 0));
            var inView = agents
                .Where(agent => Seen(agent) is { Z: > 0, X: > -0.1f and < 1.1f, Y: > -0.1f and < 1.1f })
                .ToList();
            if (inView.Count < 2)
                continue;
            var cut = inView.Count(agent => Seen(agent) is not { X: > 0.08f and < 0.92f, Y: > 0.08f and < 0.88f });
            var room = Sightlines.ScreenGap(
                camera,
                camera.Transform.Position,
                camera.Transform.Rotation,
                [.. inView.Select(agent => agent.Transform.Position with { Y = 0 }), .. lamps]
            );
            var backs = inView.Count(agent => Sightlines.Faces(agent.Transform, camera) < -0.3f);
            var overlaid = room > 0 ? 0 : 1;
            if ((cut, overlaid, backs, -room).CompareTo((best.Cut, best.Overlaid, best.Backs, -best.Room)) >= 0)
                continue;
            best = (cut, overlaid, backs, room);
            game.Picture(name);
        }
        if (best.Cut == int.MaxValue)
            throw new HarnessException($"No moment of {seconds} s showed two villagers for '{name}'");
    }
}
