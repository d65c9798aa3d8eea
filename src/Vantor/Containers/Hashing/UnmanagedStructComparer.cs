using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor;

/// <summary>Compares and hashes plain data by its bytes.</summary>
/// <remarks>A type with padding is refused on first use: its unused bytes could make equal values differ.</remarks>
public sealed class UnmanagedStructComparer<T> : IEqualityComparer<T>
    where T : unmanaged
{
    private const int HashMultiplier = 807403;

    private static readonly int Size;

    public static readonly UnmanagedStructComparer<T> Instance = new();

    // Explicit, so that the check runs before any use of the type, not only before a use of its fields.
    static UnmanagedStructComparer() => Size = SizeWithoutPadding();

    public static bool IsEqual(T x, T y) => Size < 1 || BytesOf(in x).SequenceEqual(BytesOf(in y));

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

    private static int SizeWithoutPadding()
    {
        var size = Unsafe.SizeOf<T>();
        var used = UsedBytes(typeof(T));
        if (used < size)
        {
            throw new ArgumentException(
                $"{typeof(T)} has {size - used} bytes of padding, so equal values could differ bytewise. "
                    + "Order its fields from the widest down, or fill the gap with a field of its own."
            );
        }
        return size;
    }

    // Overlapping fields of an explicit layout are taken to cover the whole value.
    private static int UsedBytes(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type.IsFunctionPointer || type.IsExplicitLayout)
            return SizeOf(type);
        var used = 0;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            used += field.GetCustomAttribute<FixedBufferAttribute>() is { } buffer
                ? buffer.Length * SizeOf(buffer.ElementType)
                : UsedBytes(field.FieldType);
        }
        return used;
    }

    private static int SizeOf(Type type) =>
        type.IsPointer || type.IsFunctionPointer
            ? IntPtr.Size
            : (int)typeof(Unsafe).GetMethod(nameof(Unsafe.SizeOf))!.MakeGenericMethod(type).Invoke(null, null)!;
}
