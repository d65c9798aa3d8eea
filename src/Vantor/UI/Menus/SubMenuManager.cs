/*
 * Keeps a wanted visibility apart from the one last applied to the menu. SetEnabled and the
 * parent's open and close events all lead to UpdateCurrentStateDirect, which starts a transition
 * when the two differ and none is running. MenuAnimFinished then compares again.
 */
namespace Vantor.UI;

/// <summary>Shows a menu beside the stack; a change asked for during its animation is applied afterwards.</summary>
public sealed class SubMenuManager<T> : ISubMenuManager
    where T : BaseMenu
{
    private readonly BaseMenu? _parentMenu;
    private bool _animPlaying;
    private bool _isCurrentlyOpen;

    public SubMenuManager(T menuRes, MenuManager manager)
    {
        Menu = menuRes.Instantiate();
        manager.EnsureRegistration(Menu);
    }

    /// <summary>The menu lives, and ends, with the level.</summary>
    public SubMenuManager(T menuRes, LevelPlayer player)
    {
        Menu = menuRes.Instantiate(player.Transform);
        player.GameContext.MenuManager.EnsureRegistration(Menu);
    }

    /// <summary>The menu shows only while its parent is open.</summary>
    public SubMenuManager(T menuRes, BaseMenu parentMenu)
        : this(menuRes, parentMenu.MenuManager)
    {
        // The chained constructor has already used the parent's manager, so the parent must have
        // one by now.
        _parentMenu = parentMenu;
        parentMenu.onOpen += ParentOpen;
        parentMenu.onClose += ParentClose;
    }

    public T Menu { get; }

    BaseMenu ISubMenuManager.Menu => Menu;

    /// <summary>The visibility last asked for.</summary>
    public bool IsMenuOpen { get; private set; }

    public void SetEnabled(bool enabled)
    {
        if (IsMenuOpen == enabled)
            return;
        IsMenuOpen = enabled;
        UpdateCurrentStateDirect();
    }

    private void ParentOpen(BaseMenu openedMenu) => UpdateCurrentStateDirect();

    private void ParentClose(BaseMenu closedMenu) => UpdateCurrentStateDirect();

    private void UpdateCurrentStateDirect()
    {
        // The pattern groups as "no parent, or an open one", and the request must hold in both
        // cases.
        var visible = IsMenuOpen && _parentMenu is null or { CurrentState: BaseMenu.State.Open };
        if (_animPlaying || visible == _isCurrentlyOpen)
            return;

        // Both fields are set before the call below, because a menu without an animation reports
        // back from inside it.
        _isCurrentlyOpen = visible;
        _animPlaying = true;
        if (visible)
            Menu.Prepare();
        Menu.SetEnabledWithAnimation(visible, MenuAnimFinished);
    }

    private void MenuAnimFinished(bool complete, object? data)
    {
        _animPlaying = false;
        // Catches up with the latest request: a hide asked for during the opening starts the
        // closing here.
        UpdateCurrentStateDirect();
    }
}
