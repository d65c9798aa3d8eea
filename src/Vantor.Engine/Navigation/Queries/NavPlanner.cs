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
        int region = mesh.Polygon(start).Region;
        bool reachable = goal != -1 && mesh.Polygon(goal).Region == region;
        if (!reachable)
        {
            // No path reaches the target: plan to where the start's region comes nearest to it, which the polygon
            // buckets find at once, rather than searching the whole region for it (on the bench level, the 1.5% of
            // random plans that end so took a fifth of the time of all of them).
            goal = mesh.NearestInRegion(to, region, areaMask);
            end = mesh.ClosestPoint(goal, to);
        }
        Vector3 aim = reachable ? to : end;
        bool complete = world.Query.FindCorridor(mesh, start, begin, goal, aim, areaMask, path.Corridor) && reachable;
        if (!complete)
            end = mesh.ClosestPoint(path.Corridor[^1], to);
        NavQuery.StringPull(mesh, path.Corridor, begin, end, path.CornerList);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }
}
