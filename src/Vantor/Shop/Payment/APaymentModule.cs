namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>One way of paying. The outcome of a spend always arrives later, never inside the call.</summary>
public abstract class APaymentModule : DataAsset
{
    /// <summary>The currency's name in telemetry.</summary>
    public abstract string CurrencyName { get; }

    /// <summary>The picker with which authoring tools draw a price's amount; null for a plain number.</summary>
    public virtual Attribute? CustomPropertyAttribute => null;

    public virtual bool DrawCostWithCustomPropertyAttribute => false;

    public abstract bool HasEnoughCurrency(AGameContext context, int amount);

    public abstract void SpendCurrency(
        AGameContext context,
        int amount,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    );

    public abstract void FormatUI(AGameContext context, Image? image, Label text, int amount);

    public abstract Sprite? GetIcon(AGameContext context);

    public abstract string GetCostText(AGameContext context, int cost);

    public abstract void SubscribeResourceChangeEvent(AGameContext context, Action action);

    public abstract void UnSubscribeResourceChangeEvent(AGameContext context, Action action);

    public virtual bool IsAvailable(AGameContext context, int cost) => true;

    protected static void FormatUI(Label text, int cost, Image? image, Sprite? icon, string formatText)
    {
        image?.SceneObject.SetActive(icon is not null);
        image?.Sprite = icon;
        text.Text = FormatCost(cost, formatText);
    }

    protected static string FormatCost(int cost, string formatText) =>
        string.IsNullOrEmpty(formatText) ? cost.ToString() : string.Format(formatText, cost);

    protected static void RequirePositive(int amount)
    {
        if (amount < 1)
            throw new ArgumentException("Amount can't be smaller than or equal to zero!");
    }

    /// <summary>Hands over the outcome of a spend at the context's next tick.</summary>
    protected internal static void ReportLater(AGameContext context, Action<bool>? callback, bool paid)
    {
        if (paid)
            OwedOutcome.AtNextTick(context, Report);
        else
            context.RoutineManager.DoAction(Report);

        void Report(bool complete, object? data)
        {
            if (complete)
                callback?.Invoke(paid);
        }
    }
}
