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

        /// <summary>
        /// Writes the keys of the 3 x 3 cells around a cell, row by row, leaving out a key already written, and returns
        /// how many it wrote. The map has only twice as many slots as the sort list, so two of the nine cells often
        /// share a key and with it a run: summed once for each cell, that run's particles would count twice.
        /// </summary>
        public int KeysAround(int cx, int cy, Span<uint> keys)
        {
            var count = 0;
            for (var y = cy - 1; y <= cy + 1; y++)
            {
                for (var x = cx - 1; x <= cx + 1; x++)
                {
                    var key = KeyOf(x, y);
                    if (!keys[..count].Contains(key))
                        keys[count++] = key;
                }
            }
            return count;
        }

        /// <summary>The run of the sorted list whose particles carry the key; empty when none does.</summary>
        public (int Start, int End) Run(uint key)
        {
            var slot = map[(int)key];
            return slot.key == Empty ? (0, 0) : ((int)slot.key, (int)slot.value);
        }
    }
}
