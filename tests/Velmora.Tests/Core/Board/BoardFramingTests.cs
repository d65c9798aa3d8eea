using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BoardFramingTests
{
    /// <summary>
    /// At rest the camera sees every figure of the board whole, between the counters and the controls; on the walk, at
    /// least inside the window, as the camera trails the hero a little. Worlds 1 and 2 are the widest boards across
    /// and along the view.
    /// </summary>
    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(1, 540, 1170)]
    [InlineData(1, 1024, 768)]
    [InlineData(2, 960, 540)]
    [InlineData(2, 540, 960)]
    public void TheBoardCameraKeepsEveryFigureInView(int world, int width, int height)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(width, height)).BootToBoard();
        game.GoToWorld(world);
        game.Settle();
        game.Run(1.5f);
        var clear = Rect.FromMinMax(
            new Vector2(0, height * BoardFraming.BottomShare),
            new Vector2(width, height * (1 - BoardFraming.TopShare))
        );
        AssertWithin(game, clear, "at rest");

        game.Roll(6);
        var window = new Rect(0, 0, width, height);
        game.RunUntil(() =>
        {
            AssertWithin(game, window, "on the walk");
            return game.Player.CurrentTileIndex == 6;
        });
    }

    /// <summary>
    /// As a thief runs off, the camera after him keeps the board's figures between the counters and the controls:
    /// closing in on him, it put the boss under the counters on a wide window and cut the figures at a narrow one's
    /// sides.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void TheChaseAfterAThiefKeepsEveryFigureInView(int width, int height)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(width, height)).BootToBoard();
        game.Settle();
        game.Run(1);
        ThiefManager.Get(game.Context).SpawnThiefAtPlayerPosition();
        // Once the thief has set off and the shot after him has settled.
        game.Run(2);
        var clear = Rect.FromMinMax(
            new Vector2(0, height * BoardFraming.BottomShare),
            new Vector2(width, height * (1 - BoardFraming.TopShare))
        );
        Assert.True(game.Board.IsBusy, "The thief stopped before the chase was seen.");
        AssertWithin(game, clear, "in the chase");
    }

    /// <summary>
    /// A board at rest, its enemies weighing their places and the camera framing them, allocates next to nothing a
    /// frame: the enemies' weighing made twelve kilobytes a frame of lists and boxed enumerators.
    /// </summary>
    [Fact]
    public void ABoardAtRestAllocatesNextToNothingAFrame()
    {
        using var game = new GameDriver(screenSize: new Vector2Int(540, 960)).BootToBoard();
        game.Settle();
        game.Run(2);
        const int Frames = 120;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < Frames; frame++)
            game.Step();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.True(perFrame < 2048, $"{perFrame} bytes a frame");
    }

    private static void AssertWithin(GameDriver game, Rect view, string when)
    {
        var camera = Camera.Main!;
        var tiles = Scene.FindAll<VelmoraTile>();
        var figures = Scene
            .FindAll<VelmoraCharacter>()
            .Where(figure => figure.SceneObject.ActiveInHierarchy && figure.FindInParents<Canvas>() is null)
            .ToList();
        Assert.Contains(game.Board.Character, figures);
        // A few pixels' slack for the camera's easing into its place and the figures' breathing, which the framing
        // measures twice a second.
        var slack = Rect.FromMinMax(view.Min - new Vector2(4), view.Max + new Vector2(4));
        foreach (var figure in figures)
        {
            var seen = figure.SeenBy(camera);
            Assert.True(
                seen is { } rect && slack.Contains(rect.Min) && slack.Contains(rect.Max),
                $"{when}, {figure.Name} is seen at {seen}, outside {view}"
            );
        }
        foreach (var tile in tiles)
        {
            var seen = camera.ScreenRect(tile.mesh);
            Assert.True(
                seen is { } rect && slack.Contains(rect.Min) && slack.Contains(rect.Max),
                $"{when}, square {tile.Name} is seen at {seen}, outside {view}"
            );
        }
    }
}
