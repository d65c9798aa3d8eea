/*
 * Pays from the item quantities in the save, reading through GetValue and writing through
 * SetValue, which also requests a save. A spend changes the balance first, then raises a
 * transaction event, and leaves the callback to a later tick. Listeners sit in _resourceChanged,
 * fed by one handler on the item set.
 */
namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>Pays with a counted item of the save, such as a currency.</summary>
public class ItemPathPaymentModule : APaymentModule
{
    public ItemSet.ItemPath path;
    public string costTextFormat = "{0}";

    private Action? _resourceChanged;

    public override string CurrencyName => path.Item.name;

    public override bool HasEnoughCurrency(AGameContext context, int amount) => GetValue(context) >= amount;

    public override void SpendCurrency(
        AGameContext context,
        int amount,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    )
    {
        // A negative amount would otherwise raise the balance, since it is subtracted.
        RequirePositive(amount);
        // The sign of the remainder decides: 80 held at a price of 30 leaves 50, which is stored;
        // 50 held at a price of 80 gives -30, and the balance stays untouched.
        int left = GetValue(context) - amount;
        if (left >= 0)
        {
            SetValue(context, left);
            context.EventBusManager.Invoke(
                new TransactionSucceedEvent(CurrencyName, -amount, left, source, sourceDesc)
            );
        }
        else
        {
            context.EventBusManager.Invoke(new TransactionFailedEvent(CurrencyName, -amount, source, sourceDesc));
        }
        ReportLater(context, onSpendCallback, paid: left >= 0);
    }

    public override void FormatUI(AGameContext context, Image? image, Label text, int amount) =>
        FormatUI(text, amount, image, GetIcon(context), costTextFormat);

    public override Sprite? GetIcon(AGameContext context) => path.Item.sprite;

    public override string GetCostText(AGameContext context, int cost) => FormatCost(cost, costTextFormat);

    /// <summary>The action runs on any change in the item's set, whichever item it is.</summary>
    public override void SubscribeResourceChangeEvent(AGameContext context, Action action)
    {
        // Removing first keeps the handler attached once however many listeners subscribe;
        // removing an absent handler does nothing. Without it, one change would run each action
        // several times.
        Quantities(context).OnQuantityChange -= OnQuantityChange;
        Quantities(context).OnQuantityChange += OnQuantityChange;
        _resourceChanged += action;
    }

    public override void UnSubscribeResourceChangeEvent(AGameContext context, Action action) =>
        _resourceChanged -= action;

    /// <summary>
    /// The affordability check and the spend both read this, so an override should be paired with
    /// one of SetValue.
    /// </summary>
    public virtual int GetValue(AGameContext context) => Quantities(context)[path.id];

    protected virtual void SetValue(AGameContext context, int value)
    {
        Quantities(context)[path.id] = value;
        context.RequestSave();
    }

    private BaseGameProgress.QuantityItemSetData Quantities(AGameContext context) =>
        context.GameProgressValue.GetQuantityItemSet(path.set);

    private void OnQuantityChange(BaseGameProgress.QuantityItemSetData data, int id) => _resourceChanged?.Invoke();
}
