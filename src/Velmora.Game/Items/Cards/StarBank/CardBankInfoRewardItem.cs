namespace Vantor.Velmora;

/// <summary>One entry in the list of what a star bank tier holds.</summary>
public sealed class CardBankInfoRewardItem : Component
{
    public Image rewardIcon = null!;
    public Label rewardAmountText = null!;

    public void SetVisuals(Sprite? rewardIcon, int rewardAmount)
    {
        this.rewardIcon.Sprite = rewardIcon;
        rewardAmountText.Text = $"{rewardAmount}";
    }
}
