using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Character = Vantor.War.Character;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The slimes' meadow as its window plays it: the slimes come out, the knight and his tower set about them, and the
/// window's own camera follows. Nothing is moved or switched off for a picture; each is the clearest moment of its kind
/// in a stretch of the play.
/// </summary>
internal static class MobsStops
{
    /// <summary>The three slimes out in their ring as the knight sets off for them.</summary>
    [TourStop("kits-mobs-wandering")]
    private static void Wandering(GameDriver game)
    {
        var (player, knight) = Watch(game, MobsPlay.Start);
        game.RunUntil(() => Slimes(player).Count == MobsDemo.SlimeCount, limitSeconds: 4);
        // The stop's own picture, at the first moment all stand whole and apart.
        game.RunUntil(() => Room(player, knight) is not null, limitSeconds: 4);
    }

    /// <summary>The slimes fleeing the knight, and then one of them at his sword.</summary>
    [TourStop("kits-mobs")]
    private static void Meadow(GameDriver game)
    {
        var (player, knight) = Watch(game, MobsPlay.Start);
        // A slime runs from the knight once it has seen him or felt his sword.
        bool Fleeing() => Slimes(player).Count(slime => slime.Attacker is not null) >= 2;
        game.RunUntil(Fleeing, limitSeconds: 15);
        Clearest(game, "fleeing", seconds: 8, () => Fleeing() ? Room(player, knight) : null);
        bool Struck(MobCharacter slime) =>
            slime.Character.CurrentHealth < slime.Character.MaxHealth
            && Vector3.Distance(slime.Transform.Position, knight.Position) < 1.8f;
        // His face well round to the window as he strikes, not the back of his helmet over the slime.
        Clearest(
            game,
            "fighting",
            seconds: 15,
            () => Slimes(player).Any(Struck) ? Room(player, knight, facing: 0.6f) : null
        );
    }

    /// <summary>
    /// Opens a demo as its window does, and once its level has started the figures' level and the hero its camera
    /// frames.
    /// </summary>
    public static (LevelPlayer Player, Character Hero) Watch(GameDriver game, Action start)
    {
        start();
        FramingCamera? framing = null;
        game.RunUntil(() => (framing = Camera.Main?.Get<FramingCamera>()) is { hero: not null });
        var hero = framing!.hero!.SceneObject.Get<Character>()!;
        return (framing.figures.SceneObject.Get<LevelPlayer>()!, hero);
    }

    /// <summary>The slimes alive under the level.</summary>
    public static List<MobCharacter> Slimes(LevelPlayer player) =>
        [.. player.Transform.FindAllInChildren<MobCharacter>().Where(slime => slime.Character.IsAlive)];

    /// <summary>
    /// The room between the figures the camera frames, a felled slime still sinking into the grass among them, where all
    /// stand whole in the picture apart from each other and the hero is not turned from the camera; none otherwise.
    /// </summary>
    public static float? Room(LevelPlayer player, Character hero, float facing = 0.2f)
    {
        var camera = Camera.Main!;
        var framing = camera.Get<FramingCamera>()!;
        List<Sightlines.Figure> figures =
        [
            .. player
                .Transform.FindAllInChildren<MobCharacter>()
                .Where(slime => Vector3.Distance(slime.Transform.Position, hero.Position) < framing.reach)
                .Select(Sightlines.Figure.Slime),
            Sightlines.Figure.Knight(Sightlines.Standing(hero.Transform)),
        ];
        var room = Sightlines.ScreenGap(camera, figures);
        // Those beyond the fight are not framed, but none may stand cut in half by the picture's edge.
        var uncut = Sightlines.Uncut(
            camera,
            [.. player.Transform.FindAllInChildren<MobCharacter>().Select(Sightlines.Figure.Slime)]
        );
        // The hero well inside the sides too: his shield or sword held out passed the edge of one framed by his middle.
        var inside = camera.WorldToViewport(hero.Position) is { X: > 0.2f and < 0.8f };
        return
            room > 0
            && inside
            && uncut
            && Sightlines.Framed(camera, figures)
            && Sightlines.Faces(hero.Transform, camera) > facing
            ? room
            : null;
    }

    /// <summary>
    /// Plays on for a stretch, photographing each moment that <paramref name="room"/> finds clearer than the last one
    /// taken; fails when none is.
    /// </summary>
    public static void Clearest(GameDriver game, string name, float seconds, Func<float?> room)
    {
        var clearest = float.MinValue;
        for (var t = 0f; t < seconds; t += GameDriver.FrameSeconds)
        {
            game.Step();
            if (room() is not { } now || now <= clearest)
                continue;
            clearest = now;
            game.Picture(name);
        }
        if (clearest == float.MinValue)
            throw new HarnessException($"No moment of {seconds} s showed the figures apart for '{name}'");
    }
}
