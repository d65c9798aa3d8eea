/*
 * Tests a strip mesh generated in code and skinned to a row of bones, and the driver that sways
 * it. ReConstruct, or a setter that makes a real change, builds the bones and the mesh;
 * ReconstructMesh and AddRect are the steps beneath it and are also tested directly. Moving a bone
 * bends the skinned mesh at the next step. Until a build has happened the strip has no Skin.
 */
using System.Globalization;
using Vantor.Effects;

namespace Vantor.Kits.Tests;

public sealed class SkinnedProceduralTests : EngineTest
{
    private static SkinnedProcedural NewStrip(float width = 1)
    {
        var strip = Scene.Spawn("strip").Add<SkinnedProcedural>();
        strip.Width = width;
        strip.ReConstruct();
        return strip;
    }

    [Fact]
    public void TheDefaultStripHasTenBonesHalfAUnitApartWithTheLastTwoTogetherAndCoversFiveUnitsFromZero()
    {
        var strip = NewStrip();
        var bones = strip.ControlTransforms;
        var mesh = strip.Skin!.Mesh!;

        Assert.Equal(
            Enumerable.Range(0, 10).Select(i => i.ToString(CultureInfo.InvariantCulture)),
            bones.Select(b => b.Name)
        );
        // The last bone shares its place with the one before it, at 4 rather than 4.5, though the
        // mesh still reaches 5.
        Assert.Equal([0, 0.5f, 1, 1.5f, 2, 2.5f, 3, 3.5f, 4, 4], bones.Select(b => b.LocalPosition.Y));
        Assert.Same(bones[0], strip.Skin.Transform);
        // Each of the ten pieces has four vertices, and 120 indices make twenty quads of six.
        Assert.Equal(40, mesh.Positions.Length);
        Assert.Equal(120, mesh.Indices.Length);
        Assert.Equal(0, mesh.Positions.Min(p => p.Y));
        Assert.Equal(5, mesh.Positions.Max(p => p.Y), 1e-5f);
        // Piece 0's band sits on its own bone, not one piece up.
        Assert.Equal(0.375f, mesh.Positions[2].Y, 1e-6f);
        // A vertex gives 0.8 to its own bone and the rest to the next. The last piece has no next
        // bone, so both entries name bone 9. Writing 1 - 0.8f rather than 0.2f matches the
        // computed rounding exactly.
        Assert.Equal(new BoneWeight(0, 0.8f, 1, 1 - 0.8f), mesh.BoneWeights[2]);
        Assert.Equal(new BoneWeight(9, 0.8f, 9, 1 - 0.8f), mesh.BoneWeights[^1]);
    }

    [Fact]
    public void MovingABoneBendsTheSkinnedStrip()
    {
        var strip = NewStrip();
        Step();
        var before = strip.Skin!.SkinnedMesh.Positions[^1];

        strip.ControlTransforms[^1].Position += new Vector3(2, 0, 0);
        Step();

        // Both weights of the last vertex are on the last bone, so it moves by the full 2 units.
        Assert.Equal(before.X + 2, strip.Skin.SkinnedMesh.Positions[^1].X, 1e-4f);
    }

    [Fact]
    public void TheSettersRebuildOnlyOnARealChangeAndTheCountIsNeverLocked()
    {
        var strip = Scene.Spawn("strip").Add<SkinnedProcedural>();
        strip.Color = Color.Red;
        Assert.Null(strip.Skin);

        // One piece is too few for a strip, so nothing is built, and the count can still be raised
        // afterwards.
        strip.NumberOfPieces = 1;
        Assert.Null(strip.Skin);
        Assert.Null(strip.pieces);
        strip.NumberOfPieces = 2;
        strip.NumberOfPieces = 4;
        Assert.Equal(4, strip.ControlTransforms.Length);
        // Going from two pieces to four must leave no old bones behind under the strip.
        Assert.Equal(4, strip.Transform.Children.Count);

        var bones = strip.ControlTransforms;
        // This is only 0.005 away from the default 0.5, and the bones must not be rebuilt for it.
        strip.PieceLength = 0.505f;
        Assert.Same(bones, strip.ControlTransforms);

        var mesh = strip.Skin!.Mesh!;
        var version = mesh.Version;
        strip.Color = Color.Red;
        Assert.Equal(version, mesh.Version);
        strip.Color = Color.Blue;
        Assert.All(mesh.Colors, c => Assert.Equal((Color32)Color.Blue, c));
    }

    /// <summary>
    /// A vertex's own bone gets the larger share: 0.3 becomes 1 - 0.3 = 0.7, while 0.8 stays.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.7f)]
    [InlineData(0.8f, 0.8f)]
    public void AWeightBelowAHalfBindsWithItsComplement(float weightValue, float q)
    {
        var skin = Scene.Spawn("skin").Add<SkinnedMeshRenderer>();
        var input = new SkinnedProcedural.InputParams
        {
            weightValue = weightValue,
            boneWidth = 1,
            pieceLength = 1,
            surfaceNormal = Vector3.UnitX,
            textureHeightMultiplayer = 1,
            textureScale = 1,
        };

        var height = SkinnedProcedural.ReconstructMesh(skin, 2, _ => 1, input, false, Color.White);

        Assert.Equal(2, height);
        Assert.Equal(new BoneWeight(0, q, 1, 1 - q), skin.Mesh!.BoneWeights[2]);
        var tris = new int[12];
        // The indices are written from slot 6 on, for the quad whose first vertex is 4; its two
        // triangles share the edge 5 to 6.
        SkinnedProcedural.AddRect(tris, 6, 4);
        Assert.Equal([4, 5, 6, 6, 5, 7], tris[6..]);
    }

    [Fact]
    public void TheDriverSwaysEveryBoneTowardItsOwnTargetAndDrawsNewOnesOnceThere()
    {
        var driver = Scene.Spawn("driver").Add<SkinnedProceduralTestDriver>();
        Step();
        var bones = driver.sp!.ControlTransforms;

        driver.RegenRandomPoses();
        // A copy is needed because the driver draws new targets later, and the final check
        // compares against these.
        var targets = driver.randomXs.ToArray();
        for (var i = 0; i < 20; i++)
            driver.SimulateBandMovement();

        Assert.Equal(10, targets.Length);
        Assert.All(targets, x => Assert.InRange(x, -10, 10));
        // The bones start at X = 0, so a target's absolute value is the starting distance, and
        // each bone must now be nearer than that.
        for (var i = 0; i < bones.Length; i++)
            Assert.True(MathF.Abs(bones[i].Position.X - targets[i]) < MathF.Abs(targets[i]) + 1e-4f);
        for (var i = 0; i < 30; i++)
            driver.SimulateBandMovement();
        Assert.NotEqual(targets, driver.randomXs);
        Assert.InRange(driver.LerpVal, 0, 1);
    }
}
