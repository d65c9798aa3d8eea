using Vantor.AnimatorAI;

namespace Vantor.War;

/// <summary>Sets a trigger of the machine whenever the detector's target comes within the attack's range.</summary>
public sealed class AIAttackRangeTrigger : BaseAIState
{
    public AIComponentReference<BaseAIAttack> attack;
    public AIComponentReference<AICharacterDetector> characterDetector;

    /// <summary>The name hash of the trigger.</summary>
    public int trigger;

    /// <summary>Game seconds between two looks.</summary>
    public float updateTargetCooldown = 0.15f;

    [Transient]
    private float _nextUpdateTime;

    public override void InitializeComponents(StateAI ai)
    {
        attack.Init(ai);
        characterDetector.Init(ai);
    }

    public override void OnUpdateState(Animator animator, StateInfo state, int layer)
    {
        if (Clock.Time <= _nextUpdateTime)
            return;
        _nextUpdateTime = Clock.Time + updateTargetCooldown;
        if (characterDetector.component is not { } detector || attack.component is not { } bound)
            return;
        detector.ChooseTarget(out var chosen);
        if (chosen.Damagable is not { } target)
            return;
        var range = bound.Range;
        if (Vector3.DistanceSquared(target.Collider.Transform.Position, animator.Transform.Position) <= range * range)
            animator.Fire(trigger);
    }
}
