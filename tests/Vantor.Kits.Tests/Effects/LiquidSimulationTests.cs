/*
 * Tests the liquid simulation at two levels: through a component in a played level, and through a
 * ShaderControl driven directly with kernels from LiquidKernels. Liquid builds the usual setup: it
 * fills a Data, adds it to the layout, starts the level and returns the live data. Tests then step
 * frames or spawn particles and read back particles, dispatch counts and the colour map.
 * AssertSumsOverEveryParticle is the strongest check, as it recomputes densities and texels by
 * brute force. A last test runs the bitonic sort by itself.
 */
using Vantor.Effects;
using static Vantor.Effects.LiquidSimulationComponent;

namespace Vantor.Kits.Tests;

public sealed class LiquidSimulationTests : LevelTest
{
    /// <summary>
    /// The default map is 5.12 wide, so walls at 2.5 stand just inside its edge at 2.56.
    /// </summary>
    private const float Half = 2.5f;

    private static Polygon Square(float half) =>
        new() { points = [new(-half, -half), new(-half, half), new(half, half), new(half, -half)] };

    /// <summary>
    /// The shape callback runs before the data joins the layout, so counts and walls set there are
    /// in place when Play starts the level.
    /// </summary>
    private Data Liquid(Action<Data>? shape = null)
    {
        var data = new Data { shaderControl = { shader = LiquidKernels.Create() }, walls = [Square(Half)] };
        shape?.Invoke(data);
        var id = layout.Add(new LiquidSimulationComponent(), data);
        Play();
        return Live<Data>(id);
    }

    /// <summary>
    /// 64 is the smallest capacity, even for no particles. An exact power stays as it is, while one
    /// more particle doubles it: 2048 stays 2048 and 2049 gives 4096.
    /// </summary>
    [Theory]
    [InlineData(0, 64)]
    [InlineData(64, 64)]
    [InlineData(65, 128)]
    [InlineData(2048, 2048)]
    [InlineData(2049, 4096)]
    public void CapacityIsThePowerOfTwoAtOrAboveTheCountAndAtLeastOneGroup(int count, int capacity) =>
        Assert.Equal(capacity, GetMinCapacityForCount(count));

    [Fact]
    public void TheDefaultsGiveTheBuffersTheQuadAndTheStartingParticles()
    {
        var liquid = Liquid();
        var manager = liquid.shaderControl.particleManager;

        // The hash map has twice as many keys as there are slots, 2 * 2048 = 4096, while only 256
        // of the 2048 slots hold live particles at the start.
        Assert.Equal(
            (2048, 4096, 2048, 2048, 256),
            (
                manager.Capacity,
                manager.HashMapCount,
                manager.SortedCount,
                manager.ParticleBufferCount,
                liquid.ParticleCount
            )
        );
        Assert.Equal(new Vector2(5.12f, 5.12f), liquid.PhysicalSize, new NearVector2());
        Assert.Equal(new Vector3(5.12f, 5.12f, 1), liquid.QuadTransform!.LocalScale);
        Assert.Equal(4, liquid.shaderControl.WallCount);
        // A name that resolved to another name's kernel would make the distinct count fall short.
        Assert.Equal(LiquidKernels.Names.Length, liquid.shaderControl.Kernels.Distinct().Count());
    }

    [Fact]
    public void TheStartingParticlesLieWithinThreeTenthsOfTheMapAndASquareMakesFourEdges()
    {
        var data = new Data { walls = [Square(1)] };
        var control = new ShaderControl { shader = LiquidKernels.Create() };
        control.Initialize(data, Quaternion.Identity);
        var particles = control.particleManager.ReadBack();

        // The readback covers the whole buffer, so each slot must hold a placed particle, not just
        // the live ones. The bound on either axis is 0.3 * 5.12 = 1.536.
        Assert.Equal(2048, particles.Count);
        Assert.All(particles, p => Assert.InRange(MathF.Abs(p.position.X), 0, 1.536f));
        Assert.All(particles, p => Assert.InRange(MathF.Abs(p.position.Y), 0, 1.536f));
        Assert.All(particles, p => Assert.Equal(p.position.X < 0 ? 0.9f : -0.9f, p.color.X));
        Assert.Equal(4, control.WallCount);
        // The first wall line is the closing edge, from the square's last point to its first, so
        // the outline is closed without repeating a point.
        Assert.Equal(new Line(new(1, -1, 0), new(-1, -1, 0)), control.WallLines[0]);
    }

