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
        // A floor is pushed once, when it is numbered: the stack never holds more than all of them.
        var stack = new int[Count];
        int top = 0;
        var patch = new List<int>();
        int regions = 0;
        for (int seed = 0; seed < Count; seed++)
        {
            if (!IsWalkable(seed) || region[seed] != NoRegion)
                continue;
            patch.Clear();
            region[seed] = regions;
            stack[top++] = seed;
            while (top > 0)
            {
                int floor = stack[--top];
                patch.Add(floor);
                for (int direction = 0; direction < 4; direction++)
                {
                    int next = Neighbour(floor, direction);
                    if (next != NoLink && IsWalkable(next) && region[next] == NoRegion)
                    {
                        region[next] = regions;
                        stack[top++] = next;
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
