namespace Vantor.Velmora;

/// <summary>The filter buttons of a menu, of which exactly one is selected.</summary>
public sealed class FilterBar
{
    public FilterButtonView noFilterButtonView = null!;

    /// <summary>Button i stands for the set of equipment slot i.</summary>
    public List<FilterButtonView> filterButtonViews = [];

    private IEnumerable<FilterButtonView> All => filterButtonViews.Prepend(noFilterButtonView);

    public void AddListener(Action<FilterButtonView> onClick)
    {
        foreach (var view in All)
            view.OnClick.Add(onClick);
    }

    public void Select(FilterButtonView selected)
    {
        foreach (var view in All)
            view.SetSelected(view == selected);
    }

    /// <summary>The set that a button stands for; null for the one that shows everything.</summary>
    public ItemSet? SetOf(FilterButtonView view, InventoryConfiguration config) =>
        config.itemConfigurations.ElementAtOrDefault(filterButtonViews.IndexOf(view))?.set;
}
