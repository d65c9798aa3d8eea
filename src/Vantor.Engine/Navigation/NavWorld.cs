namespace Vantor.Engine;

/// <summary>The navigation meshes of the run, and the one query that plans on them on the main thread.</summary>
internal sealed class NavWorld
{
    private static readonly PerRun<NavWorld> Instance = new(() => new NavWorld());

    private readonly List<(int Id, NavMeshData Data)> _meshes = [];
    private int _lastId;

    public static NavWorld Current => Instance.Value;

    public NavQuery Query { get; } = new();

    /// <summary>Changes whenever a mesh comes or goes.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<(int Id, NavMeshData Data)> Meshes => _meshes;

    public NavMeshHandle Add(NavMeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _meshes.Add((++_lastId, data));
        Version++;
        return new NavMeshHandle(_lastId);
    }

    public bool Remove(NavMeshHandle handle)
    {
        int removed = _meshes.RemoveAll(mesh => mesh.Id == handle.Id);
        Version += removed;
        return removed > 0;
    }

    public NavMeshData? Find(NavMeshHandle handle)
    {
        foreach ((int id, NavMeshData data) in _meshes)
        {
            if (id == handle.Id && handle.Id != 0)
                return data;
        }
        return null;
    }

    /// <summary>The nearest polygon to a point, over every mesh, within a box around the point.</summary>
    public NavMeshData? Nearest(Vector3 point, Vector3 extents, int areaMask, out int polygon, out Vector3 nearest)
    {
        (NavMeshData? best, polygon, nearest) = (null, -1, point);
        float bestDistance = float.PositiveInfinity;
        foreach ((_, NavMeshData data) in _meshes)
        {
            int found = data.Nearest(point, extents, areaMask, out Vector3 closest);
            float distance = Vector3.DistanceSquared(closest, point);
            if (found != -1 && distance < bestDistance)
                (best, polygon, nearest, bestDistance) = (data, found, closest, distance);
        }
        return best;
    }
}
