namespace Vantor.Engine;

/// <summary>The navigation meshes in the world, and the queries over them. Main thread only.</summary>
public static class NavMesh
{
    /// <summary>Adds a built mesh; several may be in the world at once, each planned on apart from the others.</summary>
    public static NavMeshHandle Add(NavMeshData data) => NavWorld.Current.Add(data);

    public static bool Remove(NavMeshHandle handle) => NavWorld.Current.Remove(handle);

    /// <summary>The nearest point of any mesh within <paramref name="maxDistance"/> of a point.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavHit hit)
    {
        NavMeshData? mesh = NavWorld.Current.Nearest(
            point,
            new Vector3(maxDistance),
            areaMask,
            out int polygon,
            out Vector3 nearest
        );
        float distance = Vector3.Distance(point, nearest);
        bool found = mesh is not null && distance <= maxDistance;
        hit = found ? new NavHit(nearest, Vector3.Zero, distance, mesh!.Polygon(polygon).Area) : default;
        return found;
    }

    /// <summary>
    /// Plans from a point to another. A target off the mesh or out of reach gives a partial path to the nearest
    /// reachable point; a start off every mesh gives no path.
    /// </summary>
    public static NavPathStatus CalculatePath(
        Vector3 from,
        Vector3 to,
        int areaMask,
        NavPath path,
        float searchHeight = 2f
    )
    {
        NavPlanner.Plan(NavWorld.Current, from, to, areaMask, new Vector3(2, searchHeight, 2), path);
        return path.Status;
    }

    /// <summary>Walks the mesh in a straight line from a point towards another; true, and the hit, where a wall stops it.</summary>
    public static bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavHit hit)
    {
        NavMeshData? mesh = NavWorld.Current.Nearest(
            from,
            new Vector3(1, 2, 1),
            areaMask,
            out int polygon,
            out Vector3 start
        );
        if (mesh is null)
        {
            hit = new NavHit(from, Vector3.Zero, 0, NavAreas.NotWalkable);
            return true;
        }
        return NavQuery.Raycast(mesh, polygon, start, to, areaMask, out hit);
    }
}
