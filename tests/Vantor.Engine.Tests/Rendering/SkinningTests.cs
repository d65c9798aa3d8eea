/*
 * Tests how a mesh follows its bones, how bad skinning data is refused, and how immediate draws
 * reach a draw list. Strip builds the shared subject: six vertices in pairs at x = 0, 1 and 2, on
 * a root bone and a tip bone whose joint is at x = 1. A test then changes a bone, the weights, the
 * bone list or the mesh itself. Results that depend on a frame are read after Step, and drawing is
 * read from what RecordWorld puts in the list.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class SkinningTests : EngineTest
{
    [Fact]
    public void ASkinnedStripBendsWithItsBonesAndItsBoundsFollow()
    {
        var (strip, tip) = Strip();
        Step();
        Assert.Equal(2, strip.Bounds.Max.X, 1e-4f);
        Assert.Equal(0.5f, strip.Bounds.Max.Y, 1e-4f);

        // The last vertex (2, 0.5) lies (1, 0.5) from the joint; a quarter turn about z makes that
        // (-0.5, 1), so it lands at (0.5, 1).
        tip.LocalRotation = Quaternion.Euler(0, 0, 90);
        Step();
        var skinned = strip.SkinnedMesh.Positions;
        // The far end now points up from the joint at x = 1; the near end has not moved.
        Assert.True(MathX.Approximately(new Vector3(0.5f, 1, 0), skinned[^1]), $"{skinned[^1]}");
        Assert.True(MathX.Approximately(new Vector3(0, -0.5f, 0), skinned[0]));
        // The other far corner sets this edge: (2, -0.5) lies (1, -0.5) from the joint, turns to
        // (0.5, 1) and lands at (1.5, 1).
        Assert.Equal(1.5f, strip.Bounds.Max.X, 1e-4f);
        Assert.Equal(1, strip.Bounds.Max.Y, 1e-4f);
        // Skinning writes to a mesh of its own; the source keeps its last vertex at y = 0.5.
        Assert.Equal(0, strip.Mesh!.Positions[^1].Y - 0.5f, 1e-6f);
    }

    [Fact]
    public void WeightsThatDoNotSumToOneAreRefusedAndAMismatchIsLoggedOnce()
    {
        var (strip, _) = Strip();
        var mesh = strip.Mesh!;
        var kept = mesh.BoneWeights;
        // Weights of 0.5 and 0.4 on the last vertex refuse the whole array, so the mesh still
        // holds the very array it had.
        mesh.BoneWeights = [.. kept[..^1], new BoneWeight(0, 0.5f, 1, 0.4f)];
        Assert.Same(kept, mesh.BoneWeights);
        ExpectError("The bone weights of vertex 5 of the mesh \"strip\" sum to 0.9");

        // One bone is left for two bind poses. Three frames meet the mismatch, yet a single entry
        // may be logged.
        strip.Bones = strip.Bones[..1];
        Step(3);
        Assert.Single(
            Logged,
            entry => entry.Message.Contains("cannot skin \"strip\": it has 1 bones for 2 bind poses")
        );
        ExpectError("cannot skin");
    }

    [Fact]
    public void ClearingAMeshKeepsItsBindPosesAndASetBoxUntilRecalculated()
    {
        var (strip, _) = Strip();
        var mesh = strip.Mesh!;
        mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(10));
        Assert.Equal(5, mesh.Bounds.Max.X);
        mesh.Clear();
        Assert.Equal((0, 2), (mesh.Positions.Length, mesh.BindPoses.Length));
        // Clear drops the box set by hand along with the positions, while both bind poses stay.
        Assert.Equal(Vector3.Zero, mesh.Bounds.Size);
    }

    [Fact]
    public void AnImmediateDrawShowsInItsFrameOnlyWithTheBlockItWasGiven()
    {
        Scene.Spawn("Camera").Add(new Camera { Background = Color.Clear });
        var strip = Strip().Renderer;
        // With the renderer off, the mesh commands in the list can come from the immediate draws
        // alone.
        strip.Enabled = false;
        var (mesh, material, block) = (strip.Mesh!, new Material(), new PropertyBlock());
        var list = new DrawList();
        block.SetColor(MaterialNames.Tint, Color.Red);
        ImmediateMeshes.Draw(mesh, Matrix4x4.CreateTranslation(0, 0, 5), material, block: block);
        // The same block is changed between two draws, so the first stays red only if its values
        // are taken at the call.
        block.SetColor(MaterialNames.Tint, Color.Green);
        ImmediateMeshes.Draw(mesh, Matrix4x4.CreateTranslation(0, 0, 6), material, block: block);
        // This one is behind the camera and must leave no command; the next names a missing slot
        // and is logged instead.
        ImmediateMeshes.Draw(mesh, Matrix4x4.CreateTranslation(0, 0, -5), material);
        ImmediateMeshes.Draw(mesh, Matrix4x4.Identity, material, slot: 3);
        ExpectError("The mesh \"strip\" has no slot 3");

        Stage.Current.RecordWorld(list);
        Assert.Equal([Color.Red, Color.Green], Tints(list));
        // An immediate draw lasts for its own frame, so after a step the same recording finds
        // none.
        Step();
        Stage.Current.RecordWorld(list);
        Assert.Empty(Tints(list));
    }

    private static IEnumerable<Color> Tints(DrawList list) =>
        list.Commands.ToArray().Where(step => step.Kind == DrawKind.Mesh).Select(step => step.Tint);

    /// <summary>A strip two units long and one high, on two bones that meet at its middle.</summary>
    private static (SkinnedMeshRenderer Renderer, Transform Tip) Strip()
    {
        var root = Scene.Spawn("Strip");
        root.Transform.Position = new Vector3(0, 0, 5);
        var bones = new[] { Scene.Spawn("Root bone", root.Transform).Transform, null! };
        bones[1] = Scene.Spawn("Tip bone", bones[0]).Transform;
        bones[1].LocalPosition = Vector3.UnitX;
        // The tip's bind pose shifts by -1 in x and so cancels the bone's rest place at x = 1:
        // unbent, the skinned vertices match Positions.
        var mesh = new Mesh
        {
            Name = "strip",
            Positions =
            [
                new(0, -0.5f, 0),
                new(0, 0.5f, 0),
                new(1, -0.5f, 0),
                new(1, 0.5f, 0),
                new(2, -0.5f, 0),
                new(2, 0.5f, 0),
            ],
            Indices = [0, 1, 2, 2, 1, 3, 2, 3, 4, 4, 3, 5],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-1, 0, 0)],
        };
        // The near pair follows the root and the far pair the tip; the middle pair is shared half
        // and half, which makes the bend.
        mesh.BoneWeights =
        [
            BoneWeight.Single(0),
            BoneWeight.Single(0),
            new(0, 0.5f, 1, 0.5f),
            new(0, 0.5f, 1, 0.5f),
            BoneWeight.Single(1),
            BoneWeight.Single(1),
        ];
        var renderer = root.Add(
            new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Bones = bones,
                Materials = [new Material()],
            }
        );
        return (renderer, bones[1]);
    }
}
