using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BoardFramingTests
{
    /// <summary>
    /// At rest the camera sees every figure of the board whole, between the counters and the controls; on the walk, at
    /// least inside the window, as the camera trails the hero a little. Worlds 1 and 2 are the widest boards across
    /// and along the view. A narrow window lets the squares at the board's side corners run past its sides, every
    /// figure always whole in it, rather than show them all small.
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
        float crop = BoardFraming.Crop((float)width / height);
        AssertWithin(game, clear, "at rest", crop);

        game.Roll(6);
        var window = new Rect(0, 0, width, height);
        game.RunUntil(() =>
        {
            // Where the board is seen larger, the camera trails the shot as it slides after the hero, and a figure by
            // the side may be cut for a moment: the hero never.
            if (crop > 1)
                AssertWhole(game.Board.Character, window, "on the walk");
            else
                AssertWithin(game, window, "on the walk", crop);
            return game.Player.CurrentTileIndex == 6;
        });
        game.Settle();
        game.Run(2);
        AssertWithin(game, clear, "at rest after the walk", crop);
    }

    private static void AssertWhole(VelmoraCharacter figure, Rect view, string when)
    {
        var seen = figure.SeenBy(Camera.Main!);
        var slack = Rect.FromMinMax(view.Min - new Vector2(4), view.Max + new Vector2(4));
        Assert.True(
            seen is { } rect && slack.Contains(rect.Min) && slack.Contains(rect.Max),
            $"{when}, {figure.Name} is seen at {seen}, outside {view}"
        );
    }

    /// <summary>
    /// At 9:16 the board is seen larger than it would be whole where that cuts no figure, its side squares cut by the
    /// window's edge rather than every figure shrunk between the sea and the sky.
    /// </summary>
    [Fact]
    public void ANarrowWindowSeesTheBoardLargerWhereThatCutsNoFigure()
    {
        using var game = new GameDriver(screenSize: new Vector2Int(540, 960)).BootToBoard();
        game.Settle();
        game.Roll(6);
        game.Settle();
        game.Run(2);
        var board = BoardSpan();
        Assert.True(board.Width > 540 * 1.08f, $"The board is seen {board.Width} pixels wide on a 540 wide window.");
        AssertWithin(game, new Rect(0, 0, 540, 960), "beside the near corner", BoardFraming.Crop(540f / 960));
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
        AssertWithin(game, clear, "in the chase", BoardFraming.Crop((float)width / height));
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

    /// <summary>
    /// Every figure lies whole within the view, and every square too, or, where the board may be
    /// <paramref name="crop"/> times wider than the view, within as much more of its width as that leaves past its
    /// sides, a figure there wholly out of the view, the hero never.
    /// </summary>
    private static void AssertWithin(GameDriver game, Rect view, string when, float crop)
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
        float past = view.Width * (crop - 1);
        var cropped = Rect.FromMinMax(slack.Min - new Vector2(past, 0), slack.Max + new Vector2(past, 0));
        // Whole, or out of the window where the board is seen larger than it: never cut by its side.
        foreach (var figure in figures)
        {
            var seen = figure.SeenBy(camera);
            bool whole = seen is { } rect && slack.Contains(rect.Min) && slack.Contains(rect.Max);
            bool away = crop > 1 && figure != game.Board.Character && seen is { } off && !off.Overlaps(view);
            Assert.True(whole || away, $"{when}, {figure.Name} is seen at {seen}, across the side of {view}");
        }
        var board = BoardSpan();
        Assert.True(
            cropped.Contains(board.Min) && cropped.Contains(board.Max),
            $"{when}, the squares are seen across {board}, outside {cropped}"
        );
    }

    /// <summary>The screen rectangle round every square of the board.</summary>
    private static Rect BoardSpan()
    {
        var camera = Camera.Main!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var tile in Scene.FindAll<VelmoraTile>())
        {
            var seen = camera.ScreenRect(tile.mesh) ?? throw new InvalidOperationException($"{tile.Name} is not seen.");
            (min, max) = (Vector2.Min(min, seen.Min), Vector2.Max(max, seen.Max));
        }
        return Rect.FromMinMax(min, max);
    }
}
