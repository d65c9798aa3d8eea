namespace Vantor;

/// <summary>Lets a flow time itself by an animation.</summary>
public static class AnimatorWaits
{
    /// <summary>Plays a state and returns its length in seconds.</summary>
    public static float PlayAndMeasure(this Animator animator, int state)
    {
        animator.Play(state);
        animator.Advance(0);
        return animator.CurrentState().Length;
    }

    /// <summary>Plays a state and waits for its length. Without an animator or a state it is over at once.</summary>
    public static async Task PlayToEnd(this Animator? animator, int state)
    {
        if (animator != null && state != 0)
            await Wait.Seconds(animator.PlayAndMeasure(state), animator.TeardownToken);
    }
}
