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
        Array.Fill(region, NoRegion);
        var stack = new Stack<int>();
        var patch = new List<int>();
        int regions = 0;
        for (int seed = 0; seed < Count; seed++)
        {
            if (!IsWalkable(seed) || region[seed] != NoRegion)
                continue;
            patch.Clear();
            region[seed] = regions;
            stack.Push(seed);
            while (stack.TryPop(out int floor))
            {
                patch.Add(floor);
                for (int direction = 0; direction < 4; direction++)
                {
                    int next = Neighbour(floor, direction);
                    if (next != NoLink && IsWalkable(next) && region[next] == NoRegion)
                    {
                        region[next] = regions;
                        stack.Push(next);
                    }
                }
            }
            if (patch.Count >= minCells)
            {
                regions++;
                continue;
            }
            foreach (int floor in patch)
                (region[floor], Area[floor]) = (NoRegion, SolidField.None);
        }
        return (region, regions);
    }
}
