namespace Vantor.Velmora;

public sealed partial class LuckyTrainTileBehaviour
{
    /// <summary>One way to fill the ring.</summary>
    public sealed class Configuration
    {
        public StaticReward[] staticRewards = [];

        /// <summary>Drawn anew for each cell that the static rewards leave free.</summary>
        public WeightedReward[] dynamicRewards = [];

        /// <summary>The trains of a run. There must be at least as many cells that can be won.</summary>
        public int selectionCount;

        /// <summary>Not read: the ring is always shuffled.</summary>
        public bool randomizePositions;
        public float weight;
        public Condition[] conditions = [];
    }

    /// <summary>What a cell pays, and its weight in the draw of winning cells.</summary>
    public readonly record struct Reward(Perk perk, float selectionWeight, bool isGacha, CellVisual cellVisual);

    /// <summary>A reward that every ring has, in a fixed cell or in any.</summary>
    public readonly record struct StaticReward(Reward reward, bool overridePosition, int positionIndex);

    /// <summary>A reward with its weight in the draw that fills a cell.</summary>
    public readonly record struct WeightedReward(Reward reward, float weight);

    /// <summary>Finds new rewards for the cells that have been won.</summary>
    public sealed class RewardReplacer
    {
        public bool enabled;
        public WeightedReward[] replacerRewards = [];

        private readonly List<int> _indicesToReplace = [];

        /// <summary>The last one drawn; until then an empty reward that cannot be won.</summary>
        public Reward ReplacerReward { get; private set; }

        /// <summary>Draws a replacement, and forgets the cells that were waiting.</summary>
        public void SelectReplacerReward()
        {
            if (!enabled)
                return;
            _indicesToReplace.Clear();
            ReplacerReward = replacerRewards.Draw(entry => entry.weight).reward;
        }

        public void AddReplaceIndices(IEnumerable<int> indexList)
        {
            if (enabled)
                _indicesToReplace.AddRange(indexList);
        }

        /// <summary>Hands over the waiting cells.</summary>
        public List<int> GetReplaceIndices()
        {
            List<int> waiting = [.. _indicesToReplace];
            _indicesToReplace.Clear();
            return waiting;
        }
    }
}
