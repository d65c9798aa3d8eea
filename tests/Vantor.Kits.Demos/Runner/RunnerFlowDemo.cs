using Vantor.Art;
using Vantor.Kits.Demos.LevelFlow;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.LevelEnergySystem;

namespace Vantor.Kits.Demos.Runner;

/// <summary>The runner level as the levels of a game with the level-flow demo's menus: play, ready, run, complete.</summary>
public static class RunnerFlowDemo
{
    public static GameContext Start(RunnerDemo demo)
    {
        var context = Scene
            .Spawn("Runner flow demo")
            .Add<GameContext>(created =>
            {
                created.menuManagerRes = AssetLink.To(Menus());
                created.levelData = Levels(demo);
            });
        context.SceneObject.Add(new LevelEnergyModule { totalEnergy = 5, energyFillMinute = 0.5f });
        return context;
    }

    /// <summary>What the runner's start popup asks of the player.</summary>
    public const string StartTip = "Run the road, shoot the targets, and reach the finish.";

    private static readonly AssetLink<VuvorIdovudEveze.UI.LevelStartMenu> StartMenu = DemoPopups.StartPopup(
        Icons.Attack,
        StartTip
    );

    /// <summary>The level-flow demo's menus, with the runner's own start and pause popups.</summary>
    private static SceneObject Menus()
    {
        var menus = DemoMenus.MenuObject();
        var manager = menus.Require<VuvorIdovudEveze.UI.MenuManager>();
        manager.pauseMenu.menuRes = RunnerPause.Popup.Select<BaseMenu>(static menu => menu);
        manager.extraMenus[0] = DemoMenus.Reference(StartMenu.Select<BaseMenu>(static menu => menu));
        return menus;
    }

    private static LevelData Levels(RunnerDemo demo)
    {
        var set = new LevelData { Name = "Runner levels" };
        var world = new LevelData.World { name = "Road" };
        // Two runs of the road, so that Next after the first leads on to the second: with one, it replayed the first
        // under the same title, and read as broken.
        for (var i = 1; i <= 2; i++)
        {
            var level = demo.Level();
            level.Name = $"Runner {i}";
            world.levels.Add(new ALevelSet.AddressedLevel(AssetLink.To(level)));
        }
        set.worlds.Add(world);
        set.NotifyLoaded();
        return set;
    }
}
