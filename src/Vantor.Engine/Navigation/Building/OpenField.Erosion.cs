using System.Runtime.CompilerServices;

namespace Vantor.Engine;

internal sealed partial class OpenField
{
    // Chamfer distances: a straight step costs 2 and a diagonal one 3, close to 1 and the square root of 2.
    private const int Straight = 2;
    private const int Diagonal = 3;

    /// <summary>Takes away every floor nearer than <paramref name="radius"/> cells to an edge, wall or drop.</summary>
    public void Erode(int radius)
    {
        if (radius <= 0)
            return;
        int[] distance = Scratch.Take(Count);
        for (int i = 0; i < Count; i++)
            distance[i] = IsWalkable(i) && IsInterior(i) ? int.MaxValue : 0;

        // One sweep forward and one back carry each floor's distance to those after it.
        for (int i = 0; i < Count; i++)
            Relax(distance, i, first: 0, second: 3);
        for (int i = Count - 1; i >= 0; i--)
            Relax(distance, i, first: 2, second: 1);

        int limit = radius * Straight;
        for (int i = 0; i < Count; i++)
        {
            if (distance[i] < limit)
                Area[i] = SolidField.None;
        }
        Scratch.Give(distance);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsInterior(int floor)
    {
        for (int direction = 0; direction < 4; direction++)
        {
            int next = Neighbour(floor, direction);
            if (next == NoLink || !IsWalkable(next))
                return false;
        }
        return true;
    }

    /// <summary>Takes the distance through the two neighbours already swept and their shared diagonal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(int[] distance, int floor, int first, int second)
    {
        if (distance[floor] == 0)
            return;
        int best = distance[floor];
        int a = Neighbour(floor, first);
        if (a != NoLink)
        {
            best = Math.Min(best, Add(distance[a], Straight));
            int diagonal = Neighbour(a, second);
            if (diagonal != NoLink)
                best = Math.Min(best, Add(distance[diagonal], Diagonal));
        }
        int b = Neighbour(floor, second);
        if (b != NoLink)
        {
            best = Math.Min(best, Add(distance[b], Straight));
            int diagonal = Neighbour(b, (first + 2) % 4);
            if (diagonal != NoLink)
                best = Math.Min(best, Add(distance[diagonal], Diagonal));
        }
        distance[floor] = best;
    }

    private static int Add(int distance, int step) => distance == int.MaxValue ? int.MaxValue : distance + step;
}
