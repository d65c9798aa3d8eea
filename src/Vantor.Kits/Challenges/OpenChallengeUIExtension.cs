using Vantor.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

/// <summary>A button on a menu that opens the challenge list, made once from its template.</summary>
public class OpenChallengeUIExtension : Component, BaseMenu.IExtension
{
    public AssetLink<ChallengeListUI>? challengeMenuRes;
    public Button? openMenuButton;

    private ChallengeListUI? _challengeMenu;

    private uint _lastSession;

    private FlowMenus? _menuManager;

    public ChallengeListUI? ChallengeMenu => _challengeMenu;

    /// <summary>Binds the button on every new level, and on a menu shown with no level at all.</summary>
    public void Prepare(BaseMenu menu)
    {
        _menuManager = menu.MenuManager as FlowMenus;
        var player = _menuManager?.CurrentPlayer;
        if (player is not null && player.Session == _lastSession)
            return;
        _lastSession = player?.Session ?? 0;
        NewSessionStarted();
    }

    public virtual void NewSessionStarted()
    {
        openMenuButton?.Clicked.Remove(OpenMenu);
        openMenuButton?.Clicked.Add(OpenMenu);
    }

    public void OpenMenu()
    {
        if (_menuManager is null)
            return;
        if (!_challengeMenu.IsAlive())
        {
            _challengeMenu = challengeMenuRes?.Value.Instantiate();
            if (_challengeMenu is null)
                return;
            _menuManager.EnsureRegistration(_challengeMenu);
        }
        _menuManager.PushMenu(_challengeMenu);
    }

    protected override void OnTeardown()
    {
        if (_challengeMenu.IsAlive())
            _challengeMenu.SceneObject.Destroy();
    }
}
