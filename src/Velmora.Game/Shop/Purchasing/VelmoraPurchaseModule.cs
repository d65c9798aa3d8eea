/*
 * Takes payment for contents, grants them and decides when the purchase sequence ends. Purchase
 * stores the display settings and leaves payment to the base module, which comes back through
 * HandlePaymentResult. A success goes through Deliver to Grant and, if there is something to show,
 * to Reveal. ClaimContents uses the same granting and revealing without payment and does not touch
 * the state of a running purchase.
 */
namespace Vantor.Velmora;

/// <summary>The game's one purchase module: it also draws equipment and pets, and reveals what was gained.</summary>
public sealed partial class VelmoraPurchaseModule : BasePurchaseModule
{
    /// <summary>
    /// This and _menuOverride belong to the running purchase, and Deliver reads them when its
    /// payment succeeds.
    /// </summary>
    private bool _displayContents;
    private ItemDisplayMenu? _menuOverride;

    /// <summary>
    /// The configured default module must be of this type, or the cast throws.
    /// </summary>
    public static VelmoraPurchaseModule Get(BaseGameContext context) =>
        (VelmoraPurchaseModule)ItemConfiguration.GetConfigurationFromContext(context).defaultPurchaseModule;

    /// <summary>Starts a purchase. With <paramref name="displayContents"/> its sequence ends when the reveal is closed.</summary>
    public void Purchase(
        AGameContext context,
        APaymentModule paymentModule,
        int cost,
        List<ShopContent> contents,
        Action<bool>? result,
        Action? onPurchaseSequenceEnd,
        string source,
        string sourceDesc,
        bool displayContents,
        ItemDisplayMenu? menuOverride = null
    )
    {
        // A request made during another purchase must not change how that one is revealed. The
        // call still goes on to the base module.
        if (!_puchaseInProgress)
            (_displayContents, _menuOverride) = (displayContents, menuOverride);
        Purchase(context, paymentModule, cost, contents, result, onPurchaseSequenceEnd, source, sourceDesc);
    }

    /// <summary>Buys what an offer gives, and reveals it.</summary>
    public void PurchaseAndReveal(
        AGameContext context,
        ContentCostAndShopContents deal,
        Action<bool>? result,
        Action? onPurchaseSequenceEnd,
        string source,
        string sourceDesc,
        ItemDisplayMenu? menuOverride = null
    ) =>
        Purchase(
            context,
            deal.contentCost.paymentModule,
            deal.contentCost.cost,
            deal.shopContents,
            result,
            onPurchaseSequenceEnd,
            source,
            sourceDesc,
            displayContents: true,
            menuOverride
        );

    /// <summary>Grants contents without payment, leaving a running purchase alone.</summary>
    public void ClaimContents(
        AGameContext context,
        List<ShopContent> contents,
        string source,
        string sourceDesc,
        bool displayContents,
        Action? onPurchaseSequenceEnd = null
    )
    {
        // Grant removes drawn items and equipment from the list it is given, so callers should
        // pass one they can let go of.
        var gains = Grant(context, contents, source, sourceDesc);
        // Drawn pets are revealed even when displayContents is false. The callback waits for the
        // reveal to close, or runs at once if there is none.
        if (gains.ShouldBeRevealed(displayContents))
            Reveal(context, gains, null, onPurchaseSequenceEnd);
        else
            onPurchaseSequenceEnd?.Invoke();
    }

    public override void ClaimContents(
        AGameContext context,
        List<ShopContent> contents,
        string source,
        string sourceDesc
    ) => ClaimContents(context, contents, source, sourceDesc, displayContents: false);

    public override void ResetState()
    {
        base.ResetState();
        (_displayContents, _menuOverride) = (false, null);
    }

    /// <summary>
    /// Contents are granted before the result is reported, so the caller's callback already sees
    /// the new amounts. The success event follows that callback.
    /// </summary>
    protected override void HandlePaymentResult(bool success)
    {
        var context = Context!;
        bool endsWithReveal = false;
        try
        {
            endsWithReveal = success && Deliver(context);
            _result?.Invoke(success);
            if (success)
                context.EventBusManager.Invoke(new ContentPurchasedSuccessfully());
        }
        finally
        {
            // Runs even if granting or a callback throws, so the sequence does not stay open. If
            // Deliver has handed the ending to the reveal, it is left to the menu's closing.
            if (!endsWithReveal)
                OnSequenceEnd();
        }
    }

    /// <summary>Grants the running purchase, and says whether its sequence now waits for the reveal.</summary>
    private bool Deliver(AGameContext context)
    {
        var gains = Grant(context, _contents, _source, _sourceDesc);
        if (!gains.ShouldBeRevealed(_displayContents))
            return false;
        // The sequence is ended in one place only. Pets revealed with _displayContents off get no
        // callback here, and the false returned below makes HandlePaymentResult end it at once.
        Reveal(context, gains, _menuOverride, _displayContents ? OnSequenceEnd : null);
        return _displayContents;
    }
}
