/*
 * Rebuilds the shop's list of offers and carries one purchase from click to end. Prepare gathers
 * fixed and factory-made offers, gives each mediator a view pool, and UpdateStore puts the
 * available ones into their sections. A click comes back through the mediator to
 * OnOfferPurchaseRequested, which fills _pendingOffer and calls the purchase module. The module
 * answers through OnPurchaseProcessed and then OnPurchaseSequenceEnd, which frees _pendingOffer
 * for the next purchase.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Lists offers in the sections of its menu, and buys one at a time.</summary>
public class ShopExtension : MenuExtension, BaseMenu.IExtension
{
    public const string Source = "shop";

    public BasePurchaseModule purchaseModule = null!;
    public SectionedOffer[] sectionedOfferPresenters = [];

    /// <summary>Those that are an <see cref="IOfferFactory"/> add offers made at run time.</summary>
    public Component[] offerFactories = [];
    public DesignerEvent<BaseOffer> OnPurchaseSessionStartEvent = new();
    public DesignerEvent<(BaseOffer Offer, bool Success)> OnPurchaseProcessedEvent = new();
    public DesignerEvent<BaseOffer> OnPurchaseSessionEndEvent = new();

    protected AGameContext _context = null!;
    /// <summary>
    /// Non-null from an accepted request until the session end event has been raised; it is both
    /// the lock against a second purchase and the offer that the callbacks report.
    /// </summary>
    protected BaseOffer? _pendingOffer;

    /// <summary>
    /// Keyed by the template's instance id, so mediators that share a template share one pool of
    /// views.
    /// </summary>
    private readonly Dictionary<int, UICollection<OfferView>> _collectionDic = [];
    private readonly List<SectionedOffer> _offers = [];
    private readonly List<OfferView> _offerViews = [];
    private ShopSection[]? _shopSections;
    private BaseMenu _menu = null!;

    /// <summary>A source of offers that are not known at design time.</summary>
    public interface IOfferFactory
    {
        List<SectionedOffer> Create(AGameContext context);
    }

    public virtual void Prepare(BaseMenu menu)
    {
        _menu = menu;
        _context = (AGameContext)menu.MenuManager.Context;
        _offers.Clear();
        _offers.AddRange(sectionedOfferPresenters);
        // Factories are asked again on every Prepare, and components that do not implement the
        // interface are skipped without an error.
        _offers.AddRange(offerFactories.OfType<IOfferFactory>().SelectMany(factory => factory.Create(_context)));
        foreach (var offer in _offers)
            offer.offerMediator.UICollection = CollectionFor(offer.offerMediator);
        UpdateStore();
    }

    public bool TryGetOfferViewByDisplayName(string displayName, [NotNullWhen(true)] out OfferView? view)
    {
        // Gives the first match in listing order when two offers share a display name. Only offers
        // presented by the last UpdateStore can be found.
        view = _offerViews.Find(candidate => candidate.DisplayName == displayName);
        return view is not null;
    }

    protected virtual void Purchase(BaseOffer offer, ContentCostAndShopContents deal) =>
        purchaseModule.Purchase(
            _context,
            deal.contentCost.paymentModule,
            deal.contentCost.cost,
            deal.shopContents,
            OnPurchaseProcessed,
            OnPurchaseSequenceEnd,
            Source,
            offer.identifier
        );

    protected virtual void OnPurchaseProcessed(bool success)
    {
        var offer = _pendingOffer!;
        // The offer records its success before the menu is prepared again, so the rebuilt list
        // already reflects it. Listeners come last and see the new views.
        if (success)
            offer.OnPurchaseSucceed(_context);
        _menu.Prepare();
        OnPurchaseProcessedEvent.Raise((offer, success));
    }

    protected void OnPurchaseSequenceEnd()
    {
        // The lock is released after the event, so a purchase requested by a listener of this
        // event is ignored.
        OnPurchaseSessionEndEvent.Raise(_pendingOffer!);
        _pendingOffer = null;
    }

    private UICollection<OfferView> CollectionFor(BaseOfferMediator mediator)
    {
        if (!_collectionDic.TryGetValue(mediator.OfferViewTemplateID, out var collection))
        {
            collection = _collectionDic[mediator.OfferViewTemplateID] = mediator.CreateUICollection();
            collection.customParent = Transform as RectNode;
        }
        return collection;
    }

    private void UpdateStore()
    {
        // Searched once and kept. Inactive sections must be included, because a section without
        // offers is switched off and would otherwise be missed.
        _shopSections ??= [.. FindAllInChildren<ShopSection>(includeInactive: true)];
        foreach (var section in _shopSections)
            section.Clear();
        // Pools start again from zero before any view is requested; otherwise each rebuild would
        // add its views to those of the last one.
        foreach (var collection in _collectionDic.Values)
            collection.Count = 0;
        _offerViews.Clear();

        foreach (var offer in _offers.Where(offer => offer.offerMediator.IsOfferAvailable(_context)))
            Present(offer.offerMediator, offer.shopSection);
        foreach (var section in _shopSections)
            section.SceneObject.SetActive(section.ViewCount > 0);
    }

    private void Present(BaseOfferMediator mediator, ShopSection section)
    {
        var views = mediator.GetOfferViews(_context);
        // Present runs on every rebuild, so the old listener goes first; with two of them, one
        // click would call OnOfferPurchaseRequested twice.
        mediator.OnOfferPurchaseRequestedEvent.RemoveAll();
        mediator.OnOfferPurchaseRequestedEvent.Add(OnOfferPurchaseRequested);
        // Availability decides whether an offer is listed at all, purchasability only whether its
        // button reacts: an available offer that cannot be bought stays visible with a dead
        // button.
        bool purchasable = mediator.IsOfferPurchasable(_context);
        foreach (var view in views)
        {
            view.button.Interactable = purchasable;
            section.AddOfferView(view);
            _offerViews.Add(view);
        }
    }

    private void OnOfferPurchaseRequested(BaseOffer offer)
    {
        // The sale state is asked again at the click, since an offer may have ended after its view
        // was built.
        if (_pendingOffer is not null || !offer.IsOnSale(_context))
            return;

        // Set before the module is called, because OnPurchaseProcessed reads it and would find
        // null if the module answered within the call.
        _pendingOffer = offer;
        OnPurchaseSessionStartEvent.Raise(offer);
        Purchase(offer, offer.GetContentCostAndShopContents(_context));
    }
}
