using Vantor.VuvorIdovudEveze.ADS;

namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>
/// A cosmetic market of category tabs, each a row of pages of item tiles. A page's unlock button unlocks one of its
/// locked items at random, for coins that rise with what the page already gave, or for advertisements.
/// </summary>
public partial class CategorizedMarketMenu : BaseMarketMenu
{
    public CategoryManager categoryManager = new();

    /// <summary>A balance display refreshed after every unlock.</summary>
    public ScoreExtension? totalScore;

    /// <summary>When set, preparing turns each category to its equipped item's page; else opening turns to page 0.</summary>
    public bool openEquippedPageAfterPrepare;

    /// <summary>Seconds of the random unlock's hopping highlight.</summary>
    public float unlockAnimTime = 1.5f;

    /// <summary>Maps the unlock's progress (0..1) to a hop count; a fall after the last rise lands on the cheapest.</summary>
    public HermiteCurve unlockIndexChangeTimes = HermiteCurve.Linear(0, 0, 1, 10);

    /// <summary>The catalogue selection that fills every page.</summary>
    public ItemGroupData itemGroup = null!;

    private MenuManager? _menuManager;

    // Menus close once as they are made, before they have a manager or were ever open.
    private bool _shown;

    /// <summary>The level-flow manager that holds the market.</summary>
    public new MenuManager MenuManager
    {
        get => _menuManager ?? (MenuManager)base.MenuManager;
        set => base.MenuManager = value;
    }

    public override void Prepare()
    {
        base.Prepare();
        _menuManager = (MenuManager)base.MenuManager;
        categoryManager.Initialize(this);
    }

    /// <summary>Turns the current category to a page at once; an index outside its pages does nothing.</summary>
    public void OpenPage(int idx)
    {
        if (categoryManager.Count == 0)
            return;
        var group = categoryManager.CurrentPage;
        if (idx >= 0 && idx < group.pageInfos.Length)
            group.pageCollection.CurrentPage = idx;
    }

    /// <summary>Turns a category to the page that shows its equipped item; false when none does.</summary>
    public bool OpenPageWithEquippedItem(MarketPageGroup page)
    {
        var tiles = page.GetItemEnumerator();
        while (tiles.MoveNext())
        {
            if (tiles.CurrentUIItem.CurrentState % 3 != MarketPage.c_itemStateEquipped)
                continue;
            page.pageCollection.CurrentPage = tiles.CurrentPage;
            return true;
        }
        return false;
    }

    /// <summary>Shows a rewarded advertisement for an item that other code of the game grants.</summary>
    public void ClaimReward(string itemName, int adsWatched, string eventName, Action<RewardedResult>? onStateChange)
    {
        if (MenuManager.Context is not GameContext context)
            return;
        Report(eventName, ("item_name", itemName), ("videos_watched", Invariant(adsWatched)));
        context.ADManager.ShowRewarded(
            eventName,
            null,
            onStateChange,
            RewardedAdCategory.Cosmetic,
            RewardedAdSource.Shop,
            itemName
        );
    }

    /// <summary>Raises an analytics event with string parameters on the game context's bus.</summary>
    public void Report(string eventName, params (string Key, string Value)[] parameters) =>
        GameContext.EventBusManager.Invoke(
            new AnalyticsEvent(
                eventName,
                parameters.Length == 0
                    ? null
                    : [.. parameters.Select(static pair => new KeyValuePair<string, string>(pair.Key, pair.Value))]
            )
        );

    internal static string Invariant(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnOpen()
    {
        base.OnOpen();
        _shown = true;
        Report("store_opened");
        if (!openEquippedPageAfterPrepare)
            OpenPage(0);
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (!_shown)
            return;
        _shown = false;
        Report("store_closed");
    }
}
