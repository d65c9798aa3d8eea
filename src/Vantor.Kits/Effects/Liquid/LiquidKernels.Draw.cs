using static Vantor.Effects.LiquidSimulationComponent;
using KeyValuePair = Vantor.Effects.LiquidSimulationComponent.KeyValuePair;

namespace Vantor.Effects;

public static partial class LiquidKernels
{
    /// <summary>Texels whose field is within this much of the cut-off blend from clear to full, smoothing the edge.</summary>
    public const float EdgeSoftness = 0.35f;

    /// <summary>Texels on each axis of a tile of the colour map, one group of the clearing and drawing kernels.</summary>
    private const int Tile = ShaderControl.c_mapThreadCount;

    /// <summary>
    /// Colours each texel of the group's tile of the map by the metaball field of the particles near it: clear below
    /// the cut-off, their weighted colour above it. A texel sums the particles of the 3 x 3 cells around its own cell
    /// within the smoothing radius. Rather than each texel looking up its nine cells, the tile walks the cells around
    /// it once, in rows, and adds each particle to the texels of the tile near it whose nine cells hold that cell:
    /// every texel still sums the same particles in the same order, and a particle touches only the few texels within
    /// its radius, not every texel of the nine cells. A texel sums each key of its nine cells once, at the first cell
    /// that has it (see <see cref="Grid.KeysAround"/>).
    /// </summary>
    private static void Draw(in ComputeGroup group)
    {
        var map = group.Texture("ColorMap");
        var grid = Grid.For(group);
        var scale = group.Float("textureScale");
        var (x0, y0) = (group.FirstId.X, group.FirstId.Y);
        var (width, height) = (Math.Min(Tile, map.Width - x0), Math.Min(Tile, map.Height - y0));
        if (width <= 0 || height <= 0)
            return;
        Span<float> atX = stackalloc float[Tile];
        Span<float> atY = stackalloc float[Tile];
        Span<int> cellX = stackalloc int[Tile];
        Span<int> cellY = stackalloc int[Tile];
        for (var x = 0; x < width; x++)
            (atX[x], cellX[x]) = TexelAxis(x0 + x, map.Width, scale, grid.h);
        for (var y = 0; y < height; y++)
            (atY[y], cellY[y]) = TexelAxis(y0 + y, map.Height, scale, grid.h);

        var particles = group.Buffer<Particle>("Particles");
        var h2 = grid.h * grid.h;
        Span<float> field = stackalloc float[Tile * Tile];
        Span<Vector3> color = stackalloc Vector3[Tile * Tile];
        field.Clear();
        color.Clear();

        // The keys of the cells walked, row by row from the walk's first cell.
        var walk = new Walk(cellX[0] - 1, cellY[0] - 1, cellX[width - 1] + 1, cellY[height - 1] + 1);
        Span<uint> keys = walk.Count <= MaxWalk ? stackalloc uint[MaxWalk] : new uint[walk.Count];
        for (var cy = walk.Y0; cy <= walk.Y1; cy++)
        {
            for (var cx = walk.X0; cx <= walk.X1; cx++)
                keys[walk.IndexOf(cx, cy)] = grid.KeyOf(cx, cy);
        }

        var sums = new TileField(particles, grid.sorted, atX, atY, h2, field, color);
        for (var cy = walk.Y0; cy <= walk.Y1; cy++)
        {
            var (rowsFrom, rowsTo) = Near(cellY[..height], cy);
            for (var cx = walk.X0; cx <= walk.X1; cx++)
            {
                var key = keys[walk.IndexOf(cx, cy)];
                var (start, end) = grid.Run(key);
                if (start == end)
                    continue;
                var (columnsFrom, columnsTo) = Near(cellX[..width], cx);
                // Only a cell within two of this one can share a texel's nine cells with it.
                if (!walk.KeyedBefore(keys, key, cx, cy, cx - 2, cy - 2, cx + 2))
                {
                    sums.Add(start, end, columnsFrom, columnsTo, rowsFrom, rowsTo);
                    continue;
                }
                // A cell walked before this one has the same key: the texels whose nine cells hold both have summed
                // its run already. Texels of one cell share their nine cells, so the tile is split at cell borders.
                for (var rows = rowsFrom; rows < rowsTo; )
                {
                    var rowsEnd = SameCell(cellY, rows, rowsTo);
                    for (var columns = columnsFrom; columns < columnsTo; )
                    {
                        var columnsEnd = SameCell(cellX, columns, columnsTo);
                        var (tx, ty) = (cellX[columns], cellY[rows]);
                        if (!walk.KeyedBefore(keys, key, cx, cy, tx - 1, ty - 1, tx + 1))
                            sums.Add(start, end, columns, columnsEnd, rows, rowsEnd);
                        columns = columnsEnd;
                    }
                    rows = rowsEnd;
                }
            }
        }
        var pixels = map.Pixels;
        var cutoff = group.Float("c_metaballAlphaCutoff");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var f = field[y * Tile + x];
                var alpha = Math.Clamp((f - cutoff) / EdgeSoftness + 0.5f, 0, 1);
                if (alpha <= 0)
                    continue;
                var c = Vector3.Clamp(color[y * Tile + x] / f, Vector3.Zero, Vector3.One) * alpha;
                pixels[(y0 + y) * map.Width + x0 + x] = new Color(c.X, c.Y, c.Z, alpha);
            }
        }
    }

    /// <summary>Cells of the walk whose keys a tile keeps on the stack; a smoothing radius of a few texels needs 36.</summary>
    private const int MaxWalk = 64;

    /// <summary>The rectangle of cells that a tile walks: its texels' cells and one more all round.</summary>
    private readonly record struct Walk(int X0, int Y0, int X1, int Y1)
    {
        public int Count => (X1 - X0 + 1) * (Y1 - Y0 + 1);

        public int IndexOf(int x, int y) => (y - Y0) * (X1 - X0 + 1) + x - X0;

        /// <summary>
        /// Whether a cell of the walk before (cx, cy), row by row, within the columns from x0 to x1 and the rows from
        /// y0 to cy, has the key.
        /// </summary>
        public bool KeyedBefore(ReadOnlySpan<uint> keys, uint key, int cx, int cy, int x0, int y0, int x1)
        {
            (x0, y0, x1) = (Math.Max(x0, X0), Math.Max(y0, Y0), Math.Min(x1, X1));
            for (var y = y0; y <= cy; y++)
            {
                var last = y < cy ? x1 : Math.Min(x1, cx - 1);
                for (var x = x0; x <= last; x++)
                {
                    if (keys[IndexOf(x, y)] == key)
                        return true;
                }
            }
            return false;
        }
    }

    /// <summary>Adds the particles of a run of the sorted list to the tile's texels within their radius.</summary>
    private readonly ref struct TileField
    {
        private readonly ReadOnlySpan<Particle> _particles;
        private readonly ReadOnlySpan<KeyValuePair> _sorted;
        private readonly ReadOnlySpan<float> _atX;
        private readonly ReadOnlySpan<float> _atY;
        private readonly float _h2;
        private readonly Span<float> _field;
        private readonly Span<Vector3> _color;

        public TileField(
            ReadOnlySpan<Particle> particles,
            ReadOnlySpan<KeyValuePair> sorted,
            ReadOnlySpan<float> atX,
            ReadOnlySpan<float> atY,
            float h2,
            Span<float> field,
            Span<Vector3> color
        )
        {
            _particles = particles;
            _sorted = sorted;
            _atX = atX;
            _atY = atY;
            _h2 = h2;
            _field = field;
            _color = color;
        }

        public void Add(int start, int end, int columnsFrom, int columnsTo, int rowsFrom, int rowsTo)
        {
            ReadOnlySpan<float> atX = _atX,
                atY = _atY;
            Span<float> field = _field;
            Span<Vector3> color = _color;
            var h2 = _h2;
            for (var k = start; k < end; k++)
            {
                ref readonly var p = ref _particles[(int)_sorted[k].value];
                // Cut the texels to those within the radius on each axis alone; the rest are past it in full too.
                var (left, right) = Within(atX, columnsFrom, columnsTo, p.position.X, h2);
                var (bottom, top) = Within(atY, rowsFrom, rowsTo, p.position.Y, h2);
                for (var y = bottom; y < top; y++)
                {
                    for (var x = left; x < right; x++)
                    {
                        var r2 = Vector2.DistanceSquared(new Vector2(atX[x], atY[y]), p.position);
                        if (r2 >= h2)
                            continue;
                        var weight = Square(1 - r2 / h2);
                        field[y * Tile + x] += weight;
                        color[y * Tile + x] += p.color * weight;
                    }
                }
            }
        }
    }

    /// <summary>The end of the texels from the given one on that lie in its cell.</summary>
    private static int SameCell(ReadOnlySpan<int> cells, int from, int to)
    {
        var end = from + 1;
        while (end < to && cells[end] == cells[from])
            end++;
        return end;
    }

    /// <summary>A texel's centre on one axis in simulation space (the map is centred on the origin), and its cell.</summary>
    private static (float At, int Cell) TexelAxis(int texel, int size, float scale, float h)
    {
        var at = (texel + 0.5f - size / 2f) * scale;
        return (at, (int)MathF.Floor(at / h));
    }

    /// <summary>The texels of a row or column of the tile whose cells lie within one of the given cell.</summary>
    private static (int From, int To) Near(ReadOnlySpan<int> cells, int cell)
    {
        var from = 0;
        while (from < cells.Length && cells[from] < cell - 1)
            from++;
        var to = from;
        while (to < cells.Length && cells[to] <= cell + 1)
            to++;
        return (from, to);
    }

    /// <summary>The texels of the range whose distance to the particle on this axis alone is inside the radius.</summary>
    private static (int From, int To) Within(ReadOnlySpan<float> at, int from, int to, float position, float h2)
    {
        while (from < to && Square(at[from] - position) >= h2)
            from++;
        while (to > from && Square(at[to - 1] - position) >= h2)
            to--;
        return (from, to);
    }
}
