using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Character = Vantor.War.Character;

namespace Vantor.Velmora.Harness;

/// <summary>The meadow with loot: a felled slime scatters its coins, and its gems fly to the knight.</summary>
internal static class DropsStops
{
    [TourStop("kits-drops")]
    private static void Loot(GameDriver game)
    {
        var (knight, spawner, player) = Meadow(game);
        // The knight stands beside the slime he fells, across the view from it, turned to it and to the camera rather
        // than showing his back. The others have fled from him first, so that none stands in its fellow.
        knight.ai!.Enabled = false;
        knight.Teleport(new Pose(MobsDemo.AreaCentre, Quaternion.Identity));
        game.Run(1.5f);
        // Of the slimes and their two sides across the view, the one where he and all of them stand furthest apart in
        // the picture and the knight well inside its sides, with room for the drops to spring out.
        var camera = Camera.Main!;
        var (slime, spot, side) = (
            from candidate in spawner.CurrentCharacters
            from turn in new[] { -1, 1 }
            let at = candidate.Transform.Position + new Vector3(1.5f * turn, 0, 0.4f)
            let seen = camera.WorldToViewport(at + new Vector3(0, 0.8f, 0))
            where seen.X is > 0.18f and < 0.82f
            orderby Sightlines.ScreenGap(camera, Sightlines.Drawn(player.Transform, at)) descending
            select (candidate, at, turn)
        ).First();
        // Turned to it and so to the camera.
        knight.Teleport(new Pose(spot, Quaternion.Euler(0, 180 + (45 * side), 0)));
        game.Step();
        DropsDemo.Slay(slime, knight);
        // Taken as the drops spring off it, while none in flight is drawn over the knight or another slime, at the moment
        // they stand furthest apart from each other and from the slime, each clearer one taken over the last, rather
        // than as one heap on it.
        game.Run(0.1f);
        var clearest = float.MinValue;
        for (var t = 0f; t < 0.5f; t += GameDriver.FrameSeconds, game.Step())
        {
            if (!DropsClear(player, slime, knight) || Spread(slime) is not (> float.MinValue and var spread))
                continue;
            if (spread <= clearest)
                continue;
            clearest = spread;
            game.Picture("scattering");
        }
        if (clearest == float.MinValue)
            throw new HarnessException("The felled slime's drops never stood clear of the knight and the other slimes");
        // Drawn back from the fight, so that the coins springing off to the sides and the slimes fleeing towards the
        // camera stand whole in the picture, and looking well past it, so that they stand in its lower half, under the
        // cottage and the grove, rather than over bare grass.
        var wider = (DropsDemo.ViewFrom - DropsDemo.ViewAt) * 1.3f;
        game.Look(DropsDemo.ViewAt + wider, DropsDemo.ViewAt + (Beyond * 2), DropsDemo.ViewFieldOfView);
        game.Step();
        game.Picture("flying");
        game.Run(1.5f);
        // Slid along the fence after the slimes, who have fled the knight, and looking past them, so that they stand
        // whole in the picture beside him; taken once they stand apart and all of them face the camera.
        bool Waiting()
        {
            var standing = spawner
                .CurrentCharacters.Select(slime => slime.Transform.Position.X)
                .Append(knight.Position.X);
            var after = new Vector3(Math.Clamp(standing.Average() - DropsDemo.ViewAt.X, -1.5f, 1.5f), 0, 0);
            game.Look(DropsDemo.ViewFrom + after, DropsDemo.ViewAt + Beyond + after, DropsDemo.ViewFieldOfView);
            var figures = Sightlines.Drawn(player.Transform, Sightlines.Standing(knight.Transform));
            return Sightlines.ScreenGap(Camera.Main!, figures) > 0
                && Sightlines.Framed(Camera.Main!, figures)
                && Sightlines.Faces(knight.Transform, Camera.Main!) > 0.3f
                && spawner.CurrentCharacters.All(slime => Sightlines.Faces(slime.Transform, Camera.Main!) > 0.35f);
        }
        game.RunUntil(Waiting, limitSeconds: 6);
        game.Step();
        game.Picture("waiting");
    }

