/*
 * Defines playback on numbered tracks in terms of a few abstract operations that a subclass
 * supplies. The convenience methods add no state of their own: overloads without a track pass
 * defaultTrack on, and PlayIfNotPlaying and PlayOrdered are built from GetCurrent, SetAnimation
 * and AddAnimation.
 */
namespace Vantor;

/// <summary>Plays animations, addressed by small ids, on numbered tracks.</summary>
public abstract class AAnimation : Component, IVisibilityHandler
{
    /// <summary>
    /// Read at each call, so after a change the overloads without a track address the new track,
    /// and what plays on the old one is left alone.
    /// </summary>
    public int defaultTrack;

    /// <summary>
    /// A plain delegate property, not an event: subscribe with +=, as a bare assignment drops the
    /// other handlers.
    /// </summary>
    [Transient]
    public Action<bool>? VisibilityChanged { get; set; }

    /// <summary>The names of the animations, by id.</summary>
    public abstract string?[] AnimationList { get; }
    public abstract Color Color { get; set; }

    public abstract Animation GetAnimation(int index);

    /// <summary>Replaces what plays on the track.</summary>
    public abstract AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime);

    /// <summary>Plays after the track's current animation.</summary>
    public abstract AnimationState AddAnimation(int track, int animationId, bool loop);

    public abstract void QueueStop(int track);

    public abstract void StopAnimation(int track);

    public abstract bool IsPlaying(int track, int animationId);

    public abstract bool IsPlaying(AnimationState state);

    public abstract AnimationState? GetCurrent(int track);

    public abstract void ForceUpdate();

    public abstract bool PrepareForEditor();

    public virtual bool EnsureInit() => true;

    /// <summary>
    /// Ignored unless overridden; GetTrackWeight then reports 0 whatever was set.
    /// </summary>
    public virtual void SetTrackWeight(int track, float weight) { }

    public virtual float GetTrackWeight(int track) => 0;

    public AnimationState PlayAnimation(int animationId, bool loop, float crossFadeTime) =>
        SetAnimation(defaultTrack, animationId, loop, crossFadeTime);

    public AnimationState PlayAnimation(int track, int animationId, bool loop, float crossFadeTime) =>
        SetAnimation(track, animationId, loop, crossFadeTime);

    public AnimationState QueueAnimation(int track, int animationId, bool loop) =>
        AddAnimation(track, animationId, loop);

    public AnimationState PlayIfNotPlaying(int animationId, bool loop) =>
        PlayIfNotPlaying(defaultTrack, animationId, loop);

    /// <summary>
    /// Only the id is compared, so on a match the current state comes back as it is and loop is not
    /// applied.
    /// </summary>
    public AnimationState PlayIfNotPlaying(int track, int animationId, bool loop) =>
        GetCurrent(track) is { } current && current.AnimationId == animationId
            ? current
            : SetAnimation(track, animationId, loop, 0);

    public AnimationState? PlayOrdered(int anim1, int anim2, bool loopLast) =>
        PlayOrdered(defaultTrack, anim1, anim2, loopLast);

    /// <summary>Plays two animations in turn, skipping a negative id, and returns the state of the one that starts.</summary>
    public AnimationState? PlayOrdered(int track, int anim1, int anim2, bool loopLast)
    {
        // With ids -1 and 4, animation 4 starts at once; with both negative, the track is left
        // untouched.
        if (anim1 < 0)
            return anim2 < 0 ? null : SetAnimation(track, anim2, loopLast, 0);

        // Played without looping so that the queued animation gets its turn; loopLast applies to
        // anim2 alone.
        AnimationState first = SetAnimation(track, anim1, false, 0);
        if (anim2 >= 0)
            AddAnimation(track, anim2, loopLast);
        return first;
    }

    public void StopAnimation() => StopAnimation(defaultTrack);

    public void QueueStop() => QueueStop(defaultTrack);

    public AnimationState? GetCurrent() => GetCurrent(defaultTrack);

    void IVisibilityHandler.OnVisibilityChanged(bool visible) => VisibilityChanged?.Invoke(visible);
}
