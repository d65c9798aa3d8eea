using Vantor.Kits.Demos.Mobs;
using Vantor.Kits.Demos.Prototypes;
using Vantor.NavigationMesh;

namespace Vantor.Velmora.Harness;

/// <summary>The squad of four in the slimes' meadow: gathered, led by the stick, then fighting and picking up coins.</summary>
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
        game.Run(2.5f);
        game.Picture("gathered");

        // A thumb on the stick, pulled up and to the right, held while the squad walks.
        var stick = SquadDemo.SquadOf(player, demo).Joystick!;
        var from = stick.backgroundVisual!.LocalToScreen(Vector2.Zero);
        var to = from + (new Vector2(0.5f, 0.87f) * SquadDemo.StickRadius * DrawList.ScreenScale);
        Input.Post(InputEvent.PointerDown(from));
        game.Step();
        for (var frame = 1; frame <= 8; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, to, frame / 8f)));
            game.Step();
        }
        game.Run(0.8f);
        game.Picture("steering");
        Input.Post(InputEvent.PointerUp(to));
        game.Step();

        game.RunUntil(() => SquadDemo.Coins(player) > 0);
        game.Run(0.6f);
        game.Picture("collecting");
    }
}
