namespace Vantor.Velmora.Content;

/// <summary>The main camera: tilted over the island, leaning towards the hero.</summary>
public static class BoardCamera
{
    /// <summary>The board is seen across its diagonal, so east runs up the screen to the right and north to the left.</summary>
    public const float Yaw = 45;
    public const float Pitch = 39;
    public const float FieldOfView = 24;

    // The controls cover more of the screen's bottom than the counters do of its top.
    private const float ScreenLift = 0.05f;

    // How near the live camera's turn must be to the board's to be one of the board's own shots.
    private const float BoardsOwn = 0.999f;

    public static Quaternion Rotation => Quaternion.Euler(Pitch, Yaw, 0);

    /// <summary>Whether the live camera is turned otherwise than the board's shots, as a fight's close shot is.</summary>
    public static bool InCloseShot =>
        Camera.Main is { } camera
        && Quaternion.Dot(camera.Transform.Rotation, Rotation) is < BoardsOwn and > -BoardsOwn;

    /// <summary>The turn about y that shows a model's front to the player.</summary>
    public static Quaternion FacingPlayer => Quaternion.Euler(0, Yaw + 180, 0);

    public static SceneObject Build()
    {
        var rig = new SceneObject("Camera rig");
        var target = new SceneObject("Target", rig).Transform;
        var lens = new SceneObject("Main camera", rig) { Tag = Camera.MainTag };
        var camera = lens.Add(
            new Camera
            {
                FieldOfView = FieldOfView,
                Near = 1,
                Far = 200,
                Background = Palette.Sky,
                BackgroundBottom = Palette.SkyBelow,
            }
        );
        lens.Add<CameraSwitcher>();
        var framing = rig.Add<BoardFraming>();
        rig.Add(
            new CameraController
            {
                camera = camera,
                cameraTarget = target,
                virtualCameras =
                [
                    Shot("Rest", target, squaresTall: 15.5f, lean: new(0.55f, 0.1f), framing, camera),
                    // Little lean up the screen: more, and a walk along the near edge lifts the far corner, where
                    // the boss stands, under the counters.
                    Shot("Walk", target, squaresTall: 14.5f, lean: new(0.78f, 0.15f), framing, camera),
                    Shot("Map", target, squaresTall: 27, lean: Vector2.Zero),
                    Shot("Chase", target, squaresTall: 11, lean: Vector2.One, framing, camera),
                ],
            }
        );
        return rig;
    }

    /// <summary>A shot leaning towards the target, framed to show the whole board where a framing is given.</summary>
    private static VirtualCamera Shot(
        string name,
        Transform target,
        float squaresTall,
        Vector2 lean,
        BoardFraming? framing = null,
        Camera? lens = null
    )
    {
        var rig = target.Parent!.SceneObject;
        float viewHeight = squaresTall * BoardShape.SquareSize;
        float distance = viewHeight / 2 / MathF.Tan(FieldOfView / 2 * MathX.Deg2Rad);
        var offset = Rotation * new Vector3(0, -viewHeight * ScreenLift, -distance);
        var focus = new SceneObject($"{name} focus", rig).Add(
            new CameraFocus
            {
                target = target,
                lean = lean,
                shotOffset = offset,
                framing = framing,
                lens = lens,
            }
        );

        var shot = new SceneObject(name, rig);
        shot.Transform.LocalRotation = Rotation;
        return focus.shot = shot.Add(
            new VirtualCamera
            {
                FieldOfView = FieldOfView,
                Follow = focus.Transform,
                FollowOffset = offset,
                Damping = 0.6f,
            }
        );
    }
}
