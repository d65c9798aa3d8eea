namespace Vantor;

/// <summary>A panel of pages side by side, which the player drags between and which snaps to the nearest on release.</summary>
public partial class UIPageCollection : Component
{
    public Button? leftButton;
    public Button? rightButton;

    /// <summary>The page templates, which the pages cycle through.</summary>
    public RectNode[] pageResources = [];

    /// <summary>In unscaled seconds.</summary>
    public float snapTime = 0.3f;

    [Transient]
    public PageChangeAction? currentPageChanged;

    private readonly List<PageReference> _pages = [];
    private BaseMenu? _parentMenu;

    public delegate void PageChangeAction(UIPageCollection pages, int oldPage, int newPage);

    /// <summary>The scroll position in pages: 0 has the first page centred.</summary>
    public float CurrentProgress { get; private set; }

    public int PageCount
    {
        get => _pages.Count;
        set
        {
            if (value == _pages.Count)
                return;
            while (_pages.Count > Math.Max(0, value))
            {
                _pages[^1].Page.SceneObject.Destroy();
                _pages.RemoveAt(_pages.Count - 1);
            }
            while (_pages.Count < value)
                AddPage(_pages.Count % Math.Max(1, pageResources.Length));
            UpdateProgress();
        }
    }

    /// <summary>The page nearest the middle, or -1 without pages. Setting it jumps there.</summary>
    public int CurrentPage
    {
        get => ClampToPages(MathX.RoundToInt(CurrentProgress));
        set => SetProgress(ClampToPages(value));
    }

    public void SetProgress(float progress)
    {
        var oldPage = CurrentPage;
        CurrentProgress = progress;
        UpdateProgress();
        if (CurrentPage != oldPage)
            currentPageChanged?.Invoke(this, oldPage, CurrentPage);
    }

    public void AddPage(int resourceIndex)
    {
        var page = pageResources[resourceIndex].Instantiate(Transform);
        page.SceneObject.SetActive(true);
        if (page.Get<BaseMenu>() is { } menu && EnsureParentMenu() is { } parentMenu)
        {
            menu.MenuManager = parentMenu.MenuManager;
            menu.SetEnabled(true);
        }
        _pages.Add(new PageReference(page, resourceIndex));
    }

    public T? GetPage<T>(int index)
        where T : class => GetPage<T>(index, out _);

    public T? GetPage<T>(int index, out int pageResourceId)
        where T : class
    {
        pageResourceId = _pages[index].ResId;
        return _pages[index].Page.Get<T>();
    }

    /// <summary>The index of the first page with such a component, or -1.</summary>
    public int IndexOf<T>(out T? page)
        where T : class
    {
        var index = _pages.FindIndex(static reference => reference.Page.Get<T>() is not null);
        page = index < 0 ? null : GetPage<T>(index);
        return index;
    }

    /// <summary>The index of the first template with such a component, or -1.</summary>
    public int IndexOfResource<T>()
        where T : class => Array.FindIndex(pageResources, static template => template.Get<T>() is not null);

    public BaseMenu? EnsureParentMenu() => _parentMenu ??= Transform.GetComponentInParent<BaseMenu>();

    protected override void OnCreate()
    {
        leftButton?.Clicked.Add(ScrollLeft);
        rightButton?.Clicked.Add(ScroolRight);
        foreach (var template in pageResources)
        {
            if (template.Parent == Transform)
                template.SceneObject.SetActive(false);
        }
    }

    protected override void OnActivate() => UpdateProgress();

    private int ClampToPages(int page) => Math.Min(Math.Max(page, 0), PageCount - 1);

    private void UpdateProgress()
    {
        leftButton?.Interactable = CurrentPage > 0;
        rightButton?.Interactable = CurrentPage < PageCount - 1;
        for (var i = 0; i < _pages.Count; i++)
        {
            var page = _pages[i].Page;
            page.AnchoredPosition = new Vector2((this.RectNode.Size.X + page.Size.X) / 2 * (i - CurrentProgress), 0);
        }
    }

    /// <summary>A page, and the index of the template that it was made from.</summary>
    public readonly record struct PageReference(RectNode Page, int ResId);
}
