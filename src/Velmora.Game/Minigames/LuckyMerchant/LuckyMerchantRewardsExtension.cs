/*
 * Shows one prize and hands the press on: Prepare binds the button, and Init supplies the content
 * and the callback.
 */
namespace Vantor.Velmora;

/// <summary>The panel from which a perk won at the merchant's is claimed.</summary>
public sealed class LuckyMerchantRewardsExtension : Component, BaseMenu.IExtension
{
    public Button claimButton = null!;
    public Image icon = null!;
    public Label desc = null!;

    private Action? _onClose;

    public void Prepare(BaseMenu menu) => claimButton.Rebind(ClaimAndClose);

    public void Init(Sprite? sprite, string description, Action onClose)
    {
        _onClose = onClose;
        desc.Text = description;
        icon.Sprite = sprite;
        claimButton.Interactable = true;
    }

    public void ClaimAndClose()
    {
        // Turned off before the callback, so that one prize is claimed once; Init turns it on
        // again.
        claimButton.Interactable = false;
        _onClose?.Invoke();
    }
}
