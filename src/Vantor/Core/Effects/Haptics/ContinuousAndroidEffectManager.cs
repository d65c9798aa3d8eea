namespace Vantor;

/// <summary>Imitates a continuous vibration by repeating a preset until its time has run out.</summary>
public sealed class ContinuousAndroidEffectManager
{
    private const float delay = 0.11f;

    // The real time at which each preset ends.
    private readonly Dictionary<HapticPreset, float> _vibrates = [];

    // Scratch space of the clean-up; one per manager, as the manager is one per run.
    private readonly List<HapticPreset> _hapticsToDelete = [];
    private float _lastVibrationTime;

    public bool IsPlaying => FirstRunningPreset() is not null;

    /// <summary>Starts the preset, or prolongs it when it is already running.</summary>
    public void Play(float duration, HapticPreset hapticType) =>
        _vibrates[hapticType] = _vibrates.GetValueOrDefault(hapticType, Clock.RealTime) + duration;

    public void Update()
    {
        CleanUpVibrates();
        if (Clock.FixedTime - _lastVibrationTime <= delay || FirstRunningPreset() is not { } preset)
            return;
        HapticAdvancedEffectReusable.PlayPreset(preset);
        _lastVibrationTime = Clock.FixedTime;
    }

    public void Stop() => _vibrates.Clear();

    private void CleanUpVibrates()
    {
        _hapticsToDelete.Clear();
        foreach (var (preset, endTime) in _vibrates)
        {
            if (endTime < Clock.RealTime)
                _hapticsToDelete.Add(preset);
        }
        foreach (var preset in _hapticsToDelete)
            _vibrates.Remove(preset);
    }

    private HapticPreset? FirstRunningPreset()
    {
        foreach (var (preset, endTime) in _vibrates)
        {
            if (endTime >= Clock.RealTime)
                return preset;
        }
        return null;
    }
}
