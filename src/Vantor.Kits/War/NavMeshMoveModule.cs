namespace Vantor.War;

/// <summary>
/// Drives a navigation agent: it follows navigation requests over the level's mesh, and takes direct input by setting
/// the agent's velocity when it is not navigating. A stopped agent's path is a plan for the one steering, which the
/// direct input keeps.
/// </summary>
public sealed class NavMeshMoveModule : AMoveModule
{
    // An agent plans at the next physics step, so a fresh request reports navigating for a little longer than one.
    private const float GraceSteps = 1.5f;

    private NavAgent? _navMeshAgent;

    private CapsuleVolume? _collider;

    private float _defaultStoppingDistance;

    private float _navigatingEnabledTime = float.NegativeInfinity;

    private bool _navigating;

    public NavAgent Agent
    {
        get
        {
            if (!_navMeshAgent.IsAlive())
                Init();
            return _navMeshAgent.IsAlive()
                ? _navMeshAgent
                : throw new InvalidOperationException(
                    $"{SceneObject.Path}: the NavMeshMoveModule has no NavAgent on its object to move by; add one."
                );
        }
    }

    public override float Radius
    {
        get => Agent.Radius;
        set
        {
            Agent.Radius = value;
            _collider?.Radius = value;
        }
    }

    public override Vector3 CurrentVelocity => Agent.Velocity;

    public override bool IsNavigating => _navigating || _navigatingEnabledTime >= Clock.FixedTime;

    public override bool NavigationEnabled
    {
        get => Agent.Enabled;
        set => Agent.Enabled = value;
    }

    public override float Speed
    {
        get => Agent.Speed;
        set => Agent.Speed = Rate(value, nameof(Speed));
    }

    public override float TurnSpeed
    {
        get => Agent.AngularSpeed;
        set => Agent.AngularSpeed = Rate(value, nameof(TurnSpeed));
    }

    public override Vector3 Position
    {
        get => Transform.Position;
        set => Agent.Warp(Refuse.NotFinite(value, nameof(Position)));
    }

    public int AreaMask
    {
        get => Agent.AreaMask;
        set => Agent.AreaMask = value;
    }

    public bool IsOnNavMesh => Agent.IsOnNavMesh;

    public Vector3 Destination => Agent.Destination;

    /// <summary>A stopping distance of 0 or less takes the agent's own, as it was at start.</summary>
    public override bool Navigate(Vector3 target, float stoppingDistance)
    {
        var agent = Agent;
        agent.StoppingDistance = stoppingDistance <= 0 ? _defaultStoppingDistance : stoppingDistance;
        if (!agent.Enabled || !agent.SetDestination(target))
            return false;
        _navigatingEnabledTime = Clock.FixedTime + (GraceSteps * Clock.FixedDelta);
        return true;
    }

    public override void StopNavigating()
    {
        if (Agent.Enabled)
            Agent.ResetPath();
    }

    /// <summary>Turns by the frame's time, so that the turning speed does not depend on the frame rate.</summary>
    public override void HandleTurnInput(float inputX) =>
        Transform.Rotation *= Quaternion.AngleAxis(Clock.Delta * TurnSpeed * inputX, Vector3.Up);

    public void Teleport(Pose pose)
    {
        if (Agent.IsOnNavMesh)
            Agent.Warp(pose.Position);
        else
            Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
    }

    protected override void OnCreate() => Init();

    protected override void Tick()
    {
        // Named once, where it threw every frame.
        if (!_navMeshAgent.IsAlive())
            Init();
        if (Tuning.Missing(_navMeshAgent, this, "NavAgent on its object", "it moves nothing"))
            return;
        var agent = _navMeshAgent;
        // A stopped agent only plans: whoever steers the unit walks it along that path with direct input.
        if (!agent.IsStopped && (agent.PathPending || agent.HasPath))
        {
            if (agent.RemainingDistance <= agent.StoppingDistance)
            {
                if (_navigating)
                    EndNavigating();
            }
            else
                _navigating = true;
        }
        else if (_navigating)
            EndNavigating();

        if (IsNavigating)
            return;
        HandleTurnInput(Input.X);
        var velocity = Transform.Forward * Speed * Input.Y;
        if ((agent.Velocity - velocity).LengthSquared() > 0.0001f)
        {
            if (!agent.IsStopped)
                agent.ResetPath();
            agent.Velocity = velocity;
        }
    }

    private void EndNavigating()
    {
        _navigating = false;
        _navigatingEnabledTime = Clock.FixedTime + (GraceSteps * Clock.FixedDelta);
    }

    private void Init()
    {
        _navMeshAgent = Get<NavAgent>();
        _collider = Get<CapsuleVolume>();
        _defaultStoppingDistance = _navMeshAgent?.StoppingDistance ?? 0;
    }
}
