namespace Vantor.Velmora;

/// <summary>The broken heart that floats up when a revive is spent.</summary>
public sealed class MinusReviveObject : Component
{
    public Animator animator = null!;
    public int actionState;

    public void PlayAction() => animator.Play(actionState);
}
