namespace Vantor.Velmora;

/// <summary>Draws without replacement.</summary>
internal static class RandomSelection
{
    /// <summary>That many distinct elements in the order drawn, or all of them if there are fewer.</summary>
    public static List<T> RandomlySelect<T>(this IEnumerable<T> items, int count)
    {
        List<T> left = [.. items];
        List<T> drawn = [];
        while (drawn.Count < count && left.Count > 0)
        {
            int position = Rng.Range(0, left.Count);
            drawn.Add(left[position]);
            left.RemoveAt(position);
        }
        return drawn;
    }
}