    /// <summary>
    /// Whether the knight and the slimes drawn stand apart in the picture, and none of the drops flying off the felled
    /// slime lies over any of them but it, their sprite's breadth round where each is.
    /// </summary>
    private static bool DropsClear(LevelPlayer player, MobCharacter felled, Character knight)
    {
        var camera = Camera.Main!;
        var figures = Sightlines.Drawn(player.Transform, Sightlines.Standing(knight.Transform));
        List<Sightlines.Figure> others =
        [
            .. player
                .Transform.FindAllInChildren<MobCharacter>()
                .Where(slime => slime != felled)
                .Select(Sightlines.Figure.Slime),
            Sightlines.Figure.Knight(Sightlines.Standing(knight.Transform)),
        ];
        return Sightlines.ScreenGap(camera, figures) > 0
            && Scene
                .FindAll<SpriteRenderer>()
                .Where(sprite => sprite.SceneObject.Name.StartsWith("Loot", StringComparison.Ordinal))
                .All(drop =>
                    Sightlines.ScreenGap(
                        camera,
                        [.. others, new(drop.Transform.Position - new Vector3(0, 0.35f, 0), 0.7f, 0.7f)]
                    ) > 0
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

    /// <summary>
    /// How far past the meadow camera's aim a wider view is looked at, so that its figures stand lower in the picture
    /// rather than over a bare stretch of grass before them.
    /// </summary>
    private static readonly Vector3 Beyond = new(0, 0, 1.4f);

    private static readonly Vector3 AtPost = DropsDemo.StandSpot;

    /// <summary>Turned to the camera and a little towards the slimes, rather than showing it his back.</summary>
    private static readonly Quaternion FacingOut = Quaternion.Euler(0, 150, 0);

    /// <summary>The slime hunt: the knight at the mission's post, its button over it, and the mission's popup.</summary>
    [TourStop("kits-drops-hunt")]
    private static void Hunt(GameDriver game)
    {
        var (knight, spawner, player) = Meadow(game);
        // Slid a little towards the fence by the post, so that the knight standing at it is whole in the picture, and
        // looking past the post, so that it and the slimes stand under the grove rather than over bare grass.
        var nearer = new Vector3(-1.2f, 0, 0);
        game.Look(DropsDemo.ViewFrom + nearer, DropsDemo.ViewAt + Beyond + nearer, DropsDemo.ViewFieldOfView);
        knight.ai!.Enabled = false;
        knight.Teleport(new Pose(AtPost, FacingOut));
        game.Run(0.5f);
        // Once the slimes wandering their ring stand whole and apart from each other and from him in the picture,
        // none turned away from the camera.
        game.RunUntil(
            () =>
            {
                var figures = Sightlines.Drawn(player.Transform, Sightlines.Standing(knight.Transform));
                return Sightlines.ScreenGap(Camera.Main!, figures) > 0
                    && Sightlines.Framed(Camera.Main!, figures)
                    && spawner.CurrentCharacters.All(slime => Sightlines.Faces(slime.Transform, Camera.Main!) > -0.2f);
            },
            limitSeconds: 8
        );
        game.Picture("post");
        game.Tap("Hunt");
        game.Run(0.6f);
        game.Tap("Close");
        game.Run(0.4f);
        foreach (var slime in spawner.CurrentCharacters.Take(2).ToList())
            DropsDemo.Slay(slime, knight);
        game.Run(1.5f);
        knight.Teleport(new Pose(DropsDemo.PostSpot + new Vector3(0, 0, -3), Quaternion.Identity));
        game.Run(0.2f);
        knight.Teleport(new Pose(AtPost, FacingOut));
        game.Run(0.3f);
        game.Tap("Hunt");
        game.Run(0.6f);
        game.Picture("progress");
    }

    private static (Character Knight, MobSpawnerComponent.Data Spawner, LevelPlayer Player) Meadow(GameDriver game)
    {
        var camera = game.Look(DropsDemo.ViewFrom, DropsDemo.ViewAt, DropsDemo.ViewFieldOfView);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var demo = DropsDemo.Create();
        MobsDemo.StartContext();
        game.Step();
        var player = demo.Level.PlayLevel();
        game.Step(3);
        var (knight, _) = demo.AddHero(player);
        MobsDemo.AddHud(player);
        DropsDemo.ReadyHunt(player);
        var spawner = MobsDemo.SpawnerOf(player, demo.Meadow);
        game.RunUntil(() => spawner.CurrentCharacters.Count == MobsDemo.SlimeCount);
        game.Run(1);
        return (knight, spawner, player);
    }
}
