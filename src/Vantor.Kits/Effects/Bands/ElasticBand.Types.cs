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
    public record struct Settings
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

        /// <summary>
        /// What no band can be built from, or null: fewer than two masses, or a spring constant, drag or gravity
        /// scale that is not a finite number of zero or more.
        /// </summary>
        public readonly string? FindFault()
        {
            var faults = new List<string>();
            if (numberOfSpring < 2)
                faults.Add($"numberOfSpring is {numberOfSpring}, and a band holds 2 masses or more");
            foreach (
                var (name, value) in (ReadOnlySpan<(string, float)>)
                    [
                        (nameof(springConstant), springConstant),
                        (nameof(drag), drag),
                        (nameof(gravityScale), gravityScale),
                    ]
            )
            {
                if (!(value >= 0) || !float.IsFinite(value))
                    faults.Add($"{name} is {value}, and it takes a finite number of zero or more");
            }
            return faults.Count == 0 ? null : string.Join("; ", faults);
        }

        /// <summary>These settings with each value no band can be built from put back to the band's default.</summary>
        public readonly Settings Mended(Settings defaults)
        {
            var mended = this;
            if (numberOfSpring < 2)
                mended.numberOfSpring = defaults.numberOfSpring;
            if (!(springConstant >= 0) || !float.IsFinite(springConstant))
                mended.springConstant = defaults.springConstant;
            if (!(drag >= 0) || !float.IsFinite(drag))
                mended.drag = defaults.drag;
            if (!(gravityScale >= 0) || !float.IsFinite(gravityScale))
                mended.gravityScale = defaults.gravityScale;
            return mended;
        }
    }
}
