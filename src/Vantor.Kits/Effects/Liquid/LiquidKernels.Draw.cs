using static Vantor.Effects.LiquidSimulationComponent;

namespace Vantor.Effects;

public static partial class LiquidKernels
{
    /// <summary>Texels whose field is within this much of the cut-off blend from clear to full, smoothing the edge.</summary>
    private const float EdgeSoftness = 0.35f;

    /// <summary>
    /// Colours one texel of the map by the metaball field of the particles near it: clear below the cut-off, their
    /// weighted colour above it.
    /// </summary>
    private static void Draw(in ComputeThread thread)
    {
        var map = thread.Texture("ColorMap");
        var id = thread.Id;
        if (id.X >= map.Width || id.Y >= map.Height)
            return;
        var grid = Grid.For(thread);
        var scale = thread.Float("textureScale");
        var at = new Vector2((id.X + 0.5f - map.Width / 2f) * scale, (id.Y + 0.5f - map.Height / 2f) * scale);
        var particles = thread.Buffer<Particle>("Particles");
        var (cx, cy) = grid.CellOf(at);
        var h2 = grid.h * grid.h;
        var field = 0f;
        var color = Vector3.Zero;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var (start, end) = grid.Run(grid.KeyOf(cx + dx, cy + dy));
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
        var alpha = Math.Clamp((field - thread.Float("c_metaballAlphaCutoff")) / EdgeSoftness + 0.5f, 0, 1);
        if (alpha <= 0)
            return;
        var c = Vector3.Clamp(color / field, Vector3.Zero, Vector3.One) * alpha;
        map.Pixels[id.Y * map.Width + id.X] = new Color(c.X, c.Y, c.Z, alpha);
    }
}
