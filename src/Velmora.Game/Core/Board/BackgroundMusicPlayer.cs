namespace Vantor.Velmora;

/// <summary>Plays the start track once, then keeps the music going with random tracks.</summary>
[Serializable]
public sealed class BackgroundMusicPlayer
{
    private const float PollSeconds = 0.25f;
    private const float FadeInSeconds = 5f;

    public SoundSource audioTemplate = null!;
    public AudioClip startClip = null!;
    public AudioClip[] cycleClips = [];

    private SoundSource _audioSource = null!;
    private Tween? _fade;
    private CancellationTokenSource? _repeatCancelTokenSource;

    /// <summary>True from the start until <see cref="Stop"/>, whether or not anything is audible.</summary>
    public bool IsPlaying => _repeatCancelTokenSource != null;

    public void Play(Transform parent)
    {
        _audioSource = audioTemplate.Instantiate(parent);
        Play(startClip);
        _repeatCancelTokenSource = CancellationTokenSource.CreateLinkedTokenSource(_audioSource.TeardownToken);
        Repeat(_repeatCancelTokenSource.Token).Forget();
    }

    public void Play(AudioClip clip)
    {
        _audioSource.Clip = clip;
        _audioSource.Loop = false;
        _audioSource.Play();
    }

    /// <summary>Takes these tracks from now on. Running music starts over with them, unless they are its own already.</summary>
    public void ChangeTracks(Soundtrack soundtrack)
    {
        if (soundtrack.startClip == startClip)
            return;

        (startClip, cycleClips) = (soundtrack.startClip, soundtrack.cycleClips);
        if (IsPlaying)
            Play(startClip);
    }

    public void Pause()
    {
        _fade?.Kill();
        _audioSource.Volume = 0;
    }

    public void Unpause()
    {
        _fade?.Kill();
        _fade = Tween
            .Value(_audioSource.Volume, audioTemplate.Volume, FadeInSeconds, volume => _audioSource.Volume = volume)
            .OwnedBy(_audioSource);
    }

    public void Stop()
    {
        _audioSource.Stop();
        _repeatCancelTokenSource?.Cancel();
        _repeatCancelTokenSource = null;
    }

    private async Task Repeat(CancellationToken token)
    {
        while (!await Wait.Seconds(PollSeconds, token).Quietly())
        {
            if (!_audioSource.IsPlaying)
                Play(cycleClips[Rng.Range(0, cycleClips.Length)]);
        }
    }
}
