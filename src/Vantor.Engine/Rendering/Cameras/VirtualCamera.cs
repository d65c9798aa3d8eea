namespace Vantor.Engine;

/// <summary>A shot that a <see cref="CameraSwitcher"/> can show: the active one of highest priority is live.</summary>
public sealed class VirtualCamera : Component
{
    // Damping is the time in which all but a hundredth of the distance is made up.
    private const float DampingRate = 4.605f;

    private static readonly PerRun<List<VirtualCamera>> Active = new(() => []);

    private bool _isSettled;

    /// <summary>Among equals, the one activated last wins.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(FieldOfView));
    } = 40;

    public float OrthographicSize
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(OrthographicSize));
    } = 5;

    public Transform? Follow { get; set; }

    /// <summary>Where it stays relative to <see cref="Follow"/>, along the world's axes.</summary>
    public Vector3 FollowOffset { get; set; } = new(0, 0, -10);

    /// <summary>Turns the offset with the target.</summary>
    public bool TurnWithTarget { get; set; }

    /// <summary>Seconds it takes to catch up with the target; 0 is rigid.</summary>
    public float Damping { get; set; }

    public Transform? LookAt { get; set; }
    public Vector3 LookOffset { get; set; }

    /// <summary>Replaces the switcher's blend time on the way to this camera.</summary>
    public float? BlendSeconds { get; set; }

    public CameraShot Shot => new(Transform.Position, Transform.Rotation, FieldOfView, OrthographicSize);

    /// <summary>Skips the damping once, after the target has jumped.</summary>
    public void Snap() => _isSettled = false;

    /// <summary>
    /// The shot that is live, or that the camera is blending to: its pose is the one a picture will be framed by once
    /// the blend is done.
    /// </summary>
    public static VirtualCamera? Leading
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in Active.Value)
            {
                if (camera.IsAlive() && (best is null || camera.Priority >= best.Priority))
                    best = camera;
            }
            return best;
        }
    }

    /// <summary>Moves every active virtual camera, and returns the one that should be live.</summary>
    internal static VirtualCamera? AdvanceAll(float seconds)
    {
        foreach (var camera in Active.Value)
        {
            if (camera.IsAlive())
                camera.Advance(seconds);
        }
        return Leading;
    }

    protected override void OnActivate()
    {
        Active.Value.Add(this);
        Snap();
    }

    protected override void OnDeactivate() => Active.Value.Remove(this);

    private void Advance(float seconds)
    {
        if (Follow.IsAlive())
        {
            var goal = Follow.Position + (TurnWithTarget ? Follow.Rotation * FollowOffset : FollowOffset);
            var amount = _isSettled && Damping > 0 ? 1 - MathF.Exp(-DampingRate * seconds / Damping) : 1;
            Transform.Position = Vector3.Lerp(Transform.Position, goal, amount);
        }
        _isSettled = Follow.IsAlive();
        if (LookAt.IsAlive())
            Transform.Rotation = Quaternion.LookRotation(LookAt.Position + LookOffset - Transform.Position);
    }
}
