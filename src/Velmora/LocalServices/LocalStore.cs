/*
 * Sells products without payment and remembers the lasting ones between starts. Connect must come
 * first: it fills the product table, with receipts read back from the preferences, and keeps the
 * customer that later calls report to. A purchase then goes from StartPurchase to the dialog, and
 * from there either to a failure or through Sell to the customer's delivery. Callbacks to the
 * customer come in a later frame than the call that caused them.
 */
using Vantor.IAP;

namespace Vantor.Velmora;

/// <summary>A store that charges nothing. It asks before each purchase, and keeps its receipts in the preferences.</summary>
public sealed class LocalStore : IStoreService, IStoreCounter, IStoreRestorer
{
    private const string Currency = "USD";
    private const string ReceiptKeyPrefix = "local_store_receipt_";

    private static readonly TimeSpan SubscriptionPeriod = TimeSpan.FromDays(30);

    private readonly Dictionary<string, StoreProduct> _products = [];
    private IReadOnlyList<StoreProductDefinition> _definitions = [];
    private IStoreCustomer _customer = null!;
    private StoreDialog? _dialog;

    /// <summary>While set, connections and restores fail for this reason.</summary>
    public string? Outage { get; set; }

    /// <summary>While set, confirmed purchases fail for this reason.</summary>
    public StoreFailure? Refusal { get; set; }

    public void Connect(IReadOnlyList<StoreProductDefinition> products, IStoreCustomer customer)
    {
        (_definitions, _customer) = (products, customer);
        // Filled before the callback is queued, so FindProduct already works inside OnConnected.
        // An outage does not empty the table.
        foreach (var definition in products)
            _products[definition.ProductID] = Describe(definition);
        NextFrame.Run(() =>
        {
            if (Outage is null)
                customer.OnConnected(this, this);
            else
                customer.OnConnectionFailed(Outage);
        });
    }

    public StoreProduct? FindProduct(string productId) => _products.GetValueOrDefault(productId);

    public void StartPurchase(string productId) => NextFrame.Run(() => AskToConfirm(productId));

    /// <summary>
    /// Tells only whether the restore worked. The receipts themselves were read in Connect.
    /// </summary>
    public void RestoreReceipts(Action<bool, string> answer) =>
        NextFrame.Run(() => answer(Outage is null, Outage ?? ""));

    private static StoreProduct Describe(StoreProductDefinition definition)
    {
        var product = new StoreProduct(
            definition.ProductID,
            definition.productType,
            (decimal)definition.Price,
            $"${definition.Price:0.00}",
            Currency
        );
        // A receipt is the time of purchase in ticks. Text that is not a whole number leaves the
        // product as its definition describes it.
        return long.TryParse(Preferences.GetString(ReceiptKeyPrefix + product.Id), out long ticks)
            ? BoughtAt(product, new DateTime(ticks))
            : product;
    }

    /// <summary>
    /// Works on a copy. A subscription bought on day 1 ends on day 31, and other types get no end.
    /// </summary>
    private static StoreProduct BoughtAt(StoreProduct product, DateTime time) =>
        product with
        {
            Receipt = $"{time.Ticks}",
            SubscriptionEnd = product.Type == ProductType.Subscription ? time + SubscriptionPeriod : null,
        };

    private void AskToConfirm(string productId)
    {
        if (FindProduct(productId) is not { } product)
        {
            _customer.OnPurchaseFailed(productId, StoreFailure.ProductUnavailable);
            return;
        }

        string title = _definitions.First(definition => definition.ProductID == productId).productTitle;
        _dialog ??= StoreDialog.Template.Value.Instantiate();
        _dialog.Ask(
            title,
            product.PriceText,
            confirmed =>
            {
                // Refusal counts only after a yes. If it is null then, the pattern does not match
                // and the sale goes ahead.
                if ((confirmed ? Refusal : StoreFailure.UserCancelled) is { } failure)
                    _customer.OnPurchaseFailed(productId, failure);
                else
                    Sell(BoughtAt(product, DateTimeManager.NOW));
            }
        );
    }

    private void Sell(StoreProduct bought)
    {
        // Consumables leave no record, so they can be bought again. Other products replace their
        // table entry and are saved before the customer hears of the delivery.
        if (bought.Type != ProductType.Consumable)
        {
            _products[bought.Id] = bought;
            Preferences.SetString(ReceiptKeyPrefix + bought.Id, bought.Receipt!);
            Preferences.Save();
        }
        _customer.OnDelivery(bought);
    }
}
