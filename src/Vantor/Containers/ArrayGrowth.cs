namespace Vantor;

/// <summary>The growth rule shared by the containers that publish their backing array.</summary>
internal static class ArrayGrowth
{
    public const int DefaultCapacity = 4;

    public static int NextCapacity(int capacity, int needed) =>
        Math.Max(needed, capacity == 0 ? DefaultCapacity : capacity * 2);

    /// <summary>A new array holding only the first <paramref name="count"/> slots; spare slots are not carried over.</summary>
    public static T[] Reallocate<T>(T[] array, int count, int capacity)
    {
        var result = new T[capacity];
        Array.Copy(array, result, count);
        return result;
    }
}
