/*
 * Checks the mesh builder and the triangulator on outlines small enough to work out by hand. The
 * builder tests follow vertices, sub-meshes and optional streams into a Mesh or a second builder
 * and back. The triangulator tests feed it a unit square or an L, then judge the returned indices
 * by count, by covered area or by the sign that SignedArea gives. The outlines are shared by the
 * tests, so a test that needs the other direction works on a reversed copy.
 */
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class MeshToolTests
{
    /// <summary>
    /// Runs counter-clockwise, so SignedArea is positive for corners taken in this order and
    /// negative for the reversed outline.
    /// </summary>
    private static readonly Vector2[] Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>An L of area 3: a 2 x 2 square without its top right quarter.</summary>
    private static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    [Fact]
    public void AMeshGetsOnlyTheStreamsThatMatchItsVerticesAndAPartForEachSubMesh()
    {
        var builder = new MeshBuilder();
        var mesh = new Mesh();
        builder.BuildMesh(mesh);
        Assert.Empty(mesh.Positions);

        builder.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        // The lone vertex brings the count to four. Three colours no longer match and are left out
        // of the mesh, while SetAllNormals fills all four.
        builder.vertices.Add(Vector3.One);
        builder.colors.AddRange([Color.Red, Color.Red, Color.Red]);
        builder.SetAllNormals(Vector3.UnitZ);
        builder.MoveToNextSubMesh();
        builder.AddTriangle(1, 3, 2);
        builder.BuildMesh(mesh);

        Assert.Equal(4, mesh.Positions.Length);
        Assert.Empty(mesh.Colors);
        Assert.Equal(4, mesh.Normals.Length);
        Assert.Equal([new MeshPart(0, 3), new MeshPart(3, 3)], mesh.Parts);

        var copy = new MeshBuilder();
        copy.FillValues(mesh);
        // The copy ends on the second sub-mesh, whose indices are 1, 3, 2, so its first index is 1
        // and not 0.
        Assert.Equal((2, 1, 4), (copy.SubMeshCount, copy.triangles[0], copy.normals.Count));
    }

    [Fact]
    public void SubMeshesOnlyGrowUntilCleared()
    {
        var builder = new MeshBuilder();

        Assert.Equal(2, builder.MoveToSpecificSubMesh(2));
        builder.AddTriangle(0, 1, 2);
        builder.MoveToSpecificSubMesh(0);
        // Moving to index 2 made sub-meshes 0 to 2, and going back to 0 drops none of them.
        Assert.Equal(3, builder.SubMeshCount);

        builder.Clear();
        Assert.Equal(1, builder.SubMeshCount);
        Assert.Empty(builder.triangles);
        builder.MoveToSpecificSubMesh(2);
        Assert.Empty(builder.triangles);
    }

    [Fact]
    public void CopyingABuilderTakesOnlyTheStreamsItFills()
    {
        var source = new MeshBuilder();
        source.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        source.uvs.AddRange([Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
        var target = new MeshBuilder();

        target.FillValues(source);
        target.AddFrom(source, 2);
        // Source index 1 goes to target index 0. The copied 0, X, Y became 0, X, Y, Y with the
        // line before, and now reads X, X, Y, Y.
        target.SetFrom(source, 1, 0);

        Assert.Equal([Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, Vector3.UnitY], target.vertices);
        Assert.Equal(4, target.uvs.Count);
        Assert.Empty(target.normals);
        Assert.Equal(new Bounds(new(0.5f, 0.5f, 0), new(1, 1, 0)), target.CalculateBounds());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EarClippingGivesClockwiseTrianglesWhicheverWayTheOutlineRuns(bool mirrored)
    {
        var outline = mirrored ? Square.Reverse().ToArray() : Square;

        var indices = Triangulator.New().Triangulate(outline).ToArray();

        Assert.Equal(6, indices.Length);
        foreach (var triangle in indices.Chunk(3))
            Assert.True(SignedArea(outline, triangle) < 0);
    }

    [Theory]
    [InlineData(Triangulator.Mode.Simple)]
    [InlineData(Triangulator.Mode.GenerateMidpoints)]
    [InlineData(Triangulator.Mode.GenerateConnectedMidpoints)]
    public void AConcaveOutlineTriangulatesIntoItsOwnArea(Triangulator.Mode mode)
    {
        var triangulator = Triangulator.New();
        // Clockwise, so that the splitter finds the reflex corner.
        foreach (var point in Ell.Reverse())
            triangulator.Points.Add(point);

        var indices = triangulator.Triangulate(mode).ToArray();
        // Indices past the outline's six corners point into the extra points, so these must follow
        // the outline in the same array.
        Vector2[] all = [.. Ell.Reverse(), .. triangulator.ExtraPoints.ToArray()];

        Assert.Equal(3, indices.Chunk(3).Sum(triangle => MathF.Abs(SignedArea(all, triangle))), 1e-4f);
        Assert.Equal(0, triangulator.Points.Count);
        Assert.Equal(mode != Triangulator.Mode.Simple, triangulator.ExtraEdges.Count > 0);
    }

    [Fact]
    public void TheSplitterFansAConvexOutlineAroundItsAverage()
    {
        var triangulator = Triangulator.New();
        foreach (var point in Square.Reverse())
            triangulator.Points.Add(point);

        // Four edges joined to the centre give four triangles, hence 12 indices and one extra
        // point.
        var indices = triangulator.TriangulateDirect(Triangulator.Mode.GenerateMidpoints);

        Assert.Equal(12, indices.Count);
        Assert.Equal([new Vector2(0.5f, 0.5f)], triangulator.ExtraPoints.ToArray());
    }

    [Fact]
    public void CollinearCornersAreNotEarsAndTwoPointsMakeNoTriangle()
    {
        var triangulator = Triangulator.New();
        foreach (var point in new Vector2[] { new(0, 0), new(1, 0), new(2, 0), new(1, 1) })
            triangulator.Points.Add(point);
        // Corners 0, 1 and 2 lie on the X axis and span no area.
        Assert.False(triangulator.Snip(0, 1, 2, 4, [0, 1, 2, 3]));

        triangulator.Points.ClearFast();
        triangulator.Points.Add(Vector2.Zero);
        triangulator.Points.Add(Vector2.One);
        Assert.Empty(triangulator.TriangulateDirect(Triangulator.Mode.Simple).ToArray());
    }

    /// <summary>
    /// Half the cross product of two edges: positive for counter-clockwise corners. Corners 0, 1, 2
    /// of the square give (1 * 1 - 0 * 1) / 2 = 0.5.
    /// </summary>
    private static float SignedArea(Vector2[] points, int[] triangle)
    {
        var (a, b, c) = (points[triangle[0]], points[triangle[1]], points[triangle[2]]);
        return ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
    }
}
