namespace Vantor.Velmora;

public sealed partial class LuckyTrainTileBehaviour
{
    /// <summary>One way to fill the ring.</summary>
    public sealed class Configuration
    {
        public StaticReward[] staticRewards = [];

        /// <summary>Drawn anew for each cell that the static rewards leave free.</summary>
        public WeightedReward<Reward>[] dynamicRewards = [];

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
}
