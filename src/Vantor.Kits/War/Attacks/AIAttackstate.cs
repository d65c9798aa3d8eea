using Vantor.AnimatorAI;

namespace Vantor.War;

/// <summary>Binds an attack of the AI while its state runs, for the state's other behaviours and for tooling.</summary>
public sealed class AIAttackstate : BaseAIState
{
    public AIComponentReference<BaseAIAttack> attack;

    public override void InitializeComponents(StateAI ai) => attack.Init(ai);
}
