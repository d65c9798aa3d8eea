using static Vantor.Effects.LiquidSimulationComponent;

namespace Vantor.Effects;

public static partial class LiquidKernels
{
    /// <summary>Texels whose field is within this much of the cut-off blend from clear to full, smoothing the edge.</summary>
    private const float EdgeSoftness = 0.35f;

    /// <summary>Texels on each axis of a tile of the colour map, one group of the clearing and drawing kernels.</summary>
    private const int Tile = ShaderControl.c_mapThreadCount;

    /// <summary>
    /// Colours each texel of the group's tile of the map by the metaball field of the particles near it: clear below
    /// the cut-off, their weighted colour above it. A texel sums the particles of the 3 x 3 cells around its own cell
    /// within the smoothing radius. Rather than each texel looking up its nine cells, the tile walks the cells around
    /// it once, in rows, and adds each particle to the texels of the tile near it whose nine cells hold that cell:
    /// every texel still sums the same particles in the same order, and a particle touches only the few texels within
    /// its radius, not every texel of the nine cells.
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
        for (var cy = cellY[0] - 1; cy <= cellY[height - 1] + 1; cy++)
        {
            var (rowsFrom, rowsTo) = Near(cellY[..height], cy);
            for (var cx = cellX[0] - 1; cx <= cellX[width - 1] + 1; cx++)
            {
                var (start, end) = grid.Run(grid.KeyOf(cx, cy));
                if (start == end)
                    continue;
                var (columnsFrom, columnsTo) = Near(cellX[..width], cx);
                for (var k = start; k < end; k++)
                {
                    ref readonly var p = ref particles[(int)grid.sorted[k].value];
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
