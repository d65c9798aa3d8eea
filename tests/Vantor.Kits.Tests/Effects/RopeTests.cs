/*
 * Tests the rope from its physics links up to the assembled Rope, along with two small helpers,
 * SizableComponent and ShaderTest. RopePhysics either builds its own link objects from a count or,
 * with useExternalTransforms set, dresses transforms handed to it. Rope works in the second way:
 * setting LinkCount makes the line's pieces, and these same transforms become the physics links.
 * NewRope wires that arrangement together, while NewPhysics gives a RopePhysics alone.
 */
using Vantor.Effects;
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class RopeTests : EngineTest
{
    private static readonly Texture Atlas = new(64, 64) { Name = "rope atlas" };

    private static RopePhysics NewPhysics(Action<RopePhysics>? configure = null) =>
        Scene.Spawn("rope").Add<RopePhysics>(configure);

    /// <summary>A rope whose line and physics sit on objects of their own, as they must.</summary>
    private static Rope NewRope()
    {
        var root = Scene.Spawn("rope");
        var lineObject = Scene.Spawn("line");
        lineObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        var skin = lineObject.Add<SkinnedMeshRenderer>(renderer =>
            renderer.Materials = [new Material { Texture = Atlas }]
        );
        var line = lineObject.Add<LineRendererPlus>(line =>
        {
            line.Skin = skin;
            line.SpriteSet = new LineRendererPlus.Sprites { middle = new Sprite(Atlas) };
        });
        var physicsObject = Scene.Spawn("physics");
        physicsObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        // The links must be the line's own pieces, so the physics may not build any itself; the
        // skinned line then bends as the bodies move.
        var physics = physicsObject.Add<RopePhysics>(physics => physics.useExternalTransforms = true);
        return root.Add<Rope>(rope =>
        {
            rope.line = line;
            rope.physics = physics;
        });
    }

    [Fact]
    public void ASelfBuiltRopeSpacesItsLinksByLengthTimesThickness()
    {
        var physics = NewPhysics(rope => rope.thickness = 0.5f);

        physics.Construct(3);

        Assert.Equal(["piece 0", "piece 1", "piece 2"], physics.linkObjects.Select(link => link.Name));
        // A thickness of 0.5 gives links 1 long, twice the thickness. The capsule is offset by
        // half that length, which puts the link's origin at one end and the hinge anchor (0, 1) at
        // the other.
        Assert.Equal([0, 1, 2], physics.linkTransforms.Select(link => link.LocalPosition.X));
        Assert.All(
            physics.linkCapsules,
            capsule => Assert.Equal((new Vector2(0.5f, 1), new Vector2(0, 0.5f)), (capsule.Size, capsule.Offset))
        );
        // Three links need two hinges, and hinge i joins link i to the body of link i + 1.
        Assert.Equal(2, physics.linkHinges.Length);
        Assert.All(physics.linkHinges, hinge => Assert.Equal(new Vector2(0, 1), hinge.Anchor));
        Assert.Same(physics.linkBodies[1], physics.linkHinges[0].ConnectedBody);
        // Capsules are long along their local Y while the rope runs along X, so each link is
        // turned to carry Y onto X.
        Assert.True(MathX.Approximately(Vector3.UnitX, physics.linkTransforms[0].LocalRotation * Vector3.UnitY));
    }

    [Fact]
    public void LinksKeepWhatTheyCarryAndBadPosesChangeNothing()
    {
        var links = Enumerable.Range(0, 2).Select(i => Scene.Spawn($"link {i}").Transform).ToArray();
        // Only the first link brings a body. Construct must use that one rather than add a second
        // beside it.
        var ownBody = links[0].SceneObject.Add<Body2D>();
        var physics = NewPhysics(rope => rope.useExternalTransforms = true);

        physics.Construct(3);
        ExpectError("RopePhysics is in external transform mode, cannot Construct without transform array");
        physics.Construct(links);
        Assert.Same(ownBody, physics.linkBodies[0]);
        Assert.Single(links[0].SceneObject.GetAll<Body2D>());

        // Two links take three points, one for each joint and end. Link 0 runs from 0 to 1 and
        // link 1 from 1 to 3, which gives the capsule length 2 and the first hinge anchor at 1.
        physics.UpdatePoints([new(0, 0), new(0, 1), new(0, 3)], 1);
        physics.UpdatePoints([new(0, 0), new(5, 5)], 1);
        ExpectError("RopePhysics UpdatePoints cannot update point data if array size wont match");
        // The points differ from the accepted ones and only the thickness is bad, so a pose
        // written before the check would show in the asserts below.
        physics.UpdatePoints([new(0, 0), new(5, 5), new(9, 9)], 0);
        ExpectError("RopePhysics thickness cannot be less or equal than 0");

        Assert.Equal(new Vector3(0, 1, 0), links[1].LocalPosition);
        Assert.Equal(new Vector2(1, 2), physics.linkCapsules[1].Size);
        Assert.Equal(new Vector2(0, 1), physics.linkHinges[0].Anchor);
    }

    [Fact]
    public void ARopeOfLinksIsLaidStraightAtTheDefaultThicknessAndThenFalls()
    {
        var rope = NewRope();
        rope.LinkCount = 3;
        rope.Thickness = 0.5f;
        // The line is drawn at twice the thickness, 2 * 0.5 = 1.
        Assert.Equal(1, rope.line.Width);
        // Setting a new count lays the rope afresh and puts the thickness back to 1, so the 0.5
        // set above does not carry over. Links are then 2 long, and five of them have six points,
        // from 0 to 10.
        rope.LinkCount = 5;

        Assert.Equal(1, rope.Thickness);
        Assert.Equal([0, 2, 4, 6, 8, 10], rope.pointPositions.Select(p => p.X));
        Assert.Equal((5, 2f, 2f), (rope.line.PieceCount, rope.line[4], rope.line.Width));
        Assert.Equal(rope.line.GetPieces(), rope.physics.linkTransforms);

        var start = rope.line.GetPiece(2).Position;
        Run(0.5f);
        Assert.True(rope.line.GetPiece(2).Position.Y < start.Y - 0.5f);
        Assert.True(rope.line.Skin!.SkinnedMesh.Bounds.Min.Y < -0.5f);
    }

    /// <summary>
    /// With a referenceradius of 2, a size of 4 is just twice the radius and leaves the scale at 1.
    /// Without the component the size itself becomes the scale.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void SizingGoesThroughTheSizableComponentWhenThereIsOne(bool sizable, float scale)
    {
        var target = Scene.Spawn("ball").Add<MeshRenderer>();
        if (sizable)
            target.SceneObject.Add<SizableComponent>(component => component.referenceradius = 2);

        SizableComponent.SetSize(target, 4);
        // A null target must be passed over without throwing.
        SizableComponent.SetSize(null, 4);

        Assert.Equal(new Vector3(scale), target.Transform.LocalScale);
    }

    [Fact]
    public void TheShaderTestWritesItsTextureEveryFrameAndShowsIt()
    {
        var frames = 0;
        var program = new ComputeProgram(
            "gradient",
            new ComputeKernel(
                ShaderTest.KernelName,
                new Vector3Int(8, 8, 1),
                (in thread) =>
                {
                    var id = thread.Id;
                    thread.Texture(ShaderTest.ResultName)[id.X, id.Y] = new Color32((byte)id.X, (byte)frames, 0, 255);
                }
            )
        );
        var material = new Material();
        var renderer = Scene.Spawn("screen").Add<MeshRenderer>(screen => screen.Material = material);
        var test = Scene
            .Spawn("test")
            .Add<ShaderTest>(test =>
            {
                test.shader = program;
                test.textureSize = new Vector2Int(16, 8);
                test.renderer = renderer;
            });

        // The kernel reads this captured variable when it runs, so a green value of 7 proves a
        // dispatch happened in this step and not only at the start.
        frames = 7;
        Step();

        Assert.Same(test.Result, material.Texture);
        // The 16 by 8 texture needs two groups of 8 by 8; its last texel lies in the second, so
        // both must have run.
        Assert.Equal(new Color32(15, 7, 0, 255), test.Result![15, 7]);
    }
}
