/*
 * Checks PolygonVisualizer, which dresses an outline with edge and corner sprites, and the
 * PolygonCalculatorEdgeCornerModule that lays them out. Skin builds a visualizer whose sprites are
 * one unit in size, so expected counts and positions can be worked out by hand. Lay runs the
 * layout alone and returns the module, whose Points describe the corners and whose Segments
 * describe the runs between them, while the MeshBuilder receives the geometry. The last tests go
 * through Visualize, UpdateVisuals and PolygonRenderer to check the scene objects, materials and
 * colours that result.
 */
using Vantor.Core.Components;
using static Vantor.Core.Components.PolygonCalculatorEdgeCornerModule;

namespace Vantor.Kits.Tests;

public sealed class PolygonSkinTests : EngineTest
{
    /// <summary>
    /// Static fields are initialized from top to bottom, and Piece reads this one, so it must stay
    /// above the sprites made from it.
    /// </summary>
    private static readonly Texture Atlas = new(100, 100) { Name = "skin atlas" };

    /// <summary>A unit sprite, pivot in the middle, cut from a quarter of the atlas.</summary>
    private static Sprite Piece(float x, float y) =>
        new(Atlas) { Uv = new Rect(x, y, 0.5f, 0.5f), Size = new Vector2(100, 100) };

    /// <summary>
    /// Edge, outer corner and inner corner art come from different quarters of the atlas, which
    /// makes them separate sprites that a test can tell apart.
    /// </summary>
    private static readonly Sprite Edge = Piece(0, 0);
    private static readonly Sprite Outer = Piece(0.5f, 0);
    private static readonly Sprite Inner = Piece(0, 0.5f);

    private static Polygon PolygonOf(params (float X, float Y)[] corners) =>
        new() { corners = [.. corners.Select(c => new Corner(new Vector2(c.X, c.Y)))] };

    /// <summary>Clockwise, starting at the top left.</summary>
    private static readonly Polygon Square = PolygonOf((0, 4), (4, 4), (4, 0), (0, 0));

    /// <summary>An L, clockwise: one concave corner, at (2, 2).</summary>
    private static readonly Polygon Ell = PolygonOf((0, 4), (2, 4), (2, 2), (4, 2), (4, 0), (0, 0));

    private static PolygonVisualizer Skin(Action<PolygonVisualizer>? configure = null)
    {
        var visualizer = new PolygonVisualizer
        {
            edgeMaterial = new Material { Name = "edge", Texture = Atlas },
            topEdgeSprites = [Edge],
            leftEdgeSprites = [Edge],
            rightEdgeSprites = [Edge],
            bottomEdgeSprites = [Edge],
            topLeftCornerSprites = [Outer],
            topRightCornerSprites = [Outer],
            bottomLeftCornerSprites = [Outer],
            bottomRightCornerSprites = [Outer],
            topInnerLeftCornerSprites = [Inner],
            topInnerRightCornerSprites = [Inner],
            bottomInnerLeftCornerSprites = [Inner],
            bottomInnerRightCornerSprites = [Inner],
        };
        // The overrides run last, so a test can empty or replace any of the defaults above.
        // Without a fillMaterial or wallMaterial the skin consists of edges alone.
        configure?.Invoke(visualizer);
        return visualizer;
    }

    private static PolygonCalculatorEdgeCornerModule Lay(
        Polygon polygon,
        PolygonVisualizer visualizer,
        Geometry.MeshBuilder? builder = null
    )
    {
        // A new module for each call keeps the points and segments of one layout out of the next.
        // The spare builder serves tests that read only the module.
        var module = New();
        module.DrawEdgesAndCorners(polygon, visualizer, builder ?? new Geometry.MeshBuilder());
        return module;
    }

