namespace Vantor.Velmora;

/// <summary>Throws a burst of particles whose size follows the amount gained.</summary>
public sealed class ItemParticlePlayer : ItemEffectPlayer
{
    /// <summary>Emits in place, and is the template of the bursts that start elsewhere.</summary>
    public ParticleEmitter particleSystem = null!;
    public AudioEffect? audioEffect;

    /// <summary>Particles for each unit gained.</summary>
    public float playRatio = 1;
    public int maxParticleCount = 30;
    public float delay;

    /// <summary>Plays the emitter's own burst, whatever the amount.</summary>
    public bool ignoreCount;

    private Pool<ParticleSystemStopNotifier>? _particlePool;

    /// <summary>The rectangle under which bursts from elsewhere start: the player's own.</summary>
    public RectNode ParticleParent => (RectNode)Transform;

    public override void Play(ItemSet.ItemPath itemPath, int amount) => Play(amount);

    public override void Play(ItemSet.ItemPath itemPath, int amount, Vector3 position) => Play(amount, position);

    public void Play(int count) => Burst(count, particleSystem.Transform.LocalPosition);

    public void Play(int count, Vector3 position) =>
        Burst(count, Utility.WorldPosToUILocalPos(Camera.Main!, position, ParticleParent));

    // Every burst gets its own copy: one that shared the template would be cut off when the pool hides it.
    private void Burst(int count, Vector3 localPosition)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        _particlePool ??= new Pool<ParticleSystemStopNotifier>(
            particleSystem.SceneObject.GetOrAdd<ParticleSystemStopNotifier>()
        );
        var burst = _particlePool.New(ParticleParent);
        burst.Transform.LocalPosition = localPosition;
        burst.OnParticleStoppedEvent.RemoveAddListener(OnParticleStopped);
        StartRoutine(Emit(burst.ParticleSystem, count));
    }

    private IEnumerator<FrameWait> Emit(ParticleEmitter emitter, int count)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (ignoreCount)
            emitter.Play();
        else
            emitter.Emit(Math.Clamp(MathX.RoundToInt(playRatio * count), 1, maxParticleCount));
        audioEffect?.Play();
    }

    private void OnParticleStopped(ParticleSystemStopNotifier notifier) => _particlePool!.Recycle(notifier);
}
