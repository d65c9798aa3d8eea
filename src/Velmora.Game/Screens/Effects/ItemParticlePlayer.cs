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

    /// <summary>The view the bursts fly to, which counts up as they land; null for none.</summary>
    public PausableHudView? counter;

    private Pool<ParticleSystemStopNotifier>? _particlePool;

    // The bursts on their way, each with the amount it stands for and its particles when thrown.
    private readonly List<Flight> _flights = [];

    private sealed class Flight(ParticleEmitter emitter, int amount)
    {
        public ParticleEmitter Emitter => emitter;
        public int Amount => amount;
        public int Thrown { get; set; }

        // Rounded up, so that a counter never shows more than has landed.
        public long Left =>
            Thrown == 0 ? amount : ((long)amount * Math.Min(emitter.ParticleCount, Thrown) + Thrown - 1) / Thrown;
    }

    /// <summary>How much of what the bursts stand for has not landed yet.</summary>
    public long InFlight
    {
        get
        {
            long left = 0;
            foreach (var flight in _flights)
                left += flight.Left;
            return left;
        }
    }

    /// <summary>Called as each particle lands: the counter shows what has landed so far.</summary>
    public void Landed() => counter?.ShowLanded(InFlight);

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
        var flight = new Flight(burst.ParticleSystem, count);
        _flights.Add(flight);
        StartRoutine(Emit(flight));
    }

    private IEnumerator<FrameWait> Emit(Flight flight)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var emitter = flight.Emitter;
        if (ignoreCount)
            emitter.Play();
        else
            emitter.Emit(Math.Clamp(MathX.RoundToInt(playRatio * flight.Amount), 1, maxParticleCount));
        flight.Thrown = Math.Max(1, emitter.ParticleCount);
        audioEffect?.Play();
    }

    private void OnParticleStopped(ParticleSystemStopNotifier notifier)
    {
        _flights.RemoveAll(flight => flight.Emitter == notifier.ParticleSystem);
        _particlePool!.Recycle(notifier);
    }
}
