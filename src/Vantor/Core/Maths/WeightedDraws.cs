namespace Vantor;

/// <summary>Draws by weight with the shared selector.</summary>
public static class WeightedDraws
{
    /// <summary>The position of one of the items; any of them alike when all weigh nothing.</summary>
    public static int DrawIndex<T>(this IEnumerable<T> items, Func<T, float> weight)
    {
        // Weighing may ask a condition that draws too, so it is over before the selector is taken.
        float[] weights = [.. items.Select(weight)];
        var selector = WeightedSelector.Instance;
        selector.Reset();
        selector.AddWeights(weights);
        return selector.SelectAndReset();
    }

    public static T Draw<T>(this IReadOnlyList<T> items, Func<T, float> weight) => items[items.DrawIndex(weight)];

    /// <summary>The position of one of the items, each holding a whole number of lots; the first when none holds any.</summary>
    public static int DrawLot<T>(this IReadOnlyList<T> items, Func<T, int> lots)
    {
        int drawn = Rng.Range(0, items.Sum(lots));
        for (int i = 0; i < items.Count; i++)
        {
            drawn -= lots(items[i]);
            if (drawn < 0)
                return i;
        }
        return 0;
    }

    /// <summary>Up to that many different items, in the order drawn.</summary>
    public static List<T> DrawDistinct<T>(this IEnumerable<T> items, int count, Func<T, float> weight)
    {
        List<T> left = [.. items];
        List<T> drawn = [];
        while (drawn.Count < count && left.Count > 0)
        {
            int position = left.DrawIndex(weight);
            drawn.Add(left[position]);
            left.RemoveAt(position);
        }
        return drawn;
    }

    /// <summary>As <see cref="DrawDistinct"/>, with all items alike.</summary>
    public static List<T> RandomlySelect<T>(this IEnumerable<T> items, int count) =>
        items.DrawDistinct(count, static _ => 1);
}
