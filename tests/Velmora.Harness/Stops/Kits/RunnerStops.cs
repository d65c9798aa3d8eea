using Vantor.Kits.Demos.Runner;
using Vantor.UI;
using Vantor.Velmora.Content;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Velmora.Harness;

internal static class RunnerStops
{
    /// <summary>
    /// The runner on the turn, the gates under fire, the end rows, and the flag that the next run shows, played through
    /// the level flow's menus as the window plays it, under its HUD.
    /// </summary>
    [TourStop("kits-runner")]
    private static void Road(GameDriver game)
    {
        var demo = RunnerDemo.Create();
        var menus = Open(game, demo);
        Run(game, menus, demo);
        game.Run(0.7f);
        game.Picture("gates");
        // Into the turn, the road curving away ahead to the gate that it carries.
        game.Run(2.6f);
        game.Picture("turn");
        // Coming up on the spiked row, a stride short of its nearest block.
        game.Run(7.05f);
        game.Picture("obstacles");
        // At the top of the ramp's arc, in the leap that lasts until the road is under the runner again: seen for that
        // moment from ahead and to the road's side, where the ramp behind him and the road under him show how high he
        // flies, which the camera behind, rising with him, cannot, and his face shows. From the side, the road lay
        // across the picture's middle, the grass this side of it filling its bottom third.
        game.Run(2.2f);
        var runner = menus.CurrentPlayer!.SceneObject.FindInChildren<RunnerController>()!.Transform;
        var (chase, facing) = (Camera.Main!.Transform.Position, Camera.Main.Transform.Rotation);
        var ground = runner.Position with { Y = 0 };
        game.Look(
            from: ground + (runner.Forward * 2.5f) + (runner.Right * 9) + new Vector3(0, 3.6f, 0),
            at: ground - (runner.Forward * 1.2f) + new Vector3(0, 2.1f, 0),
            fieldOfView: 50
        );
        game.Picture("leap");
        // The road's camera takes it up again from where it was.
        Camera.Main.Transform.SetPositionAndRotation(chase, facing);
        // A row short of the end wall, shooting at it: stopped against it, the runner's head hides the middle count
        // from a camera behind him.
        game.Run(3.45f);
        game.Picture("finish");
        WaitForTop<GameOverMenu>(game, menus);
        game.Tap("Again");
        game.RunUntil(() => menus.TopMenu is LevelStartMenu or GameHud && !menus.IsBusy);
        Run(game, menus, demo);
        game.Run(15.5f);
        game.Picture("flag");
        // The level left through the flow, as a player leaves it, and the game closed, menus and all, before the props
        // are shown on their own.
        game.RunUntil(menus.GoToMainMenu);
        WaitForTop<MainMenu>(game, menus);
        menus.SceneObject.Destroy();
        menus.Context.SceneObject.Destroy();
        game.Step(3);
        Props(game);
    }

    /// <summary>Opens the runner's game at its main menu, under the road camera.</summary>
    private static FlowMenus Open(GameDriver game, RunnerDemo demo)
    {
        var camera = game.Look(from: new Vector3(0, 7.5f, -7.5f), at: new Vector3(0, 0, 2), fieldOfView: 50);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var context = RunnerFlowDemo.Start(demo);
        game.RunUntil(() => context.MenuManager is not null);
        var menus = (FlowMenus)context.MenuManager!;
        WaitForTop<MainMenu>(game, menus);
        return menus;
    }

    /// <summary>From the main menu or the level's ready menu, gives the level its wallet and sets the runner off.</summary>
    private static void Run(GameDriver game, FlowMenus menus, RunnerDemo demo)
    {
        if (menus.TopMenu is MainMenu)
            game.Tap("Play");
        WaitForTop<LevelStartMenu>(game, menus);
        demo.AddWallet(menus.CurrentPlayer!);
        game.Tap("Play");
        WaitForTop<GameHud>(game, menus);
    }

