namespace Vantor.Velmora;

/// <summary>One icon on a merchant's reel.</summary>
public sealed class LuckyMerchantSlotElement : Component
{
    public Image icon = null!;

    /// <summary>It carries the real result.</summary>
    [Transient]
    public bool Selected { get; set; }

    public void Init(RewardData rewardData) => icon.Sprite = rewardData.icon;
}
