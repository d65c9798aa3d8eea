/*
 * Visits the shop's pages, the popups for currencies that have run out, and the offers behind the
 * board's bubbles. Most steps go through two helpers: Visit taps a button and then calls Picture,
 * which lets the game run, one second by default, before photographing. A direct call to
 * game.Picture does not wait, and serves where the moment has already been timed.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

internal static class ShopStops
{
    [TourStop("shop")]
    private static void Shop(GameDriver game)
    {
        game.BootToBoard().Grant(gems: 100);
        game.Player.DiceRoll = 30;
        Visit(game, "Shop tab", "deals");
        game.Drag("Deals page", new(0, 400));
        Picture(game, "daily");
        Visit(game, "Draws", "draws");
        game.Tap("One draw/Buy");
        game.Run(0.6f);
        game.Picture("vendor");
        // Two seconds on top of the 0.6 s above, so this picture is taken 2.6 s after the
        // purchase.
        Picture(game, "drawn", 2);
        game.ConfirmPopup();
        // Topped up before the ten draws, as the single draw has already been paid from the first
        // hundred.
        game.Grant(gems: 300);
        game.Tap("Ten draws/Buy");
        Picture(game, "drawn-ten", 4.5f);
        game.ConfirmPopup();
        Visit(game, "Chances", "chances");
        game.Tap("Close");
        Visit(game, "Bank", "gems");
        Visit(game, "Gems shelf/Buy", "store");
        game.Tap("Cancel");
        game.Run(1);
        game.Drag("Bank page", new(0, 300), seconds: 1);
        Picture(game, "gold");
    }

    [TourStop("shop-currency")]
    private static void Currencies(GameDriver game)
    {
        game.BootToBoard().Player.Gem = 25;
        var menus = game.Board.MenuConfig;
        Show(menus.outOfGoldPopupReference, "gold");
        Show(menus.outOfKeyPopupReference, "keys");
        Show(menus.outOfTokenPopupReference, "tokens");
        Show(menus.outOfRevivePopupReference, "hearts");
        // Not passed to Show, which would close it: the popup has to stay open for its own buttons
        // to be tapped next.
        menus.outOfGemPopupReference.Show(game.Context.MenuManager);
        Picture(game, "gems");
        Visit(game, "To gems/Buy", "shop");
        game.Tap("Back");
        Visit(game, "Ad/Buy", "advertisement");

        // Closes each popup and lets half a second pass, so that the next one opens over a clear
        // board.
        void Show(PopupReference<OutOfCurrencyPopupMenu> popup, string name)
        {
            popup.Show(game.Context.MenuManager);
            Picture(game, name);
            game.Tap("Close");
            game.Run(0.5f);
        }
    }

    [TourStop("shop-offers")]
    private static void Bubbles(GameDriver game)
    {
        game.BootToBoard().GoToWorld(3);
        Picture(game, "bubbles");
        Visit(game, "Bubbles/Starter", "starter");
        game.Tap("Close");
        Visit(game, "Bubbles/No ads", "no-ads");
        game.Tap("Close");
        Visit(game, "Bubbles/VIP", "vip");
        game.Tap("Subscribe");
        game.Tap("Confirm");
        game.Run(2);
        game.ConfirmPopup();
        Picture(game, "subscribed");
        game.Tap("Close");
        game.Run(0.5f);
        game.Tap("Shop tab");
        game.Run(0.5f);
        game.Board.MainMenu.ShopSubMenuManager.Menu.FocusToPetSection();
        Picture(game, "pets");
        // The result popup is opened directly with a list of one restored item, so no restore has
        // to run.
        game.Open(OfferPopups.RestoreResult, popup => popup.Prepare([new(new ShopContent(Items.NoAds, 1), "No Ads")]));
        Picture(game, "restored");
    }

    private static void Visit(GameDriver game, string button, string picture)
    {
        game.Tap(button);
        Picture(game, picture);
    }

    private static void Picture(GameDriver game, string name, float after = 1)
    {
        game.Run(after);
        game.Picture(name);
    }
}
