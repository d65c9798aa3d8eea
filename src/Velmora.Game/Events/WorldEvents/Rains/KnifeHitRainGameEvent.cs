/*
 * Delivers a knife challenge to all the drawn tiles as soon as the board is laid, so none waits
 * for the character to advance. The base class draws, saves and counts the tiles; this class
 * supplies the add-on and the event that reports it done.
 */
namespace Vantor.Velmora;

/// <summary>Puts a knife challenge on all of its picked tiles at once.</summary>
public sealed class KnifeHitRainGameEvent() : TileRainGameEvent(TileIndicesSaveKeyPostfix)
{
    public const string TileIndicesSaveKeyPostfix = "_knife_hit_rain_game_event_tile_indices";

    protected override int Charge => Settings.knifeHitRainConfiguration.charge;

    public override Sprite? GetIcon() => Settings.knifeHitRainConfiguration.icon;

    public override MenuManager.GenericMenuReference<OkayPopup> GetMenuReference() =>
        Board.MenuConfig.knifeHitGameEventMenuReference;

    protected override void LayOnBoard()
    {
        base.LayOnBoard();
        // WaitingTiles builds a new list on each read, so MarkDelivered can change the entries
        // during the loop. Tiles delivered before a reload were laid again by the base call.
        foreach (int tileIndex in WaitingTiles)
        {
            PutAddOn(tileIndex);
            FlyTo(Board.GetTile(tileIndex));
            MarkDelivered(tileIndex);
        }
    }

    protected override bool HasAddOn(VelmoraTile tile) => tile.IsKnifeHitEnabled;

    protected override DesignerEvent EnableAddOn(VelmoraTile tile)
    {
        tile.EnableKnifeHit();
        return tile.OnKnifeHitCompletedEvent;
    }

    /// <summary>How many challenges fall.</summary>
    public record struct Configuration(Sprite? icon, int charge);
}
