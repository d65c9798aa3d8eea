/*
 * Keeps telemetry's counters and switches in the game's saved progress, so that they survive a
 * restart. The properties hold no copy: a getter reads from the progress, and a setter writes
 * through the context at once. An increment such as BossFightCount++ is therefore a read followed
 * by a save.
 */
namespace Vantor.Velmora;

// What telemetry remembers between runs.
public sealed partial class GameTelemetry
{
    /// <summary>
    /// The keys, with their spelling, are part of the save format; changing one would leave the
    /// value already stored under it unread.
    /// </summary>
    internal const string ReviveSpendCountInWorldKey = "revive_spen_count_in_world";
    internal const string TotalReviveSpendCountKey = "total_revive_spen_count";
    internal const string BossFightCountKey = "boss_fight_count";
    internal const string ChestTileEncounterCountKey = "chest_encounter_count";
    internal const string FiredLevelZeroStartEventKey = "fired_level_zero_start_event";
    private const string EventThrowEnabledKey = "Event Throw Enabled";

    /// <summary>
    /// OnWorldCompleted sets this back to zero but leaves TotalReviveSpendCount alone;
    /// OnReviveCountChanged raises both by the same amount.
    /// </summary>
    public int ReviveSpendCountInWorld
    {
        get => Progress.GetInt(ReviveSpendCountInWorldKey);
        set => Save(ReviveSpendCountInWorldKey, value);
    }

    public int TotalReviveSpendCount
    {
        get => Progress.GetInt(TotalReviveSpendCountKey);
        set => Save(TotalReviveSpendCountKey, value);
    }

    public int BossFightCount
    {
        get => Progress.GetInt(BossFightCountKey);
        set => Save(BossFightCountKey, value);
    }

    public int ChestTileEncounterCount
    {
        get => Progress.GetInt(ChestTileEncounterCountKey);
        set => Save(ChestTileEncounterCountKey, value);
    }

    public bool FiredLevelZeroStartEvent
    {
        get => Progress.GetBool(FiredLevelZeroStartEventKey);
        set => Save(FiredLevelZeroStartEventKey, value);
    }

    /// <summary>Whether analytics events are sent; off at first on a tester's installation.</summary>
    public bool EventThrowEnabled
    {
        get => Progress.GetBool(EventThrowEnabledKey, !TestEnvironmentDetector.IsTestEnvironment);
        set => Save(EventThrowEnabledKey, value);
    }

    private BaseGameProgress Progress => context.BaseGameProgressValue;

    private void Save(string key, int value)
    {
        context.SaveInt(key, value);
    }

    private void Save(string key, bool value)
    {
        context.SaveBool(key, value);
    }
}
