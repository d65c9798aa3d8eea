/*
 * Sorts one set of pairs and checks the result later, in two steps joined by a timer. The
 * constructor fills _pairs and backup with the same values, starts the sort on the device or runs
 * it in place, and schedules Check. Check tests the order in _pairs, then cancels the values
 * against backup to find lost or invented ones. UnsortedAt is -1 until Check has run, just as for
 * a sorted result.
 */
using System.Text;

namespace Vantor.Effects;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>Sorts 65536 random pairs with the program's sort kernel, or on the processor, and logs whether it held.</summary>
    public sealed class BitonicSortTester
    {
        /// <summary>
        /// A power of two, since SortOnProcessor merges blocks that double up to the whole array.
        /// </summary>
        public const int c_count = 65536;

        /// <summary>Long enough for a device to have finished the passes before the result is read.</summary>
        public const float c_checkDelay = 0.3f;

        public List<uint> backup = [];
        public int bitonicSortMerge = -1;

        private readonly KeyValuePair[] _pairs = new KeyValuePair[c_count];
        private readonly ComputeBuffer _sorted = new(c_count, 8);

        public BitonicSortTester(ComputeProgram shader, ActionManager actionManager, bool gpuMode)
        {
            for (var i = 0; i < c_count; i++)
            {
                // The largest uint must end in the last slot; a signed comparison would read it as
                // -1 and move it to the front.
                var value = i == c_count - 1 ? uint.MaxValue : (uint)Rng.Cosmetic.Range(0, 10000);
                _pairs[i] = new KeyValuePair(value, value);
                backup.Add(value);
            }
            _sorted.SetData<KeyValuePair>(_pairs);
            bitonicSortMerge = shader.FindKernel("BitonicSortMerge");
            shader.SetBuffer(bitonicSortMerge, "Sorted", _sorted);
            var second = new ComputeBuffer(c_count, 8);
            second.SetData<KeyValuePair>(_pairs);
            shader.SetBuffer(bitonicSortMerge, "Sorted2", second);
            LogValues("before sort", _pairs);
            if (gpuMode)
                ShaderControl.Sort(shader, bitonicSortMerge, c_count, c_count / c_particleThreadCount);
            else
                SortOnProcessor(_pairs);
            actionManager.DoTimedAction(c_checkDelay, null, (_, _) => Check(gpuMode));
        }

        /// <summary>The last index whose value is below the one before it, or -1.</summary>
        public int UnsortedAt { get; private set; } = -1;

        private void Check(bool gpuMode)
        {
            // SortOnProcessor has already sorted _pairs, while _sorted still holds the unsorted
            // input, so reading it back then would undo the result.
            if (gpuMode)
                _sorted.GetData<KeyValuePair>(_pairs);
            LogValues("after sort", _pairs);
            Log.Info($"backup count: {backup.Count}");
            UnsortedAt = -1;
            // Stops at the first drop: 1, 3, 2, 0 gives 2.
            for (var i = 1; i < _pairs.Length && UnsortedAt < 0; i++)
            {
                if (_pairs[i].value < _pairs[i - 1].value)
                    UnsortedAt = i;
            }
            // Counts let duplicates cancel one by one: input 5, 5, 7 against output 5, 7, 7 logs
            // the second 7 and leaves one 5 in backup.
            var left = backup.GroupBy(v => v).ToDictionary(g => g.Key, g => g.Count());
            foreach (var pair in _pairs)
            {
                if (left.TryGetValue(pair.value, out var n) && n > 0)
                    left[pair.value] = n - 1;
                else
                    Log.Info($"fail to remove: {pair.value}");
            }
            backup = [.. left.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value))];
            Log.Info($"is data sorted properly: {UnsortedAt}");
            Log.Info($"backup count after remove sorted data: {backup.Count}");
            LogValues("left in backup", backup.Select(v => new KeyValuePair(v, v)));
        }

        /// <summary>The same network of compare-and-swap steps as the kernel's, one pair at a time.</summary>
        private static void SortOnProcessor(KeyValuePair[] pairs)
        {
            var count = pairs.Length;
            // The array is in order after k = count / 2; larger k only compare ascending and move
            // nothing.
            for (var k = 1; k < 4 * count; k <<= 1)
            {
                for (var j = k; j >= 1; j >>= 1)
                {
                    for (var i = 0; i + j < count; i++)
                    {
                        if (i % (2 * j) >= j)
                            continue;
                        // Neighbouring blocks of 2 * k run in opposite directions, as the next
                        // merge needs: at k = 2, indexes 0 to 3 ascend and 4 to 7 descend.
                        var ascending = i / (2 * k) % 2 == 0;
                        var (a, b) = (pairs[i].value, pairs[i + j].value);
                        if (ascending ? a > b : a <= b)
                            (pairs[i], pairs[i + j]) = (pairs[i + j], pairs[i]);
                    }
                }
            }
        }

        private static void LogValues(string label, IEnumerable<KeyValuePair> pairs)
        {
            var line = new StringBuilder(label).Append(": ");
            foreach (var pair in pairs)
                line.Append(pair.value).Append("  ");
            Log.Info(line.ToString());
        }
    }
}
