namespace Vantor.Engine;

/// <summary>
/// Where an overlay goes (a tooltip, a toast, a pill) among the places it may take, so that it lies over nothing it
/// should leave in sight: what it explains and what the screen shows beside it.
/// </summary>
public static class ClearPlacement
{
    // A place that leaves the room hides that much of the overlay itself: worse than covering as much of a figure.
    private const float OutsideWeight = 4;

    // Enough points that a control or a small figure under the place falls between none of them.
    private const int Columns = 24;
    private const int Rows = 12;

    // What may be covered where nothing else is left clear (scenery, say) counts a quarter of what must not be.
    private const float RatherWeight = 0.25f;

    /// <summary>
    /// The index of the first place inside <paramref name="room"/> that overlaps none of <paramref name="keepClear"/>
    /// nor of <paramref name="ratherClear"/>; where none is, the one that covers least of them by area, a quarter for
    /// what only <paramref name="ratherClear"/> holds and four times for what lies outside the room, where they lie on
    /// top of each other counted once; the earliest of equals. The places are in the order the overlay prefers them;
    /// -1 for none.
    /// </summary>
    public static int Choose(
        IReadOnlyList<Rect> places,
        IReadOnlyList<Rect> keepClear,
        Rect room,
        IReadOnlyList<Rect>? ratherClear = null
    )
    {
        var (best, bestCost) = (-1, float.MaxValue);
        for (var index = 0; index < places.Count; index++)
        {
            var cost = Cost(places[index], keepClear, ratherClear ?? [], room);
            if (cost == 0)
                return index;
            if (cost < bestCost)
                (best, bestCost) = (index, cost);
        }
        return best;
    }

    // The share of the place that is covered or outside, measured at points spread over it: what lies under it once
    // counts once, however many of the rectangles (a figure's parts, say) lie there on top of each other.
    private static float Cost(Rect place, IReadOnlyList<Rect> keepClear, IReadOnlyList<Rect> ratherClear, Rect room)
    {
        float cost = 0;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var point = place.Min + place.Size * new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows);
                if (!room.Contains(point))
                    cost += OutsideWeight;
                else if (Covered(point, keepClear))
                    cost += 1;
                else if (Covered(point, ratherClear))
                    cost += RatherWeight;
            }
        }
        return cost * Area(place) / (Rows * Columns);
    }

    private static bool Covered(Vector2 point, IReadOnlyList<Rect> keepClear)
    {
        foreach (var other in keepClear)
        {
            if (other.Contains(point))
                return true;
        }
        return false;
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;
}
