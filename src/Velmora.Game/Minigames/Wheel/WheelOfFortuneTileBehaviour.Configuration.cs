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
}
