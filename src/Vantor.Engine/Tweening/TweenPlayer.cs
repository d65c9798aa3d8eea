/*
 * Plays a motion clip on its own transform through one linear tween whose progress runs from 0 to
 * 1 over the clip's length. Each update samples the clip into a reused pose, shows it, then raises
 * the clip events passed since the last update. Deactivating stops the tween before the channels
 * are restored, so it cannot write over them.
 */
namespace Vantor.Engine;

/// <summary>A designer's fixed sequence of moves, written as a clip, that code only restarts.</summary>
public sealed class TweenPlayer : Component
{
    private readonly Pose _pose = new();
    private ChannelSet? _channels;
    private Tween? _tween;

    public MotionClip Clip { get; set; } = null!;
    public bool PlayOnActivate { get; set; }
    public bool RealTime { get; set; }
    public DesignerEvent Started { get; set; } = new();
    public DesignerEvent Finished { get; set; } = new();

    public bool IsPlaying => _tween is { IsRunning: true };

    /// <summary>Shows the first pose at once and plays from there.</summary>
    public Tween Restart()
    {
        Stop();
        _channels ??= new ChannelSet(Transform);
        _channels.Bind(Clip);
        Show(0);

        float shown = MotionClip.BeforeStart;
        void Apply(float progress)
        {
            Show(progress);
            // Progress that falls means a new loop: going from 0.9 to 0.1, the events are taken
            // from before the start up to 0.1.
            float previous = progress < shown ? MotionClip.BeforeStart : shown;
            shown = progress;
            Clip.RaiseEvents(Transform, previous, progress);
        }

        Tween tween = _tween = Tween
            .Value(0, 1, Clip.Length, Apply)
            .Eased(Ease.Linear)
            .Repeat(Clip.IsLooping ? ValueTween.Forever : 1)
            .InRealTime(RealTime)
            .OwnedBy(this)
            .OnComplete(Finished.Raise);
        // Raised once <c>_tween</c> is set, so a handler can already stop this playback. The local
        // is returned because a handler that restarts replaces the field.
        Started.Raise();
        return tween;
    }

    /// <summary>Stops where it is, without raising <see cref="Finished"/>.</summary>
    public void Stop() => _tween?.Kill();

    protected override void OnActivate()
    {
        if (PlayOnActivate)
            Restart();
    }

    protected override void OnDeactivate()
    {
        Stop();
        _channels?.Restore();
    }

    private void Show(float progress)
    {
        _channels!.Sample(Clip, progress, _pose);
        _channels.Show(_pose);
    }
}