    [Fact]
    public void SpawningPastTheMostAddsWhatFitsAndUploadsOnlyThatRange()
    {
        // The buffers hold 64, a whole group, and the liquid no more than its 50.
        var liquid = Liquid(data => (data.maxParticleCount, data.initialParticleCount) = (50, 45));
        var spawned = Enumerable
            .Range(0, 10)
            .Select(i => new Particle(new(0, i * 0.1f), Vector2.Zero, Vector3.One))
            .ToArray();

        // Five places are left, 50 - 45, so spawned[0] to spawned[4] land in slots 45 to 49 and
        // the upload is the range (45, 5).
        liquid.SpawnParticles(spawned);

        Assert.Equal((50, 64), (liquid.ParticleCount, liquid.shaderControl.particleManager.Capacity));
        Assert.Equal((45, 5), liquid.shaderControl.particleManager.LastUpload);
        Assert.Equal(spawned[4].position, liquid.ReadParticles()[49].position);
        // A spawn into a full liquid adds nothing, and the message about left-out particles must
        // not be logged a second time.
        liquid.SpawnParticles(spawned);
        Assert.Equal(50, liquid.ParticleCount);
        var cut = Assert.Single(Logged, entry => entry.Message.Contains("LiquidSimulationComponent"));
        Assert.EndsWith(
            "10 particles were spawned into a liquid holding 45 of its maxParticleCount 50, so 5 are left out. Raise "
                + "maxParticleCount for more; this is said once a liquid.",
            cut.Message
        );
    }

    [Fact]
    public void ParticlesOrWallsThatNoLiquidCanTakeAreRefusedAtTheCall()
    {
        // This data was never added to a level, so spawning must throw rather than drop the
        // particles silently.
        var early = new Data();
        var before = Assert.Throws<InvalidOperationException>(() => early.SpawnParticles(new Particle[3]));
        Assert.Contains("once its level has started", before.Message);

        var liquid = Liquid(data => (data.maxParticleCount, data.initialParticleCount) = (64, 0));
        var particles = new Particle[4];
        Assert.Equal("particles", Assert.Throws<ArgumentNullException>(() => liquid.SpawnParticles(null!)).ParamName);
        // The array has four entries, so a start of 5 lies past its end. The next case has a valid
        // start and a negative count, to show that each argument is named on its own.
        Assert.Equal(
            "start",
            Assert.Throws<ArgumentOutOfRangeException>(() => liquid.SpawnParticles(particles, 5, 1)).ParamName
        );
        Assert.Equal(
            "count",
            Assert.Throws<ArgumentOutOfRangeException>(() => liquid.SpawnParticles(particles, 1, -1)).ParamName
        );
        // The first wall is valid and the second is null, so the message must give index 1. The
        // old single wall must remain, which shows the list is checked before anything is
        // replaced.
        var wall = Assert.Throws<ArgumentException>(() => liquid.UpdateWalls([Square(1), null!]));
        Assert.Equal("newWalls", wall.ParamName);
        Assert.StartsWith("Wall 1 is missing.", wall.Message);
        Assert.Equal(0, liquid.ParticleCount);
        Assert.Single(liquid.walls);

        // Once the level is gone the same data must refuse spawns with a message of its own,
        // unlike the one for a level not yet started.
        Player.DestroyLevel();
        var ended = Assert.Throws<InvalidOperationException>(() => liquid.SpawnParticles(particles));
        Assert.Contains("has ended, and its LiquidSimulationComponent with it, so SpawnParticles", ended.Message);
    }

    [Fact]
    public void TheContainerCarriesItsLiquidOnlyWhenItsMotionChanges()
    {
        var liquid = Liquid();
        var control = liquid.shaderControl;
        int Transports() => control.dispatches[8];
        var sorts = control.dispatches[3];
        Step(3);
        Assert.Equal(0, Transports());
        // A bitonic sort of n = 2^k items takes k(k + 1) / 2 passes. For the 256 live particles k
        // is 8, which gives 36 a frame; sorting all 2048 slots would take 66.
        Assert.Equal(3 * 36, control.dispatches[3] - sorts);

        // Moving at a steady 0.05 a frame changes the motion once, on the first frame, so five
        // frames give one transport. Coming to rest is the second change.
        for (var frame = 0; frame < 5; frame++)
        {
            liquid.QuadTransform!.Position += new Vector3(0.05f, 0, 0);
            Step();
        }
        Assert.Equal(1, Transports());
        Step(3);
        Assert.Equal(2, Transports());
    }

    [Fact]
    public void ThreeHundredParticlesSettleInTheSquareWithoutLeavingItAndDrawAtTheBottom()
    {
        var liquid = Liquid();
        for (var frame = 0; frame < 240; frame++)
        {
            // The turn halfway through stirs the settled liquid. The bounds below stay the same
            // after it, as particle positions are relative to the container.
            if (frame == 120)
                liquid.QuadTransform!.Rotation = Quaternion.Euler(0, 0, 20);
            Step();
            foreach (var p in liquid.ReadParticles())
            {
                Assert.True(float.IsFinite(p.position.X + p.position.Y));
                Assert.InRange(MathF.Abs(p.position.X), 0, Half);
                Assert.InRange(MathF.Abs(p.position.Y), 0, Half);
            }
        }

        var particles = liquid.ReadParticles().ToArray();
        Assert.True(particles.Average(p => p.position.Y) < -1, $"{particles.Average(p => p.position.Y)}");
        var map = liquid.shaderControl.ColorMap!;
        // A texel row y lies at (y + 0.5 - 64) * 0.04, so row 8 is at -2.22, near the floor, and
        // row 120 at 2.26, near the top.
        Assert.True(map[64, 8].A > 200, "The bottom of the map is clear.");
        Assert.Equal(0, map[64, 120].A);
        AssertSumsOverEveryParticle(liquid, particles);
    }

