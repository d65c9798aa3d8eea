namespace Vantor.Engine;

/// <summary>Logic attached to a state. Each animator works with its own shallow copy.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnterState(Animator animator, StateInfo state, int layer) { }

    public virtual void OnUpdateState(Animator animator, StateInfo state, int layer) { }

    public virtual void OnExitState(Animator animator, StateInfo state, int layer) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
