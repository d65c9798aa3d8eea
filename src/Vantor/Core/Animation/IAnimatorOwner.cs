namespace Vantor;

/// <summary>A component that owns an animation state machine.</summary>
public interface IAnimatorOwner
{
    Animator? GetAnimator();
}
