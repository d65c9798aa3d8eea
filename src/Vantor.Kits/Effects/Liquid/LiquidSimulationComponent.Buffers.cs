using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Effects;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>A compute buffer and the host's list of the same records.</summary>
    public sealed class BufferWrapper<T>
        where T : unmanaged
    {
        public ComputeBuffer buffer = new(0, Unsafe.SizeOf<T>());
        public List<T> list = [];

        public int Count => list.Count;

        /// <summary>A buffer of so many default records, uploaded.</summary>
        public void Initialize(int count)
        {
            list = [.. new T[count]];
            buffer = new ComputeBuffer(count, Unsafe.SizeOf<T>());
        }

        /// <summary>A buffer of so many records, with nothing uploaded: kernels write it before they read it.</summary>
        public void InitializeGarbage(int count) => buffer = new ComputeBuffer(count, Unsafe.SizeOf<T>());

        public void Initialize(List<T> records)
        {
            list = records;
            buffer = new ComputeBuffer(records.Count, Unsafe.SizeOf<T>());
            ListToBuffer();
        }

        public void ListToBuffer() => ListToBuffer(0, list.Count);

        public void ListToBuffer(int start, int count) =>
            buffer.SetData<T>(CollectionsMarshal.AsSpan(list).Slice(start, count), start);

        public void BufferToList() => BufferToList(0, list.Count);

        public void BufferToList(int start, int count) =>
            buffer.GetData(CollectionsMarshal.AsSpan(list).Slice(start, count), start);
    }
}
