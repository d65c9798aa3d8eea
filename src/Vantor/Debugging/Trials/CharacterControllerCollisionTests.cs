/*
 * Feeds one velocity to a controller, a body or both, and turns contacts, overlaps and controller
 * hits into log lines of one form through Report. Either field may be null, which leaves out its
 * half of the trial.
 */
namespace Vantor.Test;

/// <summary>Drives a character or a body in a straight line and logs whatever it touches.</summary>
public sealed class CharacterControllerCollisionTests : Component, ICollisionHandler3D, ITriggerHandler3D
{
    public CharacterController3D? controller;
    public Body3D? body;
    public Vector3 velocity;

    public void OnContactBegan(Contact3D contact) => Report("collision", contact.Other);

    public void OnOverlapBegan(Collider3D other) => Report("trigger", other);

    protected override void OnActivate() => controller?.Hit += OnControllerHit;

    /// <summary>
    /// Detaches what OnActivate attached, so that switching the component off and on does not log
    /// each hit twice.
    /// </summary>
    protected override void OnDeactivate() => controller?.Hit -= OnControllerHit;

    protected override void Tick() => controller?.Move(velocity * Clock.Delta);

    protected override void PhysicsTick() => body?.MoveTo(body.Position + velocity * Clock.FixedDelta);

    private void OnControllerHit(ControllerHit3D hit) => Report("controller hit", hit.Collider);

    private void Report(string kind, Collider3D other) =>
        Log.Info($"{SceneObject.Name} -> {kind} {other.SceneObject.Name}");
}
