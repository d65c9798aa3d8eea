namespace Vantor.MobSystem;

/// <summary>
/// Keeps up to a number of mobs in an area of the level: it spawns them while the area is on screen, refills one per
/// cooldown, takes them away when the area leaves the screen, and remembers across runs how many it holds and when
/// its refill began, so that time away refills the area.
/// </summary>
public sealed partial class MobSpawnerComponent : ComponentDefinition<MobSpawnerComponent.Data>
{
    /// <summary>Every input answers the component; this is the one to wire.</summary>
    public static class Inputs
    {
        [Answers]
        public const int This = 0;
    }

    public const string c_saveKeyPrefix = "VtS_";

    private const long TicksPerSecond = TimeSpan.TicksPerSecond;

    [Flags]
    public enum Mode
    {
        /// <summary>The record is saved and the refill runs on the wall clock.</summary>
        PersistentTime = 1,

        /// <summary>A spawner with no saved record starts with no mobs.</summary>
        InitializeEmpty = 2,
    }

    /// <summary>Changes each spawned mob, and undoes that when it goes.</summary>
    public interface IMobModifier
    {
        void OnMobSpawn(MobCharacter template, MobCharacter instance);

        void OnMobDespawn(MobCharacter template, MobCharacter instance);
    }

    /// <summary>What a spawner remembers: when its current refill began, in ticks, and how many mobs it holds.</summary>
    [Serializable]
    public struct PersistentData
    {
        /// <summary>UTC wall-clock ticks with persistent time, else physics seconds in ticks.</summary>
        public long lastSpawnTimeTicks;

        /// <summary>Mobs alive, or owed for when the area comes back on screen.</summary>
        public short lastCount;

        public readonly float GetPassedSeconds(long ticks) => (ticks - lastSpawnTimeTicks) / (float)TicksPerSecond;
    }
}
