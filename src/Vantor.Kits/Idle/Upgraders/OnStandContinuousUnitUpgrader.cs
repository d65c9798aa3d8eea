/*
 * Sells a unit's ranks in instalments to wallets standing in a trigger. Initialize restores the
 * saved shares and works out what is left. TriggerEntered lists a payer with a fixed share per
 * tick and starts one routine, common to all payers, that runs Withdraw; TriggerExited drops the
 * payer and stops the routine with the last one. Withdraw moves coins through TryPay, then saves
 * and redraws or, once the price is covered, upgrades and starts over. _currentAmount decides the
 * sale and _leftAmount caps the payments, so the two must change together.
 */
using Vantor.War;
using static Vantor.ItemCluster;

namespace Vantor.IdleGame;

/// <summary>
/// A plate that drains the price of a unit's next rank from whoever stands still on it, a share every
/// <see cref="transactionTick"/> seconds, and keeps what has been paid in the save until the rank is bought.
/// </summary>
public class OnStandContinuousUnitUpgrader : TriggerUnitExtension
{
    /// <summary>
    /// Joined to the spawner's UniqueId as the save key; with another value, shares already saved
    /// would no longer be found.
    /// </summary>
    private const string SaveSuffix = "_oscuu";

    // Slower than this, a payer's legs stand.
    private const float WalkingSpeedSquared = 0.01f;

    public float totalTransactionTime = 0.5f;

    public float transactionTick = 0.08f;

    /// <summary>
    /// Seconds from stepping on to a payer's first share; walking about on the plate does not
    /// restart it.
    /// </summary>
    public float delay = 0.5f;
    public MultipleCostPanel panel = new();
    public ReusableReference transactionEffect;
    public AReusableItem? highlightEffect;
    public Image? fillImage;
    public bool allowTransactionWhileWalking;

    private RoutineManager.Routine _transactionRoutine;

    private TransactionProgressData _progressData;

    private ExposedList<TransactionInfo> _transactions = new();

    /// <summary>Raised after an upgrade, with the payer who paid first in the deciding frame.</summary>
    public event Action<OnStandContinuousUnitUpgrader, WalletComponent>? onUpgrade;

    public override string TargetTag => WalletComponent.c_tag;

    /// <summary>
    /// The part of the open price that one payer gives per tick: with the defaults, 0.08 / 0.5 =
    /// 0.16. It is a share only while totalTransactionTime is above zero.
    /// </summary>
    public float AmountPerTickRate => transactionTick / totalTransactionTime;

    public bool IsUnderTransaction => !_transactionRoutine.IsFinished;

    public static float Time => Clock.Time;

    private UnitSpawnerComponent.Data? Spawner => Unit?.Spawner;

    public void UpdateForNextLevel(bool canBeUpgraded)
    {
        if (Unit is null)
            return;
        SceneObject.SetActive(canBeUpgraded);
        if (canBeUpgraded && _progressData._leftAmount is { } left)
            panel.UpdateCost(left, 0);
    }

    protected override void Initialize(IUnit? unit)
    {
        bool can = unit?.CanBeUpgraded() == true;
        if (can && Spawner!.GetUpgradeCost() is { Set: { } currencies } cost)
        {
            _transactions = new();
            _progressData = new TransactionProgressData(
                new ItemCluster(currencies),
                Spawner.UniqueId + SaveSuffix,
                null
            );
            if (Spawner.Context is { } context)
            {
                var saved = context.BaseGameProgressValue.GetCustomQuantityData(_progressData._saveKey, currencies);
                foreach (var pair in saved.GetQuantityEnumerator())
                    _progressData._currentAmount.Add(pair.key, pair.quantity);
            }
            // Needs the restored shares in _currentAmount, and has to run before
            // UpdateForNextLevel, which shows _leftAmount.
            RefreshLeftAmount(cost);
            UpdateFill(cost);
        }
        UpdateForNextLevel(can);
    }

