namespace Vantor.Native;

/// <summary>A zeroed, range-checked array in unmanaged memory. Copies share the block; one owner disposes it.</summary>
public unsafe struct NativeBuffer<T>(int length, MemoryLifetime lifetime) : IDisposable
    where T : unmanaged
{
    private T* _block = PointerUtils.MallocArray<T>(length, clearMemory: true, lifetime);

    public readonly bool IsCreated => _block != null;

    public readonly int Length => IsCreated ? length : 0;

    public readonly ref T this[int index] => ref AsSpan()[index];

    public readonly Span<T> AsSpan() => new(_block, Length);

    public void Dispose() => PointerUtils.FreeSafe(ref _block, lifetime);
}
