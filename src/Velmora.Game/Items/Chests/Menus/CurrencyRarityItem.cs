/*
 * Fills one row with a currency's icon, name and chance; the chance must already be a whole
 * percent, since it is only formatted.
 */
namespace Vantor.Velmora;

/// <summary>The chance of one currency.</summary>
public sealed class CurrencyRarityItem : Component
{
    public Image icon = null!;
    public Label chanceText = null!;
    public Label itemNameText = null!;
    public string chanceFormat = "{0}%";

    public void UpdateVisual(Sprite? iconSprite, string itemName, int chance) =>
        (icon.Sprite, itemNameText.Text, chanceText.Text) = (iconSprite, itemName, string.Format(chanceFormat, chance));
}
