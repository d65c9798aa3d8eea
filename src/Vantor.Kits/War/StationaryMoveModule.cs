namespace Vantor.War;

/// <summary>The module of a unit that never moves: every input and navigation request is ignored.</summary>
public sealed class StationaryMoveModule : AMoveModule
{
    public CapsuleVolume collider = null!;

    public override float Radius
    {
        get => collider.IsAlive() ? collider.Radius : 0;
        set =>
            (
                collider.IsAlive()
                    ? collider
                    : throw new InvalidOperationException(
                        $"{SceneObject.Path}: the StationaryMoveModule has no collider, whose radius this is; set its "
                            + "collider first."
                    )
            ).Radius = value;
    }

    public override Vector3 CurrentVelocity => Vector3.Zero;

    public override bool IsNavigating => false;

    public override bool NavigationEnabled
    {
        get => false;
        set { }
    }

    // It never moves, but a speed no unit can have is refused as the moving modules refuse it.
    public override float Speed
    {
        get => 0;
        set => Rate(value, nameof(Speed));
    }

    public override float TurnSpeed
    {
        get => 0;
        set => Rate(value, nameof(TurnSpeed));
    }

    public override bool Navigate(Vector3 target, float stoppingDistance) => false;

    public override void StopNavigating() { }

    public override void HandleTurnInput(float inputX) { }
}
