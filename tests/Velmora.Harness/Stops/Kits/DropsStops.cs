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
        var (knight, spawner) = Meadow(game);
        // The knight stands just past the slime he fells, facing it and so the camera, rather than showing his back. The
        // others have fled from him first, so that none stands in its fellow; of them he fells the one nearest the view's
        // middle, whose coins then land in the picture.
        knight.ai!.Enabled = false;
        knight.Teleport(new Pose(MobsDemo.AreaCentre, Quaternion.Identity));
        game.Run(1.5f);
        var slime = spawner.CurrentCharacters.MinBy(slime =>
            Vector3.Distance(slime.Transform.Position, DropsDemo.ViewAt with { Z = MobsDemo.AreaCentre.Z })
        )!;
        knight.Teleport(new Pose(slime.Transform.Position + new Vector3(0.6f, 0, 2.1f), Quaternion.Euler(0, 195, 0)));
        game.Step();
        DropsDemo.Slay(slime, knight);
        game.Run(0.25f);
        game.Picture("scattering");
        game.Run(0.45f);
        // Drawn back from the fight, so that the coins springing off to the sides and the slimes fleeing towards the
        // camera stand whole in the picture.
        var wider = (DropsDemo.ViewFrom - DropsDemo.ViewAt) * 1.3f;
        game.Look(DropsDemo.ViewAt + wider, DropsDemo.ViewAt, DropsDemo.ViewFieldOfView);
        game.Step();
        game.Picture("flying");
        game.Run(1.5f);
        // Slid along the fence after the slimes, who have fled the knight, so that they stand whole in the picture
        // beside him and the coins still lying in the grass.
        var standing = spawner.CurrentCharacters.Select(slime => slime.Transform.Position.X).Append(knight.Position.X);
        var after = new Vector3(Math.Clamp(standing.Average() - DropsDemo.ViewAt.X, -1.5f, 1.5f), 0, 0);
        game.Look(DropsDemo.ViewFrom + after, DropsDemo.ViewAt + after, DropsDemo.ViewFieldOfView);
        game.Step();
        game.Picture("waiting");
    }

    /// <summary>
    /// Inside the post's ring, in front of its pole as the camera sees it, so the button floats clear of the knight.
    /// </summary>
    private static readonly Vector3 AtPost = DropsDemo.PostSpot + new Vector3(-0.5f, 0, -0.9f);

    /// <summary>Turned to the camera and a little towards the slimes, rather than showing it his back.</summary>
    private static readonly Quaternion FacingOut = Quaternion.Euler(0, 150, 0);

    /// <summary>The slime hunt: the knight at the mission's post, its button over it, and the mission's popup.</summary>
    [TourStop("kits-drops-hunt")]
    private static void Hunt(GameDriver game)
    {
        var (knight, spawner) = Meadow(game);
        // Slid a little towards the fence by the post, so that the knight standing at it is whole in the picture.
        var nearer = new Vector3(-1.3f, 0, 0);
        game.Look(DropsDemo.ViewFrom + nearer, DropsDemo.ViewAt + nearer, DropsDemo.ViewFieldOfView);
        knight.ai!.Enabled = false;
        knight.Teleport(new Pose(AtPost, FacingOut));
        game.Run(0.5f);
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

    private static (Character Knight, MobSpawnerComponent.Data Spawner) Meadow(GameDriver game)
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
        return (knight, spawner);
    }
}
