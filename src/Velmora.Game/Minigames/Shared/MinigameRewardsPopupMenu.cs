namespace Vantor.Velmora;

/// <summary>Lists what a minigame paid. Its opener applies the rewards and hides it when they are claimed.</summary>
public sealed class MinigameRewardsPopupMenu : BaseMenu
{
    public Button claimButton = null!;
    public UICollection<MinigameRewardItemView> rewardCollection = null!;
    public ReusableReference vibration;

    public event Action? OnClaim;

    public void Initialize(IEnumerable<Perk> perks, LevelPlayer player)
    {
        rewardCollection.Count = 0;
        claimButton.Rebind(Claim);
        foreach (var perk in perks)
            rewardCollection.AddElement().SetReward(perk, player);
    }

    private void Claim()
    {
        claimButton.Clicked.RemoveAll();
        vibration.SpawnItem(Vector3.Zero, Transform);
        OnClaim?.Invoke();
    }
}
