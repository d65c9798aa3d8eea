/*
 * Spins one reel and reports where it stops. Spin starts it, and Tick then scrolls it through Run
 * until spinDuration is over; the next element recycled is given the real draw, and Tick turns to
 * SlowDown, which brings that element near the middle. Stop aligns it and reports through
 * OnSpinComplete and OnPerkApply. Init must have run first, as it supplies the helper that draws
 * the rewards and decides whether the reel can spin.
 */
namespace Vantor.Velmora;

/// <summary>A merchant's reel with its price and button. After a timed run the result enters at the top and coasts to the middle.</summary>
public sealed class LuckyMerchantSlotController : Reel<LuckyMerchantSlotElement>
{
    public const string PRICE_FORMAT = "x{0}";
    public const string CHANCE_FORMAT = "{0}%";

    private const float StopDistance = 20;

    // Long frames take more speed than they give distance; without a floor the reel could die out short of the middle.
    private const float CrawlSpeed = 80;

    public Button spinButton = null!;
    public Label spinPriceText = null!;
    public Label chanceText = null!;
    public Image spinPriceIcon = null!;
    public ReusableReference softVibration;
    public float startSpeed = 1000;
    public float spinDuration = 3;
    public Animator animator = null!;
    public int spinAnimState;
    public int idleAnimState;
    public float eventTriggerDelay = 0.5f;
    public HermiteCurve startEaseCurve = HermiteCurve.Linear(0, 0, 1, 1);
    public HermiteCurve stopEaseCurve = HermiteCurve.Linear(0, 0, 1, 1);
    public float startDuration = 0.1f;
    public DesignerEvent<int> OnSpinStart = new();
    public DesignerEvent<int> OnWin = new();
    public DesignerEvent<int> OnFail = new();
    public DesignerEvent OnElementPassed = new();

    private ILuckyMerchantHelper _luckyMerchantHelper = null!;
    private LuckyMerchantSlotElement? _selectedElement;
    private int _slotIndex;
    private float _spinTimer;
    private float _spinSpeed;
    private bool _readyToSelect;

    [Transient]
    public Action<int>? OnSpinRequest { get; set; }

    [Transient]
    public Action<int>? OnSpinComplete { get; set; }

    [Transient]
    public Action<int, RewardData>? OnPerkApply { get; set; }

    public bool IsSpinning { get; private set; }

    public int Cost { get; private set; }

    public Button SpinButton => spinButton;

    public void Init(int slotIndex, SlotConfiguration config, ILuckyMerchantHelper luckyMerchantHelper)
    {
        (_slotIndex, _luckyMerchantHelper, Cost) = (slotIndex, luckyMerchantHelper, config.spinCost.cost);
        // Decorate uses the helper and the slot index, so both are set above before the elements
        // are built.
        Build(Decorate);
        spinButton.Rebind(() => OnSpinRequest?.Invoke(slotIndex));
        UpdateSpinButtonState();
        spinPriceText.Text = string.Format(PRICE_FORMAT, Cost);
        spinPriceIcon.Sprite = luckyMerchantHelper.GetCostIcon(slotIndex);
        chanceText.Text = string.Format(CHANCE_FORMAT, MathF.Round(config.successChance * 100, 2));
    }

    public void Spin()
    {
        (IsSpinning, _readyToSelect, _spinTimer) = (true, false, 0);
        // Otherwise the last result would keep its icon through the whole run, since OnRecycled
        // leaves a selected element as it is.
        _selectedElement?.Selected = false;
        _selectedElement = null;
        OnSpinStart.Raise(_slotIndex);
        animator.Play(spinAnimState);
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }

    /// <summary>Puts the result on the next element that returns to the top.</summary>
    public void SelectElementToStop() => _readyToSelect = true;

    public bool CanSpin() => _luckyMerchantHelper.CanSpin(_slotIndex);

    public void UpdateSpinButtonState() => spinButton.Interactable = CanSpin();

    public void DisableSpinButton() => spinButton.Interactable = false;

    protected override void Tick()
    {
        if (!IsSpinning)
            return;
        _spinTimer += Clock.Delta;
        if (_selectedElement is null)
            Run();
        else
            SlowDown(_selectedElement);
    }

    protected override void OnRecycled(LuckyMerchantSlotElement element)
    {
        OnElementPassed.Raise();
        if (_readyToSelect && _selectedElement is null)
        {
            // The real reward is drawn only here, late in the run, and not when the button is
            // pressed.
            element.Init(_luckyMerchantHelper.GetRandomReward(_slotIndex, isSelection: true));
            (_selectedElement, element.Selected) = (element, true);
        }
        else if (!element.Selected)
        {
            Decorate(element);
        }
    }

    private void Decorate(LuckyMerchantSlotElement element) =>
        element.Init(_luckyMerchantHelper.GetRandomReward(_slotIndex, isSelection: false));

    private void Run()
    {
        // With the defaults, 0.05 s into the 0.1 s start gives half of 1000; once the start is
        // over the speed is full. A startDuration of 0 never reaches the division.
        _spinSpeed =
            startSpeed * (_spinTimer < startDuration ? startEaseCurve.Evaluate(_spinTimer / startDuration) : 1);
        if (_spinTimer >= spinDuration)
            SelectElementToStop();
        Scroll(_spinSpeed * Clock.Delta);
    }

    private void SlowDown(LuckyMerchantSlotElement result)
    {
        // Takes off a share equal to the frame's seconds: at 1000, a frame of 0.02 s leaves 980.
        // The step below is capped at the distance left, so a long frame cannot carry the result
        // past the middle.
        _spinSpeed = MathF.Max(CrawlSpeed, _spinSpeed * (1 - MathX.Clamp01(Clock.Delta)));
        Scroll(MathF.Min(_spinSpeed * Clock.Delta, DistanceToMiddle(result)));
        if (DistanceToMiddle(result) < StopDistance)
            Stop(result).Forget();
    }

    private async Task Stop(LuckyMerchantSlotElement result)
    {
        // Cleared before the first await, so that the next Tick returns at once and Stop is not
        // started a second time.
        IsSpinning = false;
        OnSpinComplete?.Invoke(_slotIndex);
        animator.Play(idleAnimState);
        StartRoutine(Align(result, stopEaseCurve));

        // Held in a local across the wait, so that setting SelectedReward meanwhile cannot change
        // which reward is handed over. An empty result is reported at once, a prize only after
        // eventTriggerDelay.
        var reward = _luckyMerchantHelper.SelectedReward;
        if (reward.emptyReward)
        {
            OnPerkApply?.Invoke(_slotIndex, reward);
            OnFail.Raise(_slotIndex);
            return;
        }
        OnWin.Raise(_slotIndex);
        await Wait.Seconds(eventTriggerDelay, TeardownToken);
        OnPerkApply?.Invoke(_slotIndex, reward);
    }
}
