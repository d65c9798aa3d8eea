namespace Vantor.Velmora;

/// <summary>Gathers balancing statistics between its start and its end, in a bucket for each world.</summary>
[Serializable]
public abstract class ISimulationReporter
{
    public abstract void StartReport();

    /// <summary>Stops observing; a reporter with a save key also stores its statistics.</summary>
    public abstract void EndReport();

    /// <summary>A world's bucket, appended together with those of earlier worlds if they are missing.</summary>
    protected static T BucketOf<T>(List<T> buckets, int worldIndex, Func<int, T> create)
    {
        while (buckets.Count <= worldIndex)
            buckets.Add(create(buckets.Count));
        return buckets[worldIndex];
    }

    protected static T FindOrAdd<T>(List<T> entries, Predicate<T> matches, Func<T> create)
    {
        if (entries.Find(matches) is { } entry)
            return entry;

        entries.Add(create());
        return entries[^1];
    }

    protected static string IdentifierOf(VelmoraTile tile)
    {
        string identifier = tile.GetTileBehaviourIdentifier();
        if (identifier.Length == 0 && tile.TileBehaviour != null)
            Log.Error($"Missing tile behaviour identifier for {tile.SceneObject.Name} !!!");
        return identifier;
    }

    protected static List<T> Load<T>(BaseGameContext context, string key) =>
        context.BaseGameProgressValue.GetObject<List<T>>(key, []);

    protected static void Store<T>(BaseGameContext context, string key, T statistics)
    {
        // A simulated run keeps its statistics in memory, and its save is thrown away.
        if (GameComponent.Find(context) is { Simulating: true })
            return;
        context.SaveObject(key, statistics);
    }
}
