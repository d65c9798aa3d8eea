namespace Vantor.Velmora;

/// <summary>Lets a flow wait for an animation.</summary>
public static class AnimatorWaits
{
    /// <summary>Plays a state and waits for its length. Without an animator or a state it is over at once.</summary>
    public static async Task PlayToEnd(this Animator? animator, int state)
    {
        if (animator == null || state == 0)
            return;
        animator.Play(state);
        animator.Advance(0);
        await Wait.Seconds(animator.CurrentState().Length, animator.TeardownToken);
    }
}
