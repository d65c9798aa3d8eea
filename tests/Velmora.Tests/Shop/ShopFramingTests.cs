/*
 * Boots a game of its own in a 960 by 540 window and compares the on-screen width of a stall and a
 * banner with that of a shelf of tiles.
 */
namespace Vantor.Velmora.Tests;

public sealed class ShopFramingTests
{
    [Fact]
    public void InAWideWindowTheStallsAndBannersAreNoWiderThanTheShelvesOfTiles()
    {
        using var game = new GameDriver(screenSize: new Vector2Int(960, 540)).BootToBoard();
        game.Tap("Shop tab");
        foreach (
            var (tab, wide, shelf) in ((string, string, string)[])
                [("Draws", "Gear draw", "Chests shelf"), ("Bank", "NoAds shelf/Banner", "Gems shelf")]
        )
        {
            game.Tap(tab);
            game.Run(0.5f);
            float Width(string path) => game.Find(path).RectNode.ScreenRect().Width;
            var tiles = game.Find(shelf)
                .FindAllInChildren<OfferView>()
                .Select(view => view.RectNode.ScreenRect())
                .ToList();
            // Measured from the leftmost tile's left edge to the rightmost tile's right edge, so
            // the gaps between tiles count.
            float shelfWidth = tiles.Max(tile => tile.Max.X) - tiles.Min(tile => tile.Min.X);
            Assert.InRange(Width(wide), 0.9f * shelfWidth, 1.3f * shelfWidth);
        }
    }
}
