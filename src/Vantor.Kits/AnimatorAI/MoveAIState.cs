using Vantor.War;

namespace Vantor.AnimatorAI;

/// <summary>Steers a navigation character towards a target, stopping a follow distance short of it on its own side.</summary>
public sealed class MoveAIState : BaseAIState
{
    public AIComponentReference<IAITarget> target;
    public AIComponentReference<BaseNavigationCharacter> navigationCharacter;

    /// <summary>How far the destination must move before the route is planned again.</summary>
    public float rePathRadius = 0.3f;

    /// <summary>Negative puts the destination beyond the target.</summary>
    public float followDistance = 0.5f;

    /// <summary>Leaves manual input alone while the route stands.</summary>
    public bool enableInputControl;

    private Vector3 _lastPosition;

    public override void InitializeComponents(StateAI ai)
    {
        target.Init(ai);
        navigationCharacter.Init(ai);
    }

    public override void OnEnterState(Animator animator, StateInfo stateInfo, int layerIndex)
    {
        base.OnEnterState(animator, stateInfo, layerIndex);
        _lastPosition = ai!.Transform.Position;
    }

    public override void OnUpdateState(Animator animator, StateInfo stateInfo, int layerIndex)
    {
        var t = target.component!.WorldTarget;
        var character = navigationCharacter.component!;
        var p = character.Transform.Position;
        var d2 = Vector3.DistanceSquared(p, t);
        var destination = p;
        if (d2 != 0 && (followDistance < 0 || d2 > followDistance * followDistance))
            destination = t + (followDistance * (p - t) / MathF.Sqrt(d2));
        var move = character.moveModule;
        if (Vector3.DistanceSquared(destination, _lastPosition) > rePathRadius * rePathRadius)
        {
            _lastPosition = destination;
            move.Navigate(destination, target.component.StoppingDistance);
        }
        else if (!enableInputControl)
            move.Input = Vector2.Zero;
    }

    public override void OnExitState(Animator animator, StateInfo stateInfo, int layerIndex) =>
        navigationCharacter.component?.moveModule.StopNavigating();
}
