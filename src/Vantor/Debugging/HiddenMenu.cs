/*
 * Opens a hidden menu when Tick sees the corner gesture, and closes it through its button. Init
 * comes first: it sets Context before the subclass prepares its extensions. Show and Hide return
 * early if the menu is already in the wanted state; otherwise they raise their event, switch
 * visibility and call the subclass hook, in that order.
 */
namespace Vantor;

/// <summary>A developer's menu that joins the context at start-up and opens on the corner gesture.</summary>
public abstract class HiddenMenu : Component, BaseGameContext.IGameContextExtension
{
    public Canvas canvas = null!;
    public Component[] extensions = [];
    /// <summary>
    /// Check changes this struct in place; in a readonly field it would count presses on a copy and
    /// forget them.
    /// </summary>
    public DebugMenuOpenRitualChecker ritualChecker;
    public Animator animator = null!;
    public int openAnim;
    public Button closeButton = null!;
    public Label version = null!;

    /// <summary>Raised while the menu is still hidden.</summary>
    public event Action? OnMenuOpened;

    /// <summary>Raised while the menu is still shown.</summary>
    public event Action? OnMenuClosed;

    public BaseGameContext Context { get; private set; } = null!;

    public bool IsMenuOpened
    {
        get => IsVisible;
        set
        {
            IsVisible = value;
            if (value)
                animator.Play(openAnim);
        }
    }

    protected abstract bool IsVisible { get; set; }

    public void Init(BaseGameContext context)
    {
        Context = context;
        InitExtensions();
        closeButton.Clicked.Add(Hide);
        version.Text = App.Version;
        // Set directly rather than through Hide, so start-up raises no event and skips OnHidden,
        // which in a subclass may change the clock's scale.
        IsVisible = false;
    }

    public void Show()
    {
        if (IsMenuOpened)
            return;
        OnMenuOpened?.Invoke();
        IsMenuOpened = true;
        OnShown();
    }

    public void Hide()
    {
        if (!IsMenuOpened)
            return;
        OnMenuClosed?.Invoke();
        IsMenuOpened = false;
        OnHidden();
    }

    protected abstract void InitExtensions();

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    protected override void Tick()
    {
        if (Input.WasPressed && Context.IsAlive() && ritualChecker.Check(PasswordScreen.GetAlreadyLoggedIn(Context)))
            Show();
    }
}
