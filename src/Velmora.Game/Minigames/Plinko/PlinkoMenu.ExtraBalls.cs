/*
 * Runs the offer of extra balls within the plinko menu. It appears shortly after the last ball has
 * been spawned, either as a button to buy or as one to get gems. A click asks the manager for a
 * payment, and the manager's OnBallCountUpdate then brings the new balls back here to be dropped.
 * PrepareOffer binds all of this and must run first.
 */
namespace Vantor.Velmora;

public sealed partial class PlinkoMenu
{
    private const float OfferDelay = 0.5f;

    public Button moreBallsButton = null!;
    public Button getGemButton = null!;
    public Label moreBallCountText = null!;
    public Label moreBallCostText = null!;
    public Label moreBallLimitText = null!;
    public string moreBallCountFormat = "+{0}";
    public Label getGemPriceText = null!;
    public Image getGemPriceIcon = null!;

    /// <summary>
    /// False when the options are sold out, however many gems there are.
    /// </summary>
    private bool CanAffordOffer => _plinkoManager is { CanBuyExtraBall: true, HasEnoughForOffer: true };

    public async Task OnAllBallsSpawned()
    {
        await Wait.Seconds(OfferDelay, TeardownToken);
        ShowOffer();
    }

    public void OnMoreBallsButtonClicked()
    {
        _plinkoManager.GetMoreBalls();
        Vibrate();
        SetGetGemButtonVisual();
    }

    /// <summary>Bought balls drop at once.</summary>
    public void OnBallCountUpdated(int ballCount)
    {
        // The last drop left the count at zero, and OnDropButtonClicked drops nothing at zero, so
        // the new count must be stored first.
        _ballCount = ballCount;
        // The manager has moved on to the next option by now, so this shows the next price.
        SetGetGemButtonVisual();
        OnDropButtonClicked();
    }

    public void OnGemChanged(int gems)
    {
        // Passing false makes the offer choose its button again, as the gems may now cover the
        // price, or no longer do so.
        UpdateBallCount(_ballCount, isFirstTime: false);
        SetGetGemButtonVisual();
    }

    public void SetGetGemButtonVisual()
    {
        var price = _plinkoManager.ExtraBallOfferContent;
        getGemPriceText.Text = $"{price.cost}";
        getGemPriceIcon.Sprite = price.paymentModule.GetIcon((AGameContext)Context);
    }

    public void OnGetGemButtonClicked() => MenuConfig.outOfGemPopupReference.Show(MenuManager);

    private void PrepareOffer()
    {
        moreBallsButton.Rebind(OnMoreBallsButtonClicked);
        getGemButton.Rebind(OnGetGemButtonClicked);
        // Prepare runs again after a visit to the mini market; without the removal one purchase
        // would be handled twice.
        _plinkoManager.OnBallCountUpdate -= OnBallCountUpdated;
        _plinkoManager.OnBallCountUpdate += OnBallCountUpdated;
        PlayerModel.Get(Context).OnGemChangedEvent.RemoveAddListener(OnGemChanged);
        SetGetGemButtonVisual();
        HideOffer();
    }

    private void HideOffer()
    {
        moreBallsButton.SceneObject.SetActive(false);
        getGemButton.SceneObject.SetActive(false);
    }

    private void ShowOffer()
    {
        // When sold out this is false, so the buy button stays visible but disabled and can carry
        // the sold-out text.
        bool shortOfGems = _plinkoManager.CanBuyExtraBall && !CanAffordOffer;
        getGemButton.SceneObject.SetActive(shortOfGems);
        moreBallsButton.SceneObject.SetActive(!shortOfGems);
        moreBallsButton.Interactable = CanAffordOffer;
    }

    private void DescribeOffer()
    {
        bool canBuy = _plinkoManager.CanBuyExtraBall;
        moreBallCountText.Text = canBuy
            ? string.Format(moreBallCountFormat, _plinkoManager.ExtraBallOfferBallCount)
            : "SOLD OUT!";
        moreBallCostText.SceneObject.SetActive(canBuy);
        moreBallCostText.Text = $"{_plinkoManager.ExtraBallOfferCost}";
        moreBallsButton.Interactable = CanAffordOffer;
        // After the first of three options this reads 1/3.
        moreBallLimitText.Text = $"{_plinkoManager.ExtraBallOptionIndex}/{_plinkoManager.MaxExtraBallOptionCount}";
    }
}
