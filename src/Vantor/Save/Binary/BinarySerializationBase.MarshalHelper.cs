/*
 * Turns structures into bytes and back by way of one pinned array that is reused between calls.
 * Both directions first grow and zero the block through ClearBlock, then copy in and out of it.
 * Since each call overwrites the block, calls must not overlap.
 */
using System.Runtime.InteropServices;

namespace Vantor;

public abstract partial class BinarySerializationBase
{
    /// <summary>A scratch block for copying explicit-layout records to and from their memory image.</summary>
    public sealed class MarshalHelper : IDisposable
    {
        public const int DefaultCapacity = 256;

        private byte[]? _buffer;

        public int Capacity => _buffer?.Length ?? 0;

        /// <summary>
        /// Fetch this after any growth, since EnsureSize replaces the array and an earlier address
        /// would point into the old one.
        /// </summary>
        private nint Address => Marshal.UnsafeAddrOfPinnedArrayElement(_buffer!, 0);

        public static int SizeOf(object structure) => Marshal.SizeOf(structure.GetType());

        public void Initialize(int defaultCapacity)
        {
            if (_buffer is not null)
                throw new InvalidOperationException("Already Initialized.");
            _buffer = GC.AllocateArray<byte>(defaultCapacity, pinned: true);
        }

        public int Write(object structure, byte[] destination, int startPosition)
        {
            int size = SizeOf(structure);
            Write(structure, destination, startPosition, size);
            return size;
        }

        public void Write(object structure, byte[] destination, int startPosition, int size)
        {
            // The marshaller writes the structure's full size even when fewer bytes are wanted, so
            // the block must hold the larger of the two.
            ClearBlock(Math.Max(size, SizeOf(structure)));
            Marshal.StructureToPtr(structure, Address, fDeleteOld: false);
            _buffer.AsSpan(0, size).CopyTo(destination.AsSpan(startPosition));
        }

        public object Read(Type type, byte[] source, int startPosition, int size)
        {
            // Stored bytes shorter than the type leave zeros at the end: 8 bytes read as a 12-byte
            // type give a zero last 4. Surplus bytes are ignored.
            ClearBlock(Math.Max(size, Marshal.SizeOf(type)));
            source.AsSpan(startPosition, size).CopyTo(_buffer);
            return Marshal.PtrToStructure(Address, type)!;
        }

        /// <summary>Doubles the block until it holds <paramref name="size"/> bytes. Its contents are lost.</summary>
        public void EnsureSize(int size)
        {
            // Starting from at least 1 lets the doubling work without a block. A size of 300 turns
            // 256 into 512, and overflow throws.
            int capacity = Math.Max(Capacity, 1);
            while (capacity < size)
                capacity = checked(capacity * 2);
            if (capacity != Capacity)
                _buffer = GC.AllocateArray<byte>(capacity, pinned: true);
        }

        public void Dispose() => _buffer = null;

        private void ClearBlock(int size)
        {
            EnsureSize(size);
            _buffer.AsSpan(0, size).Clear();
        }
    }
}
