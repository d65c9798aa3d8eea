/*
 * Fills a shop menu with rows made from templates and reuses those rows instead of destroying
 * them. Prepare takes the shown rows back into the pool, asks the content creator for a new list
 * and hands it to RefreshContents, which gets a row per entry from AddMenu and attaches the
 * entry's updater to it. Purchase ends in OnPurchase, which prepares the menu again. Prepare comes
 * first, since it creates the pool and, where none is set, the purchase module.
 */
using Vantor.UI;
using Vantor.VuvorIdovudEveze.Payment;

namespace Vantor.VuvorIdovudEveze.UI.FlatShop;

/// <summary>A shop menu whose rows a content creator chooses at every preparation, shown through pooled templates.</summary>
public class FlatShopMenu : BaseMenu
{
    /// <summary>Frames of layout rebuilding after new content: rows that size to their text settle over a few.</summary>
    private const int RebuildFrames = 4;

    public List<ShopElement> shopElementTemplates = [];
    public AContentCreator? contentCreator;
    public BasePurchaseModule? purchaseModule;

    private List<ContentRef>? _instantiatedContentRefs;

    private Dictionary<int, Stack<ShopElement>>? _elementPool;

    /// <summary>
    /// Counts the layout rebuilds still due, so it is a number rather than a plain flag.
    /// </summary>
    private int _isDirty;

    public override void Prepare()
    {
        base.Prepare();
        purchaseModule ??= BasePurchaseModule.Create();
        _elementPool ??= [];
        DisableTemplates();
        // The old rows go before the creator is asked, so a missing creator, or one that returns
        // null, leaves the menu empty.
        ClearContent();
        RefreshContents(contentCreator?.PrepareContent(this));
    }

    /// <summary>Buys through the purchase module; the menu takes no input until the result, then rebuilds its rows.</summary>
    public void Purchase(
        APaymentModule paymentModule,
        int cost,
        List<ShopContent> contents,
        string source,
        Action<bool>? result
    )
    {
        // Added last, so the caller's callback runs before the rows are rebuilt.
        result += OnPurchase;
        // Blocked before the call: if the result came back during it, blocking afterwards would
        // leave the menu locked.
        Interactable = false;
        purchaseModule!.Purchase(
            ((MenuManager)MenuManager).Context,
            paymentModule,
            cost,
            contents,
            result,
            null,
            source,
            ""
        );
    }

    public virtual void RefreshContents(List<ContentRef>? contentRefs)
    {
        if (contentRefs is null)
            return;
        ClearContent();
        foreach (var reference in contentRefs)
            reference.contentUpdater.AttachContent(AddMenu(reference.elementId), this);
        // The list itself is kept, not a copy, so changing it later changes which rows
        // ClearContent takes back.
        _instantiatedContentRefs = contentRefs;
        _isDirty = RebuildFrames;
    }

    public ShopElement AddMenu(int elementId)
    {
        // An id past the templates, or a menu not prepared yet, threw from inside.
        Vantor.Utilities.Lookup.Check(
            elementId,
            shopElementTemplates?.Count ?? 0,
            "The shopElementTemplates of the FlatShopMenu"
        );
        if (_elementPool is null)
            throw new InvalidOperationException(
                $"{SceneObject.Path}: the FlatShopMenu is not prepared yet, so it has no pool to add an element from; "
                    + "push it first."
            );
        ShopElement element;
        if (_elementPool.TryGetValue(elementId, out var pooled) && pooled.Count > 0)
        {
            element = pooled.Pop();
            element.SceneObject.SetActive(true);
        }
        else
        {
            var template = shopElementTemplates![elementId];
            element = template.Instantiate(template.Transform.Parent);
            element.SceneObject.SetActive(true);
            // RemoveMenu files the row under this id; a pooled row still has it, so only a new
            // copy needs it set.
            element.Id = elementId;
        }
        // A reused row still has its old place among its siblings; moving it last makes the
        // display follow the order of calls.
        element.Transform.MoveToLastSibling();
        return element;
    }

    public void RemoveMenu(ShopElement element)
    {
        element.SceneObject.SetActive(false);
        if (!_elementPool!.TryGetValue(element.Id, out var pooled))
            _elementPool[element.Id] = pooled = new Stack<ShopElement>();
        // A row may come here once per showing: a second push would let AddMenu hand it out twice.
        pooled.Push(element);
    }

    protected override void LateTick()
    {
        if (_isDirty <= 0)
            return;
        _isDirty--;
        if (Transform is RectNode rect)
            rect.RebuildLayoutRecursive();
    }

    private void DisableTemplates()
    {
        foreach (var template in shopElementTemplates)
        {
            if (template.IsAlive())
                template.SceneObject.SetActive(false);
        }
    }

    private void ClearContent()
    {
        if (_instantiatedContentRefs is null)
            return;
        foreach (var reference in _instantiatedContentRefs)
        {
            // Taken before detaching, so the row is still at hand if the updater lets go of it.
            var row = reference.contentUpdater.ShopElement;
            reference.contentUpdater.DetachContent();
            if (row.IsAlive())
                RemoveMenu(row!);
        }
        _instantiatedContentRefs = null;
    }

    private void OnPurchase(bool success)
    {
        Interactable = true;
        Prepare();
    }

    /// <summary>One row to show: the template it is made from and what fills it.</summary>
    public struct ContentRef(int elementId, AContentUpdater contentUpdater)
    {
        public int elementId = elementId;
        public AContentUpdater contentUpdater = contentUpdater;
    }
}
