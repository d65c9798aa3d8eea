/*
 * Plays three prize games from the tiles that start them, and opens two of their popups directly.
 * Where a game hides something, the method reads the answer from the live game state and taps
 * accordingly, so it reaches the same kind of picture whatever the layout. Spins are awaited until
 * their prize can be claimed, not for a set time.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

/// <summary>The prize wheel, the dig site and the crystal theft, played from their tiles.</summary>
internal static class PrizeGameStops
{
    [TourStop("prize-wheel")]
    private static void Wheel(GameDriver game)
    {
        game.BootToBoard().LandOn("wheel");
        game.Run(1);
        game.Picture("free");
        game.Tap("Free");
        game.RunUntil(() => game.CanTap("Claim"));
        game.Run(0.4f);
        game.Picture("won");
    }

    [TourStop("prize-dig")]
    private static void Dig(GameDriver game)
    {
        game.BootToBoard().Grant(tokens: 50);
        game.LandOn("dig_treasure");
        game.Run(1);
        game.Picture("fresh");
        var menu = game.Board.MenuConfig.digTreasureMenu.Instance!;
        var floor = menu.Site.Progression;
        // Five cells to dig: a reward for the next floor, the last treasure's position, and the
        // first three cells of the first treasure. The floor must hold at least one reward, one
        // treasure and three such cells, or the indexing throws.
        Int2[] cells =
        [
            floor.nextFloorRewardPositions[0].position,
            floor.treasures[^1].position,
            .. floor.treasures[0].representCells[..3],
        ];
        foreach (var cell in cells)
            game.Tap(menu.grid.GetCell(cell));
        game.Run(2);
        game.Picture("dug");
        game.Tap("Exit");
        game.Run(1);
        game.Picture("leave");
        game.Tap("Yes");
        game.Run(1.4f);
        game.Picture("descent");
    }

    [TourStop("prize-crystal")]
    private static void Crystal(GameDriver game)
    {
        game.BootToBoard();
        game.PutTile("wheel", 1);
        game.PutTile("dig_treasure", 2);
        game.PutTile("crystal_steal", 3);
        game.Run(0.5f);
        game.Picture("props");
        var rival = game.LandOn("crystal_steal").Require<CrystalStealTileBehaviour>().Opponent;
        game.Run(0.7f);
        game.Picture("tile");
        var doors = game.Board.MenuConfig.crystalStealMenu.Instance!.crystalDoorEditor.lockCollection;
        // Opens a wrong door first, so that the picture shows one: with the hidden door at 2 this
        // taps door 0, and with it at 0 this taps door 1. The right door is opened only after that
        // picture.
        game.Tap(doors[rival.hiddenDoorIndex == 0 ? 1 : 0].button);
        game.Run(1);
        game.Picture("doors");
        game.Tap(doors[rival.hiddenDoorIndex].button);
        game.Tap("Steal");
        game.RunUntil(() => game.CanTap("Claim"));
        game.Picture("spun");
    }

    [TourStop("prize-popups")]
    private static void Popups(GameDriver game)
    {
        var menus = game.BootToBoard().Context.MenuManager;
        var rewards = game.Board.MenuConfig.minigameRewardsPopupMenuReference;
        // Shown with a callback that does nothing, since no prize was really won, and hidden again
        // before the exchange popup takes its place.
        rewards.Show(menus, [Perks.Gold(250), Perks.Gems(5), Perks.Keys(2)], static () => { });
        game.Run(1);
        game.Picture("rewards");
        rewards.SetVisibility(menus, false);

        var exchange = new SubMenuManager<MinigameTokenPopupMenu>(ExchangePopups.Token.Value, menus);
        // The menu gets its content before it is enabled, so it is never shown empty.
        exchange.Menu.Initialize(new ShopContent(Items.Tokens, 3), Icons.Shovel, isFree: false);
        exchange.SetEnabled(true);
        game.Run(1);
        game.Picture("exchange");
    }
}
