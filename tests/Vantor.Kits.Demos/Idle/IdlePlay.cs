using Vantor.Core.Components;
using Vantor.IdleGame;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// The idle yard in a window: the on-screen stick (or the arrow keys) walks the player under the level's camera, which
/// follows him; standing on the stand's plate pays for its next rank, and the villagers queueing at the stand buy from
/// it in turn.
/// </summary>
public static class IdlePlay
{
    public const int StartCoins = 1_480;

    /// <summary>
    /// How far over the ground the point the camera looks at may stray from the yard's middle toward each side: short of
    /// the island's edge, further short on the far sides, west and north, that the camera looks out toward. So where the
    /// player walks to the island's edge the camera stops over the island, and he walks on toward the frame's side
    /// rather than the camera looking out over the water (60% of the window was sea at the north-west edge). To the south,
    /// nearest the camera, the frame's foot reaches furthest past the point: at 1.5 short of the edge, the bottom 40% of
    /// the window was shore and sea, under the stick.
    /// </summary>
    public static readonly Vector2 FollowLow = -IdleDemo.YardSize / 2 + new Vector2(1.4f, 3.2f);
    public static readonly Vector2 FollowHigh = IdleDemo.YardSize / 2 - new Vector2(1.5f, 3.2f);

    public static void Start()
    {
        DemoSky.Look(from: IdleDemo.CameraPose.From, at: IdleDemo.CameraPose.At);
        var demo = IdleDemo.Create();
        var camera = AddCamera(demo.Level);
        IdleDemo.StartContext();
        OnceStarted.Then(
            LevelStage.Play(demo.Level),
            player =>
            {
                var wallet = demo.AddPlayer(player, StartCoins);
                demo.AddMoneyCounter(player);
                player.SceneObject.Add(new LemonadeQueue { wallet = wallet });
                wallet.SceneObject.Add(
                    new StickWalker
                    {
                        stick = ScreenStick.Add(),
                        wallet = wallet,
                        camera = (BasicCameraComponent.Data)player.RootComponents[camera],
                    }
                );
            }
        );
    }

    /// <summary>
    /// The level's camera, at the yard's pose to begin with; a fixed view let the player walk out of the window in
    /// three seconds.
    /// </summary>
    private static int AddCamera(BaseLevel level)
    {
        var (from, at) = IdleDemo.CameraPose;
        return level.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data
            {
                position = at,
                rotation = Quaternion.LookRotation(at - from),
                activateOnStart = true,
                data = new CameraManager.CameraData
                {
                    moveForce = new Vector3(6),
                    offset = new Pose(new Vector3(0, 0, -Vector3.Distance(from, at)), Quaternion.Identity),
                },
            }
        );
    }

    /// <summary>
    /// Where the camera looks while the player stands at a point: where it looked when he stood at his start, moved
    /// with him, so that he keeps his place on the screen beside the stands, between <see cref="FollowLow"/> and
    /// <see cref="FollowHigh"/>.
    /// </summary>
    public static Vector3 FollowedPoint(Vector3 player)
    {
        var at = IdleDemo.CameraPose.At + ((player - IdleDemo.PlayerStart) with { Y = 0 });
        return at with
        {
            X = Math.Clamp(at.X, FollowLow.X, FollowHigh.X),
            Z = Math.Clamp(at.Z, FollowLow.Y, FollowHigh.Y),
        };
    }

    /// <summary>Where the camera stands while it looks at <see cref="FollowedPoint"/>: as far from it, and as turned, as at the start.</summary>
    public static (Vector3 From, Vector3 At) FollowedView(Vector3 player)
    {
        var at = FollowedPoint(player);
        return (at + IdleDemo.CameraPose.From - IdleDemo.CameraPose.At, at);
    }

    /// <summary>Walks the player where the stick points, on the ground as the camera sees it, and the camera after him.</summary>
    public sealed class StickWalker : Component
    {
        public Joystick stick = null!;
        public WalletComponent wallet = null!;
        public BasicCameraComponent.Data camera = null!;

        protected override void Tick()
        {
            IdleDemo.Walk(wallet, ScreenStick.GroundDirection(stick, Camera.Main));
            camera.SetTarget(new Pose(FollowedPoint(wallet.Transform.Position), camera.Rotation), activate: false);
        }
    }
}
