using Vantor.IdleGame;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// The idle yard in a window: the on-screen stick (or the arrow keys) walks the player; standing on the stand's plate
/// pays for its next rank.
/// </summary>
public static class IdlePlay
{
    public const int StartCoins = 1_480;

    public static void Start()
    {
        DemoSky.Look(from: IdleDemo.CameraPose.From, at: IdleDemo.CameraPose.At);
        var demo = IdleDemo.Create();
        IdleDemo.StartContext();
        OnceStarted.Then(
            LevelStage.Play(demo.Level),
            player =>
            {
                var wallet = demo.AddPlayer(player, StartCoins);
                demo.AddMoneyCounter(player);
                wallet.SceneObject.Add(new StickWalker { stick = ScreenStick.Add(), wallet = wallet });
            }
        );
    }

    /// <summary>Walks the player where the stick points, on the ground as the camera sees it.</summary>
    public sealed class StickWalker : Component
    {
        public Joystick stick = null!;
        public WalletComponent wallet = null!;

        protected override void Tick() => IdleDemo.Walk(wallet, ScreenStick.GroundDirection(stick, Camera.Main));
    }
}
