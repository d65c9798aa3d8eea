namespace Vantor.VuvorIdovudEveze;

public partial class LevelSet
{
    /// <summary>Where the random levels start, which levels they reuse, and how an id picks among those.</summary>
    [Serializable]
    public sealed class RandomConfiguration
    {
        private const int SeedCount = 10000;
        private const uint HashMask = 0x2A00FFC2;

        public bool enabled;
        public bool seedBasedShufflerEnabled;
        public bool groupBasedRandomnessEnabled;
        public int subLevelPerLevel;
        public int levelGroupCount;
        public int seed = 912639833;
        public uint[] seeds = [];
        public int ignoreUntilWorld;
        public int ignoreUntilLevel;
        public int ignoreUntilSubLevel;
        public int startWorld;

        public uint Hash(uint input) =>
            (seedBasedShufflerEnabled ? input + seeds[input % SeedCount] : input) ^ HashMask;

        internal void Prepare()
        {
            subLevelPerLevel = Math.Max(1, subLevelPerLevel);
            levelGroupCount = Math.Max(1, levelGroupCount);

            // Given a seed, the base library's generator is Knuth's subtractive one on every platform and version.
            var generator = new Random(seed);
            seeds = [.. Enumerable.Range(0, SeedCount).Select(_ => (uint)generator.Next())];
        }

        /// <summary>The hash chooses a group of the pool, and the input an entry of it; the last group may be short.</summary>
        internal int PickById(int input, int poolSize)
        {
            var groupStart = (int)(Hash((uint)input) % poolSize) / levelGroupCount * levelGroupCount;
            return groupStart + MathX.Wrap(input, Math.Min(levelGroupCount, poolSize - groupStart));
        }

        /// <summary>Runs of consecutive levels play one group of the pool in its order.</summary>
        internal int PickByBlock(int position, int poolSize)
        {
            var groupCount = (poolSize + levelGroupCount - 1) / levelGroupCount;
            var group = MathX.Wrap((int)Hash((uint)(position / levelGroupCount)), groupCount);
            return Math.Min(MathX.Wrap(position, levelGroupCount) + levelGroupCount * group, poolSize - 1);
        }
    }
}
