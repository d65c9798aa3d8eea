namespace Vantor.Velmora.Harness;

/// <summary>The draws that a soak makes.</summary>
internal static class Draws
{
    extension(RandomGenerator random)
    {
        public bool Chance(float probability) => random.Value < probability;

        /// <summary>As likely to be between 1 and 10 as between 10 and 100.</summary>
        public float AnyMagnitude(float min, float max) => min * MathF.Pow(max / min, random.Value);

        public Vector2 ScreenPoint() => new Vector2(random.Value, random.Value) * Screen.Size;
    }
}
