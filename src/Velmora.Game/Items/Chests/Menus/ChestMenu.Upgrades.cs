/*
 * Runs the upgrade tries that come before a chest is opened. Free tries repeat until they are
 * spent or the chest reaches the top; then CheckChestActions reveals the open button and puts
 * extra chances on sale. Free and paid tries both go through HandleUpgradeResult, and both end in
 * CheckChestActions, which sets the buttons for what is possible next. The counters and the video
 * flag belong to the chest on show and are reset for the next one.
 */
namespace Vantor.Velmora;

public sealed partial class ChestMenu
{
    private const float TrySeconds = 0.15f;

    /// <summary>A marker for every try, free and paid.</summary>
    public List<ChestUpgradeItem> chestUpgradeItems = [];
    public Button upgradeButton = null!;

    /// <summary>Under the free upgrade, how many tries stand between the chest and its opening.</summary>
    public Label upgradesLeftText = null!;
    public Button addChanceButton = null!;
    public Button getGemButton = null!;
    public Label chancePriceText = null!;
    public Label getGemPriceText = null!;
    public Image chancePriceIcon = null!;
    public Image getGemPriceIcon = null!;

    /// <summary>Indexed by <see cref="ChestState"/>.</summary>
    public UIStates upgradeAreaUIState = null!;
    public ReusableGroup successGroup = null!;
    public ReusableGroup failGroup = null!;
    public ContentCost chanceCost;

    private bool _rwWatched;
    /// <summary>
    /// Counts free and paid tries together, and so is also the index of the next marker to fill.
    /// </summary>
    private int _upgradeCount;
    private int _currentAdditionChanceCount;

    public enum ChestState
    {
        /// <summary>Free tries are left.</summary>
        Default,

        /// <summary>The free tries are spent.</summary>
        UpgradeMaxed,

        /// <summary>The chest is at the top of the ladder.</summary>
        RarityMaxed,
    }

    public ChestState CurrentChestState
    {
        get;
        private set
        {
            field = value;
            upgradeAreaUIState.SetState((int)value);
        }
    }

    /// <summary>A video was watched and an extra chance bought: the chest has better odds and holds its most.</summary>
    public bool GoldenRwUpgradeChance => _rwWatched && _currentAdditionChanceCount > 0;

    private bool IsBelowTop => CurrentChestIndex < chestControllers.Length - 1;

    private bool HasChanceForSale => IsBelowTop && _currentAdditionChanceCount < config.maxAdditionChanceCount;

    public void SetAddChanceButtonVisual() => ShowPrice(chancePriceText, chancePriceIcon);

    public void SetGetGemButtonVisual() => ShowPrice(getGemPriceText, getGemPriceIcon);

    public void AutoSetUpgradeButtonInteractable() => SetUpgradeButtonInteractable(IsBelowTop);

    public void SetUpgradeButtonInteractable(bool input) => upgradeButton.Interactable = input;

    public void ResetDatas() => (_upgradeCount, _currentAdditionChanceCount) = (0, 0);

    public bool HasEnoughtItemToUpgrade() => chanceCost.HasEnough(Context);

    private void ShowPrice(Label text, Image icon) =>
        (text.Text, icon.Sprite) = (chanceCost.cost.ToString(), chanceCost.paymentModule.GetIcon(Context));

    /// <summary>
    /// Runs when a chest is presented, not when none is left, so the paid count of the last chest
    /// is still there to be reported as the menu closes.
    /// </summary>
    private void ResetUpgradeData()
    {
        ResetDatas();
        _rwWatched = false;
        chestUpgradeItems.ForEach(marker => marker.SetDefault());
        addChanceButton.SceneObject.SetActive(false);
        getGemButton.SceneObject.SetActive(false);
        CurrentChestState = ChestState.Default;
        AutoSetUpgradeButtonInteractable();
    }

    private void OnUpgradeButtonClicked()
    {
        if (_isPresented)
            DoNormalUpgrade().Forget();
    }

    private async Task DoNormalUpgrade()
    {
        SetUpgradeButtonInteractable(false);
        await HandleUpgradeResult(isOptionUpgrade: false);
        // Must come before CheckChestActions, which turns the button off again when no free try is
        // left.
        SetUpgradeButtonInteractable(true);
        CheckChestActions();
    }

    private void OnAddChanceButtonClicked()
    {
        if (!_isPresented)
            return;

        // The payment answers a tick later, and by then the chest must be neither opened nor tried again.
        CurrentController.SetButtonState(false);
        addChanceButton.Interactable = false;
        chanceCost.Spend(Context, paid => DoPrimeUpgrade(paid).Forget(), ChestItemConfiguration.ChestReward.Source, "");
    }

    /// <summary>
    /// Without payment no try is made, but the check still runs, since it brings back the open
    /// button that the click disabled.
    /// </summary>
    private async Task DoPrimeUpgrade(bool paid)
    {
        if (paid)
        {
            // Raised before the try, because GoldenRwUpgradeChance needs a count above zero: after
            // a video, even the first bought try gets the better odds.
            _currentAdditionChanceCount++;
            await HandleUpgradeResult(isOptionUpgrade: true);
        }

        CheckChestActions();
    }

    private async Task HandleUpgradeResult(bool isOptionUpgrade)
    {
        bool success = config.TryUpgradeChest(isOptionUpgrade, _board.PlayerModel.IsGoldenHeart, GoldenRwUpgradeChance);
        (success ? successGroup : failGroup).Play();
        // A try beyond the end of the marker list is still played, just without a marker.
        chestUpgradeItems.ElementAtOrDefault(_upgradeCount)?.SetItemInput(success);
        await Wait.Seconds(TrySeconds, TeardownToken);

        _upgradeCount++;
        // ShowChest initializes the controllers again, which hides and disables the open button,
        // so callers must follow with CheckChestActions.
        if (success)
            ShowChest(CurrentChestIndex + 1);
    }

    private void OnGetGemButtonClicked()
    {
        if (!_isPresented)
            return;

        _board.MenuConfig.outOfGemPopupReference.Show(
            MenuManager,
            watchedAd =>
            {
                // The popup answers later, so an answer that arrives once the chest has been
                // opened is dropped.
                if (!_isPresented)
                    return;

                _rwWatched = watchedAd;
                OnAddChanceButtonActions();
            }
        );
    }

    private void CheckChestActions()
    {
        // With 3 free tries and 2 spent, 1 is left and the chest stays shut. Reaching the top ends
        // the tries early, even if some remain.
        if (IsBelowTop && _upgradeCount < config.maxUpgradeCount)
        {
            int left = config.maxUpgradeCount - _upgradeCount;
            upgradesLeftText.Text = left == 1 ? "Opens after 1 try" : $"Opens after {left} tries";
            return;
        }

        CurrentChestState = IsBelowTop ? ChestState.UpgradeMaxed : ChestState.RarityMaxed;
        SetUpgradeButtonInteractable(false);
        CurrentController.SetOpenButtonVisibility(true);
        CurrentController.SetButtonState(true);
        OnAddChanceButtonActions();
    }

    private void OnAddChanceButtonActions()
    {
        // The offer to get gems appears only if a chance could still be bought but not paid for.
        // With nothing for sale, the add button is shown disabled instead.
        bool isShortOfGems = HasChanceForSale && !HasEnoughtItemToUpgrade();
        getGemButton.SceneObject.SetActive(isShortOfGems);
        if (isShortOfGems)
            return;

        addChanceButton.SceneObject.SetActive(true);
        addChanceButton.Interactable = HasChanceForSale;
    }
}
