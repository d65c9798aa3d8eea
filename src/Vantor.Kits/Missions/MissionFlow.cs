namespace Vantor.VuvorIdovudEveze.MissionFlow;

/// <summary>
/// A designer's graph of missions: a mission starts only once every mission it depends on is finished. The asset's
/// name keys its states in the save.
/// </summary>
public partial class MissionFlow : DataAsset
{
    public const string SaveKeyPrefix = "mss_fl_";

    /// <summary>
    /// The name the save keeps a flow's states under as their owner, one no studio's own feature takes, so that the
    /// game's record, text, bytes or RemoveBytes over them is refused, whichever run wrote them.
    /// </summary>
    public const string SaveOwner = "Vantor.VuvorIdovudEveze.MissionFlow.MissionFlow";

    /// <summary>Missions by id; a slot may be empty.</summary>
    public AutoIndexedMap<MissionConf> missions = new();

    public int Capacity => Missions.Capacity;

    public string SaveKey => SaveKeyPrefix + Name;

    public bool IsValid(int id) => Missions.ContainsKey(id);

    // "'Quests' (missions 0 (First), 1 (Second))", by which a line tells flows apart, named or not.
    private string Described
    {
        get
        {
            var shown = Missions.Take(4).Select(pair => $"{pair.Key} ({pair.Value.name})").ToList();
            var more =
                Missions.NumberOfElements > shown.Count ? $" and {Missions.NumberOfElements - shown.Count} more" : "";
            return shown.Count == 0
                ? $"'{Name}' (no missions)"
                : $"'{Name}' (missions {string.Join(", ", shown)}{more})";
        }
    }

    // A flow made in code may be handed no list: it is named once and read as a flow of no missions.
    private AutoIndexedMap<MissionConf> Missions
    {
        get
        {
            if (missions is null)
            {
                Log.Error($"Mission flow '{Name}': missions is null, so it has no missions.");
                missions = new();
            }
            return missions;
        }
    }

    /// <summary>The stored asset keeps no run of empty slots at its end.</summary>
    public void TrimForStorage() => missions.Trim();

    /// <summary>One mission as the designer set it.</summary>
    [Serializable]
    public sealed class MissionConf
    {
        public string name = "";
        public string displayName = "";

        /// <summary>Ids of missions of the same flow.</summary>
        public int[]? dependencies;

        /// <summary>Where the editor lists it; not read when playing.</summary>
        public int order;

        public string DisplayName => displayName.Length > 0 ? displayName : name;

        public override string ToString() => DisplayName;
    }

    /// <summary>Where a mission stands.</summary>
    public enum StateFlag : byte
    {
        NotActive,
        Active,
        Finished,
    }

    /// <summary>A mission's stored state and its progress value, encoded by the save serializer.</summary>
    [Serializable]
    public struct MissionState
    {
        public byte state;
        public byte[]? progress;

        /// <summary>The stored name of the type of <see cref="progress"/>; none in a save from before it was kept.</summary>
        public string? progressType;

        public StateFlag State
        {
            readonly get => (StateFlag)state;
            set => state = (byte)value;
        }

        public readonly T GetObject<T>(T defaultValue) => BaseGameProgress.FromByteArray(progress, defaultValue);

        public void SetObject<T>(T value)
        {
            progress = BaseGameProgress.ObjectToByteArray(value);
            progressType = progress is null ? null : StoredTypeName.Of(typeof(T));
        }
    }
}
