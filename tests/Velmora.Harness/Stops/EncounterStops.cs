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
            picker.perkSetups = [set];
            game.LandOn("adventure");
            game.Run(1);
            game.Picture(set.buffData!.Name.ToLowerInvariant());
            game.Settle();
        }
    }
}
