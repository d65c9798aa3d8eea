/*
 * Shows one rarity's row: its background, its name in a given colour and its chance.
 */
namespace Vantor.Velmora;

/// <summary>The chance of one rarity of equipment.</summary>
public sealed class WeaponRarityItem : Component
{
    public Image rarityBackground = null!;
    public Label rarityText = null!;
    public Label chanceText = null!;
    /// <summary>
    /// The chance fills {0} as a whole number, so 25 reads "(25%)".
    /// </summary>
    public string chanceFormat = "({0}%)";

    public void UpdateVisual(Sprite rarityBackgroundSprite, string rarityName, int chance, Color color)
    {
        rarityBackground.Sprite = rarityBackgroundSprite;
        (rarityText.Text, rarityText.Color) = (rarityName, color);
        chanceText.Text = string.Format(chanceFormat, chance);
    }
}
