using Vantor.Platformer.Character;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>
/// A lighter runner that steers a physical body along a road by bounded forces: forward input advances its anchor,
/// the side offset stays within limits, and the body turns toward its velocity. It drives either a character body or
/// a character controller.
/// </summary>
public sealed partial class RoadRunnerCharacter : Component, RoadCameraComponent.IRunner, IRoadElement
{
    public MoveModule moveModule = new();
    public JumpModule jumpModule = new();

    /// <summary>What the game writes: <c>MoveInput</c> x sideways and y forward, and <c>Jump</c>.</summary>
    [Transient]
    public CharacterInput input = new();

    private IBody? _body;

    private RoadTracker _roadTracker;

    private LevelPlayer? _player;

    private RoutineManager.Routine _routine;

    public IBody? Body
    {
        get => _body;
        set => _body = value;
    }

    public bool IsRunning => Enabled && _roadTracker.IsValid;

    public LevelPlayer? Player => _player;

    public Vector3 Velocity => _body?.Velocity ?? Vector3.Zero;

    public Pose AnchorPose => moveModule.CenterPose;

    public float SideOffset => moveModule.SideOffset;

    public float UpOffset
    {
        get => jumpModule.UpOffset;
        set => jumpModule.UpOffset = Refuse.NotFinite(value, nameof(UpOffset));
    }

    public bool OnGround => _body?.OnGround ?? false;

    public void SetTracker(LevelPlayer player, RoadTracker tracker, Pose localOffset)
    {
        _player = player;
        FindBody();
        _roadTracker = tracker;
        moveModule.Init(localOffset, tracker);
        jumpModule.Init();
        if (_body is null)
            return;
        // A second placement replaces the first routine; two would move the anchor twice a step.
        _routine.Stop();
        var routines = _body.RequiredFixedUpdate ? player.FixedRoutineManager : player.RoutineManager;
        _routine = routines.DoRoutine((_, _) => MoveStep());
    }

    /// <summary>Wraps the object's character body, else its character controller, unless a body is set.</summary>
    public void FindBody()
    {
        if (_body is not null)
            return;
        if (TryGet(out Character3D.CharacterBody? characterBody))
            _body = new CharacterBodyWrapper(characterBody);
        else if (TryGet(out CharacterController3D? controller))
            _body = new CharacterControllerWrapper(controller);
    }

    protected override void OnTeardown() => _routine.Stop();

    private void MoveStep()
    {
        if (!IsActiveAndEnabled)
            return;
        var dt = Clock.Delta;
        moveModule.UpdatePosition(ref _roadTracker, input.MoveInput, _body!, dt);
        if (jumpModule.jumpCurve.Count > 0)
            Jump(dt);
        input.Consumed();
    }

    /// <summary>Lets the jump curve own the body's speed along the road's up while it runs.</summary>
    private void Jump(float dt)
    {
        if (dt <= 0)
            return;
        var position = _body!.Position;
        jumpModule.Update(this, ref position, dt);
        var up = moveModule.CenterPose.Rotation * Vector3.Up;
        var velocity = _body.Velocity;
        _body.Velocity = velocity + up * (Vector3.Dot(up, position - _body.Position) / dt - Vector3.Dot(up, velocity));
    }
}
