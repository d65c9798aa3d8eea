using static Vantor.Effects.LiquidSimulationComponent;

namespace Vantor.Effects;

public static partial class LiquidKernels
{
    /// <summary>Texels whose field is within this much of the cut-off blend from clear to full, smoothing the edge.</summary>
    private const float EdgeSoftness = 0.35f;

    /// <summary>The most cells whose runs a tile of the map notes before it draws; a coarser map looks them up per texel.</summary>
    private const int TileCells = 256;

    /// <summary>
    /// Colours each texel of the group's tile of the map by the metaball field of the particles near it: clear below
    /// the cut-off, their weighted colour above it. The tile's texels share most of their cells, so it looks up each
    /// cell's run once, and a tile with no particle near it is done at once.
    /// </summary>
    private static void Draw(in ComputeGroup group)
    {
        var map = group.Texture("ColorMap");
        var grid = Grid.For(group);
        var scale = group.Float("textureScale");
        var (x0, y0) = (group.FirstId.X, group.FirstId.Y);
        var (x1, y1) = (Math.Min(x0 + group.Size.X, map.Width), Math.Min(y0 + group.Size.Y, map.Height));
        if (x1 <= x0 || y1 <= y0)
            return;
        var (low, high) = (grid.CellOf(Texel(map, x0, y0, scale)), grid.CellOf(Texel(map, x1 - 1, y1 - 1, scale)));
        var (cx0, cy0) = (low.X - 1, low.Y - 1);
        var (columns, rows) = (high.X - low.X + 3, high.Y - low.Y + 3);
        var cells = new Cells(grid, cx0, cy0, columns, rows, stackalloc int[2 * TileCells]);
        if (cells.Empty)
            return;
        var pixels = map.Pixels;
        var particles = group.Buffer<Particle>("Particles");
        var cutoff = group.Float("c_metaballAlphaCutoff");
        var h2 = grid.h * grid.h;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var at = Texel(map, x, y, scale);
                var (cx, cy) = grid.CellOf(at);
                var field = 0f;
                var color = Vector3.Zero;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (start, end) = cells.Run(cx + dx, cy + dy);
                        for (var k = start; k < end; k++)
                        {
                            ref readonly var p = ref particles[(int)grid.sorted[k].value];
                            var r2 = Vector2.DistanceSquared(at, p.position);
                            if (r2 >= h2)
                                continue;
                            var weight = Square(1 - r2 / h2);
                            field += weight;
                            color += p.color * weight;
                        }
                    }
                }
                var alpha = Math.Clamp((field - cutoff) / EdgeSoftness + 0.5f, 0, 1);
                if (alpha <= 0)
                    continue;
                var c = Vector3.Clamp(color / field, Vector3.Zero, Vector3.One) * alpha;
                pixels[y * map.Width + x] = new Color(c.X, c.Y, c.Z, alpha);
            }
        }
    }

    /// <summary>The texel's centre in simulation space: the map is centred on the origin.</summary>
    private static Vector2 Texel(Texture map, int x, int y, float scale) =>
        new((x + 0.5f - map.Width / 2f) * scale, (y + 0.5f - map.Height / 2f) * scale);

    /// <summary>The runs of a block of cells, noted once; a block too large to note is looked up cell by cell.</summary>
    private readonly ref struct Cells
    {
        private readonly Grid _grid;
        private readonly Span<int> _runs;
        private readonly int _x;
        private readonly int _y;
        private readonly int _columns;

        public Cells(in Grid grid, int x, int y, int columns, int rows, Span<int> room)
        {
            _grid = grid;
            (_x, _y, _columns) = (x, y, columns);
            if (columns * rows > room.Length / 2)
                return;
            _runs = room[..(2 * columns * rows)];
            var empty = true;
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var (start, end) = grid.Run(grid.KeyOf(x + column, y + row));
                    (_runs[2 * (row * columns + column)], _runs[2 * (row * columns + column) + 1]) = (start, end);
                    empty &= start == end;
                }
            }
            Empty = empty;
        }

        /// <summary>Whether every noted cell is empty.</summary>
        public bool Empty { get; }

        public (int Start, int End) Run(int x, int y)
        {
            if (_runs.IsEmpty)
                return _grid.Run(_grid.KeyOf(x, y));
            var slot = 2 * ((y - _y) * _columns + (x - _x));
            return (_runs[slot], _runs[slot + 1]);
        }
    }
}
