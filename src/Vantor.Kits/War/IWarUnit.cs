using Vantor.AnimatorAI;

namespace Vantor.War;

/// <summary>A unit of a war: it fights, can be hit, and may think, turn and animate.</summary>
public partial interface IWarUnit : WarManagerComponent.IWarElement, IDamagable
{
    StateAI? Ai { get; }

    void Turn(Vector3 direction);

    Animator? Animator { get; }

    bool AutoAnimationEnabled { get; set; }
}
