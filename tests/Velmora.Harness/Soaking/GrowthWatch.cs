using System.Reflection;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Counts scene objects and listeners now and then during one session. A pool sets a new
/// record ever more rarely; a leak keeps setting them.
/// </summary>
internal sealed class GrowthWatch
{
    private const int RecordsOfALeak = 12;

    // A listener that is listed twice, or whose owner is gone, has no reason to multiply at all.
    private const int RecordsOfAStaleListener = 4;

    private readonly Dictionary<string, (int Highest, int Records)> _history = [];
    private int _mostGearOwned;

    /// <summary>Takes a count, and describes whatever it shows to be growing without bound.</summary>
    public List<string> Count(int gearOwned)
    {
        List<string> leaks = [];
        _mostGearOwned = Math.Max(_mostGearOwned, gearOwned);
        var objects = Scene.FindAll<Transform>(includeInactive: true);
        foreach (var alike in objects.GroupBy(node => node.SceneObject.Path))
        {
            if (alike.Count() > Allowance(alike.First()))
                Note($"objects at {alike.Key}", alike.Count(), RecordsOfALeak);
        }

        var lists = ListenerLists().ToList();
        foreach (var (name, count) in Longest(lists, listeners => listeners))
            Note($"listeners {name}", count, RecordsOfALeak);
        foreach (var (name, count) in Longest(lists, Stale))
            Note($"repeated or orphaned listeners {name}", count, RecordsOfAStaleListener);

        // A leaked tree leaks all its descendants too; its root says it all.
        return [.. leaks.Where(leak => !leaks.Exists(other => leak.StartsWith($"{other}/"))).Select(Describe)];

        void Note(string what, int count, int limit)
        {
            var (highest, records) = _history.GetValueOrDefault(what);
            if (count <= highest)
                return;
            _history[what] = (count, ++records);
            if (records == limit)
                leaks.Add(what);
        }
    }

    /// <summary>Two kinds of object do follow the player's fortunes: cards of gear, and the coins won at plinko.</summary>
    private int Allowance(Transform node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<VelmoraItemPanel>() is not null)
                return 2 * _mostGearOwned;
            if (above.Get<PlinkoReward>() is not null)
                return PlinkoController.Instance!.goals.Length * PlinkoRewardSpawner.MaxCount;
        }
        return 0;
    }

    private static IEnumerable<Delegate[]> ListenerLists() =>
        ObjectGraph
            .From(Scene.FindAll<Component>(includeInactive: true))
            .Select(reached =>
                reached switch
                {
                    Delegate { HasSingleTarget: false } call => call.GetInvocationList(),
                    Delegate[] added => [.. added.Where(listener => listener is not null)],
                    _ => [],
                }
            )
            .Where(listeners => listeners.Length > 1);

    /// <summary>For each listening method, the most listings that any one event has of it.</summary>
    private static IEnumerable<(string Name, int Count)> Longest(
        List<Delegate[]> lists,
        Func<Delegate[], IEnumerable<Delegate>> select
    ) =>
        lists
            .SelectMany(listeners => select(listeners).CountBy(listener => NameOf(listener.Method)))
            .GroupBy(listing => listing.Key, listing => listing.Value)
            .Select(counts => (counts.Key, counts.Max()));

    private static IEnumerable<Delegate> Stale(Delegate[] listeners) =>
        listeners.Where(
            (listener, index) =>
                Array.IndexOf(listeners, listener) < index
                || listener.Target is EngineObject && !listener.Target.IsAlive()
        );

    private static string NameOf(MethodInfo method) => $"{method.DeclaringType}.{method.Name}";

    private string Describe(string what) =>
        $"The {what} keep growing\n{_history[what].Highest} after {_history[what].Records} rises.";
}
