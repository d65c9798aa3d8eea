using Vantor.Kits.Demos.LevelFlow;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.LevelEnergySystem;

namespace Vantor.Kits.Demos.Runner;

/// <summary>The runner level as the one level of a game with the level-flow demo's menus: play, ready, run, complete.</summary>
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

    /// <summary>The level-flow demo's menus, with the runner's own pause popup.</summary>
    private static SceneObject Menus()
    {
        var menus = DemoMenus.MenuObject();
        menus.Require<VuvorIdovudEveze.UI.MenuManager>().pauseMenu.menuRes = RunnerPause.Popup.Select<BaseMenu>(
            static menu => menu
        );
        return menus;
    }

    private static LevelData Levels(RunnerDemo demo)
    {
        var set = new LevelData { Name = "Runner levels" };
        var world = new LevelData.World { name = "Road" };
        world.levels.Add(new ALevelSet.AddressedLevel(AssetLink.To(demo.Level())));
        set.worlds.Add(world);
        set.NotifyLoaded();
        return set;
    }
}
