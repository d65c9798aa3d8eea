namespace Vantor.Velmora;

public partial class BlacksmithEvolveTileBehaviour
{
    /// <summary>The chance lists by rarity index. All are equally long.</summary>
    public struct Configuration
    {
        public ChanceForRarity[] chancesPerRarity;
    }

    /// <summary>The success chance in percent of each strike that a visit allows.</summary>
    [Serializable]
    public struct ChanceForRarity
    {
        public int[] chances;
    }

    /// <summary>The timings of a visit, in seconds.</summary>
    public struct AnimationParams
    {
        public float startSequenceDelay;

        /// <summary>From the start of a strike to its outcome.</summary>
        public float hitActionInterval;

        /// <summary>How long a strike blocks the buttons.</summary>
        public float actionSequenceDuration;

        /// <summary>From the claim or the failed end until the walk goes on.</summary>
        public float finalSequenceDelay;
        public float giveFinalItemDelay;
        public float delayBetweenItemGiving;
    }

    /// <summary>How the simulated player's visits turn out.</summary>
    [Serializable]
    public sealed class SimulationConfiguration
    {
        public float failChance;

        /// <summary>Entry k is the weight of exactly k successful strikes.</summary>
        public float[] evolveCountChances = [];
    }
}
