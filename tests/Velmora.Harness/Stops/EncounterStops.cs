/*
 * Brings the hero to adventure, angel and devil tiles and pictures what they offer. Adventures go
 * through the perk sets one visit at a time, while the two spirits share Meet, which differs only
 * in the tile it looks for.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

internal static class EncounterStops
{
    [TourStop("adventure")]
    private static void Adventures(GameDriver game)
    {
        game.BootToBoard();
        var picker = GameContent.Current.Tiles.Template("adventure").Require<BuffTileBehaviour>().randomPerkPicker;
        foreach (var set in picker.perkSetups)
        {
            // Narrows the shared template to one set, so the next visit can draw nothing else. The
            // loop still walks the full array, which it took before the first replacement.
            picker.perkSetups = [set];
            game.LandOn("adventure");
            game.Run(1);
            game.Picture(set.buffData!.Name.ToLowerInvariant());
            game.Settle();
        }
    }

    [TourStop("angel")]
    private static void Angel(GameDriver game) => Meet(game, "angel");

    [TourStop("devil")]
    private static void Devil(GameDriver game) => Meet(game, "devil");

    private static void Meet(GameDriver game, string spirit)
    {
        const int Steps = 3;
        game.BootToBoard();
        int place = Array.FindIndex(
            game.Board.WorldView.velmoraMap.tiles,
            tile => tile.HasIdentifier(TileKind.IdentifierOf(spirit))
        );
        // Starts the hero exactly one roll short, so a spirit at index 10 puts him at 7. The tile
        // must lie at index 3 or later, and the position is set before the world loads.
        game.Player.LastStoppedTileIndex = game.Player.CurrentTileIndex = place - Steps;
        game.Board.LoadWorld();
        game.Run(2);
        game.Picture("board");
        game.Roll(Steps);
        game.RunUntil(() => game.Context.MenuManager.TopMenu is TwoChoiceMenu);
        game.Run(1.5f);
        game.Picture("offer");
    }
}
