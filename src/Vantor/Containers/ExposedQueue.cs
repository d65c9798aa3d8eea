/*
 * Queues elements in an array whose used part may wrap from the last slot to the first. Enqueue
 * writes at the tail, Dequeue clears the head, and both indices advance modulo the array length.
 * When the array is full, SetCapacity moves the elements to a larger one, so physical indices and
 * references taken earlier no longer refer to the live buffer. The two enumerators track positions
 * and convert them to slots only when read.
 */
namespace Vantor;

/// <summary>A first-in, first-out queue over a public ring buffer.</summary>
/// <remarks>A position counts from the oldest element; a physical index is a slot of <see cref="array"/>.</remarks>
public class ExposedQueue<T>(int capacity)
{
    private const int MinimumGrowth = 4;
    private const double TrimThreshold = 0.9;
    /// <summary>
    /// Must be -1, so that the first increment in MoveNext lands on position 0.
    /// </summary>
    private const int BeforeFirst = -1;
    private const int Finished = -2;

    public T[] array = new T[capacity];

    private int _head;
    /// <summary>
    /// The slot the next element goes to. It equals the head both when the queue is empty and when
    /// it is full; only the size tells these apart.
    /// </summary>
    private int _tail;
    private int _size;

    public ExposedQueue()
        : this(ArrayGrowth.DefaultCapacity) { }

    public int Count => _size;

    /// <summary>The physical index of the oldest element.</summary>
    public int Head => _head;

    /// <summary>The physical index of the newest element.</summary>
    public int TailIndex => (_tail == 0 ? array.Length : _tail) - 1;

    public T this[int index]
    {
        get => array[ToArrayIndex(index)];
        set => array[ToArrayIndex(index)] = value;
    }

    public int ToArrayIndex(int index)
    {
        // One subtraction is enough for a position below the array length: with length 4 and head
        // 3, position 2 gives 5, then slot 1.
        var slot = index + _head;
        return slot >= array.Length ? slot - array.Length : slot;
    }

    public void Enqueue(in T item)
    {
        // The added minimum lets an array of length 0 grow to 4, where doubling alone would leave
        // it at 0 and the modulo below would divide by zero.
        if (_size == array.Length)
            SetCapacity(Math.Max(_size * 2, _size + MinimumGrowth));
        array[_tail] = item;
        _tail = (_tail + 1) % array.Length;
        _size++;
    }

    public T Dequeue()
    {
        // Copies the value out of the returned reference, so clearing the slot does not affect it.
        var oldest = Peek();
        array[_head] = default!;
        _head = (_head + 1) % array.Length;
        _size--;
        return oldest;
    }

    public ref T Peek()
    {
        if (_size == 0)
            throw new InvalidOperationException("The queue is empty.");
        return ref array[_head];
    }

    public void Clear()
    {
        // Runs before the reset, since the indexer needs the old head to find the occupied slots.
        for (var position = 0; position < _size; position++)
            this[position] = default!;
        _head = _tail = _size = 0;
    }

    public void TrimExcess()
    {
        // With length 10 the limit is 9, so 8 elements trigger a trim and 9 do not.
        if (_size < (int)(array.Length * TrimThreshold))
            SetCapacity(_size);
    }

    public IndexEnumerator GetIndexEnumerator() => new(this);

    public ReversedIndexEnumerator GetReversedIndexEnumerator() => new(this);

    private void SetCapacity(int capacity)
    {
        var resized = new T[capacity];
        // Unrolls the ring in two copies. With length 4, head 3 and size 3, slot 3 goes to 0, then
        // slots 0 and 1 go to 1 and 2.
        var beforeWrap = Math.Min(_size, array.Length - _head);
        Array.Copy(array, _head, resized, 0, beforeWrap);
        Array.Copy(array, 0, resized, beforeWrap, _size - beforeWrap);
        array = resized;
        _head = 0;
        // A full array has no slot at index size, so the tail wraps to 0.
        _tail = _size == capacity ? 0 : _size;
    }

    /// <summary>Yields physical indices from the oldest element to the newest. Do not dequeue during a walk.</summary>
    public struct IndexEnumerator
    {
        private ExposedQueue<T> _q;
        private int _index;

        internal IndexEnumerator(ExposedQueue<T> queue)
        {
            _q = queue;
            _index = BeforeFirst;
        }

        public readonly int Current => _q.ToArrayIndex(_index);

        public readonly T CurrentElement => _q[_index];

        public bool MoveNext()
        {
            // Finished is tested first, so the walk stays ended until Reset, and a disposed
            // enumerator never touches its null queue here. The size is read at each step, so
            // elements enqueued during the walk are visited.
            if (_index != Finished && ++_index == _q._size)
                _index = Finished;
            return _index != Finished;
        }

        public void Reset() => _index = BeforeFirst;

        public void Dispose()
        {
            _q = null!;
            _index = Finished;
        }
    }

    /// <summary>Yields physical indices from the newest element to the oldest.</summary>
    public struct ReversedIndexEnumerator
    {
        private ExposedQueue<T> _q;
        private int _index;

        internal ReversedIndexEnumerator(ExposedQueue<T> queue)
        {
            _q = queue;
            // Starts one past the newest position, so a size of 3 yields 2, 1, 0, and an empty
            // queue finishes at once.
            _index = queue._size;
        }

        public readonly int Current => _q.ToArrayIndex(_index);

        public bool MoveNext()
        {
            _index = _index > 0 ? _index - 1 : Finished;
            return _index != Finished;
        }

        public void Reset() => _index = _q._size;

        public void Dispose()
        {
            _q = null!;
            _index = Finished;
        }
    }
}
