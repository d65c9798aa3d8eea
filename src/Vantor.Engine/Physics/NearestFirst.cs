namespace Vantor.Engine;

/// <summary>Keeps a fixed buffer of hits sorted by distance.</summary>
internal static class NearestFirst
{
    /// <summary>Returns the new count. When the buffer is full the farthest hit drops out.</summary>
    public static int Insert<T>(Span<T> hits, int count, T hit, Func<T, float> distanceOf)
    {
        int slot = count;
        while (slot > 0 && distanceOf(hits[slot - 1]) > distanceOf(hit))
            slot--;
        if (slot == hits.Length)
            return count;

        count = Math.Min(count + 1, hits.Length);
        hits[slot..(count - 1)].CopyTo(hits[(slot + 1)..]);
        hits[slot] = hit;
        return count;
    }
}
