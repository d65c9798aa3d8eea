/*
 * Restarts the game at awkward moments and checks what the save brings back: place, health, gold,
 * the sum of an unfinished roll and the dice history. Each test brings the board to a known state,
 * calls Game.Restart and lets the game settle before it compares. Values to compare with are read
 * before the restart, as the later ones come from the restored game.
 */
namespace Vantor.Velmora.Tests;

public sealed class SavingTests : BoardTest
{
    [Fact]
    public void ARestartStandsOnTheSameSquareWithTheSameHealthGoldAndHistory()
    {
        // The stop index keeps counting past a full lap, while the place on the board is the index
        // within it: TileCount + 7 must come back as that number, with the hero on tile 7.
        int stop = Board.TileCount + 7;
        Board.Advance(stop).Forget();
        Game.Settle();
        Hero.HP = 12;
        int gold = Player.Gold;

        Game.Restart();
        Game.Settle();

        Assert.Equal((stop, 12, gold), (Player.LastStoppedTileIndex, Hero.HP, Player.Gold));
        Assert.Equal(Board.GetTilePosition(7), Hero.Transform.Position);
        Assert.Single(Board.LoadDiceHistory());
    }

    [Fact]
    public void QuittingInMidWalkReplaysTheSameSum()
    {
        Board.GameConfig.initialStaticDiceRolls = [2];
        Game.PlayTurn();
        Game.Roll();
        Game.RunUntil(() => Player.CurrentTileIndex == 3);
        // The first turn ended on square 2, so the rest of the way to the destination is the sum
        // rolled: a destination of 9 would mean 7.
        int sum = Player.DestinationTileIndex - 2;

        Game.Restart();
        Game.Settle();
        Board.GameConfig.initialStaticDiceRolls = [2];

        Assert.Equal(2, Player.CurrentTileIndex);
        // Twenty draws, since a single fresh roll could match the sum by luck.
        Assert.All(
            Enumerable.Range(0, 20).Select(_ => Board.GenerateDiceRoll()),
            faces => Assert.Equal(sum, faces.First + faces.Second)
        );
    }

    [Fact]
    public void LosingFocusBeforeTheWorldHasLoadedKeepsTheSavedHealth()
    {
        Hero.HP = 12;
        Game.Restart();
        // Stops in the short span when the character exists but the world's view does not, which
        // the next assertion confirms. The loss of focus has to fall inside it.
        Game.RunUntil(() => GameComponent.Find(Game.Context)?.Character != null);
        Assert.Null(Board.WorldView);

        Game.Runtime.SetFocus(false);
        Game.Runtime.SetFocus(true);
        Game.Settle();

        Assert.Equal(12, Hero.HP);
    }

    [Theory]
    [InlineData("{\"history\":[")]
    [InlineData("null")]
    [InlineData("{\"history\":[{}],\"index\":4,\"count\":9}")]
    public void AnUnreadableDiceHistoryStartsAfresh(string json)
    {
        Game.Context.BaseGameProgressValue.SetString(GameComponent.Data.DiceHistorySaveKey, json);
        Game.Context.RequestSave();

        Game.Restart();
        Game.Settle();
        Game.ClearBoard();
        Game.PlayTurn(3);

        // One entry, from the turn just played: nothing of the damaged text is carried over, not
        // even the count of 9 in the last row.
        Assert.Single(Board.LoadDiceHistory());
    }
}
