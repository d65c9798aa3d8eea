namespace Vantor.Velmora;

// The designers' data.
public sealed partial class WheelOfFortuneTileBehaviour
{
    public enum DivisionVisual
    {
        Default,
        Golden,
    }

    /// <summary>A slice. A gacha slice is golden, and likelier for a player with the golden heart.</summary>
    public sealed class Reward
    {
        public Perk perk = null!;
        public float selectionWeight;
        public bool isGacha;
    }

    /// <summary>One set of slices that a visit can get.</summary>
    public sealed class Configuration
    {
        public Reward[] rewardsData = [];
        public bool randomizePositions;
        public float weight;
    }

    /// <summary>A slice that can take the place of one that was won.</summary>
    public sealed class WeightedReward
    {
        public Reward reward = null!;
        public float weight;
    }

    /// <summary>Remembers which slices were won and draws their replacements. While disabled it does neither.</summary>
    public sealed class RewardReplacer
    {
        public bool enabled;
        public WeightedReward[] replacerRewards = [];

        private List<int>? _indicesToReplace;

        public Reward? ReplacerReward { get; private set; }

        public void SelectReplacerReward()
        {
            if (!enabled)
                return;
            _indicesToReplace = null;
            ReplacerReward = replacerRewards[
                new WeightedSelector([.. replacerRewards.Select(entry => entry.weight)]).SelectNext()
            ].reward;
        }

        public void AddReplaceIndex(int index) => AddReplaceIndices([index]);

        public void AddReplaceIndices(IEnumerable<int> indices)
        {
            if (enabled)
                (_indicesToReplace ??= []).AddRange(indices);
        }

        /// <summary>Takes the indices that have been added since the last call.</summary>
        public List<int> GetReplaceIndices()
        {
            var indices = _indicesToReplace ?? [];
            _indicesToReplace = null;
            return indices;
        }
    }
}
