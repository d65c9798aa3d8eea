namespace Vantor;

public partial class TemplateCache<T>
{
    /// <summary>The free instances of each template, by the template's identity.</summary>
    public sealed class Data() : Dictionary<T, ExposedList>(ReferenceEqualityComparer.Instance);

    /// <summary>The free instances of one template. Slots past <see cref="count"/> may still hold old instances.</summary>
    public sealed class ExposedList
    {
        public T[] array;
        public int count;

        /// <summary>Kept for the cache's owner; the cache never reads it.</summary>
        public float lastSweepTime;

        private ExposedList(int capacity) => array = new T[capacity];

        /// <summary>Setting it reallocates to exactly that many slots.</summary>
        public int Capacity
        {
            get => array.Length;
            set => Reallocate(value);
        }

        public static ExposedList NewWithCapacity(int capacity) => new(capacity);

        public void Add(T t)
        {
            if (count == array.Length)
                EnsureCapacity(count + 1);
            array[count++] = t;
        }

        /// <summary>Reallocates to at least <paramref name="count"/> slots, and at least twice the current number.</summary>
        public void EnsureCapacity(int count) => Reallocate(Math.Max(count, array.Length == 0 ? 4 : 2 * array.Length));

        public T RemoveLast() => array[--count];

        public T RemoveFast(int i)
        {
            var removed = array[i];
            array[i] = array[--count];
            return removed;
        }

        private void Reallocate(int capacity)
        {
            var resized = new T[capacity];
            Array.Copy(array, resized, Math.Min(count, capacity));
            array = resized;
        }
    }
}
