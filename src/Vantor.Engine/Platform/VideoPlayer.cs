namespace Vantor.Engine;

/// <summary>A place for a video. No decoder is shipped, so it reports an error and its owner falls back.</summary>
public sealed class VideoPlayer : Component
{
    public DesignerEvent<VideoPlayer> Ended { get; } = new();
    public DesignerEvent<string> Failed { get; } = new();

    // A frame late, as a decoder would be, so that listeners have subscribed.
    protected override void OnBegin() => StartRoutine(FailNextFrame());

    private IEnumerator<FrameWait> FailNextFrame()
    {
        yield return Wait.NextFrame();
        Failed.Raise("Video playback is not available.");
    }
}
