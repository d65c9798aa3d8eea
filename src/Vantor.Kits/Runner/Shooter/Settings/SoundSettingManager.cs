namespace Vantor.ShooterRunner;

/// <summary>The player's sound setting, kept in the save; off also silences the master volume.</summary>
public static class SoundSettingManager
{
    public const string SoundSaveKey = "SoundEnabled";

    /// <summary>The name the save keeps the switch under as its owner, so that the game's write there is refused.</summary>
    public const string SaveOwner = "Vantor.ShooterRunner.SoundSettingManager";

    /// <summary>On for a new player.</summary>
    public static bool GetEnabled(BaseGameContext ctx) => ctx.BaseGameProgressValue.GetInt(SoundSaveKey, 1) == 1;

    public static void SetEnabled(BaseGameContext ctx, bool enabled)
    {
        ctx.SaveInt(SoundSaveKey, enabled ? 1 : 0, SaveOwner);
        ctx.audioControl?.Master = enabled ? 1 : 0;
    }
}

/// <summary>The player's vibration setting, kept in the save.</summary>
public static class VibrationSettingManager
{
    public const string VibrationSaveKey = "VibrationEnabled";

    /// <inheritdoc cref="SoundSettingManager.SaveOwner"/>
    public const string SaveOwner = "Vantor.ShooterRunner.VibrationSettingManager";

    public static bool GetEnabled(BaseGameContext ctx) => ctx.BaseGameProgressValue.GetInt(VibrationSaveKey, 1) == 1;

    public static void SetEnabled(BaseGameContext ctx, bool enabled) =>
        ctx.SaveInt(VibrationSaveKey, enabled ? 1 : 0, SaveOwner);
}
