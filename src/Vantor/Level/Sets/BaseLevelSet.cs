namespace Vantor;

/// <summary>A level set that is a sorted map from id to level, with room for placeholders.</summary>
public partial class BaseLevelSet : ALevelSet
{
    [Stored]
    private BinaryObjectData _data;

    public Map Levels { get; private set; } = new();

    /// <summary>The stored form of the map, which replaces it when the asset loads.</summary>
    public BinaryObjectData Data
    {
        get => _data;
        set => _data = value;
    }

    public override int WorldCount => Levels.Count == 0 ? 0 : IdAt(Levels.Count - 1).World + 1;

    public override AddressedLevel this[ID id] =>
        Levels.TryGetValue(id, out var level) ? level : throw new KeyNotFoundException($"'{Name}' has no level {id}.");

    public override int GetLevelCount(int world)
    {
        var nextWorld = PositionOf(ID.New(world + 1));
        return nextWorld == 0 ? 0 : IdAt(nextWorld - 1).Level + 1;
    }

    public override bool TryIncreaseLevel(ref ID id) => TryStep(ref id, 1);

    public override bool TryDecreaseLevel(ref ID id) => TryStep(ref id, -1);

    public override IEnumerable<ID> GetDependencies(ID target) => TryDecreaseLevel(ref target) ? [target] : [];

    /// <summary>Past the last level, the id that names no level.</summary>
    public override ID ToNearestLevelId(ID id) =>
        FindValid(PositionOf(id), 1) is >= 0 and var index ? IdAt(index) : ID.New();

    public override bool TryGetLinearIndex(ID id, out int index)
    {
        index = Levels.TryGetValue(id, out var level) ? level.LinearId : -1;
        return level is not null;
    }

    public virtual bool TryGetIDFromLinearIndex(int linearIndex, out ID id)
    {
        var hit = Levels.array.AsSpan(0, Levels.Count).BinarySearch(new LinearIndex(linearIndex));
        var index = hit < 0 ? -1 : FindValid(hit, 1);
        id = index < 0 ? default : IdAt(index);
        return index >= 0;
    }

    /// <summary>Every level in order, without the placeholders.</summary>
    public LevelEnumerator GetAllLevels() => new(Levels.array, 0, Levels.Count);

    /// <summary>Encodes the map into <see cref="Data"/>.</summary>
    public void Store()
    {
        Levels.Trim();
        _data = new BinaryObjectData(Levels.array);
    }

    protected override void OnLoad()
    {
        if (_data.IsValid)
            Levels = new Map(_data.GetObject<Map.Pair[]>()!);

        var validCount = 0;
        foreach (var pair in Levels.array.AsSpan(0, Levels.Count))
            pair.value.LinearId = pair.value.HasValidKey() ? validCount++ : ~validCount;
    }

    protected ID IdAt(int index) => IdFromValue(Levels.array[index].key);

    /// <summary>The first entry that is no placeholder, walking from <paramref name="start"/>; -1 when there is none.</summary>
    protected int FindValid(int start, int step)
    {
        for (var i = start; i >= 0 && i < Levels.Count; i += step)
        {
            if (Levels.array[i].value.HasValidKey())
                return i;
        }
        return -1;
    }

    /// <summary>The index of an id in the map, or where it would be inserted.</summary>
    protected int PositionOf(ID id)
    {
        var index = Levels.GetIndex(id);
        return index < 0 ? ~index : index;
    }

    private bool TryStep(ref ID id, int step)
    {
        var current = Levels.GetIndex(id);
        var next = current < 0 ? -1 : FindValid(current + step, step);
        if (next >= 0)
            id = IdAt(next);
        return next >= 0;
    }

    /// <summary>The levels by id.</summary>
    public sealed class Map : ExposedSortedList<AddressedLevel>
    {
        public Map() { }

        public Map(Pair[] sortedArray)
            : base(sortedArray) { }
    }

    private readonly struct LinearIndex(int wanted) : IComparable<Map.Pair>
    {
        public int CompareTo(Map.Pair entry) =>
            wanted.CompareTo(entry.value.LinearId < 0 ? ~entry.value.LinearId : entry.value.LinearId);
    }
}
