namespace Vantor.Engine;

internal sealed partial class OpenField
{
    public const int NoRegion = -1;

    /// <summary>
    /// Numbers the connected patches of walkable floor, whatever their areas, after dropping those smaller than
    /// <paramref name="minCells"/>. Two floors in different regions have no path between them.
    /// </summary>
    public (int[] Region, int Count) FindRegions(int minCells)
    {
        var region = new int[Count];
        BuildArrays.Fill(region, NoRegion);
        // A floor is queued once, when it is numbered, so one array holds the queue of every patch in turn, and a
        // patch's floors stay side by side in it, to be dropped together if the patch is small.
        int[] queue = Scratch.Take(Count);
        int queued = 0;
        int regions = 0;
        for (int seed = 0; seed < Count; seed++)
        {
            if (!IsWalkable(seed) || region[seed] != NoRegion)
                continue;
            int patch = queued;
            region[seed] = regions;
            queue[queued++] = seed;
            for (int taken = patch; taken < queued; taken++)
            {
                int floor = queue[taken];
                for (int direction = 0; direction < 4; direction++)
                {
                    int next = Neighbour(floor, direction);
                    if (next != NoLink && IsWalkable(next) && region[next] == NoRegion)
                    {
                        region[next] = regions;
                        queue[queued++] = next;
                    }
                }
            }
            if (queued - patch >= minCells)
            {
                regions++;
                continue;
            }
            for (int i = patch; i < queued; i++)
                (region[queue[i]], Area[queue[i]]) = (NoRegion, SolidField.None);
        }
        Scratch.Give(queue);
        return (region, regions);
    }
}
