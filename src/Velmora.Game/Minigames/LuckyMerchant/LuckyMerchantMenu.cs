/*
 * Shows the merchant's reels and passes their events on to its owner through callbacks. Init must
 * come before Prepare, which reads the reels' costs and whether they can spin. A press on a reel
 * only asks for a spin; the reel starts, and the menu locks, when Spin is called. Once the reel
 * has stopped, ShowResult unlocks the menu at once on an empty result, or opens the prize panel
 * and leaves the unlocking to the claim. EndVisit drops the callbacks and the token subscription.
 */
namespace Vantor.Velmora;

/// <summary>The merchant's stall. Its buttons are locked from the start of a spin until the result has been dealt with.</summary>
public sealed class LuckyMerchantMenu : BaseMenu
{
    public Button exitButton = null!;
    public Button getTokenButton = null!;
    public LuckyMerchantSlotController[] slotControllers = [];
    public Label getTokenPriceText = null!;
    public Image getTokenPriceIcon = null!;
    public DesignerEvent OnFail = new();
    public DesignerEvent OnPrize = new();

    private ILuckyMerchantHelper _luckyMerchantHelper = null!;
    private bool _isLocked;

    [Transient]
    public Action? OnFinish { get; set; }

    [Transient]
    public Action<Vector3>? OnRewardObtained { get; set; }

    [Transient]
    public Action<int>? OnSpinRequested { get; set; }

    [Transient]
    public Action<int>? OnSpinCompleted { get; set; }

    public IReadOnlyList<LuckyMerchantSlotController> SlotControllers => slotControllers;

    public Button ExitButton => exitButton;

    private DesignerEvent<int> TokensChanged => PlayerModel.Get(MenuManager.Context).OnTokenChangedEvent;

    public void Init(LuckyMerchantTileBehaviour.Configuration config, ILuckyMerchantHelper rewardProvider)
    {
        _luckyMerchantHelper = rewardProvider;
        foreach (var (index, reel) in slotControllers.Index())
        {
            reel.Init(index, config.slotConfigurations[index], rewardProvider);
            // The property is looked up when the reel calls, so a callback set after Init still
            // works, and one cleared by EndVisit is no longer reached.
            reel.OnSpinRequest = slot => OnSpinRequested?.Invoke(slot);
            reel.OnSpinComplete = slot => OnSpinCompleted?.Invoke(slot);
            reel.OnPerkApply = ShowResult;
        }
    }

    public override void Prepare()
    {
        exitButton.Rebind(OnCloseMenu);
        getTokenButton.Rebind(OfferTokens);
        ShowCheapestPrice();
        // Removed first, so that preparing twice without an EndVisit between leaves one
        // subscription, not two.
        TokensChanged.Remove(OnTokenChanged);
        TokensChanged.Add(OnTokenChanged);
        Unlock();
        base.Prepare();
    }

    /// <summary>Lets go of the tile and the wallet.</summary>
    public void EndVisit()
    {
        (OnFinish, OnRewardObtained, OnSpinRequested, OnSpinCompleted) = (null, null, null, null);
        TokensChanged.Remove(OnTokenChanged);
    }

    /// <summary>Starts a reel whose price has been paid.</summary>
    public void Spin(int slotIndex)
    {
        // Keeps OnTokenChanged from turning the buttons back on while the reel runs. Unlock checks
        // them all afresh later, so a change skipped meanwhile is not lost.
        _isLocked = true;
        slotControllers[slotIndex].Spin();
        foreach (var reel in slotControllers)
            reel.DisableSpinButton();
        SetExitButtonInteractable(false);
        SetTokenButtonVisibility(false);
    }

    public void SetExitButtonInteractable(bool interactable) => exitButton.Interactable = interactable;

    public void SetTokenButtonVisibility(bool visible) => getTokenButton.SceneObject.SetActive(visible);

    public void UpdateGetTokenButtonVisual() => SetTokenButtonVisibility(!slotControllers.All(reel => reel.CanSpin()));

    private void OnCloseMenu() => OnFinish?.Invoke();

    private void OfferTokens() =>
        GameComponent.Get(MenuManager.Context).MenuConfig.outOfTokenPopupReference.Show(MenuManager);

    private void ShowCheapestPrice()
    {
        // With costs of 3, 1 and 2 this picks slot 1 and shows 1; of equal costs the first wins.
        // MinBy throws when there are no reels.
        var (slot, cheapest) = slotControllers.Index().MinBy(reel => reel.Item.Cost);
        getTokenPriceText.Text = cheapest.Cost.ToString();
        getTokenPriceIcon.Sprite = _luckyMerchantHelper.GetCostIcon(slot);
    }

    private void OnTokenChanged(int quantity)
    {
        if (!_isLocked)
            Unlock();
    }

    private void Unlock()
    {
        _isLocked = false;
        foreach (var reel in slotControllers)
            reel.UpdateSpinButtonState();
        UpdateGetTokenButtonVisual();
        SetExitButtonInteractable(true);
    }

    private void ShowResult(int slotIndex, RewardData reward)
    {
        if (reward.emptyReward)
        {
            OnFail.Raise();
            Unlock();
        }
        else
        {
            ShowPrize(reward);
        }
        // Sent for both outcomes, and for a prize as soon as the panel opens, not when it is
        // claimed. Slots count from 1 here: reel 0 is reported as 1.
        this.GameContext()
            .EventBusManager.Invoke(new LuckyMerchantSlotSpinCompleteEvent(slotIndex + 1, reward.emptyReward));
    }

    private void ShowPrize(RewardData reward)
    {
        var panel = GetExtension<LuckyMerchantRewardsExtension>()!;
        panel.Prepare(this);
        panel.SceneObject.SetActive(true);
        panel.Init(reward.icon, reward.description, Claim);
        OnPrize.Raise();

        void Claim()
        {
            // The position is read while the panel still shows. Unlock comes last, so the buttons
            // are checked after the reward callback has run.
            OnRewardObtained?.Invoke(panel.icon.Transform.Position);
            panel.SceneObject.SetActive(false);
            Unlock();
        }
    }
}
