namespace Vantor;

/// <summary>Keeps a strip of tabs in step with a page collection: predefined tab i stands for page template i.</summary>
public class UIPageTabs : Component
{
    private const int NoTab = -1;

    public UIPageCollection pageCollection = null!;
    public UICollection<UIItem> tabs = new();

    private int _selectedTab = NoTab;

    public bool IsSync()
    {
        if (tabs.Count != pageCollection.PageCount)
            return false;
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs.GetResourceId(i) != TabLookFor(i))
                return false;
        }
        return true;
    }

    public void HideSelectedTab()
    {
        if (_selectedTab >= 0 && _selectedTab < tabs.Count)
            tabs[_selectedTab].SetState(TabEntry.NormalState);
        _selectedTab = NoTab;
    }

    public void ButtonClick(UIItem item, int slot) => pageCollection.SetPorgressAnimating(item.tag);

    protected override void OnActivate() => HideSelectedTab();

    /// <summary>Whether the tabs have their pages; without, the tabs are named once and stay as they are.</summary>
    protected bool HasPages
    {
        get
        {
            if (pageCollection.IsAlive())
                return true;
            if (!_noPagesNamed)
                Log.Error(
                    $"{SceneObject.Path}: the {GetType().Name}'s pageCollection is missing, the pages its tabs stand "
                        + "for, so its tabs stay as they are until it is set."
                );
            _noPagesNamed = true;
            return false;
        }
    }

    private bool _noPagesNamed;

    protected override void Tick()
    {
        // A bare one threw every frame.
        if (!HasPages)
            return;
        if (!IsSync())
            RebuildTabs();
        if (pageCollection.CurrentPage == _selectedTab)
            return;
        HideSelectedTab();
        _selectedTab = pageCollection.CurrentPage;
        if (_selectedTab != NoTab)
            tabs[_selectedTab].SetState(TabEntry.SelectedState);
    }

    private int TabLookFor(int page)
    {
        pageCollection.GetPage<RectNode>(page, out var resourceId);
        return tabs.NormalizeItemId(resourceId);
    }

    private void RebuildTabs()
    {
        // The pool may hand the selected entry to another page.
        HideSelectedTab();
        tabs.Count = 0;
        for (var page = 0; page < pageCollection.PageCount; page++)
            TabEntry.Bind(tabs.AddElement(TabLookFor(page)), page, ButtonClick);
    }
}
