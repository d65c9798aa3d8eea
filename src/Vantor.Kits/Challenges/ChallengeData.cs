namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

/// <summary>
/// The challenge levels, the windows of the week in which each can be played and the thresholds that pay prizes, with
/// a table built ahead that tells which levels are open at any second of the week.
/// </summary>
public partial class ChallengeData : DataAsset
{
    private static readonly PerRun<CombinationKeyDictionary<int, int>> SharedCombinations = new(() => new());

    public ExposedList<EndPoint> endpoints = new();
    public Level[] levels = [];

    private HashSet<int>[] _combinations = [];

    /// <summary>Rebuilds the table of open levels; run whenever the asset loads, and after editing it.</summary>
    public void UpdateInternalStructure()
    {
        if (levels is null)
            return;
        endpoints.ClearFast();
        var dictionary = SharedCombinations.Value;
        dictionary.Clear(recycleKeys: false);

        for (var i = 0; i < levels.Length; i++)
        {
            foreach (var interval in levels[i].intervals ?? [])
            {
                endpoints.Add(new EndPoint(i, true, interval.start, -1));
                endpoints.Add(new EndPoint(i, false, interval.End, -1));
            }
        }
        Array.Sort(endpoints.array, 0, endpoints.Count, EndPoint.ByTime);
        Sweep(dictionary);

        _combinations = new HashSet<int>[dictionary.Count];
        foreach (var pair in dictionary)
            _combinations[pair.value] = pair.key;
    }

    /// <summary>The indices of the levels open at a second of the week.</summary>
    public IEnumerable<int> GetActiveLevels(int time)
    {
        var found = BinarySearch(time);
        var index = found >= 0 ? found : ~found - 1;
        if (index < 0 || _combinations.Length == 0)
            return [];
        return _combinations[endpoints.array[index].combinationIndex];
    }

    public bool TryGetLevel(ALevelSet.ID id, out Level entry)
    {
        foreach (var level in levels)
        {
            if (level.level == id)
            {
                entry = level;
                return true;
            }
        }
        entry = default;
        return false;
    }

    protected override void OnLoad() => UpdateInternalStructure();

    // Points of one instant share the set that holds after all of them.
    private void Sweep(CombinationKeyDictionary<int, int> dictionary)
    {
        var active = new HashSet<int>();
        var (next, closed) = (0, -1);
        var points = endpoints.array;
        for (var k = 0; k < endpoints.Count; k++)
        {
            var point = points[k];
            if (point.isStart ? !active.Add(point.level) : !active.Remove(point.level))
                throw new InvalidOperationException("Time intervals are not arranged correctly.");
            if (k + 1 < endpoints.Count && points[k + 1].time == point.time)
                continue;

            var key = dictionary.NewKey();
            foreach (var level in active)
                key.AddKey(level);
            if (!key.TryGet(out var number, disposeKey: true))
            {
                number = next++;
                key = dictionary.NewKey();
                foreach (var level in active)
                    key.AddKey(level);
                key.Add(number);
            }
            for (var j = closed + 1; j <= k; j++)
                points[j].combinationIndex = number;
            closed = k;
        }
    }

    private int BinarySearch(int time)
    {
        var (low, high) = (0, endpoints.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var at = endpoints.array[middle].time;
            if (at == time)
                return middle;
            if (at < time)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return ~low;
    }
}
