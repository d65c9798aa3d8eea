namespace Vantor.Velmora;

/// <summary>The reward or the penalty of a try at escaping.</summary>
public sealed class DicePrisonEffectionView : Component
{
    public Image perkIcon = null!;
    public Label perkText = null!;

    public void Init(LevelPlayer player, Perk perk) =>
        (perkIcon.Sprite, perkText.Text) = (perk.GetIcon(player), perk.GetAmountDescription(player));
}
