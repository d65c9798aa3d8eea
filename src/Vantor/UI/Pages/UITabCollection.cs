/*
 * Pairs tab i with content panel i by index and switches the two together. Setting Count sizes
 * both lists and binds each tab to its index; a click comes back through TabClicked and
 * SelectedTab to SetSelectedTab, where Show turns the old pair off and the new pair on. Show
 * indexes both lists but checks only the tabs, so contents needs at least as many entries as tabs.
 */
namespace Vantor;

/// <summary>A list of tabs and a list of content panels, of which exactly one is shown.</summary>
public class UITabCollection : Component
{
    /// <summary>
    /// Lies past the end of the list, so Show skips it and the first selection has nothing to hide.
    /// </summary>
    private const int NoTab = int.MaxValue;

    public TabCollection tabs = new();
    public ContentCollection contents = new();
    public ScrollView? tabScroll;

    private int _selectedTab = NoTab;

    public Collection<UIItem> Tabs => new(tabs);
    public Collection<RectNode> Contents => new(contents);

    /// <summary>The number of tabs. Setting it selects the first.</summary>
    public int Count
    {
        get => tabs.Count;
        set
        {
            // The panels are sized first, because ResetTabs already shows and hides them by index.
            contents.Count = value;
            if (tabs.IsValid)
                ResetTabs(value);
            tabScroll?.NormalizedPosition = Vector2.Zero;
        }
    }

    public int SelectedTab
    {
        get => _selectedTab;
        set
        {
            // Clicking the selected tab again changes nothing, whereas SetSelectedTab applies even
            // the same value anew.
            if (value != _selectedTab)
                SetSelectedTab(value);
        }
    }

    /// <summary>A value past the last tab only deselects.</summary>
    public void SetSelectedTab(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        Show(_selectedTab, false);
        _selectedTab = value;
        Show(value, true);
    }

    public void TabClicked(UIItem item, int slot) => SelectedTab = item.tag;

    public T? GetPage<T>(int index)
        where T : class => Contents.Get<T>(index);

    private void ResetTabs(int count)
    {
        tabs.Count = count;
        for (var i = 0; i < count; i++)
        {
            TabEntry.Bind(tabs[i], i, TabClicked);
            Show(i, false);
        }
        SetSelectedTab(0);
    }

    private void Show(int index, bool selected)
    {
        // After a shrink from 5 tabs to 2 with tab 4 selected, hiding index 4 ends here instead of
        // reaching for an entry that is gone.
        if (index >= tabs.Count)
            return;
        contents[index].SceneObject.SetActive(selected);
        tabs[index].SetState(selected ? TabEntry.SelectedState : TabEntry.NormalState);
    }

    public sealed class TabCollection : UICollection<UIItem>;

    public sealed class ContentCollection : UICollection<RectNode>;

    /// <summary>A read-only view of the tabs or the content panels.</summary>
    public readonly struct Collection<T>(UICollection<T>? entries)
        where T : Component
    {
        public bool IsValid => entries is { IsValid: true };
        public int PredefinedItemCount => entries?.predefinedItems.Length ?? 0;

        public T this[int index] => entries![index];

        public K? Get<K>(int index)
            where K : class => this[index].Get<K>();
    }
}
