namespace Vantor.Velmora;

/// <summary>The word that pops up over a fighter who dodges.</summary>
public sealed class DodgeIndicatorCanvas : Component
{
    public Animator animator = null!;
    public int actionAnim;
    public int idleAnim;

    public void PlayActionAnim() => animator.Play(actionAnim, 0, 0);
}
