namespace Vantor.Velmora;

/// <summary>What the merchant's menu and reels ask of their tile.</summary>
public interface ILuckyMerchantHelper
{
    /// <summary>The result of the last real draw.</summary>
    RewardData SelectedReward { get; set; }

    /// <summary>Draws the real result when <paramref name="isSelection"/> is set, and otherwise an icon to scroll past.</summary>
    RewardData GetRandomReward(int slotIndex, bool isSelection);

    bool CanSpin(int slotIndex);

    Sprite? GetCostIcon(int slotIndex);
}
