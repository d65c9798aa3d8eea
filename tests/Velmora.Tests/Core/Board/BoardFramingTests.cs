using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BoardFramingTests
{
    /// <summary>
    /// At rest the camera sees every figure of the board whole, between the counters and the controls; on the walk, at
    /// least inside the window, as the camera trails the hero a little. Worlds 1 and 2 are the widest boards across
    /// and along the view. A narrow window lets the board's side corners run past its sides, the hero always whole in
    /// it, rather than show every figure small.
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
            AssertWithin(game, window, "on the walk", crop);
            return game.Player.CurrentTileIndex == 6;
        });
    }

    /// <summary>
    /// At 9:16 the board is seen larger than it would be whole, cut at a side rather than shrunk between the sea and
    /// the sky, and the shot slides after the hero as he walks to its other side.
    /// </summary>
    [Fact]
    public void ANarrowWindowSeesTheBoardLargerAndFollowsTheHeroAcrossIt()
    {
        using var game = new GameDriver(screenSize: new Vector2Int(540, 960)).BootToBoard();
        game.Settle();
        game.Run(1.5f);
        var start = Camera.Main!.Transform.Position;
        var board = BoardSpan();
        Assert.True(board.Width > 540 * 1.15f, $"The board is seen {board.Width} pixels wide on a 540 wide window.");

        // Past the board's near corner, the hero walks on its other side.
        foreach (int sum in new[] { 6, 6 })
        {
            game.Roll(sum);
            game.Settle();
        }
        game.Run(2);
        Assert.Equal(12, game.Player.CurrentTileIndex);
        float across = Vector3.Dot(Camera.Main!.Transform.Position - start, Camera.Main.Transform.Right);
        Assert.True(across > 0.5f, $"The camera moved {across} across as the hero went to the board's other side.");
        AssertWithin(game, new Rect(0, 0, 540, 960), "on the other side", BoardFraming.Crop(540f / 960));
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
    /// Every square and figure lies within the view, or, where the board may be <paramref name="crop"/> times wider
    /// than the view, within as much more of its width as that leaves past its sides, the hero always within it.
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
        var hero = game.Board.Character.SeenBy(camera);
        Assert.True(
            hero is { } whole && slack.Contains(whole.Min) && slack.Contains(whole.Max),
            $"{when}, the hero is seen at {hero}, outside {view}"
        );
        foreach (var figure in figures)
        {
            var seen = figure.SeenBy(camera);
            Assert.True(
                seen is { } rect && cropped.Contains(rect.Min) && cropped.Contains(rect.Max),
                $"{when}, {figure.Name} is seen at {seen}, outside {cropped}"
            );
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
