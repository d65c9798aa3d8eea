/*
 * Copies a perk's picture and texts into whichever controls are set, skipping null ones; the
 * amount's colour is chosen by separate calls.
 */
namespace Vantor.Velmora;

/// <summary>Shows one perk. Each of its parts is optional.</summary>
public class PerkView : Component
{
    public Image? icon;
    public Label? nameLabel;
    public Label? descriptionlabel;
    public Label? amountLabel;
    public Color positiveAmountColor = Color.White;
    public Color negativeAmountColor = Color.White;

    public void UpdateView(Sprite? sprite, string name, string description, string amountText)
    {
        icon?.Sprite = sprite;
        nameLabel?.Text = name;
        descriptionlabel?.Text = description;
        amountLabel?.Text = amountText;
    }

    /// <summary>
    /// UpdateView leaves the colour alone, so a reused view keeps its last one until a colour is
    /// chosen again.
    /// </summary>
    public void SetAmountLabelColorToPositiveColor() => amountLabel?.Color = positiveAmountColor;

    public void SetAmountLabelColorToNegativeColor() => amountLabel?.Color = negativeAmountColor;
}
