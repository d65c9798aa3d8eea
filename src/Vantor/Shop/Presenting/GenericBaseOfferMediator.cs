/*
 * Turns one offer into views and passes their purchase requests upward. GetOfferViews takes a view
 * from CreateOfferView and hands it to PrepareView, where the subclass fills it before the offer's
 * OnPresented hook runs, so the hook works on finished content. Both offer and viewTemplate must
 * be assigned first.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>A mediator for one kind of offer and one kind of view.</summary>
public abstract class GenericBaseOfferMediator<TOffer, TOfferView> : BaseOfferMediator
    where TOffer : BaseOffer
    where TOfferView : OfferView
{
    public TOffer offer = null!;
    public TOfferView viewTemplate = null!;

    public override int OfferViewTemplateID => viewTemplate.InstanceId;

    public override BaseOffer BaseOffer => offer;

    public override OfferView View => viewTemplate;

    public override UICollection<OfferView> CreateUICollection() => new() { itemRes = viewTemplate };

    public OfferView CreateOfferView()
    {
        var view = UICollection is { itemRes: not null } pool ? pool.AddElement() : viewTemplate.Instantiate();
        // A pooled view may still carry the listener of the offer it showed before; without
        // RemoveAll, one click would request both offers.
        view.OnOfferPurchaseRequestedEvent.RemoveAll();
        view.OnOfferPurchaseRequestedEvent.Add(_ => OnOfferPurchaseRequestedEvent.Raise(offer));
        return view;
    }

    public override List<OfferView> GetOfferViews(AGameContext context)
    {
        var view = CreateOfferView();
        PrepareView(context, view);
        return [view];
    }

    public override void PrepareView(AGameContext context, OfferView offerView)
    {
        // Callers hold views only as OfferView, so a mismatched template is caught here, with the
        // offer named, and not inside the subclass.
        if (offerView is not TOfferView view)
            throw new ArgumentException($"The offer \"{offer.identifier}\" needs a {typeof(TOfferView).Name}.");
        GenericPrepareView(context, view);
        offer.OnPresented(context, view);
    }

    protected abstract void GenericPrepareView(AGameContext context, TOfferView view);
}
