/*
 * Covers a hidden menu's content with a keypad until the password has been entered. A subclass
 * calls Guard with its menu to wire up the keys and buttons. Each opening of that menu then locks
 * or unlocks the screen by the flag in the save, which a correct login sets.
 */
namespace Vantor;

/// <summary>The keypad in front of a hidden menu. Logging in once unlocks every such menu for this save.</summary>
public abstract class PasswordScreen : Component
{
    public const string LoginKey = "debug_menu_logged";

    public Image bg = null!;
    public float bgTransparency;
    public SceneObject content = null!;
    public Button backButton = null!;

    /// <summary>Each types the text of its label.</summary>
    public List<Button> numberButtons = [];
    public Button loginButton = null!;
    public TextInput inputField = null!;
    public Label errorText = null!;

    private HiddenMenu _menu = null!;

    public bool AlreadyLoggedIn
    {
        get => GetAlreadyLoggedIn(_menu.Context);
        private set
        {
            _menu.Context.SaveBool(LoginKey, value);

            // The scheduler's clock stands still while the debug menu is open.
            _menu.Context.BaseGameProgress.SaveImmediately();
        }
    }

    /// <summary>
    /// A missing or empty password matches nothing, so an empty field does not log in.
    /// </summary>
    public bool PasswordIsCorrect => DeveloperSettings.Password is { Length: > 0 } code && inputField.Text == code;

    public static bool GetAlreadyLoggedIn(BaseGameContext context) => context.BaseGameProgressValue.GetBool(LoginKey);

    protected void Guard(HiddenMenu menu)
    {
        _menu = menu;
        menu.OnMenuOpened += OnMenuOpened;
        foreach (var key in numberButtons)
            key.Clicked.Add(() => inputField.Text += key.FindInChildren<Label>()?.Text);
        loginButton.Clicked.Add(LoginOnClick);
        backButton.Clicked.Add(menu.Hide);
    }

    private void OnMenuOpened() => SetLocked(!AlreadyLoggedIn);

    private void LoginOnClick()
    {
        // The result is kept in a local because SetLocked empties the field it is computed from.
        bool correct = PasswordIsCorrect;
        if (correct)
            AlreadyLoggedIn = true;
        SetLocked(!correct);
        // This must follow SetLocked, which hides the error on each call.
        errorText.SceneObject.SetActive(!correct);
    }

    private void SetLocked(bool locked)
    {
        inputField.Text = "";
        errorText.SceneObject.SetActive(false);
        // The keypad and the content are switched in opposition, so just one of them is active.
        SceneObject.SetActive(locked);
        content.SetActive(!locked);
        bg.Color = bg.Color.WithAlpha(locked ? bgTransparency : 1);
    }
}
