/*
 * Adds the reference to the minigames' rewards popup to the menu configuration.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public PopupReference<MinigameRewardsPopupMenu> minigameRewardsPopupMenuReference = new();
}
