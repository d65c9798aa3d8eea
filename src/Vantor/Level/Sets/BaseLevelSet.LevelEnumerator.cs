/*
 * Walks a map's array from start up to, but not including, end, skipping entries without a valid
 * key, and is its own sequence for foreach.
 */
using System.Collections;

namespace Vantor;

public partial class BaseLevelSet
{
    /// <summary>Walks a range of the map's entries and yields those that are no placeholder.</summary>
    public struct LevelEnumerator(Map.Pair[] pairs, int start, int end) : IEnumerator<Map.Pair>, IEnumerable<Map.Pair>
    {
        /// <summary>
        /// One before the range, since MoveNext advances before it reads.
        /// </summary>
        private int _index = start - 1;

        public readonly Map.Pair Current => pairs[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_index < end)
            {
                if (pairs[_index].value.HasValidKey())
                    return true;
            }
            return false;
        }

        public void Reset() => _index = start - 1;

        public readonly void Dispose() { }

        /// <summary>
        /// Hands out a copy of the struct, so the loop's progress does not move this one.
        /// </summary>
        public readonly LevelEnumerator GetEnumerator() => this;

        readonly IEnumerator<Map.Pair> IEnumerable<Map.Pair>.GetEnumerator() => this;

        readonly IEnumerator IEnumerable.GetEnumerator() => this;
    }
}
