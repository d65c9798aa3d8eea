namespace Vantor.IdleGame;

/// <summary>
/// A plate that charges the whole price of a unit's next rank once the payer has stood on it for
/// <see cref="paymentDelay"/> seconds. A payer who stays after paying pays again only after stepping off and on.
/// </summary>
public class OnStandUnitUpgrader : TriggerUnitExtension
{
    public float paymentDelay = 2;
    public Animator? animator;
    public int loadingAnimation;
    public int notEnoughMoneyAnimation;
    public int animationLayer;
    public MultipleCostPanel costPanel = new();
    public AReusableItem? notEnoughMoneyEffect;

    private WalletComponent? _pendingWallet;

    private RoutineManager.Routine _waitingRoutine;

    private ItemCluster? _nextUpgradeCost;

    private bool _delayReported;

    public override string TargetTag => WalletComponent.c_tag;

    public bool WaitingToPay => !_waitingRoutine.IsFinished;

    private UnitSpawnerComponent.Data? Spawner => Unit?.Spawner;

    public void UpdateForNextLevel()
    {
        if (Unit is null)
            return;
        if (!Unit.CanBeUpgraded())
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        _nextUpgradeCost = Spawner!.GetUpgradeCost();
        if (_nextUpgradeCost is not null)
            costPanel.UpdateCost(_nextUpgradeCost, 0);
    }

    public void CancelTransaction() => _waitingRoutine.Stop();

    protected override void Initialize(IUnit? unit)
    {
        // Named as the plate starts, and held to where it is read.
        _ = PaymentDelay();
        UpdateForNextLevel();
    }

    protected override void TriggerEntered(Collider3D trigger, int newCount)
    {
        if (
            Unit is null
            || !Unit.CanBeUpgraded()
            || WaitingToPay
            || !WalletComponent.TryGet(trigger, out var wallet)
            || Spawner?.Player is not { } player
        )
            return;
        if (_nextUpgradeCost is null || !wallet.HasEnough(_nextUpgradeCost, out _))
        {
            Refuse();
            return;
        }
        _pendingWallet = wallet;
        _waitingRoutine = player.RoutineManager.DoRoutine(
            (progress, _) => animator?.Play(loadingAnimation, animationLayer, progress),
            PaymentDelay(),
            Pay
        );
    }

    // Read where it is used, so that a delay set after the plate started is held to the same rule.
    private float PaymentDelay()
    {
        if (float.IsFinite(paymentDelay) && paymentDelay >= 0)
            return paymentDelay;
        if (!_delayReported)
            Log.Error(
                $"{SceneObject.Path}: the OnStandUnitUpgrader's paymentDelay is {paymentDelay}, which is no time; it "
                    + "charges at once."
            );
        _delayReported = true;
        return 0;
    }

    protected override void TriggerExited(Collider3D trigger, int newCount)
    {
        if (_pendingWallet is null || !_pendingWallet.HasCollider(trigger))
            return;
        _waitingRoutine.Stop();
        _pendingWallet = null;
    }

    private void Pay(bool complete, object? data)
    {
        animator?.Play(loadingAnimation, animationLayer, 0);
        if (!complete || Unit is null || !Unit.CanBeUpgraded() || _pendingWallet is null)
            return;
        if (Spawner!.TryBuyRank(_pendingWallet, $"the OnStandUnitUpgrader on {SceneObject.Path}"))
        {
            UpdateForNextLevel();
        }
        else
        {
            Refuse();
        }
    }

    private void Refuse()
    {
        animator?.Play(notEnoughMoneyAnimation, animationLayer, 0);
        notEnoughMoneyEffect?.Play();
    }
}
