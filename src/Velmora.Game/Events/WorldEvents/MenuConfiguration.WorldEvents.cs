/*
 * Holds the menu references that world events return from GetMenuReference; the potion rain, knife
 * rain and tile unlocking read theirs through Board.MenuConfig.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<OkayPopup> chainGameEventMenuReference = new();
    public MenuManager.GenericMenuReference<OkayPopup> rageGameEventMenuReference = new();
    public MenuManager.GenericMenuReference<OkayPopup> potionGameEventMenuReference = new();
    public MenuManager.GenericMenuReference<OkayPopup> knifeHitGameEventMenuReference = new();
    public MenuManager.GenericMenuReference<OkayPopup> unlockTileGameEventMenuReference = new();
}
