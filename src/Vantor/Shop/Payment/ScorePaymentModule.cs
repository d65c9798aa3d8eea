/*
 * Pays from the total score in the save, which must at least equal the price. A spend lowers the
 * score and requests a save at once, but its callback runs later; a refused spend changes nothing
 * and reports false. Score changes reach listeners through one handler that relays to
 * _scoreChanged.
 */
namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>Pays with the save's total score.</summary>
public class ScorePaymentModule : APaymentModule
{
    public string costTextFormat = "{0}";
    public Sprite? icon;

    private Action? _scoreChanged;

    public override string CurrencyName => "Money";

    public override bool HasEnoughCurrency(AGameContext context, int amount) =>
        context.GameProgressValue.TotalScore >= amount;

    public override void SpendCurrency(
        AGameContext context,
        int amount,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    )
    {
        RequirePositive(amount);
        // Kept from before the deduction, because asking again afterwards would give another
        // answer: a score of 100 pays 60, but the 40 left would not.
        bool affordable = HasEnoughCurrency(context, amount);
        if (affordable)
        {
            context.GameProgressValue.ChangeTotalScore(context, -amount, source);
            context.RequestSave();
        }
        ReportLater(context, onSpendCallback, affordable);
    }

    public override void FormatUI(AGameContext context, Image? image, Label text, int amount) =>
        FormatUI(text, amount, image, icon, costTextFormat);

    public override Sprite? GetIcon(AGameContext context) => icon;

    public override string GetCostText(AGameContext context, int cost) => FormatCost(cost, costTextFormat);

    public override void SubscribeResourceChangeEvent(AGameContext context, Action action)
    {
        // Removed before it is added, so repeated subscriptions leave a single handler and each
        // action runs once per change.
        context.GameProgressValue.OnTotalScoreChange -= OnTotalScoreChange;
        context.GameProgressValue.OnTotalScoreChange += OnTotalScoreChange;
        _scoreChanged += action;
    }

    public override void UnSubscribeResourceChangeEvent(AGameContext context, Action action) => _scoreChanged -= action;

    private void OnTotalScoreChange(float score)
    {
        Log.Info("Total score changed");
        _scoreChanged?.Invoke();
    }
}
