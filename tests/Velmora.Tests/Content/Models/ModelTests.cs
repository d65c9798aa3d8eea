using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public class ModelTests
{
    private static readonly Color Paint = Color.White;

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
        Assert.Equal(volume, corners.Sum(at => Vector3.Dot(at[0], Vector3.Cross(at[1], at[2]))) / 6f, 0.05f);
    }
}
