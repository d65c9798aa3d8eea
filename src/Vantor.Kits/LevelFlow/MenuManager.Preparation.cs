/*
 * Readies the flow's menus just before the queue acts on them: each method takes a menu, hands it
 * the data it shows and points its callbacks at the manager's flow methods. ExecuteAction calls
 * these methods on each step for such a menu, a closing one included, so they must bear being run
 * repeatedly. A null result makes an opening step get reported and skipped, and the queue goes on.
 * Menus that offer the player no way on are only warned about, and still open.
 */
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    private bool _noMarketNamed;
    private bool _noPlayButtonNamed;

    public virtual LevelSelectMenu? PrepareLevelSelectMenu()
    {
        var menu = levelSelectMenu.InstanceSafe as LevelSelectMenu;
        if (menu is null)
            return null;
        // Plain assignment, not +=, keeps one handler however often the same instance is prepared.
        menu.onLevelSelected = TryOpenLevel;
        menu.onBackPressed = LevelMenuBack;
        menu.SetParameters(_gameContext);
        return menu;
    }

    public virtual GameHud? PrepareGameHud(BaseLevelPlayer? player) => gameHud.InstanceSafe as GameHud;

    /// <summary>
    /// The caller picks the menu: the level's own pause menu if it has one, else the manager's.
    /// </summary>
    public virtual PauseMenu PreparePauseMenu(BaseLevelPlayer? player, PauseMenu pm)
    {
        pm.Prepare(player);
        pm.onContinueClicked = PauseMenuContinue;
        pm.onMenuClicked = GameToMenu;
        pm.onRestartClicked = LevelRestart;
        pm.onGoToDefaultLevelClicked = GoToDefaultLevel;
        // One of the four set is enough to pass; only with all of them null does the search for
        // other buttons begin.
        if (pm is { _continueButton: null, _mainMenuButton: null, _restartButton: null, _goToDefaultLevelButton: null })
            NameNoWayOut(
                pm,
                "none of _continueButton, _mainMenuButton, _restartButton or _goToDefaultLevelButton, so the game "
                    + "stays paused"
            );
        return pm;
    }

    // A menu the flow opens with nothing on it that leads on: the player was left on it for good, unsaid. A button of
    // its own beside the fields, as a challenge's game-over leads on by its extension's, may.
    private void NameNoWayOut(BaseMenu menu, string lacks)
    {
        // Inactive buttons count too, since one hidden now may be shown later.
        if (menu.FindInChildren<Button>(includeInactive: true) is not null)
            return;
        // Add returns false for a type already held, so two menus of one type share a single
        // warning.
        if ((_noWayOutNamed ??= []).Add(menu.GetType()))
            Log.Warning(
                $"{menu.SceneObject.Path}: the {menu.GetType().Name} the MenuManager opens has {lacks}, and nothing "
                    + "else leads the player on from it. Give it the button that does."
            );
    }

    private HashSet<Type>? _noWayOutNamed;

    public virtual MainMenu? PrepareMainMenu()
    {
        // The key is tested first, so a flow without a main menu never asks for its instance.
        if (!mainMenu.menuRes.HasValidKey() || mainMenu.InstanceSafe is not MainMenu menu)
            return null;
        menu.onPlayGame = MainMenuPlayAction;
        menu.openLevelsMenu = MainMenuToLevelSelect;
        menu.openMarket = MainMenuToMarket;
        // A missing energy extension makes the whole ?. chain null, and so counts as no button.
        if (
            menu.playButton is null
            && menu.levelsButton is null
            && menu.GetExtension<LevelEnergySystem.LevelEnergyUIExtension>()?.playButton.playButton is null
            && !_noPlayButtonNamed
        )
        {
            _noPlayButtonNamed = true;
            Log.Warning(
                $"{SceneObject.Path}: the main menu {menu.SceneObject.Name} has no playButton and no levelsButton, so "
                    + "nothing the flow wires on it opens a level; set playButton to its Play button (a button of the "
                    + "game's own calls PlayButtonAction)."
            );
        }
        return menu;
    }

    /// <summary>
    /// Reads the results stored when the level finished, so it must run before the level unloads,
    /// which clears them.
    /// </summary>
    public void PrepareGameOver(GameOverMenu gm)
    {
        gm.Prepare(_gameContext, _currentLevelInfo.results);
        gm.onMenuClicked = GameToMenu;
        gm.openNextLevel = OpenNextLevel;
        gm.onRestartClicked = LevelRestart;
        if (gm is { goToMenuButton: null, goToNextLevel: null, restartLevelButton: null })
            NameNoWayOut(gm, "none of goToMenuButton, goToNextLevel or restartLevelButton");
    }

    /// <summary>The market, ready to push; none, named once, when the manager's marketMenu is no market.</summary>
    public BaseMarketMenu? PrepareMarket()
    {
        if (marketMenu.InstanceSafe is not BaseMarketMenu market)
        {
            // The flag limits only this message; a queued opening also gets GoOnUnhandled's own,
            // once.
            if (!_noMarketNamed)
                Log.Error(
                    $"{SceneObject.Path}: PrepareMarket was asked for the market, but the MenuManager's marketMenu "
                        + "is unset or no BaseMarketMenu, so there is none to open; set marketMenu.menuRes to one."
                );
            _noMarketNamed = true;
            return null;
        }
        market.backButtonAction = MarketToMain;
        return market;
    }
}
