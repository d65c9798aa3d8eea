using Vantor.BasicRunner;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Demos.Runner;

/// <summary>
/// The runner level in a window, through the level flow's menus: press Play, then steer by dragging across the road
/// or with the arrow keys (or A and D).
/// </summary>
public static class RunnerPlay
{
    public static void Start()
    {
        var demo = RunnerDemo.Create();
        DemoSky.Look(from: new Vector3(0, 7.5f, -7.5f), at: new Vector3(0, 0, 2), fieldOfView: 50);
        var context = RunnerFlowDemo.Start(demo);
        context.SceneObject.Add(new KeySteering { demo = demo });
    }

    /// <summary>Gives each level that starts the demo's wallet, and steers its runner from the keyboard.</summary>
    public sealed class KeySteering : Component
    {
        /// <summary>How far sideways a held key steers, as a brisk swipe would.</summary>
        public float steer = 2.5f;
        public RunnerDemo demo = null!;

        private LevelPlayer? _started;

        // After the level's own input step, which sets the sideways input from the swipe alone.
        protected override void LateTick()
        {
            if (Get<GameContext>()?.MenuManager is not FlowMenus { CurrentPlayer: LevelPlayer player })
                return;
            if (player != _started && player.IsLevelStarted)
            {
                _started = player;
                demo.AddWallet(player);
            }
            var keys = Held(Key.Right, Key.D) - Held(Key.Left, Key.A);
            if (
                keys != 0
                && GameComponentBasicRunner.GetForPlayer(player) is { IsRunning: true, Character: { } runner }
            )
                runner.input.MoveInput = runner.input.MoveInput with { X = keys * steer };
        }

        private static int Held(Key key, Key other) => Input.IsKeyHeld(key) || Input.IsKeyHeld(other) ? 1 : 0;
    }
}
