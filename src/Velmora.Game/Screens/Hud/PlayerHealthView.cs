/*
 * Draws the hero's health as a bar and as text, from one reading of the maximum. The bar takes the
 * ratio, the label both numbers in compact form.
 */
namespace Vantor.Velmora;

/// <summary>The hero's health bar.</summary>
public sealed class PlayerHealthView : CharacterStatView
{
    public Image fillImage = null!;
    public Label label = null!;
    public string labelFormat = "{0}/{1}";

    protected override void Show(VelmoraCharacter character)
    {
        var maxHp = character[StatType.MaxHP];
        fillImage.FillAmount = character.HP / maxHp;
        label.Text = string.Format(
            labelFormat,
            Utility.FormatValueCompactStyle(character.HP),
            Utility.FormatValueCompactStyle(maxHp)
        );
    }
}
