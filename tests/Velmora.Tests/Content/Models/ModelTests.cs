/*
 * Tests the meshes made from Model, mainly by signed volume, which Volume sums over the triangles.
 * The first test compares simple solids with volumes known from geometry. The second compares a
 * figure with the coarser meshes its Coarsen returns for sizes in pixels, by part count, volume
 * and index count.
 */
using Vantor.Art;
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public class ModelTests
{
    private static readonly Color Paint = Color.White;

    /// <summary>
    /// The expected volumes follow from these sizes. The four-sided cone of radius √2 has a square
    /// base of side 2, so 4 * 3 / 3 = 4; the L shape has area 3 and depth 2, so 6; the ball is just
    /// under 4π/3; the mirrored pair is two unit cubes.
    /// </summary>
    private static readonly Dictionary<string, Model> Solids = new()
    {
        ["box"] = new Model().Box(1, 2, 3, Paint),
        ["rounded box"] = new Model().Box(1, 2, 3, Paint, round: 0.05f),
        ["ball"] = new Model().Ball(1, Paint, sides: 48),
        ["pyramid"] = new Model().Cone(MathF.Sqrt(2), 3, Paint, sides: 4),
        ["concave extrusion"] = new Model().Extrude(
            [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)],
            2,
            Paint
        ),
        ["mirrored pair"] = new Model().Box(1, 1, 1, Paint).At(2, 0, 0).Mirrored(),
    };

    /// <summary>A hole, an overlap or a face turned inside out each changes the signed volume.</summary>
    [Theory]
    [InlineData("box", 6f)]
    [InlineData("rounded box", 6f)]
    [InlineData("ball", 4.18f)]
    [InlineData("pyramid", 4f)]
    [InlineData("concave extrusion", 6f)]
    [InlineData("mirrored pair", 2f)]
    public void SolidsAreClosedAndFaceOutward(string name, float volume)
    {
        var mesh = Solids[name].ToMesh();
        var corners = mesh.Indices.Select(index => mesh.Positions[index]).Chunk(3);
        Assert.Equal(volume, Volume(mesh), 0.05f);
    }

    /// <summary>
    /// A figure seen small is drawn with fewer sides, in the same parts. Its sides stay within its full self, and away
    /// from the origin a hole would change its volume a lot.
    /// </summary>
    [Fact]
    public void RoundPartsHaveFewerSidesWhereTheyAreSmallOnScreen()
    {
        var figure = new Model()
            .Ball(0.5f, Paint)
            .Glossy()
            .Rod(new(0, 0, 0), new(0, 1, 0), 0.05f, Paint)
            .Dome(0.2f, Paint)
            .Ring(0.3f, 0.1f, Paint)
            .Cylinder(0.2f, 0.5f, Paint, topRadius: 0.1f)
            .At(3, 0, 0)
            .Cone(0.2f, 0.5f, Paint)
            .Scale(2)
            .At(-3, 0, 0);
        var full = new Model().Add(figure).At(10, 0, 0).ToMesh();

        List<Mesh> meshes = [full, .. new[] { 32f, 16f, 8f }.Select(pixels => full.Coarsen!(pixels)!)];

        Assert.All(meshes, mesh => Assert.Equal(2, mesh.PartCount));
        // Fewer sides cut inside the full shape, so volume may fall but not rise; the extra
        // thousandth leaves room for float error.
        Assert.All(meshes, mesh => Assert.InRange(Volume(mesh), Volume(full) * 0.6f, Volume(full) * 1.001f));
        // Pairs each mesh with the next coarser one: full with 32, 32 with 16, 16 with 8. The
        // sizes above must therefore stay in falling order.
        Assert.All(
            meshes.Zip(meshes.Skip(1)),
            pair => Assert.True(pair.Second.Indices.Length < pair.First.Indices.Length)
        );
        // Null comes in two forms: here Coarsen exists but returns no mesh at 64 pixels, while
        // below the mesh has no Coarsen at all.
        Assert.Null(new Model().Ball(1, Paint).ToMesh().Coarsen!(64));
        Assert.Null(new Model().Ball(0.1f, Paint, sides: 12).Box(1, 1, 1, Paint).ToMesh().Coarsen);
    }

    /// <summary>
    /// Each triangle spans a tetrahedron with the origin, of volume a · (b × c) / 6, negative where
    /// the face looks towards the origin. Over a closed mesh the sum is the enclosed volume
    /// wherever it stands.
    /// </summary>
    private static float Volume(Mesh mesh) =>
        mesh.Indices.Select(index => mesh.Positions[index])
            .Chunk(3)
            .Sum(at => Vector3.Dot(at[0], Vector3.Cross(at[1], at[2]))) / 6f;
}
