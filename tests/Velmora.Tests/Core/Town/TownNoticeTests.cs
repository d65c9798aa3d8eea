namespace Vantor.Velmora.Tests;

public sealed class TownNoticeTests
{
    /// <summary>
    /// Opened, the list of notices lies on none of the plots nor of the cards where the window leaves room beside the
    /// cards: over their middle, it hid the buildings of the front row.
    /// </summary>
    /// <remarks>A narrow window has no room beside the cards, and the list opens down over them instead.</remarks>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(960, 540, false)]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    public void TheOpenedNoticesLieClearOfThePlots(int width, int height, bool overTheCards)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(width, height)).BootToBoard();
        game.Grant(gold: 700);
        game.Tap("Town tab");
        foreach (var building in new[] { "Inn", "Mine", "Mill" })
        {
            game.Tap($"{building}/Build");
            game.Run(3.2f);
        }
        game.Tap("Notices/Scroll");
        game.Run(0.5f);

        var town = game.Board.MainMenu.BuildingSubMenuManager.Menu;
        var list = town.notificationPanel.RectNode.ScreenRect();
        var line = town.notificationPanel.notificationViewCollection[0].RectNode.ScreenRect();
        // A notice at least for each of the three buildings.
        Assert.True(list.Height > 2.5f * line.Height, $"The list at {list} is not open, its lines {line.Height} high.");
        foreach (var config in town.buildingConfigs)
        {
            // The plot's ground from its middle, and the building standing on it about as tall as the ground is wide:
            // the ground's front rim may lie under the closed notice, which stands just over the cards.
            var ground = ((RectNode)config.view.Transform.Children[0]).ScreenRect();
            var plot = Rect.FromMinMax(
                ground.Min + new Vector2(0, ground.Height / 2),
                ground.Max + new Vector2(0, ground.Width)
            );
            var card = config.button.RectNode.ScreenRect();
            Assert.False(list.Overlaps(plot), $"The notices at {list} lie over a plot at {plot}.");
            if (!overTheCards)
                Assert.False(list.Overlaps(card), $"The notices at {list} lie over a card at {card}.");
        }
    }

    /// <summary>
    /// The list opened and left, or filled anew by a build while open, closes to one line: left open, it came back as
    /// an empty panel over the buildings, and a build kept the height of the lines it had before.
    /// </summary>
    [Fact]
    public void TheNoticesCloseWhenTheTownIsLeftOrABuildFillsThemAnew()
    {
        using var game = new GameDriver(screenSize: new Vector2Int(540, 960)).BootToBoard();
        game.Grant(gold: 2000);
        game.Tap("Town tab");
        foreach (var building in new[] { "Inn", "Mine", "Mill" })
        {
            game.Tap($"{building}/Build");
            game.Run(3.2f);
        }
        var panel = game.Board.MainMenu.BuildingSubMenuManager.Menu.notificationPanel;
        float Lines() =>
            panel.RectNode.ScreenRect().Height / panel.notificationViewCollection[0].RectNode.ScreenRect().Height;

        game.Tap("Notices/Scroll");
        game.Run(0.5f);
        Assert.True(Lines() > 2.5f, $"The list is {Lines()} lines high, opened.");
        game.Tap("Back");
        game.Run(1);

        game.Tap("Town tab");
        game.Run(1);
        Assert.True(Lines() < 1.1f, $"The list is {Lines()} lines high, the town shown again.");

        game.Tap("Notices/Scroll");
        game.Run(0.5f);
        // The card at the row's end, which the list opened over the cards of a narrow window leaves clear.
        game.Tap("Keep/Build");
        game.Run(3.2f);
        Assert.True(Lines() < 1.1f, $"The list is {Lines()} lines high after a build.");
    }
}
