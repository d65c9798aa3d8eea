/*
 * Tests Line3D, which repeats a source mesh along a bezier path and gives the result to the
 * MeshRenderer on the same object, and Line3DComponent, which places such lines in a level. Most
 * tests build a line with LineOf and read its mesh through Built, counting vertices and indices to
 * see which copies were placed whole. Adding a line builds it at once; later changes through its
 * setters wait for a Step, and ReconstructImmediate builds without one.
 */
using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class Line3DTests : LevelTest
{
    /// <summary>A quad one long on x, from x 0 to 1, y from -0.5 to 0.5.</summary>
    private static Mesh Quad() =>
        MeshOf([new(0, -0.5f, 0), new(1, -0.5f, 0), new(0, 0.5f, 0), new(1, 0.5f, 0)], [0, 2, 1, 1, 2, 3]);

    /// <summary>A triangle pointing along x: one vertex alone at the largest x.</summary>
    private static Mesh Arrow() => MeshOf([new(0, -0.5f, 0), new(0, 0.5f, 0), new(1, 0, 0)], [0, 1, 2]);

    private static Mesh MeshOf(Vector3[] positions, int[] indices)
    {
        var mesh = new Mesh { Positions = positions, Indices = indices };
        mesh.Apply();
        return mesh;
    }

    /// <summary>A straight path along x from 0 to 2 whose estimated length is exactly 3, with a constant up.</summary>
    private static BezierPath3D Straight()
    {
        var path = new BezierPath3D
        {
            normalAlgorithm = BezierPath3D.NormalAlgorithmType.ConstantVector,
            constantVector = Vector3.UnitY,
        };
        // The two inner controls meet at x 1, so position is not linear in progress: x is about
        // 1.26 at progress 2/3, not 1.33. Expected positions are therefore taken from Evaluate.
        path.Points.Add(new BezierPath3D.Point(Vector3.Zero, Vector3.Zero, Vector3.UnitX));
        path.Points.Add(new BezierPath3D.Point(new(2, 0, 0), Vector3.UnitX, new(2, 0, 0)));
        return path;
    }

    private static Line3D LineOf(Mesh source, BezierPath3D path, Vector3 scale)
    {
        var holder = Scene.Spawn("line");
        holder.Add<MeshRenderer>();
        return holder.Add<Line3D>(line =>
        {
            // These are set inside the callback because the line is built as it is added, and the
            // tests read its mesh without a Step.
            line.path = path;
            line.Mesh = source;
            line.MeshScale = scale;
        });
    }

    private static Mesh Built(Line3D line) => line.Renderer!.Mesh!;

    [Fact]
    public void CopiesRunEndToEndAndAPartialCopyKeepsOnlyTrianglesWhoseVerticesArePlaced()
    {
        // Copies 1.4 long on a path estimated at 3: two whole copies, then a third whose first pair sits at 2.8.
        var line = LineOf(Quad(), Straight(), new Vector3(1.4f, 1, 1));
        var mesh = Built(line);

        // Vertices are placed in order of their x in the source, a near pair and then a far pair
        // per copy. Two whole copies give 8, the third adds its near pair and the vertex that ran
        // past the end, which makes 11. Both triangles of the third copy need a far vertex, so
        // only 2 * 6 indices remain.
        Assert.Equal(11, mesh.Positions.Length);
        Assert.Equal(12, mesh.Indices.Length);
        Assert.All(mesh.Indices, index => Assert.True(index < 10));
        // The walk follows the estimated length: 2.8 of 3 is that far in progress.
        var seam = line.path!.Evaluate(0, 2.8f / 3);
        // Vertices 6 and 7 end the second copy and 8 and 9 start the third; matching x and y mean
        // that the copies join without a gap.
        Assert.All(mesh.Positions[6..10], p => Assert.Equal(seam.X, p.X, 4));
        Assert.Equal([-0.5f, 0.5f], mesh.Positions[8..10].Select(p => p.Y).Order());
        Assert.Equal(mesh.Positions[6..8].Select(p => p.Y).Order(), mesh.Positions[8..10].Select(p => p.Y).Order());
    }

    [Fact]
    public void ACopyWhoseLastVertexFallsOnThePathEndDrawsNoTriangle()
    {
        // Two copies of 1.5 on a path of 3: the second copy's tip lands exactly on the end, which stops the walk.
        var line = LineOf(Arrow(), Straight(), new Vector3(1.5f, 1, 1));
        var mesh = Built(line);

        // The tip's vertex is still in the mesh, but a move that lands exactly on the end returns
        // false and so counts as not placed, which drops the triangle using it.
        Assert.Equal(6, mesh.Positions.Length);
        Assert.Equal([0, 1, 2], mesh.Indices.Order());
    }

    [Fact]
    public void AlongZTheSourceIsTurnedSoThatItsZRunsAlongThePath()
    {
        var alongZ = MeshOf(
            [new(0.25f, -0.5f, 0), new(0.25f, -0.5f, 1), new(0.25f, 0.5f, 0), new(0.25f, 0.5f, 1)],
            [0, 2, 1, 1, 2, 3]
        );
        var line = LineOf(alongZ, Straight(), Vector3.One);
        // The vertices share one x, so the source has no length along the default direction and no
        // mesh is built.
        Assert.Null(line.Renderer!.Mesh);

        line.TileDirection = Line3D.Direction.Z;
        Step();

        var placed = Built(line).Positions;
        // Copies are 1 long on an estimated 3, so the third one's far pair falls on the end and
        // its triangles are dropped, leaving two copies of 6 indices.
        Assert.Equal(12, Built(line).Indices.Length);
        // (x, y, z) is read as (-z, y, x): the source's x becomes the offset to the path's right, here +z.
        Assert.All(placed[..8], p => Assert.Equal(0.25f, p.Z, 5));
        Assert.Equal(line.path!.Evaluate(0, 2 / 3f).X, placed[7].X, 4);
        Assert.False(line.Enabled);
    }

    [Fact]
    public void ALineRebuildsOnlyWhenAskedAndLeavesItsMeshAloneWhenThePathIsTooShort()
    {
        var line = LineOf(Quad(), Straight(), Vector3.Zero);
        // A scale of zero would give copies without length, which could never fill the path; the
        // setter raises it to 0.01 on each axis.
        Assert.Equal(new Vector3(0.01f), line.MeshScale);
        line.MeshScale = Vector3.One;
        Step();
        var mesh = Built(line);
        var version = mesh.Version;

        // Writing into the array goes past the line's setters. SetDirty and a frame leave the mesh
        // as it was, and the version changes only with ReconstructImmediate.
        line.path!.Points.array[1] = new BezierPath3D.Point(new(4, 0, 0), new(2, 0, 0), new(4, 0, 0));
        line.SetDirty();
        Step();
        Assert.Equal(version, mesh.Version);
        line.ReconstructImmediate();
        Assert.NotEqual(version, mesh.Version);

        version = mesh.Version;
        // One point is left, which makes no segment. The renderer is switched off and the old mesh
        // stays unwritten, as its version shows.
        line.path.Points.RemoveAt(1, keepInstance: false);
        line.SetDirty();
        line.ReconstructImmediate();
        Assert.False(line.Renderer!.Enabled);
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void AlignedEndsHaveLevelControls()
    {
        var path = Straight();
        path.Points.array[0] = new BezierPath3D.Point(Vector3.Zero, new(-1, 2, 0), new(1, -3, 0));
        path.Points.array[1] = new BezierPath3D.Point(new(2, 1, 0), new(1, 4, 0), new(3, 0, 0));
        var line = LineOf(Quad(), path, Vector3.One);

        // The controls of an end take the height of their own anchor: 2 and -3 become 0 at the
        // first point, 4 and 0 become 1 at the second.
        line.AlignEndPoints();

        Assert.Equal(
            (0f, 0f, 1f, 1f),
            (
                path.Points.array[0].leftControl.Y,
                path.Points.array[0].rightControl.Y,
                path.Points.array[1].leftControl.Y,
                path.Points.array[1].rightControl.Y
            )
        );
    }

    [Fact]
    public void LevelLinesHangOnOneKinematicBodyAtTheirPoseWithTheirMaterialAndCollider()
    {
        var material = new Material { Name = "rail" };
        var first = layout.Add(
            new Line3DComponent(),
            new Line3DComponent.Data
            {
                position = new(1, 2, 0),
                Rotation = Quaternion.AngleAxis(90, Vector3.UnitY),
                material = material,
                path = Straight(),
                referenceMesh = Quad(),
                hasCollider = true,
                scale = new(2, 2, 2),
            }
        );
        // Leaves the collider and material unset, to show that the shared body does not pass one
        // line's settings to the other.
        var second = layout.Add(
            new Line3DComponent(),
            new Line3DComponent.Data { path = Straight(), referenceMesh = Quad() }
        );

        Play();

        var line = Live<Line3DComponent.Data>(first).Line!;
        var holder = line.Transform.Parent!;
        Assert.Equal("line rb", holder.SceneObject.Name);
        Assert.True(holder.Get<Body3D>()!.IsKinematic);
        Assert.Same(holder, Live<Line3DComponent.Data>(second).Line!.Transform.Parent);
        Assert.Same(Player.Transform, holder.Parent);
        Assert.Equal(new Vector3(1, 2, 0), line.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), line.Transform.LocalScale);
        Assert.Same(material, line.Renderer!.Material);
        // The level scale goes to the transform and not to the tiling: copies 1 long on a path of
        // 3 give 4 + 4 + 3 vertices, whereas copies 2 long would give 4 + 3.
        Assert.Equal(11, line.Renderer.Mesh!.Positions.Length);
        Assert.Same(line.Renderer.Mesh, line.Get<MeshVolume>()!.Mesh);
        Assert.Null(Live<Line3DComponent.Data>(second).Line!.Get<MeshVolume>());
    }
}
