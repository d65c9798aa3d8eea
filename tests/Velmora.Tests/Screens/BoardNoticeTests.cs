using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BoardNoticeTests
{
    /// <summary>
    /// Four rewards at once, as after an elite's fight: each shows, and none lies over a square, what stands on one or
    /// a figure, at the window's usual shapes, on the widest board and on the last world's.
    /// </summary>
    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(6, 540, 960)]
    [InlineData(1, 1024, 768)]
    [InlineData(6, 960, 540)]
    public void RewardsAtOnceShowInTurnClearOfTheSquaresAndFigures(int world, int width, int height)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(width, height)).BootToBoard();
        game.GoToWorld(world);
        game.Settle();
        game.Run(1.5f);
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(game.Context, out var labels));
        string[] rewards = ["300 Gold", "60 XP", "2 Keys", "10 Gems"];
        foreach (var reward in rewards)
            labels.PlayEffect(new LabelEffectParameters(Icons.Gold, reward, Palette.White));

        var covered = Covered();
        var seen = new HashSet<string>();
        game.RunUntil(
            () =>
            {
                foreach (var label in labels.FindAllInChildren<LabelEffect>())
                {
                    // Grown to its size and not yet fading: where it rests.
                    if (!label.SceneObject.ActiveInHierarchy || label.IsHurried || label.ShownFor is < 0.3f or > 1.4f)
                        continue;
                    var box = ((RectNode)label.Transform.FindDeep("Pill")!).ScreenRect();
                    var under = covered.FindIndex(thing => thing.Rect.Overlaps(box));
                    Assert.True(
                        under < 0,
                        $"{label.label.Text} at {box} lies over {(under < 0 ? "" : covered[under])}"
                    );
                    seen.Add(label.label.Text);
                }
                return seen.Count == rewards.Length;
            },
            limitSeconds: 5
        );
    }

    /// <summary>
    /// A notice that takes the hint's place, where nothing else is clear, sends the hint after a quiet stop to another:
    /// on a 4:3 window the two came together in one place.
    /// </summary>
    [Fact]
    public void TheQuietStopsHintMovesOffANoticeShowingWhereItRests()
    {
        using var game = new GameDriver(screenSize: new Vector2Int(540, 960)).BootToBoard();
        game.Settle();
        var hint = game.Board.MainMenu.nothingHappenedEffect;
        hint.keepClearOf = () => [];
        hint.Open();
        game.Run(0.5f);
        var rest = hint.animator.RectNode.ScreenRect();
        hint.Close(closeImmediate: true);
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(game.Context, out var labels));
        // Clear only across the hint's place.
        var (top, bottom) = (rest.Center.Y + 60, rest.Center.Y - 60);
        (labels.keepClearOf, labels.floor) = (
            () =>
                [
                    Rect.FromMinMax(new Vector2(-100, top), new Vector2(2000, 2000)),
                    Rect.FromMinMax(new Vector2(-100, -100), new Vector2(2000, bottom)),
                ],
            null
        );
        // Nor kept off the figures, which the board seen large brings under the hint's place.
        (OverlayRoom.Of(labels)!.keepClearOf, OverlayRoom.Of(labels)!.ratherClearOf) = (null, null);

        var notice = labels.PlayEffect(new("Locked: build in town"))!;
        hint.Open();
        game.Run(0.5f);

        var pill = ((RectNode)notice.Transform.FindDeep("Pill")!).ScreenRect();
        Assert.True(pill.Overlaps(rest), $"the notice at {pill} is not where the hint rests, {rest}");
        var moved = hint.animator.RectNode.ScreenRect();
        Assert.False(pill.Overlaps(moved), $"the notice at {pill} lies on the hint at {moved}");
    }

    /// <summary>
    /// The roll's two faces and the lottery's ticket show over the sea beside the boss, clear of every figure and side
    /// control, at each of the window's usual shapes: in one fixed place each, the faces lay on his crown on a narrow
    /// window, and the ticket on it on a wide one and over the Knives button on a narrow one.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void TheRollAndTheTicketShowClearOfTheFiguresAndControls(int width, int height)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(width, height)).BootToBoard();
        game.Settle();
        game.Run(1);
        var screen = game.Board.MainMenu;
        var camera = Camera.Main!;
        var covered = Scene
            .FindAll<VelmoraCharacter>()
            .Where(figure => figure.SceneObject.ActiveInHierarchy && figure.FindInParents<Canvas>() is null)
            .Select(figure => (figure.Name, Rect: figure.SeenBy(camera)))
            .Where(figure => figure.Rect is not null)
            .Select(figure => (figure.Name, figure.Rect!.Value))
            .Append(("Knives", ((RectNode)game.Find("Knives").Transform).ScreenRect()))
            .ToList();

        screen.DoDiceAnimation(5, 2);
        game.Run(0.3f);
        foreach (var face in new[] { "First", "Second" })
            AssertClear(face, ((RectNode)screen.diceAnimation.Transform.FindDeep(face)!).ScreenRect());
        game.Run(2);

        screen.lotteryTicketEffect.PlayTicketEffect();
        game.Run(0.5f);
        AssertClear("the ticket", ((RectNode)screen.lotteryTicketEffect.Transform.FindDeep("Ticket")!).ScreenRect());

        void AssertClear(string name, Rect shown)
        {
            var under = covered.FindIndex(thing => thing.Item2.Overlaps(shown));
            Assert.True(under < 0, $"{name} at {shown} lies over {(under < 0 ? "" : covered[under])}");
        }
    }

    /// <summary>The label that names a ticket earned shows once the ticket has gone: together, it lay across it.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 768)]
    public void ATicketEarnedShowsBeforeTheLabelThatNamesIt(int width, int height)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(width, height)).BootToBoard();
        game.Settle();
        var ticket = game.Board.MainMenu.lotteryTicketEffect;
        var picture = (RectNode)ticket.Transform.FindDeep("Ticket")!;
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(game.Context, out var labels));
        game.LandOn("lottery");
        bool named = false;
        game.RunUntil(
            () =>
            {
                foreach (var label in labels.FindAllInChildren<LabelEffect>())
                {
                    if (!label.SceneObject.ActiveInHierarchy || !label.label.Text.Contains("Lottery Ticket"))
                        continue;
                    named = true;
                    var pill = ((RectNode)label.Transform.FindDeep("Pill")!).ScreenRect();
                    Assert.False(
                        picture.SceneObject.ActiveInHierarchy && pill.Overlaps(picture.ScreenRect()),
                        $"The label at {pill} lies across the ticket at {picture.ScreenRect()}."
                    );
                }
                return named && !picture.SceneObject.ActiveInHierarchy;
            },
            limitSeconds: 5
        );
    }

    private static List<(string Name, Rect Rect)> Covered()
    {
        var camera = Camera.Main!;
        var covered = new List<(string, Rect)>();
        foreach (var tile in Scene.FindAll<VelmoraTile>())
        {
            if (camera.ScreenRect(tile.mesh) is { } square)
                covered.Add((tile.Name, square));
            if (tile.childrenTileMeshPivot.SceneObject.ActiveInHierarchy)
            {
                if (camera.ScreenRectBelow(tile.childrenTileMeshPivot) is { } prop)
                    covered.Add(($"{tile.Name}'s prop", prop));
            }
        }
        foreach (var figure in Scene.FindAll<VelmoraCharacter>())
        {
            if (figure.SceneObject.ActiveInHierarchy && figure.FindInParents<Canvas>() is null)
            {
                if (figure.SeenBy(camera) is { } rect)
                    covered.Add((figure.Name, rect));
            }
        }
        return covered;
    }
}
