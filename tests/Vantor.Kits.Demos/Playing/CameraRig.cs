namespace Vantor.Kits.Demos;

/// <summary>
/// Moves the camera it is on from the keyboard and the wheel, to watch a level that plays by itself: the arrows or W, A,
/// S and D move it over the ground (or up and down and sideways, if it looks straight ahead), Q and E turn it, the
/// wheel or Z and X bring it nearer and further. Speeds grow with the distance to what it looks at.
/// </summary>
public sealed class CameraRig : Component
{
    /// <summary>How far ahead of the camera the point it turns round and zooms toward stands.</summary>
    public float focusDistance = 15;
    public float nearest = 3;
    public float furthest = 60;

    /// <summary>
    /// How long after the last key or turn of the wheel the camera is handed back to whatever follows the play: a player
    /// who looked round for a moment had lost the hero for good.
    /// </summary>
    public float handBackSeconds = 1.5f;

    [Transient]
    private float _movedAt = float.NegativeInfinity;

    /// <summary>Whether a key or the wheel has moved the camera lately; a <see cref="FramingCamera"/> gives way meanwhile.</summary>
    public bool InHand => Clock.UnscaledTime - _movedAt < handBackSeconds;

    private const float MoveShare = 0.35f;
    private const float TurnDegreesPerSecond = 70;
    private const float ZoomShare = 1.5f;
    private const float WheelStep = 0.12f;

    protected override void Tick()
    {
        var seconds = Clock.UnscaledDelta;
        var transform = Transform;
        var (right, forward) = Plane(transform);
        var sideways = Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A);
        var ahead = Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S);
        transform.Position += ((right * sideways) + (forward * ahead)) * (focusDistance * MoveShare * seconds);

        var turn = Axis(Key.E) - Axis(Key.Q);
        var zoom = (Axis(Key.Z) - Axis(Key.X)) * ZoomShare * seconds;
        zoom += Input.Wheel.Y * WheelStep;
        if (sideways != 0 || ahead != 0 || turn != 0 || zoom != 0)
            _movedAt = Clock.UnscaledTime;

        if (turn != 0)
        {
            var focus = transform.Position + (transform.Forward * focusDistance);
            var spin = Quaternion.AngleAxis(turn * TurnDegreesPerSecond * seconds, Vector3.Up);
            transform.Position = focus + (spin * (transform.Position - focus));
            transform.Rotation = spin * transform.Rotation;
        }

        if (zoom != 0)
        {
            var focus = transform.Position + (transform.Forward * focusDistance);
            var distance = Math.Clamp(focusDistance * (1 - zoom), nearest, furthest);
            transform.Position = focus - (transform.Forward * distance);
            focusDistance = distance;
        }
    }

    /// <summary>The directions the keys move along: over the ground, or in the picture's plane when looking level.</summary>
    private static (Vector3 Right, Vector3 Forward) Plane(Transform transform)
    {
        var right = (transform.Right with { Y = 0 }).Normalized;
        var look = transform.Forward;
        var forward = MathF.Abs(look.Y) < 0.3f ? Vector3.Up : (look with { Y = 0 }).Normalized;
        return (right, forward);
    }

    private static float Axis(Key key, Key other) => Input.IsKeyHeld(key) || Input.IsKeyHeld(other) ? 1 : 0;

    private static float Axis(Key key) => Input.IsKeyHeld(key) ? 1 : 0;
}
