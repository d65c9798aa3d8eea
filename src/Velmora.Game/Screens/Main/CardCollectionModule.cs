/*
 * Decides whether the collection button can be pressed, from the caller's wish and the player's
 * world; the world's lock overrides the wish.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    /// <summary>The card collection's button, which stays locked in the first worlds.</summary>
    public sealed partial class CardCollectionModule
    {
        public Button cardCollectionButton = null!;
        public SceneObject cardCollectionButtonLockObject = null!;
        public int minimumWorldIndexToShowButton;

        private VelmoraMainMenu _mainMenu = null!;

        public void Initialize(VelmoraMainMenu mainMenu)
        {
            _mainMenu = mainMenu;
            // The menu's Prepare calls this again, so the lock is worked out afresh after a world
            // change.
            SetButtonInteractable(true);
        }

        public void SetButtonInteractable(bool interactable)
        {
            // With a minimum of 2, world indices 0 and 1 are locked and 2 is open.
            var locked = _mainMenu._playerModel.WorldIndex < minimumWorldIndexToShowButton;
            cardCollectionButton.Interactable = interactable && !locked;
            cardCollectionButtonLockObject.SetActive(locked);
        }
    }
}
