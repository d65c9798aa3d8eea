/*
 * Hands out one GraphData per name, so callers that use the same name share a series.
 */
namespace Vantor.Graph;

/// <summary>The run's series of samples, by name.</summary>
public sealed class GraphDataManager
{
    private static readonly PerRun<GraphDataManager> Shared = new(() => new GraphDataManager());

    public static GraphDataManager Instance => Shared.Value;

    public Dictionary<string, GraphData> Graphs { get; } = [];

    public GraphData this[string graphName] => GetOrCreateData(graphName);

    public GraphData GetOrCreateData(string graphName)
    {
        // An unknown name is stored as a new empty series, so even a read through the indexer can
        // add to Graphs.
        if (!Graphs.TryGetValue(graphName, out var graph))
            Graphs[graphName] = graph = new GraphData(graphName);
        return graph;
    }
}
