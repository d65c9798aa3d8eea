/*
 * Moves a unit through its character controller, either by direct input or straight at a requested
 * point. A navigation request only stores the target and raises a flag; the per-frame tick turns
 * both into turn and forward input, and ends the navigation on arrival. Direct and computed input
 * share one final move step, so both obey the same speeds.
 */
namespace Vantor.War;

/// <summary>Steers a character controller, and navigates in a straight line towards a target with no path.</summary>
public sealed class MoveModule : AMoveModule
{
    /// <summary>Units a second.</summary>
    public float speed = 8;

    /// <summary>Degrees a second.</summary>
    public float turnSpeed = 540;

    /// <summary>Navigation stops this near the target, whatever a request asks for.</summary>
    public float stoppingDistance = 0.2f;

    private bool _isNavigating;

    private Vector3 _navigationTarget;

    private CharacterController3D? _controller;

    /// <summary>
    /// False until an owner enables it, as a war character's revival does; direct input works
    /// either way.
    /// </summary>
    private bool _navigationEnabled;

    public override float Radius
    {
        get => Controller.Radius;
        set => Controller.Radius = value;
    }

    public override Vector3 CurrentVelocity => Controller.Velocity;

    public override bool IsNavigating => _isNavigating;

    public override bool NavigationEnabled
    {
        get => _navigationEnabled;
        set => _navigationEnabled = value;
    }

    public override float Speed
    {
        get => speed;
        set => speed = Rate(value, nameof(Speed));
    }

    public override float TurnSpeed
    {
        get => turnSpeed;
        set => turnSpeed = Rate(value, nameof(TurnSpeed));
    }

    private CharacterController3D Controller =>
        _controller.IsAlive() ? _controller : _controller = Require<CharacterController3D>();

    /// <summary>The module's own stopping distance applies, not the one asked for.</summary>
    public override bool Navigate(Vector3 target, float stoppingDistance)
    {
        // Accepted even while navigation is disabled, but the next tick then drops it.
        _navigationTarget = target;
        _isNavigating = true;
        return true;
    }

    public override void StopNavigating() => _isNavigating = false;

    /// <summary>
    /// At 540 degrees a second, full input over a 0.02 second frame turns 10.8 degrees.
    /// </summary>
    public override void HandleTurnInput(float inputX) =>
        Transform.Rotation *= Quaternion.AngleAxis(Clock.Delta * turnSpeed * inputX, Vector3.Up);

    protected override void OnCreate() => _controller = Get<CharacterController3D>();

    protected override void Tick()
    {
        // Named once, where it threw every frame.
        if (!_controller.IsAlive())
            _controller = Get<CharacterController3D>();
        if (Tuning.Missing(_controller, this, "CharacterController3D on its object", "it moves nothing"))
            return;
        // Switching navigation off and on again between two ticks, as a character's teleport does,
        // keeps the request.
        if (!_navigationEnabled || !_isNavigating)
        {
            _isNavigating = false;
            Move(Input);
            return;
        }
        // Levelled to the unit's own height, so a target above or below can still be reached.
        var target = _navigationTarget.WithY(Transform.Position.Y);
        var input = CalculateSimpleNavigateInput(
            new Pose(Transform.Position, Transform.Rotation),
            target,
            stoppingDistance,
            speed,
            Clock.Delta,
            out _isNavigating
        );
        if (_isNavigating)
            Move(input);
    }

    private void Move(Vector2 input)
    {
        // Turning comes first, so the step below follows the new heading.
        if (input.X != 0)
            HandleTurnInput(input.X);
        if (input.Y != 0)
            Controller.SimpleMove(Transform.Forward * input.Y * speed);
        else if (Controller.Velocity.LengthSquared() > 0.001f)
            Controller.SimpleMove(Vector3.Zero);
    }
}
