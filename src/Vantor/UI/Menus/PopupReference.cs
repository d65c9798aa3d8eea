/*
 * Delays making a side menu until it is fetched or first shown, then passes visibility on to the
 * SubMenuManager that holds it. The first load that finds a template settles the owner, a manager
 * or a level; later calls reuse that menu whatever owner they pass. Without a template, nothing is
 * made and GetInstance returns null.
 */
namespace Vantor.UI;

/// <summary>A side menu that is made from its template on first need.</summary>
[Serializable]
public sealed class PopupReference<T>
    where T : BaseMenu
{
    public AssetLink<T>? menuRes;

    [Transient]
    private SubMenuManager<T>? _menu;

    public void EnsureLoad(MenuManager manager)
    {
        if (menuRes is not null)
            _menu ??= new SubMenuManager<T>(menuRes.Value, manager);
    }

    public void EnsureLoad(LevelPlayer player)
    {
        if (menuRes is not null)
            _menu ??= new SubMenuManager<T>(menuRes.Value, player);
    }

    public T? GetInstance(MenuManager manager)
    {
        EnsureLoad(manager);
        return _menu?.Menu;
    }

    public T? GetInstance(LevelPlayer player)
    {
        EnsureLoad(player);
        return _menu?.Menu;
    }

    public void SetVisibility(MenuManager manager, bool visible)
    {
        // Hiding does not load, so a menu that was never needed is not made just to be closed.
        if (visible)
            EnsureLoad(manager);
        _menu?.SetEnabled(visible);
    }

    public void SetVisibility(LevelPlayer player, bool visible)
    {
        if (visible)
            EnsureLoad(player);
        _menu?.SetEnabled(visible);
    }
}
