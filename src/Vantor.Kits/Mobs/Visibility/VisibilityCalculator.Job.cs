/*
 * Finds the boxes whose visibility flipped, one map slot per Execute call. Before a run the late
 * step waits for the previous one, reads its changes, makes room in the list, clears it, copies
 * the planes and hands over the map's data. The run then writes flags in place and appends
 * handles, so the map and list must be left alone until it ends.
 */
using Vantor.Native;

namespace Vantor.MobSystem;

public sealed partial class VisibilityCalculator
{
    /// <summary>Tests one slot of the box map against the camera's planes and records a change of its visibility.</summary>
    public unsafe struct Job : IIndexedJob, IDisposable
    {
        public NativeBuffer<Plane> planes;
        public NativeDictionary<Handle, Node>.JobData data;
        public ChangeList changeList;

        public Job(ChangeList changeList)
        {
            planes = new NativeBuffer<Plane>(PlaneCount, MemoryLifetime.Persistent);
            this.changeList = changeList;
        }

        public readonly void SetPlanes(ReadOnlySpan<Plane> source) => source.CopyTo(planes.AsSpan());

        public readonly void Execute(int index)
        {
            ref var node = ref data.TryGet(index, out var exists);
            if (!exists)
                return;
            var bounds = node.bounds;
            // A box cut by a plane still counts as visible: without the intersection test the
            // result is either Inside or Outside.
            var visible =
                TestBoxAgainstPlanes(planes.AsSpan(), bounds.Min, bounds.Max, testIntersection: false)
                != PlaneTestResult.Outside;
            if (visible == node.isVisible)
                return;
            changeList.InterlockedAdd(data.TryGetKey(index, out _));
            node.isVisible = visible;
        }

        public void Dispose()
        {
            planes.Dispose();
            changeList.Dispose();
        }
    }

    /// <summary>Handles appended from many threads at once, through an atomic count.</summary>
    public unsafe struct ChangeList : IDisposable
    {
        /// <summary>
        /// Kept behind a pointer so that copies of this struct, such as the one in the job, share
        /// one count.
        /// </summary>
        private int* _count;
        private Handle* _data;
        private int _lastLength;

        public static ChangeList Create() =>
            new() { _count = PointerUtils.Malloc<int>(clearMemory: true, MemoryLifetime.Persistent) };

        public readonly int Count => *_count;

        public readonly Handle this[int index] => _data[index];

        public readonly void Clear() => *_count = 0;

        /// <summary>Makes room for that many handles; what was there is not kept.</summary>
        public void Resize(int length)
        {
            if (length == _lastLength)
                return;
            PointerUtils.FreeSafe(ref _data, MemoryLifetime.Persistent);
            _data = PointerUtils.MallocArray<Handle>(length, clearMemory: false, MemoryLifetime.Persistent);
            _lastLength = length;
        }

        public readonly void InterlockedAdd(Handle handle)
        {
            // Increment returns the new count: 3 becomes 4, and this thread alone owns position 3.
            // Resize must come first; the map's capacity is enough, as a slot adds at most one
            // handle per run.
            var position = Interlocked.Increment(ref *_count) - 1;
            _data[position] = handle;
        }

        public void Dispose()
        {
            PointerUtils.FreeSafe(ref _count, MemoryLifetime.Persistent);
            PointerUtils.FreeSafe(ref _data, MemoryLifetime.Persistent);
            _lastLength = 0;
        }
    }
}
