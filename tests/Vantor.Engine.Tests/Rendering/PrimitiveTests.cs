/*
 * Checks, from plain vertex arrays and with no frame run, that the built-in shapes wind outwards
 * and fill their size, and that a sprite's mesh fits its rectangle and pivot.
 */
namespace Vantor.Engine.Tests;

public class PrimitiveTests
{
    [Theory]
    [InlineData(PrimitiveKind.Cube, 0.5f)]
    [InlineData(PrimitiveKind.Sphere, 0.5f)]
    [InlineData(PrimitiveKind.Cylinder, 1f)]
    [InlineData(PrimitiveKind.Plane, 0.5f)]
    [InlineData(PrimitiveKind.Quad, 0.5f)]
    public void PrimitivesFaceOutwardsClockwiseAndFillTheirSize(PrimitiveKind kind, float halfHeight)
    {
        var mesh = Primitives.Mesh(kind);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                mesh.Positions[mesh.Indices[i]],
                mesh.Positions[mesh.Indices[i + 1]],
                mesh.Positions[mesh.Indices[i + 2]]
            );
            var facing = Vector3.Cross(b - a, c - a);
            // The sphere's triangles at its poles have no area, and so no side.
            Assert.True(
                facing.LengthSquared() < 1e-12f || Vector3.Dot(facing, mesh.Normals[mesh.Indices[i]]) > 0,
                $"{kind} triangle {i / 3} faces inwards."
            );
        }
        // The plane lies flat at y = 0, so the 0.5 given for it in the data is not used.
        Assert.Equal(kind is PrimitiveKind.Plane ? 0 : halfHeight, mesh.Bounds.Max.Y, 1e-4f);
        Assert.Equal(0.5f, mesh.Bounds.Max.X, 1e-4f);
        Assert.Equal(mesh.Positions.Length, mesh.Uvs.Length);
    }

    [Fact]
    public void ASpriteMeshCoversItsRectangleAboutThePivot()
    {
        var sprite = new Sprite(new Texture(200, 100))
        {
            Pivot = new Vector2(0.5f, 0),
            Uv = new Rect(0.5f, 0, 0.5f, 1),
        };
        // The size comes from the whole 200 by 100 texture, 2 by 1 units, and the half-width Uv
        // does not shrink it. The pivot at (0.5, 0) puts x from -1 to 1 and y from 0 to 1.
        Assert.Equal([new(-1, 0), new(1, 0), new(1, 1), new(-1, 1)], sprite.Vertices);
        Assert.Equal([new(0.5f, 0), new(1, 0), new(1, 1), new(0.5f, 1)], sprite.VertexUvs);
        Assert.Equal(6, sprite.Triangles.Length);
    }
}
