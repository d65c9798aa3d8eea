namespace Vantor.Velmora;

public sealed partial class CharacterDiedPopup
{
    /// <summary>A heart that is bought there arrives through the revive count, which turns this panel to its revive view.</summary>
    private void OfferHearts() =>
        MenuConfiguration.GetConfigurationFromContext(_context!).outOfRevivePopupReference.Show(_context!.MenuManager);
}
