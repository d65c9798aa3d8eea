/*
 * Builds what the level-flow tests play on: a set of levels, a menu manager with a linked menu in
 * each standard slot, and a spawned GameContext that refers to both. Context makes the manager
 * first, lets the caller change it, and only then puts it in a scene object and links that object
 * to the context. The levels come from Level, which gives each a manager part and a score part;
 * Finish depends on that manager part when it ends the current level.
 */
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.Components;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.LevelFlow;

/// <summary>The least level-flow game: two worlds of two levels that end through their level manager.</summary>
internal static class FlowFixture
{
    /// <summary>
    /// The counters start at 0 but the names at 1, so the defaults give "Level 1-1" to "Level 2-2".
    /// A call with no arguments binds here and not to the params overload, as C# prefers a method
    /// that applies without expanding params.
    /// </summary>
    public static LevelData Levels(int worlds = 2, int levelsPerWorld = 2)
    {
        var set = new LevelData { Name = "Levels" };
        for (var w = 0; w < worlds; w++)
        {
            var world = new LevelData.World { name = $"World {w + 1}" };
            for (var l = 0; l < levelsPerWorld; l++)
                world.levels.Add(new ALevelSet.AddressedLevel(AssetLink.To(Level($"Level {w + 1}-{l + 1}"))));
            set.worlds.Add(world);
        }
        set.NotifyLoaded();
        return set;
    }

    /// <summary>A set of one world that holds the given levels.</summary>
    public static LevelData Levels(params BaseLevel[] levels)
    {
        var set = new LevelData { Name = "Levels" };
        var world = new LevelData.World { name = "World 1" };
        foreach (var level in levels)
            world.levels.Add(new ALevelSet.AddressedLevel(AssetLink.To(level)));
        set.worlds.Add(world);
        set.NotifyLoaded();
        return set;
    }

    public static BaseLevel Level(string name)
    {
        var level = new BaseLevel { Name = name };
        level.Add(new LevelManagerComponent(), new LevelManagerComponent.Data());
        level.Add(new LevelScoreComponent(), new LevelScoreComponent.Data());
        return level;
    }

    /// <summary>
    /// The link is typed to BaseMenu whatever T is, because that is what the manager's menuRes
    /// slots take.
    /// </summary>
    public static AssetLink<BaseMenu> Menu<T>(string name)
        where T : BaseMenu, new() => AssetLink.To<BaseMenu>(new SceneObject(name).Add<T>());

    /// <summary>A context whose menu object holds a manager with the standard menus.</summary>
    public static GameContext Context(Action<FlowMenus>? configure = null, ALevelSet? levels = null)
    {
        var manager = new FlowMenus();
        var title = new SceneObject("Main").Add<MainMenu>();
        title.playButton = RectNode.Create("Play", title.Transform).SceneObject.Add<Button>();
        manager.mainMenu.menuRes = AssetLink.To<BaseMenu>(title);
        manager.gameHud.menuRes = Menu<GameHud>("Hud");
        manager.pauseMenu.menuRes = Menu<PauseMenu>("Pause");
        manager.gameOverMenu.menuRes = Menu<GameOverMenu>("GameOver");
        manager.loadingMenu.menuRes = Menu<BaseMenu>("Loading");
        manager.levelSelectMenu.menuRes = Menu<LevelSelectMenu>("LevelSelect");
        manager.marketMenu.menuRes = Menu<BaseMarketMenu>("Market");
        // Runs after the standard links are set, so a caller can replace or clear any of them, as
        // by setting mainMenu.menuRes to null.
        configure?.Invoke(manager);
        var menuObject = new SceneObject("Menus").Add(manager).SceneObject;
        return Scene
            .Spawn("Context")
            .Add<GameContext>(context =>
            {
                context.menuManagerRes = AssetLink.To(menuObject);
                context.levelData = levels ?? Levels();
            });
    }

    /// <summary>
    /// Wait until MenuManager is set before calling this: the cast lets a null through, and the
    /// caller then fails at its first use.
    /// </summary>
    public static FlowMenus Manager(this GameContext context) => (FlowMenus)context.MenuManager!;

    /// <summary>
    /// Sends the input to the first manager part of the current player, 0 for success. It needs a
    /// level in play, and First throws if that level has no manager part.
    /// </summary>
    public static void Finish(this FlowMenus manager, bool success) =>
        manager
            .CurrentPlayer!.AllComponentsOfType<LevelManagerComponent.Data>()
            .First()
            .HandleInput(null, success ? 0 : LevelManagerComponent.Inputs.Failure, null);
}
