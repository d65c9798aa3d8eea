/*
 * Scripts the card scenes of the picture tour: opening packs, browsing albums and completing them
 * all. Each method sets up the player's cards before it opens a menu, then alternates taps with
 * runs of game time, so the taps depend on the screen that the previous ones left open.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

internal static class CardStops
{
    [TourStop("cards-package")]
    private static void Package(GameDriver game)
    {
        game.BootToBoard().PutTile("package", 4);
        game.Picture("tile");
        game.GiveCards(Enumerable.Range(0, 18));
        game.Quantities(ItemSets.Packages)[4] = 1;
        game.LandOn("package");
        game.Run(1);
        game.Picture("sealed");
        game.Tap("Open pack");
        game.Run(0.5f);
        game.Picture("torn");
        game.Run(1);
        game.Picture("reveal");
        game.Tap("Collect");
        game.Tap("Open pack");
        // The second pack is left to run without a tap until its summary.
        game.Run(8.5f);
        game.Picture("summary");
    }

    [TourStop("cards-collections")]
    private static void Collections(GameDriver game)
    {
        // The gaps in these indices, such as 12 and 14 to 16, leave cards missing; the picture of
        // a missing one depends on them and on the three taps of Next card.
        game.BootToBoard().GiveCards([.. Enumerable.Range(0, 12), 13, 17, 20, 21, 30]);
        game.Quantities(ItemSets.Currencies)[Items.Stars.id] = 31;
        game.Tap("Cards");
        game.Run(1);
        game.Picture("tutorial");
        game.Tap("Got it");
        game.Run(1);
        game.Picture("albums");
        game.Tap("Album");
        game.Tap("Next");
        game.Run(1);
        game.Picture("page");
        game.Tap("Slot");
        game.Run(1);
        game.Picture("card");
        for (int i = 0; i < 3; i++)
            game.Tap("Next card");
        game.Run(1);
        game.Picture("missing");
        game.Tap("Put back");
        game.Tap("Album page/Close");
        game.Tap("Star bank");
        game.Tap("Contents");
        game.Run(1);
        game.Picture("bank");
    }

    [TourStop("cards-complete")]
    private static void Complete(GameDriver game)
    {
        game.BootToBoard().GiveCards(Enumerable.Range(0, ItemSets.Cards.items.NumberOfElements));
        var menu = game.OpenCollections();
        foreach (var album in menu.cardCollections)
        {
            game.Tap(album.collectionButton);
            game.Run(1);
            game.Picture($"album-{menu.cardCollections.IndexOf(album) + 1}");
            game.Tap("Header/Collect");
            // ConfirmPopup is itself the condition, tried until it succeeds, so the popup is dealt
            // with before the album is closed and the next one tapped.
            game.RunUntil(game.ConfirmPopup);
            game.Tap("Album page/Close");
        }

        game.Run(1);
        game.Picture("prize");
    }
}
