using Vantor.Core.Components;
using Vantor.Kits.Demos.Mobs;
using Vantor.Kits.Demos.Prototypes;
using Vantor.NavigationMesh;

namespace Vantor.Velmora.Harness;

/// <summary>The squad of four in the slimes' meadow: gathered, led by the stick, then felling slimes and picking up their coins.</summary>
internal static class PrototypesStops
{
    [TourStop("kits-prototypes")]
    private static void Squad(GameDriver game)
    {
        var camera = game.Look(from: SquadDemo.CameraOffset, at: Vector3.Zero, fieldOfView: 45);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var demo = SquadDemo.Create();
        MobsDemo.StartContext();
        game.Step();
        var player = demo.Level.PlayLevel();
        SquadDemo.AddHud(player);
        game.RunUntil(() => NavMeshComponent.TryGet(player, out var mesh) && mesh.Initialized);
        // Taken on the slimes' first wave: later, the next wanders in at the edge of the frame.
        game.Run(2.0f);
        game.Picture("gathered");

        // A thumb on the stick leads the squad up past the slimes, then back down towards the camera, where the
        // knights are seen face first while the stick is held.
        var stick = SquadDemo.SquadOf(player, demo).Joystick!;
        Pull(game, stick, new Vector2(0.5f, 0.87f), hold: 1.2f, release: true);
        Pull(game, stick, new Vector2(-0.3f, -0.95f), hold: 0.6f, release: false);
        game.Picture("steering");
        game.Run(0.4f);
        Input.Post(InputEvent.PointerUp(stick.backgroundVisual!.LocalToScreen(Vector2.Zero)));
        game.Step();

        // Left standing among the slimes, the squad sets about them; if it felled the first wave on its way, the next.
        var spawner = MobsDemo.SpawnerOf(player, demo.Meadow);
        game.RunUntil(() => spawner.CurrentCharacters.Count > 0, limitSeconds: MobsDemo.RefillSeconds + 1);
        var standing = spawner.CurrentCharacters.Count;
        game.RunUntil(() => spawner.CurrentCharacters.Count < standing, limitSeconds: 20);
        // Once its coins have sprung clear of the fallen slime.
        game.Run(0.5f);
        TurnClear(game, player, demo);
        game.Picture("loot");
        var coins = SquadDemo.Coins(player);
        game.RunUntil(() => SquadDemo.Coins(player) > coins);
        game.Run(0.6f);
        TurnClear(game, player, demo);
        game.Picture("collected");
    }

    /// <summary>
    /// Turns the squad's camera about it to the bearing along which no two of those standing in the meadow hide each
    /// other, and lets a frame pass for the bars and purses to follow it.
    /// </summary>
    private static void TurnClear(GameDriver game, LevelPlayer player, SquadDemo demo)
    {
        var view = (BasicCameraComponent.Data)player.RootComponents[demo.Camera];
        var figures = SquadDemo
            .KnightsOf(player)
            .Select(knight => knight.Transform.Position)
            .Concat(MobsDemo.SpawnerOf(player, demo.Meadow).CurrentCharacters.Select(slime => slime.Transform.Position))
            .ToList();
        var turned = Quaternion.Euler(0, new[] { 0f, -12, 12, -24, 24 }.MaxBy(yaw => Clearance(figures, yaw)), 0);
        var offset = turned * SquadDemo.CameraOffset;
        view.data.offset = new(offset, Quaternion.LookRotation((turned * SquadDemo.LookAhead) - offset));
        view.TeleportToTarget();
        game.Step();
    }

    /// <summary>
    /// Seen from the squad's camera turned by so many degrees, how far apart across the view the nearest two figures
    /// stand of those near enough in depth for one to stand before the other.
    /// </summary>
    private static float Clearance(List<Vector3> figures, float yaw)
    {
        var back = Quaternion.Euler(0, yaw, 0) * SquadDemo.CameraOffset;
        var along = (back with { Y = 0 }).Normalized;
        var nearest = float.MaxValue;
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                var apart = (figures[j] - figures[i]) with { Y = 0 };
                var depth = Vector3.Dot(apart, along);
                if (MathF.Abs(depth) < 2.2f)
                    nearest = Math.Min(nearest, (apart - (along * depth)).Length());
            }
        }
        return nearest;
    }

    /// <summary>Lands a thumb on the resting stick and pulls it fully along a direction, y up, for a while.</summary>
    private static void Pull(GameDriver game, Joystick stick, Vector2 direction, float hold, bool release)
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
        game.Run(hold);
        if (!release)
            return;
        Input.Post(InputEvent.PointerUp(to));
        game.Step();
    }
}