    protected override void TriggerEntered(Collider3D trigger, int newCount)
    {
        // _currentAmount is null until Initialize has met a unit with a price. IndexOf keeps a
        // wallet from being listed twice, which would charge it double.
        if (
            Unit?.CanBeUpgraded() != true
            || _progressData._currentAmount is null
            || !WalletComponent.TryGet(trigger, out var wallet)
            || IndexOf(wallet) >= 0
            || Spawner!.GetUpgradeCost() is not { } cost
            || Spawner.Player is not { } player
            // Its shares are saved as they are paid, so they are taken only from coins that are saved too.
            || Spawner.RefusesPayer(wallet, $"the OnStandContinuousUnitUpgrader on {SceneObject.Path}")
        )
            return;
        var perTick = new ItemCluster(wallet.ItemSet);
        foreach (var price in cost.Items)
        {
            int open = price.count - _progressData._currentAmount.GetCount(price.id, out _);
            // Rounded up so that a small remainder still gives a share of 1. With 40 open and a
            // rate of 0.16, 6.4 becomes 7: five shares of 7, then one of 5, cut by TryPay. The
            // share stays as set at entry.
            perTick.Add(price.id, (int)MathF.Ceiling(AmountPerTickRate * open));
        }
        var payer = wallet.Transform;
        _transactions.Add(
            new TransactionInfo(
                transactionEffect.SpawnItem(Vector3.Zero, payer),
                perTick,
                Time + delay,
                wallet,
                payer.Position
            )
        );
        // A second payer joins the running routine; another one would run Withdraw twice a frame.
        if (!IsUnderTransaction)
        {
            _transactionRoutine = player.RoutineManager.DoRoutine((_, _) => Withdraw());
            highlightEffect?.Play();
        }
    }

    protected override void TriggerExited(Collider3D trigger, int newCount)
    {
        for (var i = 0; i < _transactions.Count; i++)
        {
            if (!_transactions.array[i]._wallet.HasCollider(trigger))
                continue;
            _transactions.array[i].effect?.Stop();
            _transactions.RemoveFast(i);
            break;
        }
        if (_transactions.Count == 0)
            StopPaying();
    }

    private int IndexOf(WalletComponent wallet)
    {
        for (var i = 0; i < _transactions.Count; i++)
        {
            if (_transactions.array[i]._wallet == wallet)
                return i;
        }
        return -1;
    }

    private static bool IsWalking(WalletComponent payer) =>
        payer.Get<AMoveModule>() is { } legs && legs.CurrentVelocity.LengthSquared() > WalkingSpeedSquared;

    private void Withdraw()
    {
        WalletComponent? firstPayer = null;
        for (var i = 0; i < _transactions.Count; i++)
        {
            // By reference, since TransactionInfo is a struct: the new position and pay time would
            // otherwise be lost in a copy.
            ref var transaction = ref _transactions.array[i];
            var position = transaction._wallet.Transform.Position;
            // Only a payer who stood still since the last frame pays. Legs walk at the physics steps, and a frame
            // may have none, so a payer whose legs are under way walks even in a frame in which it did not move.
            if (
                !allowTransactionWhileWalking
                && (Vector3.Distance(position, transaction._startPos) > float.Epsilon || IsWalking(transaction._wallet))
            )
            {
                // Follows the payer from frame to frame and is not the point of entry, so one who
                // stops can pay again without leaving the plate.
                transaction._startPos = position;
                continue;
            }
            if (TryPay(ref transaction))
                firstPayer ??= transaction._wallet;
        }
        if (firstPayer is null || Spawner!.GetUpgradeCost() is not { } cost)
            return;

        if (Covers(_progressData._currentAmount, cost))
        {
            Spawner.Upgrade();
            StopPaying();
            // The shares belong to the rank just bought. They are cleared before the save and
            // before RefreshLeftAmount, which would otherwise count them towards the next price;
            // UpdateForNextLevel then shows the new _leftAmount.
            _progressData._currentAmount.Clear();
            SaveProgress();
            bool can = Unit!.CanBeUpgraded();
            if (can && Spawner.GetUpgradeCost() is { } next)
                RefreshLeftAmount(next);
            UpdateForNextLevel(can);
            onUpgrade?.Invoke(this, firstPayer);
            foreach (var dropped in _transactions)
                dropped.effect?.Stop();
            // Payers still on the plate are forgotten, so they pay for the next rank only after
            // entering the trigger again.
            _transactions.Clear();
            if (can && Spawner.GetUpgradeCost() is { } shown)
                UpdateFill(shown);
            return;
        }
        SaveProgress();
        if (_progressData._leftAmount is { } left)
            panel.UpdateCost(left, 0);
        UpdateFill(cost);
    }

