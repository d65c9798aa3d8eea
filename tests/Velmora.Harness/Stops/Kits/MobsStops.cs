using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Mobs;

namespace Vantor.Velmora.Harness;

internal static class MobsStops
{
    /// <summary>
    /// The slimes wandering their ring while the knight waits by the far fence, each turning to the camera as it pauses
    /// between its walks, as the demo's knight turns at rest.
    /// </summary>
    [TourStop("kits-mobs-wandering")]
    private static void Wandering(GameDriver game)
    {
        var (player, knight, _, _) = Meadow(game, out _);
        var slimes = player.Transform.FindAllInChildren<MobSystem.MobCharacter>();
        foreach (var slime in slimes)
            slime.SceneObject.Add(new RestFacing { restSeconds = 0.3f, degreesPerSecond = 240 });
        // Taken once they stand apart, all but one turned to the camera and none showing its back.
        game.RunUntil(
            () =>
                slimes.Count(slime => Sightlines.Faces(slime.Transform, Camera.Main!) > 0.92f) >= slimes.Count - 1
                && slimes.All(slime => Sightlines.Faces(slime.Transform, Camera.Main!) > 0.3f)
                && Apart(player, knight),
            limitSeconds: 10
        );
    }

    [TourStop("kits-mobs")]
    private static void Meadow(GameDriver game)
    {
        var (player, knight, purse, noCoins) = Meadow(game, out var demo);
        // The chase sets off once they stand apart and all but one wander towards the camera.
        var slimes = player.Transform.FindAllInChildren<MobSystem.MobCharacter>();
        game.RunUntil(
            () =>
                slimes.Count(slime => Sightlines.Faces(slime.Transform, Camera.Main!) > 0.5f) >= slimes.Count - 1
                && Apart(player, knight),
            limitSeconds: 10
        );

        noCoins.Destroy();
        // Set off from beside his start, aslant of the slimes' ring, so that he runs at them face first and they
        // scatter across the picture rather than in a line before him.
        knight.Teleport(new Pose(MobsDemo.HeroStart + new Vector3(-2.2f, 0, 0), Quaternion.Identity));
        knight.ai!.Enabled = true;
        MobsDemo.PayRewardsInto(player, purse);
        MobsDemo.AddTower(player);
        // Long enough for the slimes to start from him.
        game.Run(0.2f);
        var spawner = MobsDemo.SpawnerOf(player, demo);
        // Taken once none of them is drawn over another, all stand whole in the picture, and he is not running from
        // the camera, which shows his helmet's back; seen slid along the fence halfway to the knight, so that he and
        // the slimes he scatters stand inside it. A frame more lets the bars and tags follow the camera.
        bool Chased()
        {
            var chase = new Vector3(knight.Transform.Position.X / 2, 0, 0);
            game.Look(MobsDemo.WatchSpot + chase, MobsDemo.CameraTarget + Beyond + chase, MobsDemo.CameraFieldOfView);
            var figures = Sightlines.Drawn(player.Transform, Sightlines.Standing(knight.Transform));
            return Sightlines.ScreenGap(Camera.Main!, figures) > 0.005f
                && Sightlines.Framed(Camera.Main!, figures)
                && Sightlines.Faces(knight.Transform, Camera.Main!) > 0.4f
                // And two of the slimes turned at least a little to the camera as they flee: at the first moment
                // clear of each other, all three were turned away, their faces a sliver at their sides.
                && spawner.CurrentCharacters.Count(slime => Sightlines.Faces(slime.Transform, Camera.Main!) > 0.2f)
                    >= 2;
        }
        game.RunUntil(Chased, limitSeconds: 3.5f);
        game.Step();
        game.Picture("fleeing");
        // Then at a blow: a wounded slime still standing at the knight's sword, on the open grass round the slimes'
        // ring, where the tower does not stand between the camera and them.
        game.Run(2.4f);
        bool Hit(MobSystem.MobCharacter slime) =>
            slime.Character.IsAlive
            && slime.Character.CurrentHealth < slime.Character.MaxHealth
            && Vector3.Distance(slime.Transform.Position, knight.Transform.Position) < 1.6f
            && Vector3.Distance(slime.Transform.Position, MobsDemo.AreaCentre) < 3.4f;
        // Looked at from nearer than the game's camera and lower, turned aside towards his face as far as the tower
        // lets it stand clear of the line of sight, and looking past the two, so that they stand in the picture's
        // lower half, under the cottage and the grove; taken once he faces the camera and none drawn stands in
        // another or is cut by the frame.
        bool Seen(MobSystem.MobCharacter slime)
        {
            var fight = Vector3.Lerp(knight.Transform.Position, slime.Transform.Position, 0.5f);
            var back = (MobsDemo.WatchSpot - MobsDemo.CameraTarget) * 0.75f;
            var facing = (knight.Transform.Rotation * Vector3.Forward) with { Y = 0 };
            var aside = new[] { 0f, -20, 20, -40, 40 }
                .Select(turn => Quaternion.Euler(0, turn, 0) * back)
                .Where(offset => OffSight(MobsDemo.TowerSpot, fight, offset) > 2.5f)
                .DefaultIfEmpty(back)
                .MaxBy(offset => Vector3.Dot((offset with { Y = 0 }).Normalized, facing))!;
            game.Look(fight + aside, fight - ((aside with { Y = 0 }).Normalized * 3.5f), MobsDemo.CameraFieldOfView);
            var figures = Sightlines.Drawn(player.Transform, Sightlines.Standing(knight.Transform));
            return Sightlines.Faces(knight.Transform, Camera.Main!) > 0.3f
                && Sightlines.ScreenGap(Camera.Main!, figures) > 0
                && Sightlines.Framed(Camera.Main!, figures);
        }
        game.RunUntil(() => spawner.CurrentCharacters.Where(Hit).Any(Seen), limitSeconds: 20);
        game.Step();
        game.Picture("fighting");
    }

