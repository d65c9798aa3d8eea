/*
 * Holds the drawn tiles back and delivers them one at a time from OnCharacterAdvance, while the
 * base class keeps and saves the list and ends the event.
 */
namespace Vantor.Velmora;

/// <summary>Drops a potion on each picked tile as the character nears it.</summary>
public sealed class PotionRainGameEvent() : TileRainGameEvent(TileIndicesSaveKeyPostfix)
{
    public const string TileIndicesSaveKeyPostfix = "_potion_rain_game_event_tile_indicies";

    protected override int Charge => Config.charge;

    private Configuration Config => Settings.potRainConfiguration;

    public override Sprite? GetIcon() => Config.icon;

    public override MenuManager.GenericMenuReference<OkayPopup> GetMenuReference() =>
        Board.MenuConfig.potionGameEventMenuReference;

    protected override bool HasAddOn(VelmoraTile tile) => tile.IsPotionEnabled;

    protected override DesignerEvent EnableAddOn(VelmoraTile tile)
    {
        tile.EnablePotion();
        return tile.OnPotionCollectedEvent;
    }

    protected override void OnCharacterAdvance(int currentTileIndex)
    {
        // Takes the first match in list order, not the nearest, and one per call. With
        // unlockXTileBefore at 3, tiles 0, 1 or 2 steps ahead qualify.
        if (
            WaitingTiles.FindAll(index => ForwardDistance(currentTileIndex, index) < Config.unlockXTileBefore)
            is not [var near, ..]
        )
            return;
        FlyTo(Board.GetTile(near), () => PutAddOn(near));
        // Marked without waiting for the flight's callback, so a reload in between finds the tile
        // delivered, and LayOnBoard puts the potion there.
        MarkDelivered(near);
    }

    /// <summary>How many potions fall, and below how many steps ahead of the character.</summary>
    public record struct Configuration(Sprite? icon, int charge, int unlockXTileBefore);
}
