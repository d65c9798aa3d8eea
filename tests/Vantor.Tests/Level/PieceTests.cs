/*
 * Pins down small rules of pieces and levels: how a rectangle of negative width behaves, how a
 * slot prints, and which defaults an empty level has.
 */
namespace Vantor.Tests;

public sealed class PieceTests : EngineTest
{
    [Fact]
    public void ARectangleWithANegativeWidthKeepsItsFarEdgeWhenItsNearOneMoves()
    {
        var rect = new Piece.RectInt(5, 0, -3, 2);
        // From 5 with width -3 it spans 2 to 5. Moving the near edge to 1 then gives a positive
        // width of 5 - 1 = 4.
        Assert.Equal((2, 5), (rect.xMin, rect.xMax));

        rect.xMin = 1;

        Assert.Equal((1, 5, new Vector2Int(4, 2)), (rect.xMin, rect.xMax, rect.size));
    }

    [Fact]
    public void ASlotReadsAsItsNameTypeAndReturnType() =>
        Assert.Equal("hit\tFloat | Void", new Piece.SlotInfo { name = "hit", type = Piece.SlotType.Float }.ToString());

    [Fact]
    public void APieceWithoutATableIsEmptyAndALevelWithoutASetupKeepsTheShared()
    {
        var level = new Level();

        Assert.Empty(level.Components);
        Assert.Same(GameSetup.DefaultSetup, level.GameSetup);
        // The getter must hand out the same setup each time, not a new one per call.
        Assert.Same(level.GameSetup, level.GameSetup);
    }
}
