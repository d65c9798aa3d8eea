namespace Vantor.AnimatorAI;

/// <summary>
/// A behaviour on a state of an AI's machine. It binds to the <see cref="StateAI"/> on the machine's object when its
/// state is entered, and again after the AI's version was raised; subclasses resolve their references then.
/// </summary>
public abstract class BaseAIState : StateBehaviour, IAnimatorControllerOwner
{
    private int _version;

    public StateAI? ai { get; set; }

    /// <summary>Subclasses call this first.</summary>
    public override void OnEnterState(Animator animator, StateInfo stateInfo, int layerIndex)
    {
        if (ai is not null && ai.SceneObject == animator.SceneObject && _version == ai.Version)
            return;
        ai = animator.SceneObject.Get<StateAI>();
        _version = ai?.Version ?? 0;
        if (ai is not null)
            InitializeComponents(ai);
    }

    public virtual StateGraph? GetAnimatorController() => null;

    /// <summary>Resolves the state's references to the AI's variables.</summary>
    public virtual void InitializeComponents(StateAI ai) { }
}