    [Fact]
    public void TwoCellsSharingAKeyCountTheirParticlesOnceInTheDensitiesAndTheDrawing()
    {
        // With 64 slots the map holds 128 keys, and the cells (-1, -2) and (0, -1) of 0.4 share one. Each is among the
        // nine cells around the other's particle, and around the texel (64, 54) at (0.02, -0.38) between them.
        var data = new Data
        {
            maxParticleCount = 64,
            initialParticleCount = 0,
            timeScale = 0,
            walls = [Square(Half)],
        };
        var control = new ShaderControl { shader = LiquidKernels.Create() };
        control.Initialize(data, Quaternion.Identity);
        control.particleManager.Spawn([
            new Particle(new(-0.02f, -0.41f), Vector2.Zero, Vector3.One),
            new Particle(new(0.06f, -0.35f), Vector2.Zero, Vector3.One),
        ]);

        control.Update(data, GetMinCapacityForCount(2));

        var particles = control.particleManager.ReadBack().Take(2).ToArray();
        // Each particle is 0.05 from this texel, on opposite sides, so they add equally to its
        // field and counting either one twice would raise the alpha.
        Assert.InRange(control.ColorMap![64, 54].A, 60, 110);
        AssertSumsOverEveryParticle(data, control, particles);
    }

    private static void AssertSumsOverEveryParticle(Data liquid, Particle[] particles) =>
        AssertSumsOverEveryParticle(liquid, liquid.shaderControl, particles);

    /// <summary>
    /// The densities and the drawn map match sums taken straight over every particle, with no cells: a neighbour
    /// found twice or missed shows as a density or a texel off.
    /// </summary>
    private static void AssertSumsOverEveryParticle(Data data, ShaderControl control, Particle[] particles)
    {
        // The particles must be a readback from after the last update, because the stored
        // densities and the map are compared with sums over these positions.
        var h = data.particleRadius * LiquidKernels.SmoothingScale;
        var h2 = h * h;
        foreach (var p in particles)
        {
            // The sum includes the particle itself at distance zero, so the density is above zero
            // and the relative tolerance never shrinks to nothing.
            var density = particles
                .Select(q => Vector2.DistanceSquared(p.position, q.position))
                .Where(r2 => r2 < h2)
                .Sum(r2 => 4 / (MathF.PI * h2) * MathF.Pow(1 - r2 / h2, 3));
            Assert.Equal(density, p.density, density * 1e-4f);
        }

        var map = control.ColorMap!;
        var off = new List<string>();
        for (var y = 0; y < map.Height; y++)
        {
            for (var x = 0; x < map.Width; x++)
            {
                // Adding 0.5 samples the texel's centre, and taking off half the map puts the
                // origin in its middle.
                var at = new Vector2(x + 0.5f - map.Width / 2f, y + 0.5f - map.Height / 2f) * data.textureScale;
                var field = particles
                    .Select(q => Vector2.DistanceSquared(at, q.position))
                    .Where(r2 => r2 < h2)
                    .Sum(r2 => MathF.Pow(1 - r2 / h2, 2));
                // Alpha is a linear ramp around the cutoff: a field equal to metaballAlphaCutoff
                // gives 0.5, and half of EdgeSoftness to either side reaches 0 or 1.
                var alpha = Math.Clamp((field - data.metaballAlphaCutoff) / LiquidKernels.EdgeSoftness + 0.5f, 0, 1);
                // Texels that are off are collected rather than asserted one by one, so a failure
                // shows how many there are and where the first five lie. The slack of 2 in 255
                // allows for rounding to bytes.
                if (MathF.Abs(map[x, y].A - alpha * 255) > 2)
                    off.Add($"({x}, {y}): {map[x, y].A} for a field of {field:0.000}");
            }
        }
        Assert.True(off.Count == 0, $"{off.Count} texels off the field: {string.Join("; ", off.Take(5))}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSortTesterFindsItsPairsSortedOnBothPaths(bool gpuMode)
    {
        // The level has to be playing before the tester is made, since the tester takes the
        // player's ActionManager. Half a second of running then lets it finish, and -1 means no
        // pair was found out of order.
        Play();
        var tester = new BitonicSortTester(LiquidKernels.Create(), Player.ActionManager, gpuMode);

        Run(0.5f);

        Assert.Equal(-1, tester.UnsortedAt);
        Assert.Empty(tester.backup);
    }

    private sealed class NearVector2 : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Values within a tolerance count as equal, so they must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
