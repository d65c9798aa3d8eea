/*
 * Keeps a list of vibrations with their end times, at most one for each id, and ticks only while
 * there may be something to expire. AddVibration switches the component on, and Tick switches it
 * off again once it finds the list empty. Times are unscaled, so entries run out regardless of the
 * game's time scale.
 */
using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>Records the scene's transient vibrations and expires them. It plays nothing itself.</summary>
public sealed class TransientVibrationModule : Component
{
    private const float VIBRATION_INTERVAL = 0.1f;

    private static readonly PerRun<StrongBox<TransientVibrationModule?>> InstanceSlot = new(() => new());

    private readonly List<PlayingEffect> _effects = [];
    private float _vibrationSmallCooldown;

    public static TransientVibrationModule Instance
    {
        get
        {
            // The ref makes the assignment below write into the run's slot, so a component that
            // has died is replaced once and then reused.
            ref var instance = ref InstanceSlot.Value.Value;
            if (!instance.IsAlive())
            {
                instance =
                    Scene.Find<TransientVibrationModule>()
                    ?? Scene.Spawn(nameof(TransientVibrationModule)).Add<TransientVibrationModule>();
            }
            return instance;
        }
    }

    internal IReadOnlyList<PlayingEffect> Effects => _effects;

    /// <summary>Records a vibration, replacing the one with the same id.</summary>
    public void AddVibration(
        float androidIntensity,
        float androidSharpness,
        float iosIntensity,
        float iosSharpness,
        float duration,
        int id
    )
    {
        var effect = _effects.Find(playing => playing.id == id);
        if (effect is null)
            _effects.Add(effect = new PlayingEffect { id = id });
        // A known id keeps its place in the list and has its end time counted anew from now, not
        // added to the old one.
        effect.endTime = Clock.UnscaledTime + duration;
        effect.androidIntensity = androidIntensity;
        effect.androidSharpness = androidSharpness;
        effect.iosIntensity = iosIntensity;
        effect.iosSharpness = iosSharpness;
        Enabled = true;
    }

    public void RemoveVibration(int id) => _effects.RemoveAll(playing => playing.id == id);

    protected override void Tick()
    {
        var now = Clock.UnscaledTime;
        if (now < _vibrationSmallCooldown)
            return;
        // Limits the work to one check in 0.1 seconds, and each check removes at most the entry at
        // the front.
        _vibrationSmallCooldown = now + VIBRATION_INTERVAL;
        if (_effects.Count == 0)
            Enabled = false;
        else if (now >= _effects[0].endTime)
            _effects.RemoveAt(0);
    }

    /// <summary>One recorded vibration.</summary>
    public sealed class PlayingEffect
    {
        public int id;
        public float endTime;
        public float androidIntensity;
        public float androidSharpness;
        public float iosIntensity;
        public float iosSharpness;
    }
}
