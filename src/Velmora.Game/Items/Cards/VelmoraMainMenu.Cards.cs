/*
 * Gives the main menu its card collection: a sub menu that is created on first use, and a module
 * for the button that leads there. Initialize has to run before the module sets the button or
 * opens the sub menu, because both go through the stored main menu. Opening subscribes to the sub
 * menu's close request, and closing unsubscribes and returns to the main menu.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public SubMenuManager<CardCollectionMenu> CardCollectionSubMenuManager =>
        field ??= CreateSubMenu(_menuConfig.cardCollectionMenuReference.menuRes!);

    /// <summary>The card collection's button, which stays locked in the first worlds.</summary>
    public sealed class CardCollectionModule
    {
        public Button cardCollectionButton = null!;
        public SceneObject cardCollectionButtonLockObject = null!;
        public int minimumWorldIndexToShowButton;

        private VelmoraMainMenu _mainMenu = null!;

        public void Initialize(VelmoraMainMenu mainMenu)
        {
            _mainMenu = mainMenu;

            // The board tab prepares the screen again, also in the middle of a walk.
            SetButtonInteractable(mainMenu._buttonsInteractable);
        }

        public void SetButtonInteractable(bool interactable)
        {
            // With a minimum of 2, worlds 0 and 1 are locked and 2 is not. The lock wins over the
            // argument, while the lock object follows the world alone: a button disabled for
            // another reason shows no lock.
            var locked = _mainMenu._playerModel.WorldIndex < minimumWorldIndexToShowButton;
            cardCollectionButton.Interactable = interactable && !locked;
            cardCollectionButtonLockObject.SetActive(locked);
        }

        public void AddListener() => cardCollectionButton.Clicked.RemoveAddListener(OpenCardCollectionMenu);

        public void RemoveListener() => cardCollectionButton.Clicked.Remove(OpenCardCollectionMenu);

        public void OpenCardCollectionMenu()
        {
            var subMenu = _mainMenu.CardCollectionSubMenuManager;
            subMenu.Menu.OnCloseMenuOpenRequested.RemoveAddListener(CloseCardCollectionMenu);
            _mainMenu.OpenSubMenu(subMenu, shouldSubMenuButtonBeActive: true);
        }

        public void CloseCardCollectionMenu()
        {
            _mainMenu.CardCollectionSubMenuManager.Menu.OnCloseMenuOpenRequested.Remove(CloseCardCollectionMenu);
            _mainMenu.OpenMainMenu();
        }
    }
}
