namespace Vantor.Velmora;

/// <summary>The ticket that sails over the main screen when one is earned.</summary>
public sealed class LotteryTicketEffect : Component
{
    public Animator animator = null!;
    public int actionAnim;

    public void PlayTicketEffect() => animator.Play(actionAnim);
}
