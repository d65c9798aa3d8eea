/*
 * Checks platforms from outline to scene: the geometry helpers on Polygon and PolygonUtilities,
 * the platform components built from them, and the mesh drawn by BasicPolygonVisualizer. The
 * component tests add data to the layout, start the level with a decoration set from SetWith, and
 * then look at the bodies, colliders and meshes that were created. The geometry and visualizer
 * tests call their subjects directly without starting a level. Triangle and Square are shared, and
 * both run anticlockwise, so tests that need the other turn reverse a copy.
 */
using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class PlatformTests : LevelTest
{
    private static Polygon PolygonOf(params (float X, float Y)[] corners) =>
        new() { corners = [.. corners.Select(c => new Corner(new Vector2(c.X, c.Y)))] };

    private static readonly Polygon Triangle = PolygonOf((0, 1), (-1, -1), (1, -1));

    /// <summary>Anticlockwise, as designers often draw.</summary>
    private static readonly Polygon Square = PolygonOf((0, 0), (1, 0), (1, 1), (0, 1));

    private static DecorationSet SetWith(IPolygonVisualizer visualizer)
    {
        var set = new DecorationSet { Name = "Platforms" };
        // The visualizer becomes the set's only entry, at index 0. The cast means that whatever is
        // passed in must also be a DataAsset.
        set.PolygonVisualizers.AddElement(new DecorationSet.PolygonVisualizerReference((DataAsset)visualizer));
        return set;
    }

    [Theory]
    [InlineData("triangle", 0, 0, true)]
    [InlineData("triangle", 2, 0, false)]
    [InlineData("triangle", 0, -1.5f, false)]
    [InlineData("diamond", 0, 0, true)]
    [InlineData("diamond", 0.9f, 0, true)]
    [InlineData("diamond", 1.1f, 0, false)]
    [InlineData("square", 0.5f, 0.5f, true)]
    [InlineData("square", 0.5f, 1.5f, false)]
    public void PointsInsideOutlinesAreFoundWhereverTheCornersLie(string shape, float x, float y, bool inside)
    {
        // The diamond is the delicate shape: at y 0 a horizontal line through the point runs
        // exactly through the corners (1, 0) and (-1, 0), where counting edge crossings can easily
        // go wrong.
        var polygon = shape switch
        {
            "triangle" => Triangle,
            "diamond" => PolygonOf((0, 1), (1, 0), (0, -1), (-1, 0)),
            _ => Square,
        };

        Assert.Equal(inside, Polygon.Contains(polygon, new Vector2(x, y)));
        // The same corners in reverse order must give the same answer, so the test for inside may
        // not depend on the direction of drawing.
        Assert.Equal(inside, Polygon.Contains(polygon with { corners = [.. polygon.corners.Reverse()] }, new(x, y)));
    }

    [Fact]
    public void OutlinesKnowTheirTurnAndOpenLinesBecomeBands()
    {
        Assert.False(Polygon.IsClockWise(Triangle));
        Assert.True(Polygon.IsClockWise(Triangle with { corners = [.. Triangle.corners.Reverse()] }));

        List<Vector2> band = [];
        PolygonUtilities.LineToPolygon([new(new(0, 0)), new(new(2, 0))], 1, band);
        // A width of 1 puts half a unit on either side of the line. The band goes out along the
        // upper side and comes back along the lower one.
        Assert.Equal([new(0, 0.5f), new(2, 0.5f), new(2, -0.5f), new(0, -0.5f)], band);

        var bent = PolygonOf((0, 0), (1, 0), (1, 1));
        PolygonUtilities.LineToPolygon(bent.corners, 0, band);
        // The list still held the previous band, so an exact match shows that it is emptied before
        // use. With width 0 the two sides coincide: three corners there and the same three back.
        Assert.Equal([.. bent.ToVector2Array(), .. bent.ToVector2Array().Reverse()], band);

        Polygon[] polygons = [Square];
        // One division per edge changes nothing, and the very same array comes back instead of a
        // copy.
        Assert.Same(polygons, PolygonUtilities.GetSubdividedPolygon(polygons, 1, 0.3f));
        var smooth = PolygonUtilities.GetSubdividedPolygon(polygons, 4, 0.3f)[0].corners;
        // Four divisions on each of four edges give 16 corners. The original corners survive at
        // every fourth index, so smoothing only bends what lies between them.
        Assert.Equal(16, smooth.Length);
        Assert.Equal(Square.corners[0].position, smooth[0].position);
        Assert.Equal(Square.corners[1].position, smooth[4].position);
    }

    [Fact]
    public void PlatformsRideTheirBodyOrTheLevelsFixedRoot()
    {
        var visualizer = new BasicPolygonVisualizer { material = new Material { Name = "grass" } };
        var riding = layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data
            {
                Mode = PlatformWorkMode.Kinematic,
                polygons = [Square],
                position = new(3, 0, 0),
                layer = 5,
            }
        );
        // The parent is given by layout id, so the riding platform has to be added before this
        // one.
        var nested = layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data
            {
                Mode = PlatformWorkMode.Kinematic,
                polygons = [Triangle],
                Parent = riding,
            }
        );
        // No Mode is set here, and the second square opts out of collision, so two polygons should
        // leave a single collider on the level's fixed root.
        var ground = layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data
            {
                polygons = [Square, Square with { noCollider = true }],
                position = new(-2, 1, 0),
            }
        );
        var bezier = new BezierPath3D();
        bezier.Points.Add(new BezierPath3D.Point(Vector3.Zero, Vector3.Zero, Vector3.Zero));
        bezier.Points.Add(new BezierPath3D.Point(new(3, 0, 0), new(3, 0, 0), new(3, 0, 0)));
        var outline = layout.Add(
            new BezierPlatformComponent(),
            new BezierPlatformComponent.Data
            {
                bezierData = bezier,
                Mode = PlatformWorkMode.Visual,
                visualsIndex = 4,
            }
        );

        Play(SetWith(visualizer));

        var body = (Body2D)Send(riding, PolygonComponent.Inputs.Body)!;
        Assert.Equal(BodyKind.Kinematic, body.Kind);
        Assert.Equal(new Vector3(3, 0, 0), body.Transform.Position);
        Assert.Equal(5, body.SceneObject.Layer);
        // GetAll looks at this object alone: the nested platform's collider sits on a child and is
        // not counted.
        Assert.Single(body.SceneObject.GetAll<PolygonCollider>());
        // A platform with a parent gets no body of its own, even in Kinematic mode. It hangs below
        // the parent's body and keeps its collider on its own visual object.
        Assert.Null(Send(nested, PolygonComponent.Inputs.Body));
        var nestedVisual = (Transform)Send(nested, PolygonComponent.Inputs.Renderer)!;
        Assert.Same(body.Transform, nestedVisual.Parent);
        Assert.Single(nestedVisual.SceneObject.GetAll<PolygonCollider>());
        Assert.Equal(3, nestedVisual.SceneObject.Get<MeshRenderer>()!.Mesh!.Positions.Length);

        var fixedCollider = Player.PhysicsRoot!.SceneObject.Get<PolygonCollider>()!;
        Assert.Single(Player.PhysicsRoot.SceneObject.GetAll<PolygonCollider>());
        // The root is shared and stays where it is, so the platform's position has to go into the
        // collider's offset.
        Assert.Equal(new Vector2(-2, 1), fixedCollider.Offset);
        // The collider holds one point more than the square has corners.
        Assert.Equal(5, fixedCollider.Points.Length);

        // No visualizer at index 4: a bare object stands in, and a visual platform has no collider.
        var stand = Live<BezierPlatformComponent.Data>(outline);
        Assert.Equal("Dummy Platform Component", stand.Transform.SceneObject.Name);
        // The outline is still worked out from the path when there is no visualizer to draw it.
        Assert.Equal(6, stand.GetPolygons()[0].corners.Length);
        Assert.Null(stand.Transform.SceneObject.Get<PolygonCollider>());
    }

    [Fact]
    public void RedrawingAPlatformDrawsItsOutlineAsItIsNow()
    {
        var id = layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data { Mode = PlatformWorkMode.Visual, polygons = [Square] }
        );
        Play(SetWith(new BasicPolygonVisualizer()));
        var platform = Live<PolygonComponent.Data>(id);

        // Replacing the polygons after the start is not enough for the mesh; UpdateRenderer
        // redraws it into the existing renderer. Three corners instead of four prove that neither
        // the mesh nor GetPolygons kept the old square.
        platform.polygons = [Triangle];
        platform.UpdateRenderer(Player.level, platform.Renderer!);

        Assert.Equal(3, platform.Transform.SceneObject.Get<MeshRenderer>()!.Mesh!.Positions.Length);
        Assert.Equal(3, platform.GetPolygons()[0].corners.Length);
    }

    [Fact]
    public void TheBasicVisualizerDrawsClockwiseAreasWithNormalsTiltedAsAsked()
    {
        var visualizer = new BasicPolygonVisualizer { edgeNormals = new(0) };
        var parent = Scene.Spawn("platform").Transform;

        var drawn = visualizer.Visualize(
            [Square, Triangle, PolygonOf((0, 0), (1, 1))],
            Vector3.UnitZ,
            Quaternion.Identity,
            false,
            parent,
            Color.Red
        );

        var mesh = drawn.Transform.SceneObject.Get<MeshRenderer>()!.Mesh!;
        // The square gives 4 vertices and 2 triangles, the triangle 3 and 1: 7 positions and 3 × 3
        // = 9 indices. The outline with two corners encloses nothing and is skipped.
        Assert.Equal((7, 9), (mesh.Positions.Length, mesh.Indices.Length));
        // The square was turned clockwise: it starts at its last corner.
        Assert.Equal(new Vector3(0, 1, 0), mesh.Positions[0]);
        var diagonal = MathF.Sqrt(0.5f);
        // With edgeNormals at 0 the normal lies flat in the plane and points outward, here up and
        // to the left from the corner (0, 1).
        Assert.True(MathX.Approximately(new Vector3(-diagonal, diagonal, 0), mesh.Normals[0]));
        // The first six indices belong to the square. The rest must be shifted past its four
        // vertices, or the second shape would be drawn with the first one's corners.
        Assert.All(mesh.Indices[6..], index => Assert.True(index >= 4));
        // The instance reports white although red was asked for.
        Assert.Equal(Color.White, drawn.Color);

        // At 1 the normals leave the plane altogether and point along -Z. UpdateVisuals writes
        // into the same mesh object, which is why the reference taken earlier can be checked
        // again.
        visualizer.edgeNormals = new(1);
        visualizer.UpdateVisuals(drawn, [Square]);
        Assert.All(mesh.Normals, normal => Assert.Equal(-Vector3.UnitZ, normal));

        visualizer.UpdateVisuals(drawn, [PolygonOf((0, 0), (1, 1))]);
        // When no outline can be drawn the mesh is emptied; the old shape does not linger.
        Assert.Empty(mesh.Positions);
    }
}
