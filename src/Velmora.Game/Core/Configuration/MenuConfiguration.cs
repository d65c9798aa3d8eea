/*
 * Gathers the menu references in one configuration, where the type argument ties each to the class
 * of menu it opens.
 */
namespace Vantor.Velmora;

/// <summary>Every menu and popup that the game opens. Features declare their own references beside their code.</summary>
public sealed partial class MenuConfiguration : GenericContextSingletonConfigurations<MenuConfiguration>
{
    public MenuManager.GenericMenuReference<VelmoraMainMenu> mainMenuReference = new();
    public MenuManager.GenericMenuReference<PerkClaimMenu> worldCompleteMenuReference = new();
    /// <summary>
    /// OkayPopup serves both here and for the bag, through two separate references, so each can be
    /// set up on its own.
    /// </summary>
    public MenuManager.GenericMenuReference<OkayPopup> worldStartMenuReference = new();
    public MenuManager.GenericMenuReference<WorldsPopup> worldsPopupReference = new();
    public MenuManager.GenericMenuReference<OkayPopup> bagPopupReference = new();
    public MenuManager.GenericMenuReference<SettingsPopup> settingsPopupReference = new();
    public MenuManager.GenericMenuReference<CharacterLevelUpgradeMenu> characterLevelUpgradeMenuReference = new();
    public MenuManager.GenericMenuReference<BonusReviveMenu> bonusReviveMenuReference = new();
    public MenuManager.GenericMenuReference<RateUsMenu> rateUsMenuReference = new();
    public PopupReference<InfoPopup> infoPopupReference = new();
    /// <summary>
    /// Unlike the references above, this link may be null, so check it before use.
    /// </summary>
    public AssetLink<PerkClaimMenu>? baseEncounterPopupMenuRes;
}
