namespace Vantor.Velmora.Tests;

public sealed class TownNoticeTests
{
    /// <summary>
    /// Opened, the list of notices lies on none of the plots nor of the cards where the window leaves room beside the
    /// cards: over their middle, it hid the buildings of the front row.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void TheOpenedNoticesLieBesideTheCardsClearOfThePlotsOnAWideWindow(int width, int height)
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
        Assert.True(
            list.Height > 3 * town.notificationPanel.notificationViewCollection[0].RectNode.ScreenRect().Height
        );
        foreach (var config in town.buildingConfigs)
        {
            // The plot's ground, and the building standing on it about as tall as the ground is wide.
            var ground = ((RectNode)config.view.Transform.Children[0]).ScreenRect();
            var plot = Rect.FromMinMax(ground.Min, ground.Max + new Vector2(0, ground.Width));
            var card = config.button.RectNode.ScreenRect();
            Assert.False(list.Overlaps(plot), $"The notices at {list} lie over a plot at {plot}.");
            Assert.False(list.Overlaps(card), $"The notices at {list} lie over a card at {card}.");
        }
    }
}
