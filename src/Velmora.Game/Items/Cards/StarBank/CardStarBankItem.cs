/*
 * Shows one tier: its price, a claim button and a reward list that unfolds. SetVisuals binds both
 * buttons to the given values and folds the list, and the menu calls it again for each tier after
 * a claim. A purchase goes back to the menu through onClaim, an unfolded list through
 * SetActiveStarBankItem.
 */
namespace Vantor.Velmora;

/// <summary>One tier of the star bank.</summary>
public sealed class CardStarBankItem : Component
{
    public UICollection<CardBankInfoRewardItem> rewardCollection = new();
    public Image rewardIcon = null!;
    public Label requiredStarCountText = null!;
    public Button claimButton = null!;
    public Button rewardInfoButton = null!;
    public SceneObject rewardArea = null!;

    public void SetVisuals(
        Sprite rewardIcon,
        int requiredStarCount,
        int currentStarCount,
        int index,
        IReadOnlyList<Perk> rewards,
        LevelPlayer player,
        CardStarBankMenu cardStarBankMenu,
        Action<int, int> onClaim
    )
    {
        this.rewardIcon.Sprite = rewardIcon;
        requiredStarCountText.Text = $"{requiredStarCount}";
        // The exact price is enough: at a price of 10, a balance of 10 enables the button and 9
        // does not.
        claimButton.Interactable = currentStarCount >= requiredStarCount;
        claimButton.Rebind(() => onClaim(index, requiredStarCount));
        rewardInfoButton.Rebind(() =>
        {
            ShowRewardInfo(rewards, player);
            cardStarBankMenu.SetActiveStarBankItem(this);
        });
        CloseRewardInfo();
    }

    public void CloseRewardInfo() => rewardArea.SetActive(false);

    private void ShowRewardInfo(IReadOnlyList<Perk> rewards, LevelPlayer player)
    {
        rewardArea.SetActive(true);
        rewardCollection.Count = rewards.Count;
        // The amount is the perk's first runtime value without its fraction, so each perk listed
        // here needs at least one value.
        foreach (var (index, perk) in rewards.Index())
            rewardCollection[index].SetVisuals(perk.GetIcon(player), (int)perk.RuntimeValues[0]);
    }
}
