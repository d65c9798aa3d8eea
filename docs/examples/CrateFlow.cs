using Vantor;
using Vantor.Art;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Art.HouseWidgets;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Crates;

/// <summary>
/// The crate level as the one level of a game with the level flow's menus: a title with a Play button, a hud with a
/// pause button, a pause popup and a popup for the level's end.
/// </summary>
public static class CrateFlow
{
    /// <summary>Puts the game context in the scene; its menu manager opens the title at the next frame.</summary>
    public static GameContext Start() =>
        Scene
            .Spawn("Crates")
            .Add<GameContext>(context =>
            {
                context.menuManagerRes = AssetLink.To(Menus());
                context.levelData = Levels();
            });

    /// <summary>One world of one level.</summary>
    private static LevelData Levels()
    {
        var levels = new LevelData { Name = "Crate levels" };
        var world = new LevelData.World { name = "Yard" };
        world.levels.Add(new ALevelSet.AddressedLevel(AssetLink.To(CrateLevel.Build())));
        levels.worlds.Add(world);
        levels.NotifyLoaded();
        return levels;
    }

    /// <summary>The menu templates; the manager fills each button's action as it opens the menu.</summary>
    private static SceneObject Menus()
    {
        var menus = new FlowMenus();
        // Each level the flow plays is told here once it has loaded and before its game starts, so what the game builds
        // in code for a level joins it as it starts.
        menus.onPlayerLoaded = (_, player) => player.OnGameStart += started => AddLantern(started);
        menus.mainMenu.Use(
            FullScreen<MainMenu>(
                null,
                menu => Column(Title("Crates", 56), menu.playButton = Button("Play", Tone.Confirm)).Gap(20)
            )
        );
        menus.gameHud.Use(
            BareMenu<GameHud>(menu =>
                Node("Hud", menu.pauseButton = IconButton(Icons.Settings).At(Alignment.TopRight, -12, -12))
            )
        );
        menus.pauseMenu.Use(
            Popup<PauseMenu>(
                "Paused",
                menu =>
                    Column(
                            menu._continueButton = Button("Continue", Tone.Confirm),
                            menu._mainMenuButton = Button("Menu", Tone.Quiet)
                        )
                        .Gap(10)
            )
        );
        menus.gameOverMenu.Use(
            Popup<GameOverMenu>(
                "Level complete!",
                menu =>
                    Column(
                            menu.restartLevelButton = Button("Again", Tone.Info),
                            menu.goToMenuButton = Button("Menu", Tone.Quiet)
                        )
                        .Gap(10)
            )
        );
        return new SceneObject("Menus").Add(menus).SceneObject;
    }

    /// <summary>A warm light over the crate, built in code under the level, which takes it away when it closes.</summary>
    private static void AddLantern(LevelPlayer level)
    {
        var lantern = new SceneObject("Lantern", level.SceneObject);
        lantern.Transform.Position = new Vector3(1, 2, -1);
        lantern.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = Palette.Gold,
                Range = 4,
            }
        );
    }
}
