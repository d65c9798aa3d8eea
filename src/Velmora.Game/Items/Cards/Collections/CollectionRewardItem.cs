namespace Vantor.Velmora;

/// <summary>One reward of a collection or of the whole season.</summary>
public sealed class CollectionRewardItem : Component
{
    public Image rewardIcon = null!;
    public Label rewardCount = null!;

    public void SetVisual(Perk perk, LevelPlayer player)
    {
        rewardIcon.Sprite = perk.GetIcon(player);
        rewardCount.Text = perk.GetAmountDescription(player);
    }
}
