/*
 * Sums what each live particle receives from its neighbours, in two passes over the sorted list
 * and hash map. Densities writes density and pressure, which SumForces then reads to write force
 * and the next colour, so it has to run first. Each pass writes only the group's own particles, in
 * fields that it does not read from neighbours, so groups can run side by side.
 */
using static Vantor.Effects.LiquidSimulationComponent;

namespace Vantor.Effects;

public static partial class LiquidKernels
{
    /// <summary>
    /// The smoothing kernels in two dimensions, each normalised so that it sums to 1 over its disc. Their factors hang
    /// on the radius alone, so a group works them out once; each kernel is evaluated exactly as its formula reads.
    /// </summary>
    private readonly struct Smoothing(float h)
    {
        private readonly float _h2 = h * h;
        private readonly float _poly6 = 4 / (MathF.PI * h * h);
        private readonly float _spiky = -30 / (MathF.PI * h * h * h);
        private readonly float _viscosity = 40 / (MathF.PI * h * h * h * h);

        /// <summary>
        /// Takes the squared distance, which spares a root. Past the radius the cube turns
        /// negative, so callers test the distance first.
        /// </summary>
        public float Poly6(float r2) => _poly6 * Cube(1 - r2 / _h2);

        /// <summary>
        /// Negative inside the radius, and growing again beyond it because of the square, so
        /// callers must reject farther particles.
        /// </summary>
        public float SpikyGradient(float r) => _spiky * Square(1 - r / h);

        public float ViscosityLaplacian(float r) => _viscosity * (1 - r / h);
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>The sorted slots that a group of particle threads covers, cut at the live count.</summary>
    private static (int Start, int End) LiveSlots(in ComputeGroup group)
    {
        var start = group.FirstId.X;
        // Unused slots have the largest key and sort behind the live ones. With 100 particles, a
        // group of 64 from slot 64 gets 64 to 100; one that starts past the count gets an empty
        // range.
        return (start, Math.Min(start + group.Size.X, group.Int("particleCount")));
    }

    private static void Densities(in ComputeGroup group)
    {
        var (first, last) = LiveSlots(group);
        var grid = Grid.For(group);
        var particles = group.Buffer<Particle>("Particles");
        var (pressureConstant, referenceDensity) = (
            group.Float("c_pressureConstant"),
            group.Float("c_fluidReferenceDensity")
        );
        var h2 = grid.h * grid.h;
        var smoothing = new Smoothing(grid.h);
        Span<uint> keys = stackalloc uint[9];
        for (var i = first; i < last; i++)
        {
            ref var p = ref particles[(int)grid.sorted[i].value];
            var (cx, cy) = grid.CellOf(p.position);
            var density = 0f;
            foreach (var key in keys[..grid.KeysAround(cx, cy, keys)])
            {
                var (start, end) = grid.Run(key);
                for (var k = start; k < end; k++)
                {
                    var r2 = Vector2.DistanceSquared(p.position, particles[(int)grid.sorted[k].value].position);
                    // The run also holds the particle itself, whose zero distance adds the full
                    // factor, and may hold particles of distant cells with the same key, which
                    // this test drops.
                    if (r2 < h2)
                        density += smoothing.Poly6(r2);
                }
            }
            p.density = density;
            // Held at zero below the reference density, so sparse particles do not pull each other
            // together.
            p.pressure = MathF.Max(0, pressureConstant * (density - referenceDensity));
        }
    }

    private static void Forces(in ComputeGroup group) => SumForces(group, full: true);

    private static void ForcesBasic(in ComputeGroup group) => SumForces(group, full: false);

    /// <summary>Pressure pushes neighbours apart; the full form adds viscosity and lets neighbours' colours mix.</summary>
    private static void SumForces(in ComputeGroup group, bool full)
    {
        var (first, last) = LiveSlots(group);
        var grid = Grid.For(group);
        var particles = group.Buffer<Particle>("Particles");
        var h2 = grid.h * grid.h;
        var smoothing = new Smoothing(grid.h);
        Span<uint> keys = stackalloc uint[9];
        var viscosity = group.Float("c_viscosityConstant");
        var exchange = group.Float("c_colorExchangeConstant") * group.Float("deltaTime");
        for (var i = first; i < last; i++)
        {
            ref var p = ref particles[(int)grid.sorted[i].value];
            var (cx, cy) = grid.CellOf(p.position);
            var force = Vector2.Zero;
            var colorChange = Vector3.Zero;
            foreach (var key in keys[..grid.KeysAround(cx, cy, keys)])
            {
                var (start, end) = grid.Run(key);
                for (var k = start; k < end; k++)
                {
                    ref readonly var q = ref particles[(int)grid.sorted[k].value];
                    var d = p.position - q.position;
                    var r2 = d.LengthSquared();
                    // A zero distance is the particle itself or one at the same spot, which gives
                    // no direction and would divide by zero below.
                    if (r2 >= h2 || r2 <= 0 || q.density <= 0)
                        continue;
                    var r = MathF.Sqrt(r2);
                    // The gradient is negative, so subtracting it pushes along d, away from the
                    // neighbour.
                    force -= d / r * ((p.pressure + q.pressure) / (2 * q.density) * smoothing.SpikyGradient(r));
                    if (!full)
                        continue;
                    force += (q.velocity - p.velocity) * (viscosity * smoothing.ViscosityLaplacian(r) / q.density);
                    colorChange += (q.color - p.color) * (smoothing.Poly6(r2) / q.density);
                }
            }
            p.force = force;
            // Kept apart from color, which other threads still read in this pass; Move copies it
            // over. The basic form adds no change but must still write it.
            p.nextColor = p.color + colorChange * exchange;
        }
    }
}
