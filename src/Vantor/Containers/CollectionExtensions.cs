using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>In-place, allocation-free operations on arrays and lists.</summary>
public static class CollectionExtensions
{
    public static int GetLength<T>(this T[]? array) => array?.Length ?? 0;

    public static int GetLength<T>(this List<T>? list) => list?.Count ?? 0;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this T[]? array) => array is not { Length: > 0 };

    public static T GetRandom<T>(this IReadOnlyList<T> items) => items[Rng.Range(0, items.Count)];

    public static void Randomize<T>(this IList<T> items) => items.Randomize(0, items.Count);

    /// <summary>Shuffles from <paramref name="startIndex"/> up to the exclusive end position <paramref name="length"/>.</summary>
    public static void Randomize<T>(this IList<T> items, int startIndex, int length)
    {
        for (var i = startIndex + 1; i < length; i++)
        {
            var other = Rng.Range(startIndex, i + 1);
            if (other != i)
                items.Swap(other, i);
        }
    }

    /// <summary>Reverses the <paramref name="length"/> elements that start at <paramref name="index"/>.</summary>
    public static void Reverse<T>(this T[] array, int index, int length)
    {
        for (int low = index, high = index + length - 1; low < high; low++, high--)
            (array[low], array[high]) = (array[high], array[low]);
    }

    public static void ReverseDirection<T>(this T[]? array) => array?.Reverse(0, array.Length);

    /// <summary>Rotates the array towards its end, or towards its start for a negative <paramref name="amount"/>.</summary>
    public static void Shift<T>(this T[] array, int amount)
    {
        if (amount == 0 || array.Length == 0)
            return;
        var wrapped = MathX.Wrap(amount, array.Length);
        array.Reverse(0, array.Length);
        array.Reverse(0, wrapped);
        array.Reverse(wrapped, array.Length - wrapped);
    }

    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);

    public static void Swap<T>(this IList<T> list, int i1, int i2) => (list[i1], list[i2]) = (list[i2], list[i1]);

    /// <summary>Removes in constant time by moving the last element into the hole.</summary>
    public static void RemoveAtFast<T>(this List<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    public static T Pop<T>(this List<T> list)
    {
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    public static void NewOrClear<T>([NotNull] ref List<T>? list) => (list ??= []).Clear();
}
