using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BossAsideTests
{
    /// <summary>
    /// The boss, stepped off his square for the hero who stays on it after a revive, stood behind the next square's
    /// padlock or coin, drawn over his body: what stands on a square beside him makes room for him, or he for it.
    /// </summary>
    [Fact]
    public void TheBossSteppedOffHisSquareAfterARevivesIsDrawnClearOfWhatStandsBeside()
    {
        using var game = new GameDriver().BootToBoard();
        var tiles = game.Board.WorldView.velmoraMap.tiles;
        int bossIndex = Array.FindIndex(tiles, tile => tile.TileBehaviour is BossTileBehaviour);
        game.Player.LastStoppedTileIndex = game.Player.CurrentTileIndex = bossIndex - 1;
        game.Roll(3);
        game.RunUntil(() => game.CanTap("Fight"));
        game.Tap("Fight");
        game.Tap("Fight");
        game.Run(2);
        game.Board.Character.HP = 0;
        game.Tap("Free revive", 30);
        game.Settle();
        game.Run(1.5f);

        var view = BoardCamera.Rotation;
        var figure = tiles[bossIndex].FindInChildren<GiveWay>()!;
        Assert.True(figure.SeenAside(view) is { }, "The boss stayed on the hero's square.");
        var own = FigureRoom.Seen(figure.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var beside = new[] { bossIndex - 1, bossIndex + 1 }
            .SelectMany(index => tiles[(index + tiles.Length) % tiles.Length].FindAllInChildren<StandingFigure>())
            .Select(prop => FigureRoom.Seen(prop.FindAllInChildren<Renderer>(), view))
            .OfType<Rect>()
            .ToList();
        Assert.NotEmpty(beside);
        // Above his feet, which stand on the square beside.
        var body = Rect.FromMinMax(own.Min + new Vector2(0, own.Height * 0.3f), own.Max);
        Assert.True(FigureRoom.Clear(body, beside), $"The boss is drawn at {body}, into {string.Join(", ", beside)}.");
    }
}
