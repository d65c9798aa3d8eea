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

    // Data made in code has not loaded, so its table is built at the first question rather than answering none open;
    // and one whose windows were edited since, with no rebuild asked for, is rebuilt at the next, where it answered
    // from the old table unsaid. The windows as they were built, as a hash.
    private bool _built;
    private int _builtWindows;

    // The seconds of a week, which the windows' times count within.
    private const int Week = 7 * 24 * 60 * 60;

    // The faults that have been named, so that data rebuilt again, as every load does, is not named again.
    private static readonly PerRun<HashSet<string>> Named = new(() => []);

    /// <summary>Rebuilds the table of open levels; run whenever the asset loads, and after editing it.</summary>
    public void UpdateInternalStructure()
    {
        _built = true;
        _builtWindows = Windows();
        if (levels is null && Named.Value.Add($"{Name}/levels"))
            Log.Error($"Challenge data '{Name}' has no levels (levels is null), so no challenge opens.");
        levels ??= [];
        NameFaults();
        endpoints.ClearFast();
        var dictionary = SharedCombinations.Value;
        dictionary.Clear(recycleKeys: false);

        for (var i = 0; i < levels.Length; i++)
        {
            foreach (var interval in Opening(levels[i].intervals))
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

    private int Windows()
    {
        var hash = new HashCode();
        hash.Add(levels?.Length ?? -1);
        foreach (var level in levels ?? [])
        {
            hash.Add(level.intervals?.Length ?? -1);
            foreach (var interval in level.intervals ?? [])
                hash.Add((interval.start, interval.duration));
        }
        return hash.ToHashCode();
    }

    // The windows of a level that open, by their start: one that never opens, named as the data is checked, takes no
    // part, and nor does one that begins before the window it follows has ended, which is named too.
    private static List<Interval> Opening(Interval[]? intervals)
    {
        var opening = new List<Interval>();
        foreach (var interval in intervals ?? [])
        {
            if (interval.duration > 0 && interval.start >= 0 && interval.start < Week && !PastTheCount(interval))
                opening.Add(interval);
        }
        opening.Sort((a, b) => a.start.CompareTo(b.start));
        for (var k = 1; k < opening.Count; k++)
        {
            if (opening[k].start < opening[k - 1].End)
                opening.RemoveAt(k--);
        }
        return opening;
    }

    // The end of a window is counted in whole seconds of an int; past that it would wrap round before its start.
    private static bool PastTheCount(Interval interval) => (long)interval.start + interval.duration > int.MaxValue;

    // A window that never opens, or one out of order, which the search for a level's present window would pass over,
    // and thresholds out of order, which pay the wrong prize: each is named once, and the level keeps the rest.
    private void NameFaults()
    {
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var intervals = level.intervals ?? [];
            // A level with no name shows none on its row; one with no windows never opens, and one with no
            // thresholds pays no prize.
            string? fault =
                level.name is null ? "it has no name (name is null)"
                : level.intervals is not { Length: > 0 }
                    ? $"it has no windows (intervals is {(level.intervals is null ? "null" : "empty")}), so it never opens"
                : level.scores is not { Length: > 0 }
                    ? $"it has no thresholds (scores is {(level.scores is null ? "null" : "empty")}), so it pays no prize"
                : null;
            for (var k = 0; k < intervals.Length && fault is null; k++)
            {
                var (start, duration) = (intervals[k].start, intervals[k].duration);
                fault =
                    duration <= 0 ? $"window {k} lasts {duration} s, so it never opens"
                    : start < 0 || start >= Week ? $"window {k} starts at {start} s, outside the week's 0 to {Week - 1}"
                    : PastTheCount(intervals[k])
                        ? $"window {k} lasts {duration} s from {start} s, so it would end past the {int.MaxValue} s a "
                            + "window's end is counted in, and it never opens"
                    : k > 0 && start < intervals[k - 1].start
                        ? $"window {k} starts before window {k - 1}, and the windows go in ascending order"
                    : k > 0 && start < intervals[k - 1].End
                        ? $"window {k} opens at {start} s, before window {k - 1} has closed at {intervals[k - 1].End} "
                            + $"s; a level's windows follow one another, so window {k} never opens"
                    : null;
            }
            var scores = level.scores ?? [];
            for (var k = 0; k < scores.Length && fault is null; k++)
            {
                if (scores[k].prize?.FindFault() is { } prize)
                    fault = $"threshold {k}'s prize has a fault: {prize}, so it pays nothing";
                else if (!float.IsFinite(scores[k].value))
                    fault = $"threshold {k} is {scores[k].value}, which no count reaches, so it pays no prize";
                else if (k > 0 && !(scores[k].value >= scores[k - 1].value))
                    fault =
                        $"threshold {k} ({scores[k].value}) is below threshold {k - 1} ({scores[k - 1].value}), and "
                        + "the thresholds go in ascending order";
            }
            if (fault is not null && Named.Value.Add($"{Name}/{i}/{fault}"))
                Log.Warning($"Challenge data '{Name}': level {i} ('{level.name}'): {fault}.");
        }
    }

    /// <summary>The indices of the levels open at a second of the week.</summary>
    public IEnumerable<int> GetActiveLevels(int time)
    {
        if ((uint)time >= Week)
            throw new ArgumentOutOfRangeException(
                nameof(time),
                time,
                $"A time of the week is a second from 0 to {Week - 1}, counted from its start."
            );
        if (!_built || Windows() != _builtWindows)
            UpdateInternalStructure();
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
                throw new InvalidOperationException(
                    $"Challenge data '{Name}': two windows of level {point.level} ('{levels[point.level].name}') "
                        + $"overlap at {point.time} s; a level's windows follow one another."
                );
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
