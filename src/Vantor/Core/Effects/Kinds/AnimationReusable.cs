namespace Vantor;

/// <summary>An effect that plays a start clip, then a loop, and an end clip when it is stopped.</summary>
public class AnimationReusable : AReusableItem
{
    [OwnComponent(findAutomatically: true)]
    public ClipPlayer animation = null!;

    public MotionClip? startClip;
    public MotionClip? loopClip;
    public MotionClip? endClip;
    public float fadeTime;

    private ActionManager.Action _current;

    /// <summary>When set, the clips follow this manager's clock instead of the engine's.</summary>
    [Transient]
    public ActionManager? ActionManager { get; set; }

    public override bool IsActive =>
        animation.Enabled && animation.IsPlaying && (ActionManager is null || !_current.IsFinished);

    public ActionManager.Action PlayAnimation(MotionClip clip)
    {
        if (ActionManager is not null)
            return animation.CrossFadeState(clip.Name, ActionManager, fadeTime);
        animation.FadeTo(clip.Name, fadeTime);
        return default;
    }

    public void StopAnimation()
    {
        animation.Stop();
        _current.Stop();
    }

    public override void Stop()
    {
        if (endClip is null)
        {
            StopAnimation();
            return;
        }

        // A start clip that is still running must not hand over to the loop after the ending.
        _current.OnFinish = null;
        PlayAnimation(endClip);
    }

    public override void StopImmediately() => StopAnimation();

    protected override void OnPlay()
    {
        StopAnimation();
        if (startClip is not null)
            _current = PlayAnimation(startClip);
        if (loopClip is null)
            return;

        if (ActionManager is null)
            animation.Enqueue(loopClip.Name);
        else if (_current.IsFinished)
            PlayAnimation(loopClip);
        else
            _current.OnFinish = AddLoopToQueue;
    }

    private void AddLoopToQueue(object? data, bool success)
    {
        if (success && loopClip is not null)
            PlayAnimation(loopClip);
    }
}
