using Vantor.Kits.Demos.Prototypes;
using Vantor.MobSystem;
using Vantor.NavigationMesh;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The squad of four in the slimes' meadow as its window plays it, by its own camera: gathered, led by the stick, then
/// felling slimes and picking up their coins. Each picture is the clearest moment of its kind in a stretch of the play.
/// </summary>
internal static class PrototypesStops
{
    [TourStop("kits-prototypes")]
    private static void Squad(GameDriver game)
    {
        SquadPlay.Start();
        LevelPlayer? player = null;
        game.RunUntil(() =>
            (player = Scene.Find<LevelPlayer>()) is { IsLevelStarted: true } found
            && NavMeshComponent.TryGet(found, out var mesh)
            && mesh.Initialized
            && SquadDemo.KnightsOf(found).Count == SquadDemo.SquadSize
        );
        MobsStops.Clearest(game, "gathered", seconds: 8, () => Room(player!));

        // A thumb on the stick leads the squad back towards the camera, where the knights are seen face first.
        var stick = Scene.Find<Joystick>()!;
        var at = Pull(game, stick, new Vector2(0, -1));
        MobsStops.Clearest(game, "steering", seconds: 1.2f, () => Room(player!, facing: 2));
        Input.Post(InputEvent.PointerUp(at));
        game.Step();

        // Left standing, they set about the slimes in sight: over their first kills, the clearest moment of the second
        // in which a felled slime drops its coins.
        float? fell = null;
        MobSystemComponent.Get(player!)!.onMobDie += _ => fell = Clock.Time;
        var (kills, clearest) = (0, float.MinValue);
        var coins = SquadDemo.Coins(player!);
        for (var t = 0f; t < 40 && kills < 6; t += GameDriver.FrameSeconds)
        {
            game.Step();
            if (fell is not { } since)
                continue;
            if (Clock.Time - since > 1.2f)
                (fell, kills) = (null, kills + 1);
            else if (Room(player!) is { } room && room > clearest)
            {
                clearest = room;
                game.Picture("loot");
            }
        }
        if (clearest == float.MinValue)
            throw new HarnessException($"Of {kills} kills none showed the squad and the slimes apart");
        // Then, the coins in their purses, standing about the meadow with two or more turned to the camera.
        MobsStops.Clearest(
            game,
            "collected",
            seconds: 8,
            () => SquadDemo.Coins(player!) > coins ? Room(player!, 2) : null
        );
    }

    /// <summary>
    /// The room between the knights and the slimes in the picture, where all stand whole in it apart from each other,
    /// none behind the stick that rests low in its middle, and at least so many knights face the camera; none
    /// otherwise.
    /// </summary>
    private static float? Room(LevelPlayer player, int facing = 1)
    {
        var camera = Camera.Main!;
        var knights = SquadDemo.KnightsOf(player);
        List<Sightlines.Figure> figures =
        [
            .. knights.Select(knight => Sightlines.Figure.Knight(Sightlines.Standing(knight.Transform))),
            .. player
                .Transform.FindAllInChildren<MobCharacter>()
                .Where(slime =>
                    camera.WorldToViewport(slime.Transform.Position) is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }
                )
                .Select(Sightlines.Figure.Slime),
        ];
        var room = Sightlines.ScreenGap(camera, figures);
        var clearOfStick = figures.All(figure =>
            camera.WorldToViewport(figure.Foot) is not { Y: < 0.36f, X: > 0.22f and < 0.78f }
        );
        var faced = knights.Count(knight => Sightlines.Faces(knight.Transform, camera) > 0.2f);
        // And none beyond them standing halved by the picture's edge, as a slime at the left side was.
        var uncut = Sightlines.Uncut(
            camera,
            [.. player.Transform.FindAllInChildren<MobCharacter>().Select(Sightlines.Figure.Slime)]
        );
        return room > 0 && clearOfStick && uncut && faced >= facing && Sightlines.Framed(camera, figures) ? room : null;
    }

    /// <summary>Lands a thumb on the resting stick and pulls it fully along a direction, y up; where the thumb is.</summary>
    private static Vector2 Pull(GameDriver game, Joystick stick, Vector2 direction)
    {
        var from = stick.backgroundVisual!.LocalToScreen(Vector2.Zero);
        var to = from + (direction * SquadDemo.StickRadius * DrawList.ScreenScale);
        Input.Post(InputEvent.PointerDown(from));
        game.Step();
        for (var frame = 1; frame <= 8; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, to, frame / 8f)));
            game.Step();
        }
        return to;
    }
}
