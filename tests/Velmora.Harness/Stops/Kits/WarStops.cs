using Vantor.Kits.Demos;
using Vantor.Kits.Demos.War;
using Vantor.War;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The war demo as its window plays it, by the window's own camera: two teams in their colours march on each other
/// round a wall, clash with swords, spears and a bow, their fallen drop, and the winners go on to the
/// losers' tent. Nothing is moved for a picture; each is the clearest moment of its kind in a stretch of the play.
/// </summary>
internal static class WarStops
{
    [TourStop("kits-war", Landscape = true)]
    private static void Battle(GameDriver game)
    {
        WarPlay.Start();
        game.RunUntil(() => Camera.Main?.Get<FramingCamera>() is not null);
        var player = Camera.Main!.Get<FramingCamera>()!.figures.SceneObject.Get<LevelPlayer>()!;
        var soldiers = player.SceneObject.FindAllInChildren<Character>();
        int Standing() => soldiers.Count(soldier => soldier.IsAlive);

        // The armies set off at once, the camera taking in the field with both camps at first: the two meet at the wall's
        // tower within seconds.
        Clearest(game, "marching", seconds: 4, soldiers, () => Standing() == 6);

        FollowingProjectile? Flying() =>
            player
                .SceneObject.FindAllInChildren<FollowingProjectile>()
                .FirstOrDefault(arrow => arrow.Enabled && arrow.SceneObject.ActiveInHierarchy);
        game.RunUntil(() => Flying() is not null, 20);
        Clearest(game, "arrow", seconds: 8, soldiers, () => Flying() is not null && Standing() >= 4);

        // Just after a soldier falls, while he goes down among those still fighting.
        float? fell = null;
        foreach (var soldier in soldiers)
            soldier.onDeath += _ => fell = Clock.Time;
        Clearest(
            game,
            "falling",
            seconds: 30,
            soldiers,
            () => fell is { } at && Clock.Time - at is > 0.2f and < 0.9f,
            stopAt: () => Standing() <= 2
        );

        // Once the tent has lost a third of its health, so that its bar tells of the siege.
        var tents = player.SceneObject.FindAllInChildren<Building>();
        bool Wounded(Building tent) => tent.IsAlive && tent.health.Current <= WarDemo.TentHealth * 2 / 3;
        game.RunUntil(() => tents.Any(Wounded), 60);
        Clearest(
            game,
            "tent",
            seconds: 8,
            soldiers,
            () => tents.FirstOrDefault(Wounded) is { } tent && InPicture(tent.Position + new Vector3(0, 1, 0))
        );
    }

    /// <summary>
    /// Plays on for a stretch, photographing each moment of the kind asked for that is better than the last taken: the
    /// standing soldiers whole in the picture first, then none drawn over another, then the fewest seen from behind,
    /// then the most room between them; fails when no moment is of the kind.
    /// </summary>
    private static void Clearest(
        GameDriver game,
        string name,
        float seconds,
        List<Character> soldiers,
        Func<bool> moment,
        Func<bool>? stopAt = null
    )
    {
        var best = (Cut: int.MaxValue, Overlaid: int.MaxValue, Backs: int.MaxValue, Room: float.MinValue);
        for (var t = 0f; t < seconds && stopAt?.Invoke() != true; t += GameDriver.FrameSeconds)
        {
            game.Step();
            if (!moment())
                continue;
            var camera = Camera.Main!;
            var standing = soldiers.Where(soldier => soldier.IsAlive).ToList();
            var figures = standing.Select(soldier => Sightlines.Figure.Knight(Sightlines.Standing(soldier.Transform)));
            var cut = figures.Count(figure => !Sightlines.Framed(camera, [figure]));
            var room = Sightlines.ScreenGap(camera, [.. figures]);
            var backs = standing.Count(soldier => Sightlines.Faces(soldier.Transform, camera) < -0.3f);
            var overlaid = room > 0 ? 0 : 1;
            if ((cut, overlaid, backs, -room).CompareTo((best.Cut, best.Overlaid, best.Backs, -best.Room)) >= 0)
                continue;
            best = (cut, overlaid, backs, room);
            game.Picture(name);
        }
        if (best.Cut == int.MaxValue)
            throw new HarnessException($"No moment of {seconds} s was one for '{name}'");
    }

    private static bool InPicture(Vector3 spot) =>
        Camera.Main!.WorldToViewport(spot) is { Z: > 0, X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f };
}
