namespace Vantor.UI;

/// <summary>The stack of open menus. Every operation is refused, with false, while the top menu is not open.</summary>
public partial class MenuManager : Component
{
    /// <summary>Menus whose instances are destroyed with the manager even if they were never registered.</summary>
    public List<MenuReference> extraMenus = [];

    private readonly Stack<BaseMenu> _menuStack = [];
    private readonly HashSet<BaseMenu> _registeredMenus = [];
    private Action<MenuManager>? _transitionEnd;
    private NextOp _nextMenu;
    private bool _destroying;

    private enum NextMode
    {
        None,
        Replace,
        PopUntil,
    }

    [Transient]
    public BaseGameContext Context { get; set; } = null!;

    public BaseMenu? TopMenu => _menuStack.TryPeek(out var top) ? top : null;

    /// <summary>Whether the menu is on the stack, on top or under others.</summary>
    public bool IsStacked(BaseMenu menu) => _menuStack.Contains(menu);

    public virtual LevelPlayer? CurrentLevel => null;

    private bool IsTopOpen => TopMenu?.CurrentState == BaseMenu.State.Open;

    public virtual void StartGame(BaseGameContext context, out bool testMode)
    {
        Context = context;
        testMode = false;
    }

    /// <summary>Binds the menu to this manager, which will destroy it along with itself.</summary>
    public void EnsureRegistration(BaseMenu menu)
    {
        if (menu.MenuManager.IsAlive() && menu.MenuManager != this)
        {
            throw new InvalidOperationException(
                $"One instance of {typeof(BaseMenu).FullName} cannot be registered two different instances of{typeof(MenuManager).FullName}."
            );
        }
        menu.MenuManager = this;
        _registeredMenus.Add(menu);
    }

    public bool Unregister(BaseMenu menu) => !_destroying && _registeredMenus.Remove(menu);

    public bool PushMenu(BaseMenu menu, Action<MenuManager>? onTransitionEnd = null, bool animation = true)
    {
        ArgumentNullException.ThrowIfNull(menu);
        // A menu stacked twice would be closed by its first pop while it stayed on top, and a destroyed one can
        // never report open: either leaves a top that refuses every later operation.
        if (!menu.IsAlive())
        {
            Log.Error($"A destroyed menu ({menu.GetType().Name}) cannot be pushed; the menu stack is unchanged.");
            return false;
        }
        if (_menuStack.Contains(menu))
        {
            Log.Error(
                $"The menu {menu.SceneObject.Name} ({menu.GetType().Name}) is on the menu stack already; it is not pushed again."
            );
            return false;
        }
        // A template outside the scene runs none of its own set-up, and a copy of it is what a player sees: pushed, it
        // threw from deep inside its Prepare.
        if (menu.SceneObject.IsTemplate)
        {
            Log.Error(
                $"The menu {menu.SceneObject.Path} ({menu.GetType().Name}) is a template, outside the scene; push a copy "
                    + "of it (Instantiate) instead. The menu stack is unchanged."
            );
            return false;
        }
        var covered = TopMenu.IsAlive() ? TopMenu : null;
        if (covered is not null && !IsTopOpen)
            return false;

        menu.MenuManager = this;
        menu.SceneObject.SetActive(true);
        menu.Prepare();
        covered?.OnFocusChange(false);
        _menuStack.Push(menu);
        _transitionEnd = onTransitionEnd;
        if (animation)
        {
            menu.SetEnabledWithAnimation(true, PushEnd);
        }
        else
        {
            menu.SetEnabled(true);
            FireTransitionEnd();
        }
        return true;
    }

    /// <summary>Pops <paramref name="topMenu"/>, provided that it is the top.</summary>
    public bool PopMenuControlled(
        BaseMenu topMenu,
        Action<MenuManager>? onTransitionEnd = null,
        bool animation = true
    ) => topMenu == TopMenu && CloseTop(default, onTransitionEnd, animation);

    /// <summary>Pops at least one menu, then goes on until <paramref name="target"/> (null: nothing) is on top.</summary>
    public bool PopUntil(BaseMenu? target, Action<MenuManager>? onTransitionEnd = null, bool animation = true) =>
        CloseTop(new NextOp(NextMode.PopUntil, target), onTransitionEnd, animation);

    public bool ReplaceTopMenu(BaseMenu menu, Action<MenuManager>? onTransitionEnd = null) =>
        CloseTop(new NextOp(NextMode.Replace, menu), onTransitionEnd, animation: true);

    protected override void OnTeardown()
    {
        _destroying = true;
        foreach (var reference in extraMenus)
        {
            if (reference.Instance.IsAlive())
                EnsureRegistration(reference.Instance);
        }
        foreach (var menu in _registeredMenus.Where(menu => menu.IsAlive()))
            menu.SceneObject.Destroy();
        _registeredMenus.Clear();
    }

    private bool CloseTop(NextOp next, Action<MenuManager>? onTransitionEnd, bool animation)
    {
        if (!IsTopOpen)
            return false;

        _transitionEnd = onTransitionEnd;
        _nextMenu = next;
        var top = _menuStack.Peek();
        if (animation)
        {
            top.SetEnabledWithAnimation(false, EndPop);
        }
        else
        {
            top.SetEnabled(false);
            EndPop(true, null);
        }
        return true;
    }

    private void PushEnd(bool menuExists, object? data)
    {
        if (menuExists)
            FireTransitionEnd();
    }

    private void EndPop(bool menuExists, object? data)
    {
        if (!menuExists)
            return;

        _menuStack.Pop();
        var top = TopMenu;
        var (mode, target) = _nextMenu;
        _nextMenu = default;
        switch (mode)
        {
            case NextMode.Replace:
                PushMenu(target!, _transitionEnd);
                break;
            case NextMode.PopUntil when top != target:
                PopUntil(target, _transitionEnd);
                break;
            case NextMode.PopUntil:
                FireTransitionEnd();
                top?.OnFocusChange(true);
                break;
            default:
                top?.OnFocusChange(true);
                FireTransitionEnd();
                break;
        }
    }

    private void FireTransitionEnd()
    {
        var transitionEnd = _transitionEnd;
        _transitionEnd = null;
        transitionEnd?.Invoke(this);
    }

    private readonly record struct NextOp(NextMode Mode, BaseMenu? Target);
}
