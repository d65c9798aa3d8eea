namespace Vantor.Velmora;

/// <summary>An animator and its states, listed in the same order as those of the others in its <see cref="ThiefCar"/>.</summary>
public sealed class StateHashPair : Component, IAnimatorOwner
{
    public Animator? animator;
    public int[] states = [];

    public Animator GetAnimator() => animator!;
}
