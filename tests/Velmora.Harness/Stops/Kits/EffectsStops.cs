using Vantor.Kits.Demos.Effects;

namespace Vantor.Velmora.Harness;

/// <summary>The effects demo: the whole workshop, the bungee mid-snap, the wisp's trail, the splats, the vat and a shake.</summary>
internal static class EffectsStops
{
    [TourStop("kits-effects")]
    private static void Effects(GameDriver game)
    {
        var (centre, distance) = EffectsDemo.Views[0];
        var camera = game.Look(from: centre - new Vector3(0, 0, distance), at: centre);
        camera.Background = EffectsArt.Sky;
        var demo = EffectsDemo.Create();
        var player = demo.Level.PlayLevel();
        game.RunUntil(() => player.IsLevelStarted);
        var scene = demo.Populate(player);
        scene.Frame(EffectsDemo.Views[0]);

        // When the vat swings through level.
        game.Run(3.49f);
        game.Picture("scene");

        // The bungee hangs from the vat's bracket and flings the slime at the target, so the room's view holds it: no
        // closer one keeps the vat over it and the target under it whole in a tall window.
        game.Run(0.5f);
        game.Picture("band");
        scene.Snap();
        game.Step(4);
        game.Picture("band-snap");
        game.Step(12);
        game.Picture("band-release");

        // In the room's view as well: closer, the swinging vat runs in behind the counter and the ribbon at the top.
        game.Run(1);
        game.Picture("trail-splats");

        // The vat tilted in the room's view, wider than a close view of it: its potion sloshing, the hoop and the slime's
        // hook under it, and the target with its splats whole above the buttons.
        game.Run(2);
        // With the slime snapped up to its hook, clear of the Shake button.
        scene.Snap();
        game.Step(20);
        game.Picture("liquid");

        scene.Frame(EffectsDemo.Views[0]);
        game.Step();
        scene.Shake.Play();
        game.Step(4);
        game.Picture("shake");
    }
}
