/*
 * Fills the popup from the hunt when Prepare runs, then checks on each Tick whether a claim is
 * allowed. The rewards, count and bar are set in Prepare alone; only the claim button follows the
 * hunt afterwards. Both buttons end by raising OnMenuClosed, and the subscriber does the hiding.
 */
namespace Vantor.Velmora;

/// <summary>Shows how far the hunt has come and what it pays.</summary>
public sealed class HiddenObjectPopup : BaseMenu
{
    public UICollection<UIItem> rewardsCollection = new();
    public Label progressText = null!;
    public string progressTextFormat = "{0}/{1}";
    public Image progressBar = null!;
    public Button claimButton = null!;
    public Button closeButton = null!;

    private HiddenObjectManager? _hunt;

    /// <summary>Asks the opener to hide the popup.</summary>
    public event Action? OnMenuClosed;

    public override void Prepare()
    {
        base.Prepare();
        _hunt = HiddenObjectManager.Get(MenuManager.Context);
        PrepareRewards(_hunt.GetRewardInfo());
        UpdateButtonState();
        claimButton.Clicked.RemoveAddListener(OnClaimButtonClicked);
        closeButton.Clicked.RemoveAddListener(OnCloseButtonClicked);
        UpdateProgressText(_hunt);
    }

    protected override void Tick()
    {
        base.Tick();
        UpdateButtonState();
    }

    private void PrepareRewards(Perk[] rewards)
    {
        // Sized first, so that each reward's index has an item to fill.
        rewardsCollection.Count = rewards.Length;
        foreach (var (index, reward) in rewards.Index())
            UpdateUIItem(rewardsCollection[index], reward);
    }

    private void UpdateUIItem(UIItem item, Perk reward)
    {
        item.images[0].Sprite = reward.GetIcon(MenuManager.CurrentLevel!);
        item.texts[0].Text = reward.GetAmountDescription(MenuManager.CurrentLevel!);
    }

    /// <summary>
    /// A null hunt fails the pattern, so the button stays disabled until Prepare has fetched one.
    /// </summary>
    private void UpdateButtonState() => claimButton.Interactable = _hunt is { CanClaim: true };

    private void UpdateProgressText(HiddenObjectManager hunt)
    {
        progressText.Text = string.Format(progressTextFormat, hunt.CollectedCount, hunt.TotalHiddenObjectCount);
        progressBar.FillAmount = hunt.Progress;
    }

    private void OnClaimButtonClicked()
    {
        // The claim comes before the close is raised, so a subscriber that reads the hunt sees it
        // after the claim.
        _hunt!.ClaimRewards();
        OnMenuClosed?.Invoke();
        UpdateButtonState();
    }

    private void OnCloseButtonClicked() => OnMenuClosed?.Invoke();
}
