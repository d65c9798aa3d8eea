using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>
/// A run of equal records that kernels read and write by name. It holds plain bytes, so host and kernels may each see
/// it as their own record type, as long as its size is the stride.
/// </summary>
public sealed class ComputeBuffer
{
    private readonly byte[] _bytes;

    public ComputeBuffer(int count, int stride)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stride);
        (Count, Stride) = (count, stride);
        _bytes = new byte[count * stride];
    }

    public int Count { get; }

    /// <summary>The size of one record in bytes.</summary>
    public int Stride { get; }

    /// <summary>The records as the given type, which must be <see cref="Stride"/> bytes long.</summary>
    public Span<T> As<T>()
        where T : unmanaged
    {
        // The size that the cast below uses. Marshal's size of a record, asked on every thread of a kernel, took about
        // two thirds of the liquid's particle kernels.
        if (Unsafe.SizeOf<T>() != Stride)
            throw new InvalidOperationException(
                $"A {typeof(T).Name} is {Unsafe.SizeOf<T>()} bytes; this buffer's records are {Stride}."
            );
        return MemoryMarshal.Cast<byte, T>(_bytes.AsSpan());
    }

    /// <summary>Copies records in, from the given place in the buffer on.</summary>
    public void SetData<T>(ReadOnlySpan<T> records, int start = 0)
        where T : unmanaged => records.CopyTo(As<T>()[start..]);

    /// <summary>Copies records out, from the given place in the buffer on.</summary>
    public void GetData<T>(Span<T> records, int start = 0)
        where T : unmanaged => As<T>().Slice(start, records.Length).CopyTo(records);
}
