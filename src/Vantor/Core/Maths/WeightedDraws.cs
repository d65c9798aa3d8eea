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
}
