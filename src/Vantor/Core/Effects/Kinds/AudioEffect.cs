namespace Vantor;

/// <summary>A sound in up to three parts, each drawn from its own clips: a start, a loop and an ending.</summary>
public class AudioEffect : ASoundEffect
{
    public AudioClip[]? startClips;
    public AudioClip[]? cycleClips;
    public AudioClip[]? endClips;

    private float _defaultVolume = 1;

    /// <summary>Plays one of the clips at random, or falls silent when there is none.</summary>
    public void Play(AudioClip[]? clips, bool loop) =>
        PlayOrSilence(clips.IsNullOrEmpty() ? null : Rng.Cosmetic.Pick(clips), loop);

    public override void Stop()
    {
        Enabled = false;
        Play(endClips, loop: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultVolume = Volume;
    }

    protected override void OnPlay()
    {
        Enabled = true;
        Volume = _defaultVolume;
        Play(startClips, loop: false);
    }

    protected override void Tick()
    {
        if (!audioSource.IsPlaying)
            Play(cycleClips, loop: true);
    }
}
