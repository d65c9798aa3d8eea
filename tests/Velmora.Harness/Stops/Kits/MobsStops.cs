using Vantor.Kits.Demos.Mobs;

namespace Vantor.Velmora.Harness;

internal static class MobsStops
{
    [TourStop("kits-mobs")]
    private static void Meadow(GameDriver game)
    {
        var demo = MobsDemo.Create();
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
        // Nearer and lower than the game's camera, so that the slimes in their ring rather than the grass before them
        // fill the picture.
        game.Look(
            MobsDemo.CameraSpot + new Vector3(0, -3.2f, 3.6f),
            MobsDemo.CameraTarget + new Vector3(0, 0, 0.6f),
            MobsDemo.CameraFieldOfView
        );
        game.Step();
        game.Picture("wandering");

        noCoins.Destroy();
        knight.Teleport(new Pose(MobsDemo.HeroStart, Quaternion.Identity));
        knight.ai.Enabled = true;
        MobsDemo.PayRewardsInto(player, purse);
        MobsDemo.AddTower(player);
        // Long enough for the slimes to have run from him, their bars and rewards in the grass rather than on him.
        game.Run(0.8f);
        var spawner = MobsDemo.SpawnerOf(player, demo);
        List<(Vector3, float)> Figures() =>
            [
                .. player
                    .Transform.FindAllInChildren<MobSystem.MobCharacter>()
                    .Select(slime => (slime.Transform.Position, Sightlines.SlimeHeight(slime))),
                (knight.Transform.Position, Sightlines.FigureHeight),
            ];
        // Taken once none of them is drawn over another in the picture and he is not running from the camera, which
        // shows his helmet's back. Seen slid along the fence halfway to the knight, so that he and the slimes he
        // scatters stand inside the picture.
        Vector3 Chase() => new(knight.Transform.Position.X / 2, 0, 0);
        var looking = Quaternion.LookRotation(MobsDemo.CameraTarget - LowSpot);
        game.RunUntil(
            () =>
                Sightlines.ScreenGap(Camera.Main!, LowSpot + Chase(), looking, Figures()) > 0f
                && (knight.Transform.Rotation * Vector3.Forward).Z < 0.3f,
            limitSeconds: 3.5f
        );
        var chase = Chase();
        game.Look(LowSpot + chase, MobsDemo.CameraTarget + chase, MobsDemo.CameraFieldOfView);
        game.Step();
        game.Picture("fleeing");
        // Then at a blow: a wounded slime still standing at the knight's sword.
        game.Run(2.4f);
        bool Struck(MobSystem.MobCharacter slime) => Hit(slime) && Alone(slime);
        bool Hit(MobSystem.MobCharacter slime) =>
            slime.Character.IsAlive
            && slime.Character.CurrentHealth < slime.Character.MaxHealth
            && Vector3.Distance(slime.Transform.Position, knight.Transform.Position) < 1.6f
            // Beside him across the view, so that the two stand side by side rather than one before the other, and he
            // is not turned from the camera.
            && MathF.Abs(slime.Transform.Position.X - knight.Transform.Position.X) > 0.9f
            && MathF.Abs(slime.Transform.Position.Z - knight.Transform.Position.Z) < 0.8f
            && (knight.Transform.Rotation * Vector3.Forward).Z < 0.3f
            // On the open grass round the slimes' ring, where the tower does not stand between the camera and them.
            && Vector3.Distance(slime.Transform.Position, MobsDemo.AreaCentre) < 3.4f;
        // With the other slimes clear of the two, rather than one standing before another; failing that, any blow.
        bool Alone(MobSystem.MobCharacter slime) =>
            spawner.CurrentCharacters.All(other =>
                other == slime
                || (
                    Vector3.Distance(other.Transform.Position, slime.Transform.Position) > 1.6f
                    && Vector3.Distance(other.Transform.Position, knight.Transform.Position) > 1.6f
                )
            );
        if (!game.TryRunUntil(() => spawner.CurrentCharacters.Any(Struck), 12))
            game.RunUntil(() => spawner.CurrentCharacters.Any(Hit), 20);
        var struck = spawner.CurrentCharacters.Where(Hit).OrderByDescending(Alone).First();
        var fight = Vector3.Lerp(knight.Transform.Position, struck.Transform.Position, 0.5f);
        // Nearer than the game's camera and lower, on the fight between the knight and the slime, turned aside towards
        // his face as far as the tower lets it stand clear of the line of sight, so that it neither hides the fight nor
        // fills the front.
        var back = (LowSpot - MobsDemo.CameraTarget) * 0.75f;
        var facing = knight.Transform.Rotation * Vector3.Forward;
        var aside = new[] { 0f, -20, 20, -40, 40 }
            .Select(turn => Quaternion.Euler(0, turn, 0) * back)
            .Where(offset => OffSight(MobsDemo.TowerSpot, fight, offset) > 2.5f)
            .DefaultIfEmpty(back)
            .MaxBy(offset => Vector3.Dot((offset with { Y = 0 }).Normalized, facing with { Y = 0 }))!;
        // Looking past them, so that they stand in the picture's lower half, under the cottage and the grove, rather
        // than over a bare stretch of grass before them.
        game.Look(fight + aside, fight - ((aside with { Y = 0 }).Normalized * 3.5f), MobsDemo.CameraFieldOfView);
        game.Step();
        game.Picture("fighting");
    }

    /// <summary>
    /// Lower than the game's camera, at the board's slant, where the knight shows his face under his helmet's brim
    /// rather than its dome while he runs and strikes.
    /// </summary>
    private static readonly Vector3 LowSpot = new(0, 8.6f, -10.2f);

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
