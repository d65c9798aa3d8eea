/*
 * Remembers the last state and carrying flag so that callers may set them every frame without
 * restarting the animation.
 */
namespace Vantor.NoraltIdle.Animation;

/// <summary>Plays a character's idle and walk states, or their carrying forms, only when they change.</summary>
[Serializable]
public class AnimationModule
{
    public Animator? animator;
    public int idle;
    public int walk;
    public int carryIdle;
    public int carryWalk;

    [Transient]
    private int _moduleState;

    [Transient]
    private bool _isCarrying;

    public void SetState(int state, bool isCarrying)
    {
        if (state == _moduleState && isCarrying == _isCarrying)
            return;
        // While carrying, every state other than idle plays carryWalk.
        animator?.Play(isCarrying ? (state == idle ? carryIdle : carryWalk) : state);
        (_moduleState, _isCarrying) = (state, isCarrying);
    }

    /// <summary>
    /// Compares and stores the state alone; _isCarrying keeps its last value.
    /// </summary>
    public void SetState(int state)
    {
        if (state == _moduleState)
            return;
        animator?.Play(state);
        _moduleState = state;
    }
}
