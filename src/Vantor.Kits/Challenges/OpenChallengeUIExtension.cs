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
        if (openMenuButton is null)
            Refuse("has no openMenuButton, so nothing opens the challenge list; set it to the button that should");
        openMenuButton?.Clicked.Remove(OpenMenu);
        openMenuButton?.Clicked.Add(OpenMenu);
    }

    public void OpenMenu()
    {
        if (_menuManager is null)
        {
            Refuse(
                "is on a menu that the level flow's MenuManager does not show, so it has no manager to push the "
                    + "challenge list; put it on a menu of the flow"
            );
            return;
        }
        if (!_challengeMenu.IsAlive())
        {
            _challengeMenu = challengeMenuRes?.Value.Instantiate();
            if (_challengeMenu is null)
            {
                Refuse("has no challengeMenuRes, the challenge list to open; set it to the list's template");
                return;
            }
            _menuManager.EnsureRegistration(_challengeMenu);
        }
        _menuManager.PushMenu(_challengeMenu);
    }

    private readonly HashSet<string> _refused = [];

    // Each fault once: a button pressed again, or a menu shown again, says nothing new.
    private void Refuse(string fault)
    {
        if (_refused.Add(fault))
            Log.Error($"{SceneObject.Path}: the OpenChallengeUIExtension {fault}.");
    }

    protected override void OnTeardown()
    {
        if (_challengeMenu.IsAlive())
            _challengeMenu.SceneObject.Destroy();
    }
}
