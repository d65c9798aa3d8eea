/*
 * Reads and writes three on/off choices in the saved progress and passes each on to the audio
 * control or the haptics. Get keeps one instance with the context, and its constructor applies
 * what is stored. After that each setter saves first and then applies, so the save and the running
 * game change together.
 */
namespace Vantor.Velmora;

/// <summary>The player's three switches, kept in the save and applied to the mixer and the haptics.</summary>
public sealed class SettingsModel
{
    public const string ExtraKey = "SettingsModel";
    public const string MusicEnabledSaveKey = "music_enabled";
    public const string EffectEnabledSaveKey = "effect_enabled";
    public const string VibrationEnabledSaveKey = "vibration_enabled";

    private readonly BaseGameContext _context;

    private SettingsModel(BaseGameContext context)
    {
        _context = context;
        // Goes to the update methods rather than the setters, so that loading applies the values
        // without writing them back.
        UpdateMusicEnabled(MusicEnabled);
        UpdateEffectsEnabled(EffectSoundEnabled);
        UpdateVibrationEnabled(VibrationEnabled);
    }

    public bool MusicEnabled
    {
        get => IsOn(MusicEnabledSaveKey);
        set
        {
            Store(MusicEnabledSaveKey, value);
            UpdateMusicEnabled(value);
        }
    }

    public bool EffectSoundEnabled
    {
        get => IsOn(EffectEnabledSaveKey);
        set
        {
            Store(EffectEnabledSaveKey, value);
            UpdateEffectsEnabled(value);
        }
    }

    public bool VibrationEnabled
    {
        get => IsOn(VibrationEnabledSaveKey);
        set
        {
            Store(VibrationEnabledSaveKey, value);
            UpdateVibrationEnabled(value);
        }
    }

    /// <summary>The run's settings; the first request applies the stored choices.</summary>
    public static SettingsModel Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new SettingsModel(owner));

    private static void UpdateVibrationEnabled(bool value) => Haptics.Enabled = value;

    /// <summary>
    /// The switch becomes a level of 1 or 0; without an audio control nothing is applied, though
    /// the setter has still stored the choice.
    /// </summary>
    private void UpdateMusicEnabled(bool value) => _context.audioControl?.Music = value ? 1 : 0;

    private void UpdateEffectsEnabled(bool value) => _context.audioControl?.FX = value ? 1 : 0;

    /// <summary>
    /// A key that was never saved reads as true, so a new player starts with all three switches on.
    /// </summary>
    private bool IsOn(string key) => _context.BaseGameProgressValue.GetBool(key, true);

    private void Store(string key, bool value)
    {
        _context.SaveBool(key, value);
    }
}
