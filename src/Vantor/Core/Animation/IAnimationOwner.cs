namespace Vantor;

/// <summary>A component that owns an animation player.</summary>
public interface IAnimationOwner
{
    AAnimation? GetAnimation();
}
