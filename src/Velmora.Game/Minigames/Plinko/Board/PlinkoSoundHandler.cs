namespace Vantor.Velmora;

/// <summary>The sounds of a board's pins and goals.</summary>
public sealed class PlinkoSoundHandler : Component
{
    public ReusableReference obstacleSound;
    public ReusableReference reward1xSound;
    public ReusableReference reward5xSound;
    public ReusableReference reward20xSound;
    public ReusableReference reward100xSound;

    /// <summary>How many pins may ring at once; the oldest is cut off.</summary>
    public int maxSoundCount = 1;

    // Each copy remembers its own spawn, so it cannot stop an effect that the pool has since handed out again.
    private readonly Queue<ReusableReference> _activeSounds = new();

    public void PlayObstacleSound()
    {
        if (_activeSounds.Count >= maxSoundCount && _activeSounds.TryDequeue(out var oldest))
            oldest.Stop();
        Play(ref obstacleSound);
        _activeSounds.Enqueue(obstacleSound);
    }

    public void Play1xSound() => Play(ref reward1xSound);

    public void Play5xSound() => Play(ref reward5xSound);

    public void Play20xSound() => Play(ref reward20xSound);

    public void Play100xSound() => Play(ref reward100xSound);

    private void Play(ref ReusableReference sound) => sound.SpawnItem(Transform.Position, Transform);
}
