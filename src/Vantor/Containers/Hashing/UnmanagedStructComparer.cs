using System.Runtime.InteropServices;

namespace Vantor;

/// <summary>Compares and hashes plain data by its bytes. The type must have no padding.</summary>
public sealed class UnmanagedStructComparer<T> : IEqualityComparer<T>
    where T : unmanaged
{
    private const int HashMultiplier = 807403;

    public static readonly UnmanagedStructComparer<T> Instance = new();

    public static bool IsEqual(T x, T y) => BytesOf(in x).SequenceEqual(BytesOf(in y));

    public static int CalculateHash(T obj)
    {
        var hash = 0;
        foreach (var part in BytesOf(in obj))
            hash = hash * HashMultiplier + part;
        return hash;
    }

    public bool Equals(T x, T y) => IsEqual(x, y);

    public int GetHashCode(T obj) => CalculateHash(obj);

    private static ReadOnlySpan<byte> BytesOf(ref readonly T value) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value));
}
