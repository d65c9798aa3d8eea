namespace Vantor.Engine;

/// <summary>Plans a path: the polygons at both ends, a corridor between them, and the string pulled through it.</summary>
internal static class NavPlanner
{
    public static void Plan(NavWorld world, Vector3 from, Vector3 to, int areaMask, Vector3 extents, NavPath path)
    {
        path.Clear();
        NavMeshData? mesh = world.Nearest(from, extents, areaMask, out int start, out Vector3 begin);
        if (mesh is null)
            return;
        int goal = mesh.Nearest(to, extents, areaMask, out Vector3 end);
        path.Mesh = mesh;
        bool complete = world.Query.FindCorridor(mesh, start, begin, goal, to, areaMask, path.Corridor);
        if (!complete)
            end = mesh.Polygon(path.Corridor[^1]).ClosestPoint(to);
        NavQuery.StringPull(mesh, path.Corridor, begin, end, path.CornerList);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }
}
