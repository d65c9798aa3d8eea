using System.Net;

namespace AutoDiscovery;

/// <summary>A server that answered a probe: where its service listens, its text, and when it last answered.</summary>
public sealed class ServerData : IEquatable<ServerData>
{
    public IPEndPoint? Address { get; init; }
    public string Data { get; init; } = "";
    public DateTime LastAdvertised { get; init; }

    public bool Equals(ServerData? other) => other is not null && Equals(Address, other.Address);

    public override bool Equals(object? obj) => Equals(obj as ServerData);

    public override int GetHashCode() => Address?.GetHashCode() ?? 0;

    public override string ToString() => Data;
}

/// <summary>Orders endpoints by their address's text, then higher ports first.</summary>
public sealed class IPEndPointComparer : IComparer<IPEndPoint?>
{
    public static readonly IPEndPointComparer Instance = new();

    public int Compare(IPEndPoint? x, IPEndPoint? y)
    {
        int byAddress = string.CompareOrdinal(x?.Address.ToString(), y?.Address.ToString());
        return byAddress != 0 ? byAddress : (y?.Port ?? 0) - (x?.Port ?? 0);
    }
}
