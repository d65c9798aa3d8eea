/*
 * Plays the two ball-dropping games from their welcome popups on: plinko with the market that
 * follows it, and the pet drops with their power-ups, stock and refill. Each stop first moves to a
 * world and prepares what it needs, then goes on mostly by tapping named buttons. The taps follow
 * the order in which the popups open, so a step left out leaves the next button out of reach.
 */
namespace Vantor.Velmora.Harness;

internal static class PlinkoStops
{
    [TourStop("plinko")]
    private static void Plinko(GameDriver game)
    {
        game.BootToBoard().GoToWorld(3);
        PlinkoManager.Get(game.Context).AddPlinkoBalls(3);
        game.Player.EventCardData.MiniMarketPriceDiscount = 0.25f;
        // Weighted so that the event card outweighs the gear offer below by 100 to 1 (10,000
        // against 100). Single also demands exactly one event card offer and throws otherwise,
        // while First settles for the earliest inventory item. Both weights are set before the
        // market is reached.
        game.Board.GameConfig.miniMarketConfig.specialOffers.Single(offer => offer.IsEventCard).weight = 10_000;
        game
            .Board.GameConfig.miniMarketConfig.specialOffers.First(offer =>
                offer.perk.perkDefinition is InventoryItemPerkDefinition
            )
            .weight = 100;
        game.FillDoubleDiceCharge();
        game.Run(4);
        game.Picture("welcome");
        game.Tap("Let's go");
        game.Run(1.5f);
        game.Picture("ready");
        game.Tap("Drop");
        game.Run(4);
        game.Picture("falling");
        game.Tap("More balls");
        // Waits for the button instead of a fixed time, since how long the balls take to land can
        // vary.
        game.RunUntil(() => game.CanTap("Continue"), 30);
        game.Run(2);
        game.Picture("landed");

        game.Tap("Continue");
        game.Run(1);
        game.Picture("market");
        game.Tap("Special/Info");
        game.Run(0.5f);
        game.Picture("market-info");
        game.Tap("Info/Tap");
        game.Tap("Common/Buy");
        var market = game.PlinkoScreen.MiniMarketSubMenuManager.Menu;
        game.Tap("Special/Buy");
        game.Run(0.5f);
        game.Picture("market-bought");
        game.Run(1);
        game.Tap("Special/Buy");
        game.Run(0.5f);
        game.Picture("market-gear");
        game.Tap(market.inventoryButton);
        game.Run(1);
        game.Picture("market-inventory");
    }

    [TourStop("pet-drops")]
    private static void PetDrops(GameDriver game)
    {
        game.BootToBoard().GoToWorld(2);
        game.Picture("button");
        game.Tap("Drops");
        game.Run(1);
        game.Picture("welcome");
        game.Tap("Let's go");
        game.Tap("Pet drops/Back");
        game.Settle();
        game.GoToWorld(4);
        game.Tap("Drops");
        game.Run(1);
        game.Picture("upgrade");
        game.Tap("Drops upgraded/Upgrade");
        // All three power-ups are switched on, but only the last, Multishot, has its popup
        // photographed.
        foreach (string powerup in (string[])["Booster", "Super pin", "Multishot"])
        {
            game.Tap($"Powerups/{powerup}");
            game.Run(0.5f);
            if (powerup == "Multishot")
                game.Picture("powerup");
            game.Tap("Power-up/Watch");
        }
        // Ten drops at 0.4 s apart take 4 s, so the picture after the loop shows balls at
        // different heights.
        for (int i = 0; i < 10; i++)
        {
            game.Tap("Pet drops/Drop");
            game.Run(0.4f);
        }
        game.Picture("falling");
        game.Tap("Stock/Info");
        game.Run(0.5f);
        game.Picture("stock");
        game.Tap("Pet drops/Back", 30);
        game.Run(1);
        game.Picture("refilling");
        game.Board.MainMenu.OpenShopMenu();
        game.Run(1);
        game.Board.MainMenu.ShopSubMenuManager.Menu.FocusToPetSection();
        game.Run(1);
        game.Picture("tickets");
    }
}
