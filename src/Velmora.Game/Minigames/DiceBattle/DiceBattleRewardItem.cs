/*
 * Fills one prize's icon and amount label from a perk, asking it for both as they apply to the
 * given player.
 */
namespace Vantor.Velmora;

/// <summary>One of the prizes on the table.</summary>
public sealed class DiceBattleRewardItem : Component
{
    public Image rewardIcon = null!;
    public Label rewardAmountText = null!;

    public void SetVisual(Perk perk, LevelPlayer player)
    {
        rewardIcon.Sprite = perk.GetIcon(player);
        rewardAmountText.Text = perk.GetAmountDescription(player);
    }
}
