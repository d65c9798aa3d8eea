namespace Vantor.Velmora;

/// <summary>Tells the roll button's animator whether the button can be pressed.</summary>
public sealed class RollButtonAnimation : Component, IAnimatorOwner
{
    public Animator animator = null!;
    public Button rollButton = null!;
    public int isInteractableAnimBoolParam;

    public Animator GetAnimator() => animator;

    protected override void Tick() => animator.SetFlag(isInteractableAnimBoolParam, rollButton.Interactable);
}
