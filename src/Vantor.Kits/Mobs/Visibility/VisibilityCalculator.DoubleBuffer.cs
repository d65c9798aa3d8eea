/*
 * Keeps two equally long unmanaged arrays behind raw pointers; the allocator is not stored, so the
 * caller passes it again to Resize and Dispose.
 */
using Vantor.Native;

namespace Vantor.MobSystem;

public sealed partial class VisibilityCalculator
{
    /// <summary>Two arrays of one length in unmanaged memory, one read while the other is written, then swapped.</summary>
    public unsafe struct DoubleBuffer<T>
        where T : unmanaged
    {
        public T* b1;
        public T* b2;
        public int length;

        public DoubleBuffer(int length, MemoryLifetime allocator)
        {
            b1 = PointerUtils.MallocArray<T>(length, clearMemory: true, allocator);
            b2 = PointerUtils.MallocArray<T>(length, clearMemory: true, allocator);
            this.length = length;
        }

        public void Resize(int newLength, MemoryLifetime allocator)
        {
            PointerUtils.ReallocArray(ref b1, newLength, clearMemory: true, allocator, length);
            PointerUtils.ReallocArray(ref b2, newLength, clearMemory: true, allocator, length);
            // Set last, because both reallocations need the old length: growing from 4 to 8 passes
            // 4 twice.
            length = newLength;
        }

        /// <summary>
        /// Exchanges only the pointers, so the cost does not depend on the length, and a pointer
        /// read from b1 beforehand equals b2 afterwards.
        /// </summary>
        public void Swap()
        {
            var first = b1;
            b1 = b2;
            b2 = first;
        }

        public void Dispose(MemoryLifetime allocator)
        {
            PointerUtils.FreeSafe(ref b1, allocator);
            PointerUtils.FreeSafe(ref b2, allocator);
            length = 0;
        }
    }
}
