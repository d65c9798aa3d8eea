namespace Vantor.Velmora;

/// <summary>What a draw of the lucky merchant looks like.</summary>
public readonly record struct RewardData(bool emptyReward, Sprite? icon, string description);
