/*
 * Tests splats drawn as quads in one mesh, which SplatterParticles rebuilds and gives to a
 * renderer. Initialize must come first, then Emit adds a splat, optionally tied to a parent, and
 * UpdateMesh writes the live ones as four vertices each. Age is measured on the game clock, so the
 * fading test steps time and calls UpdateMesh at chosen ages.
 */
using Vantor.Effects;

namespace Vantor.Kits.Tests;

public sealed class SplatterParticlesTests : EngineTest
{
    private readonly MeshRenderer _renderer;

    public SplatterParticlesTests() => _renderer = Scene.Spawn("splats").Add<MeshRenderer>();

    private SplatterParticles Splatter() =>
        new()
        {
            fadeInTime = 0.2f,
            fadeOutTime = 0.5f,
            lifeTime = 2,
            size = 1,
            color = Color.Red,
            meshFilter = _renderer,
        };

    [Fact]
    public void ASplatFadesInHoldsFadesOutAndIsDroppedAfterItsLife()
    {
        var splatter = Splatter();
        splatter.Initialize();
        splatter.Emit(Vector3.Zero, null);
        var born = Clock.Time;
        var alphas = new List<float>();
        foreach (var age in new[] { 0.1f, 1f, 1.8f, 2.05f })
        {
            // The small slack stops accumulated rounding in the clock from causing one step too
            // many.
            while (Clock.Time - born < age - 1e-4f)
                Step(1, seconds: 0.05f);
            splatter.UpdateMesh();
            // An empty mesh is recorded as -1, which no alpha can equal, so a dropped splat
            // differs from one that has faded to 0.
            alphas.Add(_renderer.Mesh!.Colors is [var first, ..] ? ((Color)first).A : -1);
        }

        // At 0.1 s the fade in is 0.1 / 0.2 = 0.5, and at 1.8 s the fade out is (2 - 1.8) / 0.5 =
        // 0.4. At 2.05 s the life of 2 is over.
        Assert.Equal([0.5f, 1f, 0.4f, -1], alphas, new Near(0.01f));
        Assert.Equal(0, splatter.Particles!.Count);
        Assert.Empty(_renderer.Mesh!.Positions);
    }

    [Fact]
    public void ASplatOnAMovingParentGoesWithItAndOneWithoutStays()
    {
        var splatter = Splatter();
        splatter.Initialize();
        var parent = Scene.Spawn("parent").Transform;
        splatter.Emit(new Vector3(1, 0, 0), parent);
        splatter.Emit(new Vector3(-1, 0, 0), null);

        parent.Position = new Vector3(0, 3, 0);
        Step();
        splatter.UpdateMesh();

        var positions = _renderer.Mesh!.Positions;
        // The midpoint of two opposite corners is the splat's centre, whatever its rotation. The
        // second splat's vertices begin at 4.
        Assert.Equal(new Vector3(1, 3, 0), (positions[0] + positions[2]) / 2, new NearVector());
        Assert.Equal(new Vector3(-1, 0, 0), (positions[4] + positions[6]) / 2, new NearVector());
    }

    [Fact]
    public void ASplatPointingUpHasItsCornersInOrder()
    {
        var splatter = Splatter();
        splatter.Initialize();
        splatter.Emit(Vector3.Zero, null);
        var particle = splatter.Particles!.array[0];
        // Setting the up direction by hand makes the corner positions predictable.
        particle.up = Vector3.UnitY;
        splatter.Particles.array[0] = particle;

        splatter.UpdateMesh();

        // With size 1 the corners lie 0.5 from the centre, starting at the lower right and going
        // counter-clockwise seen from +Z; the two triangles share the diagonal from 0 to 2.
        Assert.Equal(
            [new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0)],
            _renderer.Mesh!.Positions
        );
        Assert.Equal([0, 1, 2, 0, 2, 3], _renderer.Mesh.Indices);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        public int GetHashCode(float value) => 0;
    }

    private sealed class NearVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector3 value) => 0;
    }
}
