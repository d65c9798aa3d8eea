namespace Vantor.Effects;

public sealed partial class ElasticBand
{
    public enum DataType
    {
        Linear = 0,
        Circlar = 1,
    }

    /// <summary>How a band's masses and springs are built.</summary>
    [Serializable]
    public struct Settings
    {
        public DataType type;
        public int width;

        /// <summary>Carried for designers: every mass weighs 1.</summary>
        public float mass;

        /// <summary>The number of masses.</summary>
        public int numberOfSpring;
        public float springConstant;
        public float drag;
        public float gravityScale;
    }
}
