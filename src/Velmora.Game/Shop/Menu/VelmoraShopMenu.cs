namespace Vantor.Velmora;

/// <summary>The shop: tabs of scrolling pages that hold the offers and the draw panels.</summary>
public sealed class VelmoraShopMenu : BaseMenu
{
    public Tab[] tabs = [];
    public ScrollViewVerticalFocusHelper scrollFocusHelper = new();
    public ShopSection gemSection = null!;
    public int gemTabIndex;
    public ShopSection reviveShopSection = null!;
    public int reviveTabIndex;
    public int petTabIndex;
    public Button closeButton = null!;

    /// <summary>Stands in for the main screen's counters while the shop covers them.</summary>
    public SceneObject ownCounters = null!;
    public DrawItemPanel drawItemPanel = null!;
    public DrawItemPanel drawPetPanel = null!;

    private Tab? _openedTab;
    private bool _opened;

    /// <summary>The close button was pressed.</summary>
    public event Action? OnFinish;

    public override void Prepare()
    {
        base.Prepare();
        if (!_opened)
            OpenTab(tabs[0]);
    }

    /// <summary>Over another menu the shop needs its own counters and way out; as a page of the main screen it does not.</summary>
    public void SetStandingAlone(bool alone)
    {
        closeButton.SceneObject.SetActive(alone);
        ownCounters.SetActive(alone);
    }

    public void OpenTab(Tab tab)
    {
        // Drawn gear still flying to the bag would hang over the new page's cards.
        if (
            _openedTab is not null
            && _openedTab != tab
            && InventoryItemEffectPlayer.TryGet(MenuManager.Context, out var flights)
        )
            flights.Land();
        _openedTab?.Close();
        _openedTab = tab;
        tab.Open();
    }

    public void FocusToGemSection() => Focus(gemTabIndex, gemSection);

    public void FocusToReviveSection() => Focus(reviveTabIndex, reviveShopSection);

    /// <summary>Turns to the page of the draws, which the gear stall shares with the pets.</summary>
    public void FocusToGearSection() => Focus(petTabIndex, drawItemPanel);

    public void FocusToPetSection() => Focus(petTabIndex, drawPetPanel);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked.Add(() => OnFinish?.Invoke());
    }

    protected override void OnActivate()
    {
        foreach (var tab in tabs)
        {
            tab.OnActivate();
            tab.OnTabBtnClickedEvent += OpenTab;
        }
    }

    protected override void OnDeactivate()
    {
        foreach (var tab in tabs)
        {
            tab.OnDeactivate();
            tab.OnTabBtnClickedEvent -= OpenTab;
        }
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        _opened = true;
    }

    protected override void OnClose()
    {
        base.OnClose();
        _opened = false;
    }

    private void Focus(int tabIndex, Component section)
    {
        var tab = tabs[tabIndex];
        OpenTab(tab);
        scrollFocusHelper.StartScroll(tab.scrollView!, section.RectNode, MenuManager.CurrentLevel!);
    }
}
