/*
 * Builds the level track's page on first use and opens it through the shared sub-menu switching,
 * which closes the other pages and selects this tab.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public SubMenuManager<CharacterLevelUpgradeMenu> CharacterLevelUpgradesSubMenuManager =>
        field ??= CreateLevelSubMenu();

    public void OpenCharacterLevelUpgradeMenu() =>
        OpenSubMenu(CharacterLevelUpgradesSubMenuManager, shouldSubMenuButtonBeActive: false);

    private SubMenuManager<CharacterLevelUpgradeMenu> CreateLevelSubMenu()
    {
        var track = CreateSubMenu(
            _menuConfig.characterLevelUpgradeMenuReference.menuRes!,
            characterLevelUpgradeMenuButton
        );
        // Added once, because the property keeps the manager that this method returns.
        track.Menu.OnCloseMenuOpenRequested.Add(OpenMainMenu);
        return track;
    }
}
