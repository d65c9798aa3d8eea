/*
 * Builds one menu manager in code and fills its slots with links to the screens and popups that
 * the demo's other static classes declare. The slots take links typed to BaseMenu, and menus
 * without a slot of their own go into an array that is read by index. MenuObject returns the scene
 * object that carries the manager, so a caller gets the whole set at once.
 */
using Vantor.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The menu object that the demo's context makes: the level-flow manager with every menu it opens.</summary>
public static class DemoMenus
{
    /// <summary>Extra menus, by the index that levels and challenges name them with.</summary>
    public const int LevelStartIndex = 0;
    public const int FailIndex = 1;
    public const int ChallengeGameOverIndex = 2;
    public const int ChallengePauseIndex = 3;

    public static SceneObject MenuObject()
    {
        var manager = new FlowMenus
        {
            levelSelector = new FlowMenus.LevelSelector
            {
                firstTimeMode = FlowMenus.FirstTimeMode.Standart,
                save_firstTimeOpen = "first_time_open",
            },
        };
        // Select with an identity lambda only retypes the link: the main menu's link becomes the
        // AssetLink<BaseMenu> that menuRes takes.
        manager.mainMenu.menuRes = DemoScreens.Main.Select<BaseMenu>(static menu => menu);
        manager.levelSelectMenu.menuRes = DemoScreens.Levels.Select<BaseMenu>(static menu => menu);
        manager.gameHud.menuRes = DemoHud.Hud.Select<BaseMenu>(static menu => menu);
        manager.pauseMenu.menuRes = DemoPopups.Pause.Select<BaseMenu>(static menu => menu);
        manager.gameOverMenu.menuRes = DemoPopups.LevelComplete.Select<BaseMenu>(static menu => menu);
        manager.loadingMenu.menuRes = DemoScreens.Loading.Select<BaseMenu>(static menu => menu);
        manager.marketMenu.menuRes = DemoMarket.Screen.Select<BaseMenu>(static menu => menu);
        // Position is the key here: the index constants above must match this order, so 1 gives
        // Fail and 3 gives Pause. Add a new menu at the end, or the constants after it shift.
        manager.extraMenus =
        [
            Reference(DemoPopups.LevelStart.Select<BaseMenu>(static menu => menu)),
            Reference(DemoPopups.Fail.Select<BaseMenu>(static menu => menu)),
            Reference(DemoChallengeScreens.ChallengeComplete.Select<BaseMenu>(static menu => menu)),
            Reference(DemoPopups.Pause.Select<BaseMenu>(static menu => menu)),
        ];
        return new SceneObject("Menus").Add(manager).SceneObject;
    }

    internal static FlowMenus.MenuReference Reference(AssetLink<BaseMenu> link) => new() { menuRes = link };
}
