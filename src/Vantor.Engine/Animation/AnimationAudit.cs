namespace Vantor.Engine;

/// <summary>Remembers the states and clips that were asked for in this run and did not exist.</summary>
/// <remarks>Such a request is ignored in play, so checks of the content read this list to catch it.</remarks>
public static class AnimationAudit
{
    private static readonly PerRun<HashSet<(string Owner, int Hash)>> Requests = new(() => []);

    public static IEnumerable<string> Missing =>
        Requests.Value.Select(request => $"'{request.Owner}' has no animation '{StateHash.NameOf(request.Hash)}'");

    internal static void Report(string owner, int hash) => Requests.Value.Add((owner, hash));
}