    /// <summary>
    /// The meadow with its slimes wandering and the knight waiting by the far fence, seen nearer and lower than the
    /// game's camera and looking past the ring, so that the slimes in it rather than the grass before them fill the
    /// picture and the cottage stands whole over the knight.
    /// </summary>
    private static (
        LevelPlayer Player,
        War.Character Knight,
        IdleGame.WalletComponent Purse,
        SceneObject NoCoins
    ) Meadow(GameDriver game, out MobsDemo demo)
    {
        demo = MobsDemo.Create();
        MobsDemo.StartContext();
        game.Step();
        var player = demo.Level.PlayLevel();
        game.Step(3);
        var camera = game.Look(MobsDemo.CameraSpot, MobsDemo.CameraTarget, MobsDemo.CameraFieldOfView);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        MobsDemo.AddHud(player);
        // Nothing earned yet: the coins' counter stands at nought until the knight comes with his purse. He waits by
        // the far fence, turned to the camera and beyond the slimes' senses, his mind off, while they wander.
        var noCoins = MobsDemo.AddCounters((Icons.Gold, () => 0));
        var (knight, purse) = MobsDemo.AddHero(player, demo.Loot, at: WaitingSpot);
        knight.ai!.Enabled = false;
        knight.Teleport(new Pose(WaitingSpot, Quaternion.Euler(0, 200, 0)));
        game.Run(3);
        game.Look(
            MobsDemo.CameraSpot + new Vector3(0, -3.2f, 3.6f),
            MobsDemo.CameraTarget + new Vector3(0, 0, 1.5f),
            MobsDemo.CameraFieldOfView
        );
        return (player, knight, purse, noCoins);
    }

    /// <summary>Whether none of the meadow's figures is drawn over another.</summary>
    private static bool Apart(LevelPlayer player, War.Character knight) =>
        Sightlines.ScreenGap(Camera.Main!, Sightlines.Drawn(player.Transform, Sightlines.Standing(knight.Transform)))
        > 0;

    /// <summary>
    /// How far past the game camera's aim the chase is looked at, so that the knight and the slimes running from him
    /// stand in the picture's lower half rather than over a bare stretch of grass.
    /// </summary>
    private static readonly Vector3 Beyond = new(0, 0, 1.2f);

    /// <summary>In the meadow's far corner, farther from the slimes' ground than they sense.</summary>
    private static readonly Vector3 WaitingSpot = new(0.9f, 0, 6.3f);

    /// <summary>How far a spot on the ground stands off the flat line from a focus back towards a camera.</summary>
    private static float OffSight(Vector3 spot, Vector3 focus, Vector3 back)
    {
        var along = (back with { Y = 0 }).Normalized;
        var offset = (spot - focus) with { Y = 0 };
        var ahead = Math.Max(0, Vector3.Dot(offset, along));
        return (offset - (along * ahead)).Length();
    }
}
