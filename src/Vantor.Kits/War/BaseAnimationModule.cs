namespace Vantor.War;

/// <summary>
/// A unit's animation state machine, through which one-shot animations play and pause the automatic idle and walk
/// animations while they last.
/// </summary>
[Serializable]
public class BaseAnimationModule
{
    /// <summary>The fraction of a state's length over which a one-shot animation fades in.</summary>
    private const float FadeFraction = 0.07f;

    public Animator? animator;

    [Transient]
    private bool _autoAnimationEnabled;

    // +infinity pauses until further notice; a one-shot play never shortens that.
    [Transient]
    private float _autoAnimationDisabledTill;

    /// <summary>On, and no one-shot animation pauses it.</summary>
    public bool AutoAnimationEnabled
    {
        get => _autoAnimationEnabled && _autoAnimationDisabledTill < Clock.Time;
        set => _autoAnimationEnabled = value;
    }

    /// <summary>Game time until which the automatic animation pauses.</summary>
    public float AutoAnimationDisabledTill
    {
        get => _autoAnimationDisabledTill;
        set => _autoAnimationDisabledTill = Refuse.NotANumber(value, nameof(AutoAnimationDisabledTill));
    }

    public void Init() => _autoAnimationEnabled = true;

    /// <summary>Plays a state from a normalised time (fading in when that is 0) and pauses the automatic animation for the rest of it.</summary>
    public void Play(int state, int layer, float normalizedTime, out float duration)
    {
        duration = 0;
        if (animator is null)
            return;
        if (normalizedTime != 0)
            animator.Play(state, layer, normalizedTime);
        else
            animator.FadeToByFraction(state, FadeFraction, layer);
        animator.Advance(0);
        duration = (1 - normalizedTime) * ActiveState(layer).Length;
        UpdateDisableDuration(duration, force: false);
    }

    /// <summary>Fades into a state unless it already plays, pausing the automatic animation for its length, which it returns.</summary>
    public float Play(int state, int layer, float crossFadeTime)
    {
        if (animator is null)
            return 0;
        if (ActiveState(layer).Hash != state)
        {
            animator.FadeTo(state, crossFadeTime, layer);
            animator.Advance(0);
            _autoAnimationDisabledTill = Clock.Time + ActiveState(layer).Length;
        }
        return ActiveState(layer).Length;
    }

    public void UpdateDisableDuration(float duration, bool force)
    {
        if (!float.IsPositiveInfinity(_autoAnimationDisabledTill) || force)
            _autoAnimationDisabledTill = Clock.Time + duration;
    }

    /// <summary>The state being entered during a fade, else the one that plays.</summary>
    protected StateInfo ActiveState(int layer) =>
        animator!.IsFading(layer) ? animator.NextState(layer) : animator.CurrentState(layer);
}
