using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Places the upgrades menu over its host menu from a given level number on.</summary>
public class IncrementalExtension : Component, BaseMenu.IExtension
{
    public ItemGroupData? items;
    public bool active = true;

    /// <summary>The first level, counted from 1, that shows the upgrades.</summary>
    public int startLevel = 1;
    public IncrementalMenu? incrementalMenuRes;

    [Stored]
    private ItemSet? _set;

    private SubMenuManager<IncrementalMenu>? _incrementalInstance;

    private MenuManager? _menuManager;

    private ItemGroupData? _itemsToSend;

    public IncrementalMenu? IncrementalMenuInstance => _incrementalInstance?.Menu;

    /// <summary>Offers every item of a set, when no group is given.</summary>
    public ItemSet? Set
    {
        get => _set;
        set => _set = value;
    }

    public void Prepare(BaseMenu menu)
    {
        var group = PrepareGroupData();
        if (group is null || incrementalMenuRes is null)
            return;
        if (_incrementalInstance is null)
        {
            _incrementalInstance = new SubMenuManager<IncrementalMenu>(incrementalMenuRes, menu);
            _menuManager = menu.MenuManager as MenuManager;
        }
        if (
            active
            && _menuManager is not null
            && _menuManager.TryGetLastOpenedLinearIndex(out var index)
            && index >= startLevel - 1
        )
        {
            _incrementalInstance.SetEnabled(true);
            _incrementalInstance.Menu.Prepare(group);
        }
        else
        {
            _incrementalInstance.SetEnabled(false);
        }
    }

    public ItemGroupData? PrepareGroupData() =>
        _itemsToSend ??= items ?? (_set is not null ? ItemGroupData.Create(_set) : null);
}
