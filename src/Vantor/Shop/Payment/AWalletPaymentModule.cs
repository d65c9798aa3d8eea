/*
 * Checks and spends a price against a wallet that GetWallet looks up on first use and then keeps
 * for later calls. The wallet's TryRemove decides whether a spend succeeds; the result is
 * announced as a transaction event at once, while the callback waits for the next frame. Listeners
 * are held in _walletChanged, which a single handler on the wallet relays to.
 */
namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>Pays from a wallet that a subclass finds through the context.</summary>
public abstract class AWalletPaymentModule : APaymentModule
{
    public ItemSet.ItemPath path;
    public string costTextFormat = "{0}";

    private IPaymentWallet? _wallet;
    private Action? _walletChanged;

    public override string CurrencyName => path.Item.name;

    public override bool HasEnoughCurrency(AGameContext context, int amount) =>
        GetWallet(context).GetAmount(path.id) >= amount;

    public override void SpendCurrency(
        AGameContext context,
        int amount,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    )
    {
        var wallet = GetWallet(context);
        bool paid = wallet.TryRemove(path.id, amount);
        // Spends are reported as negative amounts, so a price of 30 gives -30. The balance is read
        // after the removal and is what remains.
        if (paid)
            context.EventBusManager.Invoke(
                new TransactionSucceedEvent(CurrencyName, -amount, wallet.GetAmount(path.id), source, sourceDesc)
            );
        else
            context.EventBusManager.Invoke(new TransactionFailedEvent(CurrencyName, -amount, source, sourceDesc));

        if (onSpendCallback is not null)
            context.StartRoutine(ReportNextFrame(onSpendCallback, paid));
    }

    public override void FormatUI(AGameContext context, Image? image, Label text, int amount) =>
        FormatUI(text, amount, image, GetIcon(context), costTextFormat);

    public override Sprite? GetIcon(AGameContext context) => path.Item.sprite;

    public override string GetCostText(AGameContext context, int cost) => FormatCost(cost, costTextFormat);

    public override void SubscribeResourceChangeEvent(AGameContext context, Action action)
    {
        // Called for its side effect: the first lookup attaches the relay, without which the
        // action would not be reached.
        GetWallet(context);
        _walletChanged += action;
    }

    public override void UnSubscribeResourceChangeEvent(AGameContext context, Action action) =>
        _walletChanged -= action;

    protected abstract IPaymentWallet GetWalletFromContext(AGameContext context);

    private static IEnumerator<FrameWait> ReportNextFrame(Action<bool> callback, bool paid)
    {
        yield return Wait.NextFrame();
        callback(paid);
    }

    private IPaymentWallet GetWallet(AGameContext context)
    {
        if (_wallet is not null)
            return _wallet;

        var wallet = GetWalletFromContext(context);
        // Checked before anything is hooked or kept, so a wallet of another item set throws and
        // leaves the module as it was. The id in the path has meaning only within its own set.
        if (wallet.ItemSet != path.set)
            throw new InvalidOperationException("Wallet unsupported item path.");
        wallet.Changed += () => _walletChanged?.Invoke();
        return _wallet = wallet;
    }
}
