namespace Vantor.Engine;

/// <summary>
/// Work over the mesh build's plain arrays that the framework's own methods would do, kept here so that it comes
/// precompiled with the rest of the build (see <see cref="BuildList{T}"/>).
/// </summary>
internal static class BuildArrays
{
    /// <summary>Sets every value of an array, or its first <paramref name="count"/>.</summary>
    /// <remarks>
    /// The framework's fill works in vectors of the machine's own width, which precompiled code cannot know: it was
    /// compiled unoptimised on the first build's first call, and ran so over the build's largest arrays.
    /// </remarks>
    public static void Fill(int[] values, int value, int count = -1)
    {
        int end = count < 0 ? values.Length : count;
        for (int i = 0; i < end; i++)
            values[i] = value;
    }

    /// <summary>
    /// Sorts the keys ascending and the items with them, equal keys left in the order the framework's
    /// <see cref="Array.Sort{TKey, TValue}(TKey[], TValue[])"/> leaves them.
    /// </summary>
    /// <remarks>
    /// The convex partition merges a patch's triangles across their longest shared edges first, and where edges are
    /// as long, in the order of this sort, so the order of equal keys shapes the mesh. It is the framework's
    /// introspective sort step for step (insertion sort for 16 keys or fewer, otherwise a median of three partition,
    /// and heap sort past its depth), which over a float and an int was compiled on the first build's first call: 14
    /// methods.
    /// </remarks>
    public static void Sort(float[] keys, int[] items)
    {
        if (keys.Length <= 1)
            return;
        // The depth limit is the framework's, 2 (log2 n + 1), with the log counted here: the framework's own reads the
        // machine's instruction set, and the runtime refuses precompiled code that inlined such a read.
        int log = 0;
        for (int n = keys.Length; n > 1; n >>= 1)
            log++;
        IntroSort(keys, items, 0, keys.Length, 2 * (log + 1));
    }

    private static void IntroSort(float[] keys, int[] items, int low, int size, int depth)
    {
        while (size > 1)
        {
            if (size <= 16)
            {
                if (size == 2)
                {
                    SwapIfGreater(keys, items, low, low + 1);
                    return;
                }
                if (size == 3)
                {
                    SwapIfGreater(keys, items, low, low + 1);
                    SwapIfGreater(keys, items, low, low + 2);
                    SwapIfGreater(keys, items, low + 1, low + 2);
                    return;
                }
                InsertionSort(keys, items, low, size);
                return;
            }
            if (depth == 0)
            {
                HeapSort(keys, items, low, size);
                return;
            }
            depth--;
            int pivot = Partition(keys, items, low, size);
            IntroSort(keys, items, low + pivot + 1, size - pivot - 1, depth);
            size = pivot;
        }
    }

    private static int Partition(float[] keys, int[] items, int low, int size)
    {
        int high = size - 1,
            middle = high >> 1;
        SwapIfGreater(keys, items, low, low + middle);
        SwapIfGreater(keys, items, low, low + high);
        SwapIfGreater(keys, items, low + middle, low + high);
        float pivot = keys[low + middle];
        Swap(keys, items, low + middle, low + high - 1);
        int left = 0,
            right = high - 1;
        while (left < right)
        {
            while (keys[low + ++left] < pivot) { }
            while (pivot < keys[low + --right]) { }
            if (left >= right)
                break;
            Swap(keys, items, low + left, low + right);
        }
        if (left != high - 1)
            Swap(keys, items, low + left, low + high - 1);
        return left;
    }

    private static void InsertionSort(float[] keys, int[] items, int low, int size)
    {
        for (int i = 0; i < size - 1; i++)
        {
            float key = keys[low + i + 1];
            int item = items[low + i + 1];
            int j = i;
            for (; j >= 0 && key < keys[low + j]; j--)
                (keys[low + j + 1], items[low + j + 1]) = (keys[low + j], items[low + j]);
            (keys[low + j + 1], items[low + j + 1]) = (key, item);
        }
    }

    private static void HeapSort(float[] keys, int[] items, int low, int size)
    {
        for (int i = size >> 1; i >= 1; i--)
            SiftDown(keys, items, low, i, size);
        for (int i = size; i > 1; i--)
        {
            Swap(keys, items, low, low + i - 1);
            SiftDown(keys, items, low, 1, i - 1);
        }
    }

    private static void SiftDown(float[] keys, int[] items, int low, int i, int size)
    {
        float key = keys[low + i - 1];
        int item = items[low + i - 1];
        while (i <= size >> 1)
        {
            int child = 2 * i;
            if (child < size && keys[low + child - 1] < keys[low + child])
                child++;
            if (!(key < keys[low + child - 1]))
                break;
            (keys[low + i - 1], items[low + i - 1]) = (keys[low + child - 1], items[low + child - 1]);
            i = child;
        }
        (keys[low + i - 1], items[low + i - 1]) = (key, item);
    }

    private static void SwapIfGreater(float[] keys, int[] items, int i, int j)
    {
        if (keys[i] > keys[j])
            Swap(keys, items, i, j);
    }

    private static void Swap(float[] keys, int[] items, int i, int j)
    {
        (keys[i], keys[j]) = (keys[j], keys[i]);
        (items[i], items[j]) = (items[j], items[i]);
    }
}
