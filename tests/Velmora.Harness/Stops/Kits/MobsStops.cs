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
        // Nothing earned yet: the coins' counter stands at nought until the knight comes with his purse.
        var noCoins = MobsDemo.AddCounters((Icons.Gold, () => 0));
        game.Run(3);
        // Nearer and lower than the game's camera, so that the slimes in their ring rather than the grass before them
        // fill the picture.
        game.Look(
            MobsDemo.CameraSpot + new Vector3(0, -1, 2),
            MobsDemo.CameraTarget + new Vector3(0, 0, 1.5f),
            MobsDemo.CameraFieldOfView
        );
        game.Step();
        game.Picture("wandering");

        noCoins.Destroy();
        var (knight, purse) = MobsDemo.AddHero(player, demo.Loot);
        MobsDemo.PayRewardsInto(player, purse);
        MobsDemo.AddTower(player);
        // Long enough for the slimes to have run from him, their bars and rewards in the grass rather than on him.
        game.Run(1.8f);
        // Slid along the fence halfway to the knight, so that he and the slimes he scatters stand inside the picture.
        var chase = new Vector3(knight.Transform.Position.X / 2, 0, 0);
        game.Look(MobsDemo.CameraSpot + chase, MobsDemo.CameraTarget + chase, MobsDemo.CameraFieldOfView);
        game.Step();
        game.Picture("fleeing");
        // Then at a blow: a wounded slime still standing at the knight's sword.
        var spawner = MobsDemo.SpawnerOf(player, demo);
        game.Run(2.4f);
        game.RunUntil(
            () =>
                spawner.CurrentCharacters.Any(slime =>
                    slime.Character.IsAlive
                    && slime.Character.CurrentHealth < slime.Character.MaxHealth
                    && Vector3.Distance(slime.Transform.Position, knight.Transform.Position) < 1.6f
                    // On the open grass round the slimes' ring, where neither the tower nor the rocks stand between
                    // the camera and them.
                    && Vector3.Distance(slime.Transform.Position, MobsDemo.AreaCentre) < 3.4f
                ),
            10
        );
        // The chase has gone towards the fence: the camera slides along it to keep the fight whole in the picture.
        var along = new Vector3(knight.Transform.Position.X, 0, 0);
        game.Look(MobsDemo.CameraSpot + along, MobsDemo.CameraTarget + along, MobsDemo.CameraFieldOfView);
        game.Step();
        game.Picture("fighting");
    }
}
