/*
 * Tests LineRendererPlus, which builds a skinned strip from sprites of one atlas, with a bone for
 * each piece of the line. LineOf adds the skin with its material first and then the line, whose
 * mesh is built by the next Step or by ReconstructImmediate. Once built, the line disables itself
 * until a setter brings a real change. The tests read the mesh from the skin, where y runs along
 * the line from its start.
 */
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class LineRendererPlusTests : EngineTest
{
    private static readonly Texture Atlas = new(64, 64) { Name = "rope atlas" };

    /// <summary>The whole atlas: as wide as the widest sprite, so a tile is as long as the line is wide.</summary>
    private static readonly Sprite Middle = new(Atlas) { Uv = new Rect(0, 0, 1, 1) };
    /// <summary>
    /// Full width but half the height, so a cap is half as long as the line is wide.
    /// </summary>
    private static readonly Sprite Cap = new(Atlas) { Uv = new Rect(0, 0, 1, 0.5f) };

    private static LineRendererPlus LineOf(LineRendererPlus.Sprites sprites, Action<LineRendererPlus>? configure = null)
    {
        var holder = Scene.Spawn("line");
        var skin = holder.Add<SkinnedMeshRenderer>(renderer => renderer.Materials = [new Material { Texture = Atlas }]);
        return holder.Add<LineRendererPlus>(line =>
        {
            line.Skin = skin;
            line.SpriteSet = sprites;
            configure?.Invoke(line);
        });
    }

    private static Mesh MeshOf(LineRendererPlus line) => line.Skin!.Mesh!;

    [Fact]
    public void AMiddleTilesAlongTheLineAndItsLastTileIsSqueezedNotCut()
    {
        var line = LineOf(
            new LineRendererPlus.Sprites { middle = Middle },
            line =>
            {
                line.PieceCount = 1;
                line.PieceLength = 2.5f;
            }
        );
        Step();

        var mesh = MeshOf(line);
        // Three strips of two rows each, each strip starting with a pair of its own.
        Assert.Equal([0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 2.5f, 2.5f], mesh.Positions.Select(p => p.Y));
        Assert.Equal([0, 0, 1, 1, 0, 0, 1, 1, 0, 0, 1, 1], mesh.Uvs.Select(uv => uv.Y));
        Assert.Equal(2.5f, line.TotalLength);
        Assert.Equal([Matrix4x4.Identity], mesh.BindPoses);
        Assert.False(line.Enabled);
    }

    [Fact]
    public void CapsLongerThanTheLineShrinkAlikeUntilTheyMeet()
    {
        var line = LineOf(
            new LineRendererPlus.Sprites
            {
                middle = Middle,
                bottom = Cap,
                top = Cap,
            },
            line =>
            {
                // The caps want 0.5 + 0.5 = 1 on a line of 0.5, so both are halved to 0.25 and no
                // room is left for a middle: two strips of four vertices.
                line.PieceCount = 1;
                line.PieceLength = 0.5f;
            }
        );
        Step();

        // Each cap is half a unit at width 1; together they are shrunk to the line's half unit.
        Assert.Equal([0, 0, 0.25f, 0.25f, 0.25f, 0.25f, 0.5f, 0.5f], MeshOf(line).Positions.Select(p => p.Y));
    }

    [Fact]
    public void LaidAlongPointsEachPieceTakesItsSpanAndPointsAtTheNext()
    {
        var line = LineOf(new LineRendererPlus.Sprites { middle = Middle });
        line.Initialize([new(0, 0), new(0, 2), new(2, 2)], 0.5f);

        // Three points make two pieces, and the indexer gives the length of a piece, here the
        // distance between its two points.
        Assert.Equal((2, 2f, 2f, 0.5f), (line.PieceCount, line[0], line[1], line.Width));
        var second = line.GetPiece(1);
        Assert.Equal(new Vector3(0, 2, 0), second.LocalPosition);
        Assert.True(MathX.Approximately(Vector3.UnitX, second.LocalRotation * Vector3.UnitY));
        Assert.Equal(["p 0", "p 1"], line.Transform.Children.Select(child => child.SceneObject.Name));
        // Bones follow the order of the pieces, so a bone index in the mesh's weights is also a
        // piece index.
        Assert.Equal(line.GetPieces(), line.Skin!.Bones);
    }

    [Fact]
    public void StitchesOfUnequalPiecesGiveEveryVertexWeightsWithinOne()
    {
        var line = LineOf(
            new LineRendererPlus.Sprites { middle = Middle },
            line =>
            {
                line.PieceCount = 3;
                // Stitches are fractions of a piece's length, so each piece gets rows at its
                // middle and its end.
                line.StitchPositions = [0.5f, 1];
            }
        );
        Step();
        // Pieces of 2, 0.25 and 1 put the second one's middle at 2 + 0.5 * 0.25 = 2.125. With
        // neighbours this unequal, a weight worked out from the wrong length could leave the range
        // 0 to 1.
        line[0] = 2;
        line[1] = 0.25f;
        line.Quality = LineRendererPlus.QualityMode.Bone4;
        line.ReconstructImmediate();

        var weights = MeshOf(line).BoneWeights;
        Assert.Equal(MeshOf(line).Positions.Length, weights.Length);
        Assert.All(
            weights,
            weight =>
                Assert.True(
                    weight.Weight0 is >= 0 and <= 1
                        && weight.Weight1 is >= 0 and <= 1
                        && weight.Weight2 is >= 0 and <= 1,
                    weight.ToString()
                )
        );
        // A row at every stitch: the halves and ends of pieces 2, 0.25 and 1 long.
        Assert.Contains(MeshOf(line).Positions, p => p.Y == 2.125f);
    }

    [Fact]
    public void SettersAskOnlyForWhatChangedAndAnInvalidLineWaits()
    {
        var line = LineOf(new LineRendererPlus.Sprites { middle = Middle });
        Step();
        // The count is held at 1 or more, so a line keeps at least one piece.
        line.PieceCount = 0;
        Assert.Equal(1, line.PieceCount);
        Step();
        line.PieceCount = 1;
        // The sum is exactly 1 in a float. Like the same count above and the stitch lists below,
        // where an empty list counts as the single stitch 1, it changes nothing, so the line stays
        // disabled.
        line.Width = 1 + 1e-8f;
        line.StitchPositions = [];
        line.StitchPositions = [1];
        Assert.False(line.Enabled);

        // Without a material the requested rebuild logs an error and stops before it writes the
        // mesh, so the colours stay empty although HasColors is set.
        line.Skin!.Materials = [];
        line.HasColors = true;
        Step();
        ExpectError("Material of skin must be set.");
        Assert.False(line.Enabled);
        Assert.Empty(MeshOf(line).Colors);

        line.Skin.Materials = [new Material { Texture = Atlas }];
        line.color = new Gradient(Color.Red, Color.Blue);
        line.ReconstructImmediate();
        var colours = MeshOf(line).Colors;
        // The gradient runs along the line, so the first vertex has its start colour and the last
        // its end colour.
        Assert.Equal((Color32)Color.Red, colours[0]);
        Assert.Equal((Color32)Color.Blue, colours[^1]);
    }

    [Fact]
    public void PhysicsHingesEachPieceToTheNextAtItsEnd()
    {
        var line = LineOf(new LineRendererPlus.Sprites { middle = Middle });
        line.Initialize([new(0, 0), new(0, -1), new(0, -3)], 0.5f);

        var physics = line.AddPhysics(
            new LineRendererPlus.PhysicalProperties
            {
                pieceMass = 2,
                pieceDrag = 0.5f,
                thicknessMultiplayer = 0.5f,
                hasCollider = true,
            }
        );

        // One entry per piece, in piece order; the mass is given to each piece whole and not
        // shared out.
        Assert.Equal(2, physics.Length);
        Assert.Equal((2f, 0.5f, true), (physics[1].body.Mass, physics[1].body.Damping, physics[1].body.IsProjectile));
        // The second piece is 2 long, so its box is centred 1 along it. Its thickness is 0.5 * 0.5
        // = 0.25, and its length is the piece's 2 plus that thickness.
        Assert.Equal(
            (new Vector2(0, 1), new Vector2(0.25f, 2.25f)),
            (physics[1].collider!.Offset, physics[1].collider!.Size)
        );
        // The hinge sits on the earlier piece, at its end 1 along, and holds the start of the
        // next. The last piece has nothing to hold and gets none.
        var hinge = line.GetPiece(0).Get<Hinge2D>()!;
        Assert.Equal((new Vector2(0, 1), (Vector2?)Vector2.Zero), (hinge.Anchor, hinge.ConnectedAnchor));
        Assert.Same(physics[1].body, hinge.ConnectedBody);
        Assert.Null(line.GetPiece(1).Get<Hinge2D>());
    }
}
