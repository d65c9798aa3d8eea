namespace Vantor.Velmora.Content;

/// <summary>A close shot of two fighters from one side. While it is on, the dice and the props around them make room.</summary>
public sealed class FightCamera : Component
{
    private const float Pitch = 31;
    private const float FieldOfView = 30;

    /// <summary>How far the shot turns from square-on to the board's own view, which gives it some depth.</summary>
    private const float LeanToBoard = 0.25f;
    private const float ClearedRadius = 4.2f;
    private const float ClearSeconds = 0.2f;
    private const float ShakeSeconds = 0.22f;

    /// <summary>The share of the screen's height, from its top, that the counters cover.</summary>
    private const float CountersShare = 0.14f;

    /// <summary>About the middle of a tile's prop, over the tile.</summary>
    private const float PropHeight = 0.8f;

    public VirtualCamera shot = null!;

    /// <summary>Midway between the fighters, with +z along the line between them.</summary>
    public Transform stage = null!;

    /// <summary>1 looks along the stage's +x, -1 the other way.</summary>
    public float side;
    public float viewHeight;

    private readonly List<Transform> _cleared = [];

    /// <summary>A switched-off shot of the stage.</summary>
    public static FightCamera Build(Transform stage, float side, float viewHeight)
    {
        var root = new SceneObject("Fight camera", stage.SceneObject).Hidden();
        var shot = root.Add(new VirtualCamera { FieldOfView = FieldOfView, BlendSeconds = 0.55f });
        root.Transform.LocalEulerAngles = new Vector3(Pitch, 90 * side, 0);
        return root.Add(
            new FightCamera
            {
                shot = shot,
                stage = stage,
                side = side,
                viewHeight = viewHeight,
            }
        );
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

        Scene.Find<DiceAnimation>()?.SceneObject.SetActive(false);
        var own = this.FindInParents<VelmoraTile>();
        foreach (var tile in Scene.Find<VelmoraMap>()?.tiles ?? [])
        {
            bool near = Vector3.Distance(tile.meshPivot.Position, stage.Position) < ClearedRadius;
            if (tile != own && (near || UnderCounters(tile.meshPivot.Position + Vector3.Up * PropHeight)))
                _cleared.Add(tile.childrenTileMeshPivot.Parent!);
        }
        ScaleProps(0.001f);
    }

    protected override void OnDeactivate()
    {
        ScaleProps(1);
        _cleared.Clear();
    }

    /// <summary>Whether a point, seen from this shot's rest, lies in the band at the top that the counters cover.</summary>
    private bool UnderCounters(Vector3 point)
    {
        var seen = Transform.InverseTransformDirection(point - Transform.Position);
        if (seen.Z <= 0)
            return false;
        float height = seen.Y / (seen.Z * MathF.Tan(FieldOfView / 2 * MathX.Deg2Rad));
        return height > 1 - (2 * CountersShare);
    }

    private void ScaleProps(float scale)
    {
        foreach (var props in _cleared.Where(props => props.IsAlive()))
            props.TweenScale(scale, ClearSeconds);
    }
}
