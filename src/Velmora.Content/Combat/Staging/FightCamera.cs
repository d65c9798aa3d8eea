namespace Vantor.Velmora.Content;

/// <summary>A close shot of two fighters from one side. While it is on, what stands in its way makes room.</summary>
public sealed class FightCamera : Component
{
    private const float Pitch = 31;
    private const float FieldOfView = 30;

    /// <summary>How far the shot turns from square-on to the board's own view, which gives it some depth.</summary>
    private const float LeanToBoard = 0.25f;
    private const float ClearedRadius = 4.2f;
    private const float ShakeSeconds = 0.22f;

    public VirtualCamera shot = null!;

    /// <summary>Midway between the fighters, with +z along the line between them.</summary>
    public Transform stage = null!;

    /// <summary>1 looks along the stage's +x, -1 the other way.</summary>
    public float side;
    public float viewHeight;

    /// <summary>A switched-off shot of the stage.</summary>
    public static FightCamera Build(Transform stage, float side, float viewHeight)
    {
        var root = new SceneObject("Fight camera", stage.SceneObject).Hidden();
        var shot = root.Add(new VirtualCamera { FieldOfView = FieldOfView, BlendSeconds = 0.55f });
        root.Transform.LocalEulerAngles = new Vector3(Pitch, 90 * side, 0);
        var camera = root.Add(
            new FightCamera
            {
                shot = shot,
                stage = stage,
                side = side,
                viewHeight = viewHeight,
            }
        );
        // After the camera, which takes its pose as it comes on.
        root.Add(new ClearedShot { subject = stage, radius = ClearedRadius });
        return camera;
    }

    public void Shake(float strength)
    {
        if (!IsActiveAndEnabled)
            return;
        var direction = Transform.Rotation * Rng.Cosmetic.InsideUnitCircle.Normalized.ToVector3(0);
        Tween
            .Value(
                1,
                0,
                ShakeSeconds,
                left => Transform.Position = RestPosition + direction * (strength * left * MathF.Cos(left * 14))
            )
            .OwnedBy(this);
    }

    private Vector3 RestPosition
    {
        get
        {
            float distance = viewHeight / 2 / MathF.Tan(FieldOfView / 2 * MathX.Deg2Rad);
            return stage.Position + Vector3.Up * 0.6f - Transform.Forward * distance;
        }
    }

    protected override void OnActivate()
    {
        var squareOn = stage.Rotation * Quaternion.Euler(0, 90 * side, 0);
        Transform.Rotation =
            Quaternion.Slerp(squareOn, Quaternion.Euler(0, BoardCamera.Yaw, 0), LeanToBoard)
            * Quaternion.Euler(Pitch, 0, 0);
        Transform.Position = RestPosition;
    }
}
