/*
 * Turns button presses into events for the smith's tile behaviour and shows what the behaviour
 * reports back. The behaviour calls Init when a visit opens and again whenever another strike is
 * on offer. A press on the strike button blocks the strike and claim buttons for a time, while a
 * claim or a failure sets _isComplete, which keeps them off until the next Init. While
 * _followsTarget holds, LateTick keeps the chance cell on the anvil and the text group out of its
 * way.
 */
namespace Vantor.Velmora;

/// <summary>The controls of a visit to a blacksmith, over the board. Its looks are bound to its events by content.</summary>
public class BlacksmithMenu : BaseMenu
{
    public const string InitialFlag = "initial";

    public Button claimButton = null!;
    public Button enhanceButton = null!;
    public Button exitButton = null!;
    public Label claimButtonText = null!;
    public Label enhanceButtonText = null!;

    /// <summary>Follows the anvil; its first text shows the chance.</summary>
    public UIItem itemCell = null!;
    public RectNode textGroupRect = null!;

    /// <summary>Its texts are the price and the repairs bought; it has one button and the currency's icon.</summary>
    public UIItem repairPopup = null!;
    public ReusableReference softVibration;
    public ReusableReference enhanceVfx;

    public DesignerEvent OnHitEvent = new();
    public DesignerEvent OnDisplayRepairEvent = new();
    public DesignerEvent OnClaimEvent = new();
    public DesignerEvent OnFailEvent = new();
    public DesignerEvent OnFinalEvent = new();
    public DesignerEvent OnInitialEvent = new();

    /// <summary>The repair button was pressed and the price can be paid.</summary>
    public DesignerEvent OnRepairEvent = new();

    private Transform _targetTransform = null!;
    private BlacksmithEvolveTileBehaviour.AnimationParams _animationParams;
    /// <summary>
    /// Set after the opening wait, together with the chance text, and cleared by Close.
    /// </summary>
    private bool _followsTarget;

    // The visit has been claimed or has failed: the buttons stay off.
    private bool _isComplete;

    public event Action? OnClaim;
    public event Action? OnEnhance;
    public event Action? OnExit;

    public override void Prepare()
    {
        claimButton.Rebind(OnClaimButtonClicked);
        enhanceButton.Rebind(OnEnhanceButtonClick);
        exitButton.Rebind(() => OnExit?.Invoke());
        canvas.Camera = Camera.Main;
        base.Prepare();
    }

    /// <summary>After the opening wait, shows the chance and turns the buttons on. Called again for every strike.</summary>
    public void Init(Transform itemTargetTr, int percent, BlacksmithEvolveTileBehaviour.AnimationParams animationParams)
    {
        (_isComplete, _targetTransform, _animationParams) = (false, itemTargetTr, animationParams);
        OfferStrike(percent).Forget();
    }

    public void Close(MenuManagerOrderedProcessor processor)
    {
        _followsTarget = false;
        processor.PopMenu(this);
    }

    public void OnSmithFail()
    {
        Complete();
        OnFailEvent.Raise();
    }

    /// <summary>
    /// A wait begun before a claim or a failure still ends by passing true; _isComplete then keeps
    /// the buttons off. The exit button is not affected.
    /// </summary>
    public void SetButtonsInteractable(bool interactable) =>
        claimButton.Interactable = enhanceButton.Interactable = interactable && !_isComplete;

    public void SetInitialEmptyState(bool initial)
    {
        animator?.SetFlag(InitialFlag, initial);
        if (initial)
            OnInitialEvent.Raise();
    }

    public void SetFinalClaimState() => OnFinalEvent.Raise();

    public void SetButtonTexts(string claimText, string enhanceText) =>
        (claimButtonText.Text, enhanceButtonText.Text) = (claimText, enhanceText);

    public void ShowRepairPopup(
        int repairIndex,
        int maxRepairCount,
        ContentCost repairCost,
        Sprite? costIcon,
        Predicate<ContentCost> hasEnoughPredicator
    )
    {
        repairPopup.richTexts[0].Text = repairCost.cost.ToString();
        repairPopup.richTexts[1].Text = $"{repairIndex}/{maxRepairCount}";
        repairPopup.images[0].Sprite = costIcon;
        // The price is checked at the press and not when the popup opens, so currency gained in
        // between counts.
        repairPopup.buttons[0].button!.Rebind(() => OnRepairButtonClicked(hasEnoughPredicator(repairCost)));
        OnDisplayRepairEvent.Raise();
    }

    protected virtual void OnEnhanceButtonClick()
    {
        OnEnhance?.Invoke();
        OnHitEvent.Raise();
        BlockButtonsSequence().Forget();
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }

    protected virtual void OnClaimButtonClicked()
    {
        // The behaviour unsubscribes and closes the menu inside this call, so a further press
        // would find it no longer listening.
        OnClaim?.Invoke();
        OnClaimEvent.Raise();
        Complete();
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }

    protected override void LateTick()
    {
        if (_followsTarget && _targetTransform.IsAlive())
            UpdateUIPositions();
    }

    private void Complete()
    {
        _isComplete = true;
        SetButtonsInteractable(false);
    }

    private async Task OfferStrike(int percent)
    {
        await Wait.Seconds(_animationParams.startSequenceDelay, TeardownToken);
        itemCell.richTexts[0].Text = $"{percent}%";
        SetButtonsInteractable(true);
        _followsTarget = true;
    }

    private async Task BlockButtonsSequence()
    {
        SetButtonsInteractable(false);
        // The outcome of the strike may call Init during this wait, and then whichever wait ends
        // first turns the buttons on. With a hit at 1 s, an opening wait of 0.5 s and a block of 2
        // s, they are back at 1.5 s.
        await Wait.Seconds(_animationParams.actionSequenceDuration, TeardownToken);
        SetButtonsInteractable(true);
    }

    private void OnRepairButtonClicked(bool canPay)
    {
        // When the price can't be paid nothing is spent, and the failure still waits for its
        // repair.
        if (canPay)
            OnRepairEvent.Raise();
        else
            OnRepairOutOfGem();
    }

    private void OnRepairOutOfGem() =>
        MenuConfiguration
            .GetConfigurationFromContext(MenuManager.Context)
            .outOfGemPopupReference.Show(MenuManager, static _ => { });

    /// <summary>
    /// Puts the chance cell on the anvil and the text group at the mirrored place across its
    /// parent, so that the two keep apart when the anvil is near a side. Only the horizontal
    /// offsets change.
    /// </summary>
    private void UpdateUIPositions()
    {
        var point = Utility.WorldPosToUILocalPos(Camera.Main!, _targetTransform.Position, canvas.RectNode).XY;
        itemCell.RectNode.AnchoredPosition = point;

        var (min, max) = (textGroupRect.OffsetMin, textGroupRect.OffsetMax);
        float room = ((RectNode)textGroupRect.Parent!).Size.X;
        // Half the group's width, given anchors at both sides of the parent. The new offsets keep
        // that width, so repeating this every frame does not make the group grow or shrink.
        float halfWidth = (room - min.X + max.X) / 2;
        // Keeps the group inside its parent. With room 1000 and offsets 300 and -300, halfWidth is
        // 200; a point at 100 gives centre 200 and offsets 600 and 0, so the group spans 600 to
        // 1000.
        float centre = point.X < halfWidth ? halfWidth : Math.Min(point.X, room - halfWidth);
        textGroupRect.SetOffsets(min with { X = room - centre - halfWidth }, max with { X = halfWidth - centre });
    }
}
