/*
 * Tests two components that take what they work on from their wired outputs: a rope that hangs
 * from the bodies its ends are given, and an outline that draws another component's polygons in
 * its own skin. Their looks are made in code, from a line template or from a visualizer registered
 * as an asset before the level starts. The rope test then inspects pieces and hinges and lets
 * physics run, while the outline test reads what the recorder noted.
 */
using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class RopeAndOutlineTests : LevelTest
{
    private static readonly Texture Atlas = new(64, 64) { Name = "rope atlas" };

    /// <summary>A rope look: a skinned strip of one middle sprite, half a unit wide.</summary>
    private static LineRendererPlus RopeLook()
    {
        var template = new SceneObject("rope");
        var skin = template.Add<SkinnedMeshRenderer>(renderer =>
            renderer.Materials = [new Material { Texture = Atlas }]
        );
        return template.Add<LineRendererPlus>(line =>
        {
            line.Skin = skin;
            line.Width = 0.5f;
            line.SpriteSet = new LineRendererPlus.Sprites { middle = new Sprite(Atlas) };
        });
    }

    /// <summary>
    /// Kinematic, so the rope's pull cannot move the post.
    /// </summary>
    private static Body2D Post(string name, Vector2 at)
    {
        var body = Scene.Spawn(name).Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        body.Transform.Position = new Vector3(at, 0);
        return body;
    }

    [Fact]
    public void ARopeHangsBetweenTheBodiesItsOutputsAnswer()
    {
        var rope = layout.Add(
            new Rope2DComponent(),
            new Rope2DComponent.Data
            {
                positions = [new(0, 0), new(0, 1), new(0, 3)],
                lineRes = RopeLook(),
                layer = 3,
                physics = new()
                {
                    pieceMass = 1,
                    thicknessMultiplayer = 1,
                    hasCollider = true,
                },
            }
        );
        // This rope has no wires, so comparing its hinges with the other's shows what each held
        // end adds.
        var free = layout.Add(
            new Rope2DComponent(),
            new Rope2DComponent.Data
            {
                positions = [new(5, 0), new(5, 1), new(5, 2)],
                lineRes = RopeLook(),
                position = new(0, 1, 0),
            }
        );
        var (start, end) = (AddProbe(), AddProbe());
        layout.Wire(rope, Rope2DComponent.Outputs.Start, start, 0);
        layout.Wire(rope, Rope2DComponent.Outputs.End, end, 0);
        var (top, bottom) = (Post("top", new(0, 0)), Post("bottom", new(0, 3)));
        // The probes can be given answers only once they are live, so the posts are handed over in
        // the started callback and the hinges checked some steps later.
        Play(started: () => (Live<Probe.Data>(start).answer, Live<Probe.Data>(end).answer) = (top, bottom));
        Step(3);

        var line = Live<Rope2DComponent.Data>(rope).Instance!;
        // Three points make two pieces, as long as the gaps between them: 1 - 0 = 1 and 3 - 1 = 2.
        Assert.Equal((2, 1f, 2f), (line.PieceCount, line[0], line[1]));
        Assert.All(line.GetPieces(), piece => Assert.Equal(3, piece.SceneObject.Layer));
        var ends = line.GetPiece(1).SceneObject.GetAll<Hinge2D>().ToArray();
        Assert.Single(ends);
        // The anchor is in the piece's own space: the far end of a piece 2 long, which lies on the
        // bottom post at (0, 3).
        Assert.Equal((new Vector2(0, 2), bottom), (ends[0].Anchor, ends[0].ConnectedBody));
        var bases = line.GetPiece(0).SceneObject.GetAll<Hinge2D>().Select(hinge => hinge.ConnectedBody).ToArray();
        // One hinge more than the loose rope's first piece has, because this end is held by the
        // top post.
        Assert.Equal(2, bases.Length);
        Assert.Contains(top, bases);

        var loose = Live<Rope2DComponent.Data>(free);
        Assert.Single(loose.Instance!.GetPiece(0).SceneObject.GetAll<Hinge2D>());
        Assert.Empty(loose.Instance.GetPiece(1).SceneObject.GetAll<Hinge2D>());

        // Held at both ends, the rope sags and swings but stays between its posts.
        Run(1);
        var middle = line.GetPiece(1).Position;
        Assert.InRange(middle.Y, -0.5f, 2);
        Assert.InRange(line.GetPiece(1).Position.X, -1.5f, 1.5f);
    }

    [Fact]
    public void AnOutlineDrawsThePlatformInItsOwnSkinAndLeavesThePolygonsAsTheyWere()
    {
        var square = new Polygon
        {
            corners = [new(new(0, 0)), new(new(0, 2)), new(new(2, 2)), new(new(2, 0))],
            skinScale = 0.5f,
        };
        var outline = new ScaleRecorder();
        var link = AssetLink.To(outline);
        // The data refers to the visualizer by address, so it must be registered before the level
        // plays.
        Assets.Register(link);
        var platform = layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data { polygons = [square], Mode = PlatformWorkMode.Visual }
        );
        var outlineId = layout.Add(
            new PlatformOutlineComponent(),
            new PlatformOutlineComponent.Data
            {
                polygonVisualizer = new(link.Address),
                skinScale = 2,
                color = Color.Red,
            }
        );
        layout.Wire(outlineId, PlatformOutlineComponent.Outputs.Platform, platform, PolygonComponent.Inputs.This);
        Play();
        Step();

        // One call with one polygon, drawn at the outline's scale of 2; the platform's polygon
        // still has 0.5, so the scale must not be written into the shared polygon.
        Assert.Equal([2f], outline.scales);
        Assert.Equal(0.5f, Live<PolygonComponent.Data>(platform).GetPolygons()[0].skinScale);
        var drawn = Assert.Single(Live<PlatformOutlineComponent.Data>(outlineId).Renderers);
        Assert.Equal(Color.Red, drawn.Color);
        // Visualize set the colour once; sending the same red does not set it again, so the count
        // stays at 1 until blue arrives.
        Send(outlineId, PlatformOutlineComponent.Inputs.SetColor, Color.Red);
        Assert.Equal(1, outline.colourChanges);
        Send(outlineId, PlatformOutlineComponent.Inputs.SetColor, Color.Blue);
        Assert.Equal((Color.Blue, 2), (drawn.Color, outline.colourChanges));
        Assert.Null(Send(outlineId, PlatformOutlineComponent.Inputs.Body));
    }

    /// <summary>A visualizer that draws nothing and notes the skin scales it was given.</summary>
    private sealed class ScaleRecorder : DataAsset, IPolygonVisualizer, IPolygonRenderer
    {
        public ScaleRecorder() => Name = "outline recorder";

        public readonly List<float> scales = [];
        public int colourChanges;
        private Color _color;

        public Transform Transform { get; private set; } = null!;

        public Color Color
        {
            get => _color;
            // Counts every assignment, even of an equal colour, so a needless one shows up in the
            // test.
            set => (_color, colourChanges) = (value, colourChanges + 1);
        }

        public IPolygonRenderer Visualize(
            IReadOnlyList<Polygon> polygons,
            Vector3 offset,
            Quaternion rotation,
            bool final,
            Transform parent,
            Color color
        )
        {
            scales.AddRange(polygons.Select(polygon => polygon.skinScale));
            Transform = parent;
            // Goes through the property, so drawing counts as the first colour change.
            Color = color;
            return this;
        }

        public void UpdateVisuals(IPolygonRenderer renderer, IReadOnlyList<Polygon> polygons) { }
    }
}
