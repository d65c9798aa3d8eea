/*
 * Starts one vibration per play, chosen by the type set in AndroidVibrationType, and leaves its
 * running to others. A preset goes straight to the haptics device, a continuous one to a manager
 * that all instances in a run share, and a transient one is recorded in TransientVibrationModule
 * under this instance's id. Tick keeps the shared manager repeating its preset. IsActive is
 * constantly false, so a pool sees the effect as finished even while a manager still holds its
 * vibration.
 */
namespace Vantor;

/// <summary>An effect that starts a preset, continuous or transient vibration, which then lives on in a manager.</summary>
public class HapticAdvancedEffectReusable : AReusableItem
{
    private const int NoPreset = -1;

    private static readonly PerRun<ContinuousEffectManager> ContinuousEffectManager = new(() => new());
    private static readonly PerRun<ContinuousAndroidEffectManager> ContinuousAndroidEffectManager = new(() => new());

    public VibrationType IOSVibrationType;

    /// <summary>The settings that drive playback.</summary>
    public VibrationType AndroidVibrationType;

    /// <summary>
    /// Set by the first continuous play and cleared by StopContinuous. While it is set, a further
    /// play matches no case and does not prolong the vibration.
    /// </summary>
    private bool _continuousStarted;

    /// <summary>How a vibration is played.</summary>
    public enum HapticType
    {
        Preset,
        Continuous,
        Transient,
        Advanced,
    }

    public override bool IsActive => false;

    /// <summary>Turns a stored preset into the number that an <see cref="IHapticsDevice"/> takes.</summary>
    public static int ConvertOldPresetType(HapticPreset preset) =>
        preset is >= HapticPreset.Selection and < HapticPreset.None ? (int)preset : NoPreset;

    public override void Stop()
    {
        // The type is read at the time of the stop, so it should not change after a play: a
        // transient entry would then stay recorded until it expires.
        if (AndroidVibrationType.hapticType == HapticType.Continuous)
            StopContinuous();
        else if (AndroidVibrationType.hapticType == HapticType.Transient)
            TransientVibrationModule.Instance.RemoveVibration(InstanceId);
    }

    public override void StopImmediately()
    {
        // A preset leaves no record to stop by, so the other branch silences the whole device.
        if (AndroidVibrationType.hapticType is HapticType.Continuous or HapticType.Transient)
            Stop();
        else
            IHapticsDevice.Current?.StopAll();
    }

    internal static void PlayPreset(HapticPreset preset) =>
        IHapticsDevice.Current?.PlayPreset(ConvertOldPresetType(preset));

    protected override void OnPlay()
    {
        var vibration = AndroidVibrationType;
        switch (vibration.hapticType)
        {
            case HapticType.Preset:
                PlayPreset(vibration.presetHapticType);
                break;
            case HapticType.Continuous when !_continuousStarted:
                _continuousStarted = true;
                ContinuousAndroidEffectManager.Value.Play(vibration.duration, vibration.presetHapticType);
                break;
            case HapticType.Transient:
                var (intensity, sharpness) = (vibration.intensity, vibration.sharpness);
                // One pair of values fills both platforms' slots. InstanceId as key lets a replay
                // overwrite its entry and lets Stop find it.
                TransientVibrationModule.Instance.AddVibration(
                    intensity,
                    sharpness,
                    intensity,
                    sharpness,
                    vibration.duration,
                    InstanceId
                );
                break;
        }
    }

    /// <summary>
    /// Several ticking instances drive the same manager, whose own 0.11 second delay keeps them
    /// from replaying the preset more often.
    /// </summary>
    protected override void Tick() => ContinuousAndroidEffectManager.Value.Update();

    protected override void OnDeactivate() => StopContinuous();

    private void StopContinuous()
    {
        // Stop and OnDeactivate may both come here; the flag lets only the first reach the shared
        // managers.
        if (!_continuousStarted)
            return;
        _continuousStarted = false;
        ContinuousEffectManager.Value.Stop();
        ContinuousAndroidEffectManager.Value.Stop();
    }

    /// <summary>The settings of a vibration on one platform.</summary>
    [Serializable]
    public struct VibrationType
    {
        public HapticType hapticType;
        public float intensity;
        public float sharpness;
        public float duration;
        public HapticPreset fallbackOld;
        public HapticPreset presetHapticType;

        /// <summary>The text of a pattern file, for platforms that play them.</summary>
        public string? AHAP;
    }
}
