using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Vantor.Native;

/// <summary>Typed allocation of unmanaged memory. One heap serves every lifetime.</summary>
public static unsafe class PointerUtils
{
    // Enough for any primitive or vector field.
    private const int Alignment = 16;

    public static T* Malloc<T>(bool clearMemory, MemoryLifetime allocator)
        where T : unmanaged => MallocArray<T>(1, clearMemory, allocator);

    public static T* MallocArray<T>(int length, bool clearMemory, MemoryLifetime allocator)
        where T : unmanaged
    {
        var block = (T*)NativeMemory.AlignedAlloc(ByteSize<T>(length), Alignment);
        if (clearMemory)
            Clear(block, length);
        return block;
    }

    /// <summary>Replaces a block by a new one, keeping at most its first <paramref name="oldLength"/> elements.</summary>
    public static void ReallocArray<T>(
        ref T* data,
        int mewLength,
        bool clearMemory,
        MemoryLifetime allocator,
        int oldLength = 0
    )
        where T : unmanaged
    {
        if (allocator == MemoryLifetime.None)
            ThrowNoneAllocatorException();
        var block = MallocArray<T>(mewLength, clearMemory, allocator);
        var kept = Math.Min(mewLength, oldLength);
        if (data != null && kept > 0)
            NativeMemory.Copy(data, block, ByteSize<T>(kept));
        FreeSafe(ref data, allocator);
        data = block;
    }

    /// <summary>Frees a block, if there is one, and clears the pointer.</summary>
    public static void FreeSafe<T>(ref T* t, MemoryLifetime allocator)
        where T : unmanaged
    {
        NativeMemory.AlignedFree(t);
        t = null;
    }

    public static void Clear<T>(T* entries, long count)
        where T : unmanaged => NativeMemory.Clear(entries, ByteSize<T>(count));

    [DoesNotReturn]
    public static void ThrowNoneAllocatorException() =>
        throw new ArgumentException("None allocator is not exceptible here.");

    private static nuint ByteSize<T>(long count)
        where T : unmanaged => checked((nuint)(count * sizeof(T)));
}
