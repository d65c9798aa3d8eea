/*
 * Sorts the prizes that fall into the chute: empty ones are only reported through an event, others
 * are kept in _rewards and announced on the menu. A prize that enters again is not added a second
 * time, because its Collected mark is checked before SetCollected sets it.
 */
namespace Vantor.Velmora;

/// <summary>The trigger at the foot of the chute, which counts what falls into it.</summary>
public sealed class ClawMachineRewardExit : Component, ITriggerHandler2D
{
    public int rewardSortOrder;
    public ReusableGroup rewardEffectGroup = null!;
    public ReusableGroup gachaRewardEffectGroup = null!;
    public ReusableGroup emptyEffectGroup = null!;
    public ReusableReference softVibration;

    private readonly List<ClawMachineReward> _rewards = [];

    public event Action<ClawMachineReward>? OnEmptyRewardCollected;

    [Transient]
    public ClawMachineMenu? ClawMachineMenu { get; set; }

    /// <summary>
    /// The live list, not a copy: prizes that fall in later show up in it too.
    /// </summary>
    public IReadOnlyList<ClawMachineReward> GetRewards() => _rewards;

    void ITriggerHandler2D.OnOverlapBegan(Collider2D other)
    {
        if (other.Get<ClawMachineReward>() is not { } reward)
            return;
        if (reward.EmptyReward)
        {
            OnEmptyRewardCollected?.Invoke(reward);
            Celebrate(emptyEffectGroup);
            return;
        }

        if (!reward.Collected)
        {
            _rewards.Add(reward);
            ClawMachineMenu?.PlayRewardInfoEffect(Describe(reward));
            Celebrate(reward.IsGacha ? gachaRewardEffectGroup : rewardEffectGroup);
        }
        // Runs on a repeated entry as well, so a prize that rolls back is kicked along again.
        reward.SetCollected(rewardSortOrder);
    }

    /// <summary>
    /// Expects a prize with a perk, as empty ones have already been turned away. Perks that are
    /// neither equipment nor items give an empty text.
    /// </summary>
    private static string Describe(ClawMachineReward reward) =>
        reward.GetItem() is { } item ? $"+1 {item.data.Rarity.rarityName} Item"
        : reward.Perk!.perkDefinition is ItemPerkDefinition ? reward.Perk.GetShortDescription(reward.Player)
        : "";

    private void Celebrate(ReusableGroup effects)
    {
        effects.Play();
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }
}
