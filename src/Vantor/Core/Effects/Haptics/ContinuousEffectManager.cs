namespace Vantor;

/// <summary>Shares one constant vibration among overlapping plays, and ends it when the last of them stops.</summary>
public sealed class ContinuousEffectManager
{
    private int _parallelPlayCount;
    private float _vibrationEndTime;

    public bool IsPlaying => _vibrationEndTime >= Clock.RealTime;

    /// <summary>A play that joins a running vibration ends with it, whatever its own duration.</summary>
    public void Play(float intensity, float sharpness, float duration, HapticPreset fallbackOldiOS)
    {
        var device = IHapticsDevice.Current;
        device?.SetFallbackPreset(HapticAdvancedEffectReusable.ConvertOldPresetType(fallbackOldiOS));
        if (_parallelPlayCount > 0 && IsPlaying)
            duration = _vibrationEndTime - Clock.RealTime;
        else
            _vibrationEndTime = Clock.RealTime + duration;
        device?.PlayConstant(intensity, sharpness, duration);
        _parallelPlayCount++;
    }

    public void Stop()
    {
        if (_parallelPlayCount == 0 || --_parallelPlayCount > 0 || !IsPlaying)
            return;
        IHapticsDevice.Current?.StopAll();
        _vibrationEndTime = 0;
    }
}
