/*
 * Runs the spin offers of the vault menu as a small state machine whose state is held by
 * spinButtonStates. A tap counts the spin, enters Spinning and raises OnSpinRequested; the
 * listener draws the result and calls Spin, and once the wheel stops OnSpinCompleted leads to the
 * next offer. _spinCount and the gem balance decide what that offer is. PrepareSpins has to run
 * before a visit's first spin, as it resets the count and binds the buttons.
 */
namespace Vantor.Velmora;

// The free spin and the ones that can be bought after it has failed.
public sealed partial class CrystalStealMenu
{
    private const float OfferDelay = 0.4f;

    public StealCrystalWheel wheel = null!;
    public string crystalStealTileBehaviourIdentifier = "";
    public Image spinOptionImage = null!;
    public Image getSpinOptionButtonImage = null!;
    public Label spinOptionCountText = null!;
    public Label getSpinOptionButtonText = null!;
    public Button spinButton = null!;
    public Button spinAgainButton = null!;
    public Button getSpinOptionButton = null!;
    public UIStates spinButtonStates = null!;
    public ContentCost spinOptionCost;
    public int maxOptionCount = 3;
    public int spinCompletedAnimState;
    public ReusableReference mediumVibration;
    public DesignerEvent OnSpinFailEvent = new();
    public DesignerEvent OnSpinSuccessEvent = new();

    /// <summary>
    /// Counts the free spin and the paid ones alike, so the first paid spin raises it to 2.
    /// </summary>
    private int _spinCount;

    public event Action? OnSpinRequested;

    /// <summary>
    /// Read back from the UI states instead of a field of its own, so the enum's order must match
    /// the order of those states.
    /// </summary>
    public CrystalSpinState SpinState => (CrystalSpinState)spinButtonStates.CurrentState;

    public bool HasEnoughItemForSpin() => spinOptionCost.HasEnough(Context);

    public bool HasOption() => HasEnoughItemForSpin() && _spinCount < maxOptionCount;

    /// <summary>
    /// The added one is the free spin: with maxOptionCount at 3, the limit is reached after four
    /// spins.
    /// </summary>
    public bool HasReachedMaxSpinCount() => _spinCount >= maxOptionCount + 1;

    public void ResetSpinCount() => _spinCount = 0;

    public void RequestSpin()
    {
        _spinCount++;
        SetSpinState(CrystalSpinState.Spinning);
        mediumVibration.SpawnItem(Vector3.Zero, Transform);
        OnSpinRequested?.Invoke();
    }

    public void RequestPaidSpin()
    {
        // Read before paying, because the payment itself can leave too little: with a cost of 10
        // and a balance of 10, a check afterwards would refuse a spin already paid for.
        bool hadEnough = HasEnoughItemForSpin();
        spinOptionCost.Spend(Context, null, TileBehaviour.PerkSource, crystalStealTileBehaviourIdentifier);
        if (hadEnough)
            RequestSpin();
    }

    public void Spin(float chance, bool land, Action spinCompleted) => wheel.Spin(chance, land, spinCompleted);

    public void OnSpinCompleted(bool isCrystalStolen)
    {
        animator!.Play(spinCompletedAnimState, menuStateLayer, 0);
        (isCrystalStolen ? OnSpinSuccessEvent : OnSpinFailEvent).Raise();
        OfferSpin(CrystalSpinState.Spinning, isCrystalStolen).Forget();
    }

    private void PrepareSpins()
    {
        ResetSpinCount();
        SetSpinState(CrystalSpinState.Searching);
        spinButton.Rebind(() => IfOffered(CrystalSpinState.FreeSpin, RequestSpin));
        spinAgainButton.Rebind(() => IfOffered(CrystalSpinState.CanBuySpin, RequestPaidSpin));
        getSpinOptionButton.Rebind(() =>
            MenuConfiguration.GetConfigurationFromContext(Context).outOfGemPopupReference.Show(MenuManager)
        );
        spinOptionImage.Sprite = getSpinOptionButtonImage.Sprite = spinOptionCost.paymentModule.GetIcon(Context);
        spinOptionCountText.Text = getSpinOptionButtonText.Text = spinOptionCost.cost.ToString();

        var gemChanged = PlayerModel.Get(Context).OnGemChangedEvent;
        // Removed first so that preparing the menu again for another visit leaves one
        // subscription, not two.
        gemChanged.Remove(OnGemChanged);
        gemChanged.Add(OnGemChanged);
    }

    // A state's buttons go away only with the next animation update, so a second tap can still reach them.
    private void IfOffered(CrystalSpinState state, Action spin)
    {
        if (SpinState == state)
            spin();
    }

    private async Task OfferSpin(CrystalSpinState waitingState, bool isCrystalStolen)
    {
        await Wait.Seconds(OfferDelay, TeardownToken);
        // The state may have moved on during the delay, for instance when a simulated visit spins
        // right after finding the door; a late offer must not overwrite it.
        if (SpinState == waitingState)
            SetSpinState(isCrystalStolen ? CrystalSpinState.Stolen : NextOffer());
    }

    private void OnGemChanged(int gems)
    {
        // The "or" belongs to the pattern, so Active guards both states. Other states are left
        // alone, or a gem change would break into a running spin.
        if (Active && SpinState is CrystalSpinState.CanBuySpin or CrystalSpinState.CannotAffordSpin)
            SetSpinState(NextOffer());
    }

    /// <summary>
    /// The order of the tests matters. With maxOptionCount at 3, a count of 4 gives NoSpinLeft, 0
    /// gives the free spin, and 1 to 3 depend on the gems.
    /// </summary>
    private CrystalSpinState NextOffer() =>
        HasReachedMaxSpinCount() ? CrystalSpinState.NoSpinLeft
        : _spinCount == 0 ? CrystalSpinState.FreeSpin
        : HasEnoughItemForSpin() ? CrystalSpinState.CanBuySpin
        : CrystalSpinState.CannotAffordSpin;

    private void SetSpinState(CrystalSpinState state)
    {
        spinButtonStates.SetState((int)state);
        button.SceneObject.SetActive(state != CrystalSpinState.Spinning);
    }
}
