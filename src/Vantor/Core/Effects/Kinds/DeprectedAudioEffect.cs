namespace Vantor;

/// <summary>The older form of <see cref="AudioEffect"/>: one clip for each part, always at full volume.</summary>
public class DeprectedAudioEffect : ASoundEffect
{
    public AudioClip? startClip;
    public AudioClip? cycleClip;
    public AudioClip? endClip;

    public void Play(AudioClip? clip, bool loop) => PlayOrSilence(clip, loop);

    public override void Stop()
    {
        Enabled = false;
        Play(endClip, loop: false);
    }

    protected override void OnPlay()
    {
        Enabled = true;
        Volume = 1;
        Play(startClip, loop: false);
    }

    protected override void Tick()
    {
        if (!audioSource.IsPlaying)
            Play(cycleClip, loop: true);
    }
}
