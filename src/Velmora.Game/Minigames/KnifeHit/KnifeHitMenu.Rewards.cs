/*
 * Keeps a short, moving list of the perks won during a run and opens the popup that claims them.
 * The manager's events enter through OnRewardsChanged and OnDisplayRewards, which start tasks
 * without waiting for them. Items and slots are two parallel collections, so they must grow and
 * shrink together for one index to fit both.
 */
namespace Vantor.Velmora;

public sealed partial class KnifeHitMenu
{
    private const float RowSettleDelay = 0.1f;
    private const float RowMoveSeconds = 0.5f;
    private const float RowStagger = 0.05f;

    public UICollection<MinigameRewardItemView> currentRewardItems = null!;

    /// <summary>The laid-out slots that the rewards slide to, one each.</summary>
    public UICollection<RectNode> currentRewardPositions = null!;
    public int maxVisibleRewards = 5;
    public SceneObject currentRewardArea = null!;
    public float rewardsPopupOpenDelay;

    private void ClearRewardItems()
    {
        SetCurrentRewardAreaVisibility(false);
        currentRewardItems.Count = currentRewardPositions.Count = 0;
    }

    private void SetCurrentRewardAreaVisibility(bool visible) => currentRewardArea.SetActive(visible);

    /// <summary>
    /// The list must not be empty, because its last entry is taken as the perk just won.
    /// </summary>
    private void OnRewardsChanged(List<Perk> rewards) => SetCurrentRewardItems(rewards[^1]).Forget();

    private async Task SetCurrentRewardItems(Perk newest)
    {
        SetCurrentRewardAreaVisibility(true);
        if (currentRewardItems.Count >= maxVisibleRewards)
        {
            // The oldest pair goes first: at a limit of five, four remain and the new one makes
            // five again.
            currentRewardItems.RemoveElement(0);
            currentRewardPositions.RemoveElement(0);
        }
        currentRewardPositions.AddElement();
        currentRewardItems.AddElement().SetReward(newest, Board.Player);

        var token = _manager.RunToken;
        // Slot positions are read after this pause, which gives the layout time to place the new
        // slot.
        await Wait.Seconds(RowSettleDelay, token);
        for (int i = 0; i < currentRewardItems.Count; i++)
        {
            var row = currentRewardItems[i].Transform;
            // The tween moves local positions, so the slot's world position is first turned into
            // the space of the row's parent.
            var slot = row.Parent!.InverseTransformPoint(currentRewardPositions[i].Position);
            _ = row.TweenLocalPosition(slot, RowMoveSeconds).Eased(Ease.OutBack);
            await Wait.Seconds(RowStagger, token);
        }
    }

    private void OnDisplayRewards() => ShowRewardsPopup().Forget();

    private async Task ShowRewardsPopup()
    {
        await Wait.Seconds(rewardsPopupOpenDelay, _manager.RunToken);
        Board.MenuConfig.minigameRewardsPopupMenuReference.Show(MenuManager, _manager.Rewards, _manager.ClaimRewards);
    }
}