    /// <summary>The ragdoll thrown by a shove, its limbs held in shape as it tumbles, and the crate dented by a thrown ball.</summary>
    private static void Props(GameDriver game)
    {
        var ragdoll = RunnerExtras.Ragdoll(out var posture);
        ragdoll.Transform.Root.Position = new Vector3(0, 0, -60);
        var figure = game.Show(ragdoll.Transform.Root.SceneObject);
        ragdoll.AddModule(posture);
        // Near and low, so that the figure and the block fill the picture rather than the grass before them.
        game.Look(from: new Vector3(1.2f, 1.25f, -68.8f), at: new Vector3(-0.15f, 1.75f, -60), fieldOfView: 42);
        // The moment told as the game would tell it: a cry over the figure.
        var caption = Scene.Add(
            HouseWidgets.Overlay(
                "Ragdoll caption",
                CanvasOrder.Hud,
                HouseWidgets.Ribbon("Bump!", Tone.Danger, 220).At(Alignment.Top, 0, -40)
            )
        );
        // The spiked block at its right lifts the figure and throws it back; caught mid-tumble, its limbs trailing the fall.
        ragdoll.Velocity = new Vector2(-2.4f, 2.6f);
        ragdoll.MainBone.body!.AngularVelocity = 170;
        ragdoll.bones[2].body!.AngularVelocity = -500;
        ragdoll.bones[3].body!.AngularVelocity = 420;
        ragdoll.bones[4].body!.AngularVelocity = 300;
        ragdoll.bones[5].body!.AngularVelocity = 120;
        game.Run(0.42f);
        game.Picture("ragdoll");
        caption.Destroy();
        figure.Destroy();

        var crate = RunnerExtras.Crate(out var ball, out var thrower);
        // Placed before it enters the scene, where its bodies take the poses they start from.
        crate.Transform.Root.Position = new Vector3(0, 0, 60);
        game.Show(crate.Transform.Root.SceneObject);
        thrower.Play(RigClips.Cast.Name);
        game.Run(0.12f);
        ball.Velocity = new Vector3(0, 1.2f, 9);
        // From his left and a little before him, far enough back for both: his face, the ball and the dented front
        // turned towards the camera, with the grove behind them; aimed over their middle, where the bare grass before
        // them took a third of the picture.
        game.Look(from: new Vector3(-8.6f, 2.9f, 61.3f), at: new Vector3(-0.45f, 1.5f, 59.3f), fieldOfView: 39.5f);
        Scene.Add(
            HouseWidgets.Overlay(
                "Crate caption",
                CanvasOrder.Hud,
                // What the picture shows: a dent the ball knocked in, where "Smash!" promised a crate in pieces and
                // "Bonk!" told nothing of what had happened.
                HouseWidgets.Ribbon("Dented!", Tone.Gold, 240).At(Alignment.Top, 0, -40)
            )
        );
        // Just as the ball drops off the face it dented, between the crate and the boy who threw it, and he cheers: the
        // ball rolled away to the picture's corner, he stood idle beside it, and nothing told what had thrown it.
        game.RunUntil(() => ball.Velocity.Z < 3, limitSeconds: 2);
        thrower.Play(RigClips.Cheer.Name);
        game.Run(0.25f);
        game.Picture("crate");
    }

    /// <summary>The runner level played through the level flow's menus: ready, running under the hud, complete.</summary>
    [TourStop("kits-runner-shooter")]
    private static void Shooter(GameDriver game)
    {
        var demo = RunnerDemo.Create();
        var menus = Open(game, demo);
        game.Tap("Play");
        WaitForTop<LevelStartMenu>(game, menus);
        game.Picture("ready");
        Run(game, menus, demo);
        // Short of the gate ahead, not inside its pane.
        game.Run(6.2f);
        game.Picture("running");
        game.Tap("Settings");
        WaitForTop<PauseMenu>(game, menus);
        game.Tap("Sound");
        game.Run(0.3f);
        game.Picture("paused");
        game.Tap("Continue");
        WaitForTop<GameHud>(game, menus);
        game.RunUntil(() => menus.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open }, 40);
        game.Run(0.5f);
        game.Picture("complete");
    }

    private static void WaitForTop<T>(GameDriver game, FlowMenus menus)
        where T : BaseMenu =>
        game.RunUntil(() => menus.TopMenu is T { CurrentState: BaseMenu.State.Open } && !menus.IsBusy);
}
