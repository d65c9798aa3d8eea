using System.Globalization;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>One category of a categorized market: a row of pages, a page for each page info whose rules find items.</summary>
public partial class MarketPageGroup : Component
{
    public UIPageCollection pageCollection = null!;
    public PageInfo[] pageInfos = [];

    /// <summary>Remote comma-separated unlock costs, page by page; a per-page remote cost wins over it.</summary>
    public string remote_unlockCosts = "market_unlock_random_costs";
    public string event_rewarded = "rw_skin_unlocked_market";
    public string event_itemUnlocked = "item_unlocked";
    public string event_itemEquipped = "item_equipped";

    /// <summary>{0} is the new page's title in lower case.</summary>
    public string event_itemTapFormat = "store_tap_{0}";
    public Sprite? categoryIcon;

    /// <summary>Replaced by the market's own at every preparation.</summary>
    public ItemGroupData? itemGroup;
    public ReusableReference unlockEffect;

    private CategorizedMarketMenu? _menu;

    private float[] _unlockCosts = [];

    private bool _firstTime = true;

    private List<ItemSet.ItemPath> _tempItems = [];

    /// <summary>The tile that shows the equipped item, and its page.</summary>
    [Transient]
    public UIItem? LastEquippedItem { get; set; }

    [Transient]
    public MarketPage? LastEquippedItemPage { get; set; }

    public MenuManager MenuManager => Menu.MenuManager;

    public CategorizedMarketMenu Menu =>
        _menu ?? throw new InvalidOperationException($"{SceneObject.Name} has not been prepared by a market.");

    public MenuPaymentModule PaymentModule => Menu.paymentModule;

    public ItemEnumerator GetItemEnumerator() => new(this);

    /// <summary>Rebuilds the category's pages from the item group; <paramref name="hasItem"/> tells whether any showed.</summary>
    public void Prepare(CategorizedMarketMenu menu, ItemGroupData itemGroup, out bool hasItem)
    {
        hasItem = false;
        _menu = menu;
        if (_firstTime)
        {
            _firstTime = false;
            _tempItems = [];
            ReadRemote();
            for (var i = 0; i < pageInfos.Length; i++)
                pageInfos[i].ReadRemote(menu);
        }
        this.itemGroup = itemGroup;
        pageCollection.PageCount = 0;
        var ruleSets = itemGroup.sets;
        for (var i = 0; i < pageInfos.Length; i++)
        {
            var setIndex = pageInfos[i].itemGroupSetIndex;
            if (setIndex < 0 || setIndex >= ruleSets.Length)
                continue;
            _tempItems.Clear();
            ruleSets[setIndex].GetAllItems(_tempItems);
            if (_tempItems.Count == 0)
                continue;
            pageCollection.AddPage(i % pageCollection.pageResources.Length);
            hasItem = true;
            var page = pageCollection.GetPage<MarketPage>(pageCollection.PageCount - 1)!;
            page.Initialize(this, i, [.. _tempItems]);
        }
        if (hasItem)
            pageCollection.CurrentPage = 0;
        pageCollection.currentPageChanged -= PageChanged;
        pageCollection.currentPageChanged += PageChanged;
        menu.onItemBought.Remove(ItemBought);
        menu.onItemBought.Add(ItemBought);
    }

    /// <summary>
    /// Reads the remote list of page costs. Entries are read the same on every device; one that is no number keeps
    /// the designer's cost of its page.
    /// </summary>
    public void ReadRemote()
    {
        _unlockCosts = [];
        var list = Menu.GameContext.RemoteConfig.Get(remote_unlockCosts, null);
        if (list is null)
            return;
        _unlockCosts =
        [
            .. list.Split(',')
                .Select(static entry =>
                    float.TryParse(entry, NumberStyles.Float, CultureInfo.InvariantCulture, out var cost)
                        ? cost
                        : float.NaN
                ),
        ];
        ApplyRemoteValues();
    }

    public void ApplyRemoteValues()
    {
        for (var i = 0; i < Math.Min(_unlockCosts.Length, pageInfos.Length); i++)
        {
            if (!float.IsNaN(_unlockCosts[i]))
                pageInfos[i].unlockCost.cost = _unlockCosts[i];
        }
    }

    public void PageChanged(UIPageCollection pages, int oldPage, int newPage)
    {
        if (pages.GetPage<MarketPage>(newPage) is { } page)
            Menu.Report(
                DesignerFormat.Fill(this, nameof(event_itemTapFormat), event_itemTapFormat, page.Info.LowerCaseTitle)
            );
    }

    /// <summary>Reports a purchase, which in this market is always also an equip.</summary>
    public void ItemBought(ItemSet.ItemPath item) =>
        Menu.Report(event_itemEquipped, ("item_name", item.Item.name), ("item_type", item.set.tag));
}
