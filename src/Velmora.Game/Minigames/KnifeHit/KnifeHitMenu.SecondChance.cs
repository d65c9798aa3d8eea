/*
 * Offers to continue a failed run at a price that rises with each continuation. A failure opens
 * the panel through ShowSecondChanceButtons, a click closes it and starts the payment, and a paid
 * result asks the manager for the second chance. The manager's event then raises _optionTryCount.
 * Price, remaining tries and labels are worked out from that count, so it must change before they
 * are refreshed.
 */
namespace Vantor.Velmora;

public sealed partial class KnifeHitMenu
{
    private const string SpendDescription = "knifeHit_minigame";

    public Button secondChanceButton = null!;
    public Button getGemButton = null!;
    public Transform buttonsParent = null!;
    public SceneObject gemQuantityView = null!;
    public Label secondChanceText = null!;
    public string secondChanceTryAgain = "Ooops Try Again?";
    public string secondChanceBetterLuck = "Better Luck Next Time";
    public List<Label> secondChanceCostTexts = [];
    public List<Image> secondChanceCostIcons = [];
    public Label optionLeftInfoText = null!;
    /// <summary>
    /// {0} receives the tries already used and {1} the maximum, so one use out of three reads 1/3.
    /// </summary>
    public string optionLeftInfoFormat = "{0}/{1}";
    public ContentCost baseGemCost;
    public int maxOptionalTryCount;
    public int gemCostIncreasePerSpin = 5;
    public DesignerEvent OnSecondChanceUsedEvent = new();

    private int _optionTryCount;
    /// <summary>
    /// True from the click until the payment reports back. Leave does nothing in that time.
    /// </summary>
    private bool _isPaying;

    public ContentCost GemCost => new(baseGemCost.paymentModule, GetGemCostFromIndex(_optionTryCount));

    /// <summary>
    /// With a base cost of 10 and a step of 5, index 0 costs 10 and index 2 costs 20.
    /// </summary>
    public int GetGemCostFromIndex(int index) => baseGemCost.cost + index * gemCostIncreasePerSpin;

    public bool HasEnoughCostForSecondChance() => GemCost.HasEnough(Context);

    public bool HasReachedMaxSpinCount() => _optionTryCount >= maxOptionalTryCount;

    private void ResetSecondChances()
    {
        _optionTryCount = 0;
        CloseSecondChanceButtons();
        SetSecondChanceVisuals();
        secondChanceButton.Rebind(OnSecondChanceButtonClicked);
        getGemButton.Rebind(OnGetGemButtonClicked);
    }

    private void ShowSecondChanceButtons()
    {
        bool affordable = HasEnoughCostForSecondChance();
        bool remaining = !HasReachedMaxSpinCount();
        SetSecondChanceVisuals();
        SetOptionLeftInfo();
        secondChanceText.Text = remaining ? secondChanceTryAgain : secondChanceBetterLuck;
        // An affordable price with tries left shows the second chance button. A price out of reach
        // shows the gem button instead, which cannot be pressed once the tries are used up. An
        // affordable price with no tries left shows neither.
        secondChanceButton.SceneObject.SetActive(remaining && affordable);
        getGemButton.SceneObject.SetActive(!affordable);
        getGemButton.Interactable = remaining;
        SetPanelVisibility(true);
    }

    private void CloseSecondChanceButtons() => SetPanelVisibility(false);

    private void SetPanelVisibility(bool visible)
    {
        gemQuantityView.SetActive(visible);
        buttonsParent.SceneObject.SetActive(visible);
    }

    private void SetSecondChanceVisuals()
    {
        foreach (var text in secondChanceCostTexts)
            text.Text = GemCost.cost.ToString();
        foreach (var icon in secondChanceCostIcons)
            icon.Sprite = baseGemCost.paymentModule.GetIcon(Context);
    }

    private void SetOptionLeftInfo() =>
        optionLeftInfoText.Text = string.Format(optionLeftInfoFormat, _optionTryCount, maxOptionalTryCount);

    private void OnSecondChanceButtonClicked()
    {
        // Closing the panel first takes the button away, so a second click cannot start another
        // payment.
        CloseSecondChanceButtons();

        // The outcome arrives a frame later, and the run must still be there for it.
        _isPaying = true;
        GemCost.Spend(Context, OnSpent, TileBehaviour.PerkSource, SpendDescription);

        void OnSpent(bool paid)
        {
            _isPaying = false;
            // The count itself goes up in OnSecondChanceUsed, so the number of the coming try is
            // passed here.
            if (paid)
                _manager.UseSecondChance(_optionTryCount + 1);
        }
    }

    private void OnSecondChanceUsed()
    {
        OnSecondChanceUsedEvent.Raise();
        _optionTryCount++;
        SetOptionLeftInfo();
    }

    /// <summary>
    /// The popup's callback runs the whole check again, since the balance may have changed by then.
    /// </summary>
    private void OnGetGemButtonClicked() =>
        Board.MenuConfig.outOfGemPopupReference.Show(MenuManager, _ => ShowSecondChanceButtons());
}
