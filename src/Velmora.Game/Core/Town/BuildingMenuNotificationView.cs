/*
 * Fills one notice with an icon, a text and one of two backgrounds, picked by whether the upgrade
 * unlocks a tile; building cards and the notification panel both list these.
 */
namespace Vantor.Velmora;

/// <summary>One line that says what an upgrade does to the board.</summary>
public sealed class BuildingMenuNotificationView : Component
{
    public Image bgImage = null!;
    public Image iconImage = null!;
    public Label descriptionLabel = null!;
    public Sprite defaultUpgrade = null!;
    public Sprite tileUnlockUpgrade = null!;

    public void UpdateView(Sprite? icon, string text, bool isTileUnlockUpgrade)
    {
        iconImage.Sprite = icon;
        descriptionLabel.Text = text;
        bgImage.Sprite = isTileUnlockUpgrade ? tileUnlockUpgrade : defaultUpgrade;
    }
}
