namespace Vantor.AnimatorAI;

/// <summary>Runs an action of an action source while its state is active, writing the action's condition into a bool parameter.</summary>
public sealed class AIActionState : BaseAIState
{
    /// <summary>The bool parameter that receives the action's condition.</summary>
    public int conditionParameter;
    public bool isReversed;
    public AIComponentReference<IAIActionSource> action;
    public int actionIndex;

    public override void InitializeComponents(StateAI ai) => action.Init(ai);

    public override void OnEnterState(Animator animator, StateInfo stateInfo, int layerIndex)
    {
        base.OnEnterState(animator, stateInfo, layerIndex);
        action.component!.StartAction(actionIndex);
        Apply(animator);
    }

    public override void OnUpdateState(Animator animator, StateInfo stateInfo, int layerIndex) => Apply(animator);

    public override void OnExitState(Animator animator, StateInfo stateInfo, int layerIndex) =>
        action.component?.EndAction(actionIndex);

    private void Apply(Animator animator) =>
        animator.SetFlag(conditionParameter, action.component!.UpdateAction(actionIndex) != isReversed);
}