    [Theory]
    [InlineData(0, 1, CornerEdgeType.TopEdge)]
    [InlineData(1, 0, CornerEdgeType.RightEdge)]
    [InlineData(0, -1, CornerEdgeType.BottomEdge)]
    [InlineData(-1, 0, CornerEdgeType.LeftEdge)]
    [InlineData(1, 1, CornerEdgeType.RightEdge)]
    public void EdgesAreKnownByTheWayTheyFace(float x, float y, CornerEdgeType kind)
    {
        // The vector is the direction the edge faces. The diagonal (1, 1) is a tie between top and
        // right, and right wins.
        Assert.Equal(kind, GetEdgeType(new Vector2(x, y).Normalized));
        // The choice depends on the position passed in, not on chance: this position must give the
        // middle sprite on every run, so a redrawn platform keeps its look.
        Assert.Same(Inner, GetRandomFromArray([Edge, Inner, Outer], new Vector2(0.25f, -0.37f)));
        // An empty array is allowed and yields null, which is how a side without art is expressed.
        Assert.Null(GetRandomFromArray([], Vector2.Zero));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASquareHasFourOuterCornersAndFourRunsWhicheverWayItIsDrawn(bool anticlockwise)
    {
        var square = anticlockwise ? Square with { corners = [.. Square.corners.Reverse()] } : Square;
        var builder = new Geometry.MeshBuilder();

        var module = Lay(square, Skin(), builder);

        // Sorting by kind before comparing leaves the starting corner open, as it may differ with
        // the direction of drawing. What must match is one corner and one edge of each kind.
        var points = module.Points.ToArray();
        Assert.All(points, point => Assert.True(point.isCorner && point.isOuterCorner));
        Assert.Equal(
            [
                CornerEdgeType.TopLeftCorner,
                CornerEdgeType.TopRightCorner,
                CornerEdgeType.BottomRightCorner,
                CornerEdgeType.BottomLeftCorner,
            ],
            points
                .Select(point => point.cornerEdgeType)
                .OrderBy(kind =>
                    kind == CornerEdgeType.TopLeftCorner ? 0
                    : kind == CornerEdgeType.TopRightCorner ? 1
                    : kind == CornerEdgeType.BottomRightCorner ? 2
                    : 3
                )
        );
        Assert.Equal(
            [CornerEdgeType.TopEdge, CornerEdgeType.RightEdge, CornerEdgeType.BottomEdge, CornerEdgeType.LeftEdge],
            module
                .Segments.ToArray()
                .Select(segment => segment.edgeCornerEdgeType)
                .OrderBy(kind =>
                    kind switch
                    {
                        CornerEdgeType.TopEdge => 0,
                        CornerEdgeType.RightEdge => 1,
                        CornerEdgeType.BottomEdge => 2,
                        _ => 3,
                    }
                )
        );
        // A unit corner quad centred on its corner; the runs start half a unit in and hold three unit sprites.
        var topLeft = points.Single(point => point.cornerEdgeType == CornerEdgeType.TopLeftCorner);
        // The corner lies at (0, 4), so its quad reaches half a unit each way, from (-0.5, 4.5)
        // outside to (0.5, 3.5) inside.
        Assert.Equal(
            (new Vector2(-0.5f, 4.5f), new Vector2(0.5f, 3.5f)),
            (topLeft.outerIntersectVertex, topLeft.innerIntersectVertex)
        );
        Assert.Equal(0.5f, topLeft.nextEdgeStartDistance, 5);
        // Four runs of three sprites, two columns each, and four quads.
        Assert.Equal(4 * 3 * 4 + 4 * 4, builder.vertices.Count);
        Assert.Equal((4 * 3 + 4) * 2 * 3, builder.triangles.Count);
        Assert.Equal(builder.vertices.Count, builder.uvs.Count);
    }

    [Fact]
    public void CornersOutsideTheAnglesOrWithoutArtGetNoQuad()
    {
        var builder = new Geometry.MeshBuilder();
        var module = Lay(Square, Skin(skin => skin.maximumCornerAngle = 80), builder);
        // The square's corners measure 90 degrees, above the limit of 80, so they become dummies:
        // still points of the outline, but without a kind or a quad.
        Assert.All(
            module.Points.ToArray(),
            point => Assert.True(point.isDummyCorner && point.cornerEdgeType == CornerEdgeType.Unassigned)
        );
        // Runs reach the corner points: four sprites of one unit on each side of four.
        Assert.Equal(4 * 4 * 4, builder.vertices.Count);

        // Only the inner corner art is removed, so the outer corners of the L have to stay as they
        // were.
        var ell = Lay(
            Ell,
            Skin(skin =>
                skin.bottomInnerLeftCornerSprites =
                    skin.topInnerRightCornerSprites =
                    skin.topInnerLeftCornerSprites =
                    skin.bottomInnerRightCornerSprites =
                        []
            )
        );
        var concave = ell.Points.ToArray().Single(point => point.position == new Vector2(2, 2));
        // The concave point still counts as a corner; lacking a sprite merely makes it a dummy.
        // The other five of the six points keep theirs.
        Assert.True(concave.isCorner && concave.isDummyCorner);
        Assert.Equal(5, ell.Points.ToArray().Count(point => point.cornerSprite is not null));
    }

    [Fact]
    public void EdgeSpritesSqueezeToFitARunButNoFurtherThanTheLeastStretch()
    {
        // A run of 3.5 between corner quads that take half a unit each: 2.5 to draw with unit sprites.
        var bar = PolygonOf((0, 1), (3.5f, 1), (3.5f, 0), (0, 0));
        var builder = new Geometry.MeshBuilder();
        // With art on the top side only, the top run comes first in the builder.
        Lay(bar, Skin(skin => skin.leftEdgeSprites = skin.rightEdgeSprites = skin.bottomEdgeSprites = []), builder);
        // Three sprites of four vertices fill the first twelve places. Taking every second vertex
        // keeps one from each column, giving the left and right x of each sprite in turn.
        var topRow = builder.vertices.Take(6 * 2).Where((_, i) => i % 2 == 0).Select(v => v.X).ToArray();
        // Three sprites share the 2.5 units, so each shrinks to about 0.833 of its width and the
        // run ends exactly at 3, where the right corner quad begins.
        Assert.Equal(
            [0.5f, 0.5f + 2.5f / 3, 0.5f + 2.5f / 3, 0.5f + 5f / 3, 0.5f + 5f / 3, 3],
            topRow,
            new Tolerance()
        );

        builder.Clear();
        Lay(
            bar,
            Skin(skin =>
            {
                skin.leftEdgeSprites = skin.rightEdgeSprites = skin.bottomEdgeSprites = [];
                skin.edgeSpriteMinimumStretchValue = 0.9f;
            }),
            builder
        );
        topRow = [.. builder.vertices.Take(6 * 2).Where((_, i) => i % 2 == 0).Select(v => v.X)];
        // A squeeze to 0.833 would go below the least stretch of 0.9, so the sprites stay 0.9
        // wide: 0.5, 1.4, 2.3. The last has only 0.7 left and is cut off at 3.
        Assert.Equal([0.5f, 1.4f, 1.4f, 2.3f, 2.3f, 3], topRow, new Tolerance());
    }

    [Fact]
    public void ARunTooShortToDrawIsDroppedAndItsCornersMeet()
    {
        // A step one high: its corner quads take half a unit each, leaving nothing to draw between them.
        var stepped = PolygonOf((0, 4), (4, 4), (4, 3), (6, 3), (6, 0), (0, 0));
        var module = Lay(stepped, Skin(skin => skin.minimumEdgeDrawLength = 0.5f));
        var points = module.Points.ToArray();
        var top = points.Single(point => point.position == new Vector2(4, 4));
        var step = points.Single(point => point.position == new Vector2(4, 3));
        // The outline has six edges. The one from (4, 4) to (4, 3) has 1 - 0.5 - 0.5 = 0 left to
        // draw, less than the minimum of 0.5, so five segments remain.
        Assert.Equal(5, module.Segments.Count);
        // With the run gone, each of the two corners takes over the other's inner vertex, so their
        // quads join without a gap.
        Assert.Equal(top.nextVertex, step.innerIntersectVertex);
        Assert.Equal(top.innerIntersectVertex, step.prevVertex);
    }

    [Fact]
    public void SectionsGoOnTheirOwnObjectsOrShareOneMesh()
    {
        var fill = new Material { Name = "fill", Texture = new Texture(100, 100) };
        var skin = Skin(skin => skin.fillMaterial = fill);
        var parent = Scene.Spawn("platform").Transform;

        var drawn = (PolygonInstance)
            skin.Visualize([Square], Vector3.Zero, Quaternion.Identity, false, parent, Color.Red);

        // The fill is drawn by the first renderer. The edges get an object of their own, moved
        // slightly along -Z so that the two do not lie in the same plane.
        Assert.Equal(2, drawn.meshRenderers!.Length);
        Assert.Same(fill, drawn.meshRenderers[0].Material);
        var edge = drawn.meshRenderers[1].Transform;
        Assert.Equal(("extra renderer", new Vector3(0, 0, -0.02f)), (edge.SceneObject.Name, edge.LocalPosition));
        var fillMesh = drawn.meshRenderers[0].Mesh!;
        // A 100-pixel texture is one unit: the corner (4, 0) reads u 4.
        Assert.Equal(new Vector2(4, 0), fillMesh.Uvs[2]);
        Assert.All(fillMesh.Colors, colour => Assert.Equal((Color32)Color.Red, colour));

        skin.UpdateVisuals(drawn, [Ell]);
        // The redraw is given no colour, so the red from the first drawing has to be remembered by
        // the instance.
        Assert.All(drawn.meshRenderers[1].Mesh!.Colors, colour => Assert.Equal((Color32)Color.Red, colour));
        var version = fillMesh.Version;
        // Setting the colour it already has must not touch the mesh, so the version stays. Only a
        // real change rewrites the vertex colours.
        drawn.Color = Color.Red;
        Assert.Equal(version, fillMesh.Version);
        drawn.Color = Color.Blue;
        Assert.Equal((Color32)Color.Blue, fillMesh.Colors[0]);

        skin.wallMaterial = new Material { Name = "wall", Texture = new Texture(64, 32) };
        skin.joinInnerOuterAndWallMeshesIntoOneObject = true;
        skin.UpdateVisuals(drawn, [Square]);
        // The renderers are read again from the instance because switching to a joined mesh
        // replaces the pair with a single renderer. Its materials and mesh parts follow the order
        // fill, wall, edge.
        var joined = drawn.meshRenderers.Single();
        Assert.Equal(["fill", "wall", "edge"], joined.Materials.Select(material => material.Name));
        Assert.Equal(3, joined.Mesh!.Parts.Length);
        Assert.All(joined.Mesh.Uvs, uv => Assert.True(float.IsFinite(uv.X)));

        var before = joined.Mesh.Version;
        // A list containing an outline of a single corner, beside the square already shown, leaves
        // the joined mesh as it was.
        skin.UpdateVisuals(drawn, [PolygonOf((1, 1)), Square]);
        Assert.Equal(before, joined.Mesh.Version);
    }

    [Fact]
    public void APolygonRendererDrawsItsOwnPolygonsOnItsObjectInItsColour()
    {
        var renderer = Scene
            .Spawn("sign")
            .Add<PolygonRenderer>(renderer =>
                renderer.data = new PolygonRenderer.Data
                {
                    polygons = [Square],
                    visualizer = Skin(),
                    color = Color.Blue,
                }
            );

        var instance = renderer.Instance!;
        // Unlike a platform's visual, the sign gets no object of its own: the instance uses the
        // renderer's transform.
        Assert.Same(renderer.Transform, instance.Transform);
        Assert.Equal(Color.Blue, instance.Color);
        var mesh = Assert.Single(instance.meshRenderers!).Mesh!;
        Assert.NotEmpty(mesh.Positions);
        Assert.All(mesh.Colors, colour => Assert.Equal((Color32)Color.Blue, colour));
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values that compare as equal must share a hash code. With a tolerance no hash of the
        /// number itself can promise that, so a constant is returned.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
