using Vantor.Kits.Demos;

namespace Vantor.Velmora.Harness;

/// <summary>The platformer demo, played from the keyboard: a jump, a ledge climb, a combo, a bomb, its three camera areas and a fall into the pit.</summary>
internal static class PlatformerStops
{
    [TourStop("kits-platformer", Landscape = true)]
    private static void Platformer(GameDriver game)
    {
        var demo = PlatformerDemo.Create();
        game.Show(demo.Root);
        demo.Play();
        game.Run(0.6f);
        game.Picture("meadow");

        // Over the gem and up the ledge.
        Input.Post(InputEvent.KeyDown(Key.Right));
        game.RunUntil(() => demo.Hero.CurrentMoveModuleIndex == 1, limitSeconds: 2);
        // Once the climb has stood him up on the ledge, rather than while he hangs on its face.
        game.Step(18);
        game.Picture("ledge-climb");
        game.Run(0.05f);

        // A held jump off the ledge and across the gap.
        Input.Post(InputEvent.KeyDown(Key.Space));
        game.Run(0.35f);
        game.Picture("mid-jump");
        Input.Post(InputEvent.KeyUp(Key.Space));
        game.Run(0.3f);
        Input.Post(InputEvent.KeyUp(Key.Right));

        // Into the arena, next to the slime, and a three-swing combo.
        Input.Post(InputEvent.KeyDown(Key.Right));
        game.RunUntil(() => demo.Slime.Position.X - demo.Hero.Position.X < 1.3f, limitSeconds: 4);
        Input.Post(InputEvent.KeyUp(Key.Right));
        for (var swing = 0; swing < 3; swing++)
        {
            Input.Post(InputEvent.KeyDown(Key.J));
            game.Step(2);
            Input.Post(InputEvent.KeyUp(Key.J));
            game.Step(4);
        }
        game.Run(0.3f);
        game.Picture("combo");
        game.Run(0.6f);
        game.Picture("arena");

        // Back off a little, so that the blast stands inside the narrow frame, and throw a bomb at the slime.
        Input.Post(InputEvent.KeyDown(Key.Left));
        game.Run(0.25f);
        Input.Post(InputEvent.KeyUp(Key.Left));
        Input.Post(InputEvent.KeyDown(Key.Right));
        game.Step(2);
        Input.Post(InputEvent.KeyUp(Key.Right));
        game.Run(0.3f);
        Input.Post(InputEvent.KeyDown(Key.L));
        game.Step(2);
        Input.Post(InputEvent.KeyUp(Key.L));
        game.RunUntil(
            () => Scene.FindAll<DemoBurst>().Exists(burst => burst.shakeCamera && burst.IsActive),
            limitSeconds: 3
        );
        // Just after it goes off, before it fades.
        game.Step(7);
        game.Picture("bomb-blast");

        // Onto the moving plank, which carries the hero, where a camera group stands the camera further back.
        demo.Hero.Position = demo.Plank.Position + new Vector3(0, 0.3f, 0);
        game.Run(1.6f);
        game.Picture("plank");

        // Back in the arena, the gem's decoy: a copy of the hero that fights on its own for five seconds.
        demo.Hero.Position = new Vector3(11.5f, 0, 0);
        game.Run(0.5f);
        Input.Post(InputEvent.KeyDown(Key.C));
        game.Step(2);
        Input.Post(InputEvent.KeyUp(Key.C));
        // Once the puff it comes in has gone from round the hero, while the decoy walks up to the slime or steps back
        // from it between blows, rather than as the two stand in each other under a blow's flash.
        game.Run(0.7f);
        game.TryRunUntil(
            () =>
                Scene.FindAll<DecoyLook>().Where(look => look.brain.Enabled).ToList() is { Count: > 0 } decoys
                && decoys.All(look => MathF.Abs(look.Transform.Position.X - demo.Slime.Position.X) > 1.5f),
            limitSeconds: 2.5f
        );
        game.Picture("decoy");

        // A fall into the pit's water: a splash, and the hero back on the bank he fell from.
        demo.Hero.Position = new Vector3(PlatformerDemo.GapLeft + 0.5f, 0.3f, 0);
        game.RunUntil(
            () => Scene.FindAll<DemoBurst>().Exists(burst => burst.SceneObject.Name == "Splash" && burst.IsActive),
            limitSeconds: 2
        );
        // Once the hurt spark on his face has gone, the splash still high.
        game.Step(16);
        game.Picture("splash");
    }
}
