/*
 * Fills one card with an icon, a background, a chance and an info text. Items and perks share the
 * same path and differ only in their sprites.
 */
namespace Vantor.Velmora;

/// <summary>The chance of a drop as a card with an info button.</summary>
public sealed class ChestDropProbabilityItem : Component
{
    public Image itemIcon = null!;
    public Image itemBackground = null!;
    public Label itemChanceText = null!;
    public string itemChanceFormat = "{0}%";
    public Sprite defaultItemSprite = null!;
    public Sprite itemBackgroundSprite = null!;
    public Sprite perkBackgroundSprite = null!;
    public InfoPopupHandler infoPopupHandler = null!;

    /// <summary>
    /// Takes no sprite, so all cards filled here share the default icon; only the description tells
    /// them apart.
    /// </summary>
    public void UpdateItemVisual(MenuManager menuManager, string description, int chance) =>
        Show(menuManager, description, defaultItemSprite, itemBackgroundSprite, chance);

    public void UpdatePerkVisual(MenuManager menuManager, string description, Sprite perkSprite, int chance) =>
        Show(menuManager, description, perkSprite, perkBackgroundSprite, chance);

    private void Show(MenuManager menuManager, string description, Sprite icon, Sprite background, int chance)
    {
        (itemIcon.Sprite, itemBackground.Sprite) = (icon, background);
        // The chance is printed as it comes, so it must already be in percent: 25 gives "25%",
        // with no scaling here.
        itemChanceText.Text = string.Format(itemChanceFormat, chance);
        infoPopupHandler.Initialize(menuManager, description);
    }
}
