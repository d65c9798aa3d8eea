/*
 * Draws one perk as icon, amount and background, all set afresh by each UpdateUI call.
 */
namespace Vantor.Velmora;

/// <summary>One piece of loot along a thief's health bar.</summary>
public sealed class ThiefRewardItem : UIStates
{
    public Sprite completedBg = null!;
    public Sprite notCompletedBg = null!;
    public Image bg = null!;
    public string amountPrefix = "x";
    public Image rewardIcon = null!;
    public Label rewardAmount = null!;
    public Image rewardCompletedIcon = null!;

    public void UpdateUI(LevelPlayer player, Perk perk, bool isCompleted)
    {
        rewardIcon.Sprite = perk.GetIcon(player);
        // The perk needs at least one runtime value; a first value of 50 reads "x50" with the
        // default prefix.
        rewardAmount.Text = amountPrefix + perk.RuntimeValues[0];
        rewardCompletedIcon.SceneObject.SetActive(isCompleted);
        bg.Sprite = isCompleted ? completedBg : notCompletedBg;
    }
}
