/*
 * Succeeds at every spend without looking at the amount, so a price of zero is accepted here, and
 * reports it through the same delayed path as paid modules.
 */
namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>Asks for nothing, whatever the amount.</summary>
public class FreePaymentModule : ExternalPaymentModule
{
    public string costText = "FREE";
    public Sprite? freeIcon;

    public override string CurrencyName => "Free";

    public override void SpendCurrency(
        AGameContext context,
        int amount,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    ) => ReportLater(context, onSpendCallback, paid: true);

    /// <summary>
    /// The text serves as the format, so with no placeholder in it the amount does not appear.
    /// </summary>
    public override void FormatUI(AGameContext context, Image? image, Label text, int amount) =>
        FormatUI(text, amount, image, freeIcon, costText);

    public override Sprite? GetIcon(AGameContext context) => freeIcon;

    public override string GetCostText(AGameContext context, int cost) => costText;
}
