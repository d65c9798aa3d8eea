namespace Vantor;

/// <summary>Something that vibrates. Where no such service is provided, haptic effects do nothing.</summary>
/// <remarks>Presets are numbered as <see cref="HapticPreset"/> is, except that none is -1.</remarks>
public interface IHapticsDevice
{
    static IHapticsDevice? Current => Haptics.Enabled ? Services.Find<IHapticsDevice>() : null;

    void PlayPreset(int preset);

    void PlayConstant(float amplitude, float frequency, float duration);

    void StopAll();

    /// <summary>Chooses what plays in place of a constant vibration on hardware that has only presets.</summary>
    void SetFallbackPreset(int preset);
}
