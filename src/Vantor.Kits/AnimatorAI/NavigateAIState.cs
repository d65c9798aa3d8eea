namespace Vantor.AnimatorAI;

/// <summary>Names a transform to navigate to; states that derive from it decide what to do with it.</summary>
public class NavigateAIState : BaseAIState
{
    public AIComponentReference<Transform> target;

    public override void InitializeComponents(StateAI ai) => target.Init(ai);
}
