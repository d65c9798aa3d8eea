using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Character = Vantor.War.Character;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The meadow with loot as its window plays it: a felled slime scatters its coins, and its gems fly to the knight, who
/// walks to the hunt's post now and again. Nothing is moved or switched off for a picture; each is the clearest moment
/// of its kind in a stretch of the play, seen by the window's own camera.
/// </summary>
internal static class DropsStops
{
    [TourStop("kits-drops")]
    private static void Loot(GameDriver game)
    {
        var (player, knight) = MobsStops.Watch(game, DropsPlay.Start);
        // Over the knight's first kills, the clearest moment of each: the drops springing off the felled slime, none
        // drawn over a figure and as far apart as they come; then the gems on their way to him.
        (MobCharacter Slime, float At)? felled = null;
        MobSystemComponent.Get(player)!.onMobDie += died => felled = (died.mob, Clock.Time);
        var (scattering, flying, kills) = (float.MinValue, float.MinValue, 0);
        for (var t = 0f; t < 150 && kills < 14; t += GameDriver.FrameSeconds)
        {
            game.Step();
            if (felled is not var (slime, at))
                continue;
            var since = Clock.Time - at;
            if (since is > 0.1f and < 0.6f)
            {
                if (
                    MobsStops.Room(player, knight) is not null
                    && DropsClear(player, slime, knight)
                    && Spread(slime) is var spread
                    && spread > scattering
                )
                {
                    scattering = spread;
                    game.Picture("scattering");
                }
            }
            else if (since is >= 0.8f and < 1.8f)
            {
                if (InFlight() > 0 && MobsStops.Room(player, knight) is { } room && room > flying)
                {
                    flying = room;
                    game.Picture("flying");
                }
            }
            else if (since >= 1.8f)
                (felled, kills) = (null, kills + 1);
        }
        if (scattering == float.MinValue || flying == float.MinValue)
            throw new HarnessException($"Of {kills} kills none showed its drops clear of the figures");
        MobsStops.Clearest(game, "waiting", seconds: 12, () => MobsStops.Room(player, knight));
    }

    /// <summary>
    /// Whether the knight and the slimes the camera frames stand apart in the picture, and none of the drops flying off
    /// the felled slime lies over any of them, their sprite's breadth round where each is.
    /// </summary>
    private static bool DropsClear(LevelPlayer player, MobCharacter felled, Character knight)
    {
        var camera = Camera.Main!;
        var framing = camera.Get<FramingCamera>()!;
        List<Sightlines.Figure> standing =
        [
            .. player
                .Transform.FindAllInChildren<MobCharacter>()
                .Where(slime => slime != felled && framing.Frames(slime.Character))
                .Select(Sightlines.Figure.Slime),
            Sightlines.Figure.Knight(Sightlines.Standing(knight.Transform)),
        ];
        return Sightlines.ScreenGap(camera, standing) > 0
            && Scene
                .FindAll<SpriteRenderer>()
                .Where(sprite => sprite.SceneObject.Name.StartsWith("Loot", StringComparison.Ordinal))
                .Select(drop => new Sightlines.Figure(drop.Transform.Position - new Vector3(0, 0.35f, 0), 0.7f, 0.7f))
                .All(drop =>
                    Sightlines.Uncut(camera, [drop])
                    && standing.All(figure => Sightlines.ScreenGap(camera, [figure, drop]) > 0)
                );
    }

    /// <summary>
    /// How far apart the drops in flight are drawn from each other and from the slime they sprang from; the least
    /// value when fewer than two are in flight.
    /// </summary>
    private static float Spread(MobCharacter felled)
    {
        List<Sightlines.Figure> drops =
        [
            .. Scene
                .FindAll<SpriteRenderer>()
                .Where(sprite =>
                    sprite.IsActiveAndEnabled && sprite.SceneObject.Name.StartsWith("Loot", StringComparison.Ordinal)
                )
                .Select(drop => new Sightlines.Figure(drop.Transform.Position - new Vector3(0, 0.3f, 0), 0.6f, 0.6f)),
        ];
        return drops.Count < 2
            ? float.MinValue
            : Sightlines.ScreenGap(Camera.Main!, [.. drops, Sightlines.Figure.Slime(felled)]);
    }

    /// <summary>How many drops are in flight.</summary>
    private static int InFlight() =>
        Scene
            .FindAll<SpriteRenderer>()
            .Count(sprite =>
                sprite.IsActiveAndEnabled && sprite.SceneObject.Name.StartsWith("Loot", StringComparison.Ordinal)
            );

    /// <summary>
    /// The slime hunt: the knight standing at the mission's post by himself, its button over him, and after a spell of
    /// hunting, back at it with the jelly he carries, the mission's popup with his progress.
    /// </summary>
    [TourStop("kits-drops-hunt")]
    private static void Hunt(GameDriver game)
    {
        var (player, knight) = MobsStops.Watch(game, DropsPlay.Start);
        var post = player.Transform.FindInChildren<MissionHolder>()!;
        game.RunUntil(() => post.CurrentUnit is not null, limitSeconds: 10);
        // Long enough for him to turn to the camera, as he does standing with no slime near.
        game.Run(1.6f);
        // With the post's notice board beside or behind him in the picture rather than before him.
        bool BoardBehind() =>
            Vector3.Distance(Camera.Main!.Transform.Position, DropsDemo.PostSpot)
            > Vector3.Distance(Camera.Main!.Transform.Position, knight.Position);
        MobsStops.Clearest(game, "post", seconds: 4, () => BoardBehind() ? MobsStops.Room(player, knight) : null);
        game.Tap("Hunt");
        game.Run(0.6f);
        game.Tap("Close");
        game.RunUntil(() => post.CurrentUnit is null, limitSeconds: 10);
        game.RunUntil(() => post.CurrentUnit is not null, limitSeconds: 30);
        game.Run(1);
        game.Tap("Hunt");
        game.Run(0.6f);
        game.Picture("progress");
    }
}
