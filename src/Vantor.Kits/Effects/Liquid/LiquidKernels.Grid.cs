using static Vantor.Effects.LiquidSimulationComponent;
using KeyValuePair = Vantor.Effects.LiquidSimulationComponent.KeyValuePair;

namespace Vantor.Effects;

public static partial class LiquidKernels
{
    /// <summary>The spatial hash: square cells of the smoothing radius, keyed into a map twice the sorted list's size.</summary>
    private readonly ref struct Grid
    {
        public readonly float h;
        private readonly uint _size;
        public readonly ReadOnlySpan<KeyValuePair> map;
        public readonly ReadOnlySpan<KeyValuePair> sorted;

        private Grid(in ComputeGroup group)
        {
            h = group.Float("particleRadius") * SmoothingScale;
            _size = (uint)(2 * group.Int("calculateCount"));
            map = group.Buffer<KeyValuePair>("HashMap");
            sorted = group.Buffer<KeyValuePair>("Sorted");
        }

        public static Grid For(in ComputeGroup group) => new(group);

        public (int X, int Y) CellOf(Vector2 position) =>
            ((int)MathF.Floor(position.X / h), (int)MathF.Floor(position.Y / h));

        public uint KeyOf(Vector2 position)
        {
            var (x, y) = CellOf(position);
            return KeyOf(x, y);
        }

        public uint KeyOf(int x, int y) => unchecked((uint)(x * 73856093) ^ (uint)(y * 19349663)) % _size;

        /// <summary>The run of the sorted list whose particles carry the key; empty when none does.</summary>
        public (int Start, int End) Run(uint key)
        {
            var slot = map[(int)key];
            return slot.key == Empty ? (0, 0) : ((int)slot.key, (int)slot.value);
        }
    }
}
