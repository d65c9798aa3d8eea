/*
 * Adds to the menu configuration the references through which the popups for battles, boss and
 * elite offers, and beaten elites are reached.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<BattlePopup> battlePopupReference = new();
    public MenuManager.GenericMenuReference<FaceBossPopup> faceBossOptionMenuReference = new();
    public MenuManager.GenericMenuReference<FaceElitePopup> eliteFightOfferPopupReference = new();
    public PopupReference<EliteDefeatedMenu> eliteDefeatedMenuReference = new();
}
