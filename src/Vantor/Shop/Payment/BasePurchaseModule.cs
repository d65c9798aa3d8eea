namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>Spends a price and grants what it buys, one purchase at a time.</summary>
public class BasePurchaseModule : DataAsset
{
    protected bool _puchaseInProgress;
    protected Action<bool>? _result;
    protected Action? _onPurchaseSequenceEndEvent;
    protected List<ShopContent> _contents = [];
    protected string _source = "";
    protected string _sourceDesc = "";

    /// <summary>The context of the current purchase or claim.</summary>
    public AGameContext? Context { get; private set; }

    public static BasePurchaseModule Create() => new();

    /// <summary>Starts a purchase. While another is in progress, this one fails at the next tick.</summary>
    public virtual void Purchase(
        AGameContext context,
        APaymentModule paymentModule,
        int cost,
        List<ShopContent> contents,
        Action<bool>? result,
        Action? onPurchaseSequenceEnd,
        string source,
        string sourceDesc
    )
    {
        if (_puchaseInProgress)
        {
            APaymentModule.ReportLater(context, result + (_ => onPurchaseSequenceEnd?.Invoke()), paid: false);
            return;
        }

        Context = context;
        _puchaseInProgress = true;
        (_contents, _result, _onPurchaseSequenceEndEvent) = (contents, result, onPurchaseSequenceEnd);
        (_source, _sourceDesc) = (source, sourceDesc);
        try
        {
            paymentModule.SpendCurrency(context, cost, HandlePaymentResult, source, sourceDesc);
        }
        catch
        {
            ResetState();
            throw;
        }
    }

    /// <summary>Grants contents without payment, and asks for one save.</summary>
    public virtual void ClaimContents(
        AGameContext context,
        List<ShopContent> contents,
        string source,
        string sourceDesc
    )
    {
        Context = context;
        bool hadNoAds = context.NoAdsBought;
        foreach (var content in contents)
            ClaimContent(context.GameProgressValue, content, source, sourceDesc);
        context.RequestSave();
        if (context.NoAdsBought && !hadNoAds)
            context.EventBusManager.Invoke(new NoAdsBoughtChangedEvent(true));
    }

    /// <summary>Forgets the current purchase without calling anyone.</summary>
    public virtual void ResetState()
    {
        _puchaseInProgress = false;
        Context = null;
        (_contents, _result, _onPurchaseSequenceEndEvent) = ([], null, null);
    }

    protected virtual void HandlePaymentResult(bool success)
    {
        try
        {
            if (success)
                ClaimContents(Context!, _contents, _source, _sourceDesc);
            _result?.Invoke(success);
        }
        finally
        {
            OnSequenceEnd();
        }
    }

    /// <summary>Tells the buyer that the sequence is over, and frees the module even if the buyer throws.</summary>
    protected void OnSequenceEnd()
    {
        try
        {
            _onPurchaseSequenceEndEvent?.Invoke();
        }
        finally
        {
            ResetState();
        }
    }

    protected virtual void ClaimContent(
        BaseGameProgress progress,
        ShopContent content,
        string source,
        string sourceDesc
    )
    {
        if (content.item.Stackable)
            progress.GetQuantityItemSet(content.item.set).Add(content.item.id, content.count);
        else
            progress.GetItemSet(content.item.set).AddItem(content.item.id);
    }

    protected override void OnLoad() => ResetState();
}
