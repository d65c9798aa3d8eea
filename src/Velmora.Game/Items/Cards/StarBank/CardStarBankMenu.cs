/*
 * Lists the configured tiers against the star balance and sells them while the balance covers the
 * price. Initalize has to come first, as it stores the star module and fills the tiers. A claim
 * grants the perks, takes the stars and fills the tiers again, so that the labels and claim
 * buttons follow the new balance. One reward list at most is open: _activeCardStarBankItem holds
 * its tier, and SetActiveStarBankItem keeps the close button in step with it.
 */
namespace Vantor.Velmora;

/// <summary>Exchanges the stars of duplicate cards for rewards. A tier can be bought any number of times.</summary>
public sealed class CardStarBankMenu : BaseMenu
{
    private const string Source = "CardStarBankMenu";

    public Configuration configuration = new();
    public UICollection<CardStarBankItem> cardStarBankItems = new();
    public Label starCountText = null!;
    public Button closeButton = null!;

    /// <summary>Shown only while a tier's reward list is open.</summary>
    public Button rewardInfoCloseButton = null!;

    private Action? _onFinish;
    private CardCollectionMenu.StarBankModule _starBankModule = null!;
    private CardStarBankItem? _activeCardStarBankItem;

    public void Initalize(CardCollectionMenu.StarBankModule starBankModule, Action onFinish)
    {
        (_starBankModule, _onFinish) = (starBankModule, onFinish);
        closeButton.Clicked.RemoveAddListener(CloseMenu);
        rewardInfoCloseButton.Clicked.RemoveAddListener(CloseActiveRewardInfo);
        PrepareCardStarBankItems();
    }

    /// <summary>Notes whose reward list is open, closing any other.</summary>
    public void SetActiveStarBankItem(CardStarBankItem? item)
    {
        // A click on the tier that is already active leaves its list open. Null closes whichever
        // list is open and hides the close button.
        if (_activeCardStarBankItem != item)
            _activeCardStarBankItem?.CloseRewardInfo();
        _activeCardStarBankItem = item;
        SetRewardInfoCloseButtonVisibility(item != null);
    }

    public void SetRewardInfoCloseButtonVisibility(bool isVisible) =>
        rewardInfoCloseButton.SceneObject.SetActive(isVisible);

    private void PrepareCardStarBankItems()
    {
        // Read once, so that the label and the tiers are all judged by the same balance.
        int balance = _starBankModule.StarCount;
        starCountText.Text = $"{balance}";
        cardStarBankItems.Count = configuration.rewards.Count;
        foreach (var (index, tier) in configuration.rewards.Index())
            cardStarBankItems[index]
                .SetVisuals(
                    tier.rewardIcon,
                    tier.requiredStarCount,
                    balance,
                    index,
                    tier.perks,
                    MenuManager.CurrentLevel!,
                    this,
                    ClaimRewards
                );
        // SetVisuals has already folded the lists; this also forgets the active tier and hides the
        // close button.
        CloseActiveRewardInfo();
    }

    /// <summary>
    /// The index points into configuration.rewards, whose order therefore has to stay as it was
    /// when the tiers were filled.
    /// </summary>
    private void ClaimRewards(int index, int requiredStarCount)
    {
        MenuManager.Context.ClaimItemPerks(configuration.rewards[index].perks, Source);
        _starBankModule.DecreaseStarCount(requiredStarCount);
        // Enables or disables the claim buttons for the next purchase. With 25 stars and a price
        // of 10, the first claim leaves 15 and the button stays on; the second leaves 5 and turns
        // it off, provided the perks pay no stars.
        PrepareCardStarBankItems();
    }

    private void CloseActiveRewardInfo() => SetActiveStarBankItem(null);

    private void CloseMenu()
    {
        CloseActiveRewardInfo();
        _onFinish?.Invoke();
    }

    /// <summary>The tiers on offer.</summary>
    public sealed class Configuration
    {
        public List<StarBankReward> rewards = [];

        /// <summary>A price in stars and the item perks that it buys.</summary>
        public sealed class StarBankReward
        {
            public Perk[] perks = [];
            public int requiredStarCount;
            public Sprite rewardIcon = null!;
        }
    }
}
