namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>A shelf of the shop. It is hidden while it holds no offer.</summary>
public class ShopSection : Component
{
    public Transform parent = null!;

    private readonly List<OfferView> _offerViews = [];

    public int ViewCount => _offerViews.Count;

    public void AddOfferView(OfferView view)
    {
        _offerViews.Add(view);
        view.Transform.SetParent(parent, keepWorldPose: false);
        view.Transform.SiblingIndex = parent.Children.Count - 1;
    }

    public void Clear() => _offerViews.Clear();
}