    /// <summary>Takes this tick's share of each currency, no more than the payer holds or the price still asks.</summary>
    private bool TryPay(ref TransactionInfo transaction)
    {
        if (Time < transaction._nextWithdrawTime)
            return false;
        // Counted from now, not from the last due time, so a call takes one share at most: with
        // frames of 0.1 s and a tick of 0.08 s, missed time is not made up.
        transaction._nextWithdrawTime = Time + transactionTick;
        var paid = false;
        var left = _progressData._leftAmount!;
        foreach (var share in transaction._amountPerTick.Items)
        {
            int amount = Math.Min(
                share.count,
                Math.Min(transaction._wallet.GetAmount(share.id), left.GetCount(share.id, out _))
            );
            if (amount <= 0)
                continue;
            // What leaves _leftAmount enters _currentAmount, so together they still make up the
            // price, and the next payer in the same frame is capped by the reduced rest.
            left.TryRemove(share.id, amount);
            transaction._wallet.TryRemove(share.id, amount);
            _progressData._currentAmount.Add(share.id, amount);
            paid = true;
        }
        return paid;
    }

    private static bool Covers(ItemCluster paid, ItemCluster cost)
    {
        foreach (var price in cost.Items)
        {
            if (paid.GetCount(price.id, out _) < price.count)
                return false;
        }
        return true;
    }

    private void RefreshLeftAmount(ItemCluster cost)
    {
        var left = new ItemCluster(cost.Set!);
        foreach (var price in cost.Items)
        {
            // With a price of 40 and 15 paid, 25 is left; a currency paid in full gets no entry in
            // _leftAmount.
            int open = price.count - _progressData._currentAmount.GetCount(price.id, out _);
            if (open > 0)
                left.Add(price.id, open);
        }
        _progressData = _progressData with { _leftAmount = left };
    }

    private void SaveProgress()
    {
        if (Spawner?.Context is not { } context || _progressData._currentAmount.Set is not { } currencies)
            return;
        var saved = context.BaseGameProgressValue.GetCustomQuantityData(_progressData._saveKey, currencies);
        // Rewritten whole from _currentAmount; after a purchase that is empty, so the save then
        // holds no shares.
        saved.Clear();
        foreach (var paid in _progressData._currentAmount.Items)
            saved.AddItem(paid.id, paid.count);
        context.RequestSave();
    }

    private void UpdateFill(ItemCluster cost)
    {
        if (fillImage is null)
            return;
        // Counts of different currencies are added up as equals: 20 + 5 paid of 40 + 10 fills 0.5.
        float paid = _progressData._currentAmount.Items.Sum(item => item.count);
        float price = cost.Items.Sum(item => item.count);
        fillImage.FillAmount = paid > 0 && cost.Set is not null && price > 0 ? paid / price : 0;
    }

    /// <summary>
    /// Leaves _transactions alone: TriggerExited calls this once the list is empty, and Withdraw
    /// empties it afterwards.
    /// </summary>
    private void StopPaying()
    {
        _transactionRoutine.Stop();
        highlightEffect?.Stop();
    }

    /// <summary>One payer on the plate.</summary>
    public record struct TransactionInfo(
        AReusableItem? effect,
        ItemCluster _amountPerTick,
        float _nextWithdrawTime,
        WalletComponent _wallet,
        Vector3 _startPos
    );

    /// <summary>What has been paid towards the next rank, under which key it is saved, and what is still to pay.</summary>
    public record struct TransactionProgressData(ItemCluster _currentAmount, string _saveKey, ItemCluster? _leftAmount);
}
