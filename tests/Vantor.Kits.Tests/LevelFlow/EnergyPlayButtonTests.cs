using Vantor.Core.Components;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.LevelEnergySystem;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.LevelFlow;

/// <summary>
/// The ways a studio wires energy to its Play button: each tap is one paid play or none, never one unpaid.
/// </summary>
public sealed class EnergyPlayButtonTests : EngineTest
{
    private FlowMenus _manager = null!;
    private LevelEnergyModule? _module;
    private int _levelsOpened;

    [Theory]
    // The title's own Play button charged by the meter: the energy pays, then the menu plays.
    [InlineData("the menu's own Play")]
    // A button of its own on the title: a paid play is the title's play.
    [InlineData("a button of its own")]
    // A game's onPlay, as the demo sets it.
    [InlineData("onPlay set")]
    public void EachPlayIsPaidOnceAndNoneStartsWithoutEnergy(string wiring)
    {
        var played = 0;
        var button = Start(wiring);
        if (wiring == "onPlay set")
            Extension.onPlay = () =>
            {
                played++;
                Top().PlayButtonAction();
            };
        _module!.Save(2, _module.Now);

        for (var tap = 0; tap < 3; tap++)
        {
            button().Press();
            Run(1);
            if (_manager.TopMenu is GameHud)
                _manager.GoToMainMenu();
            RunUntil(() => _manager.TopMenu is MainMenu && !_manager.IsBusy);
        }

        Assert.Equal(0, _module.Energy);
        Assert.Equal(2, _levelsOpened);
        if (wiring == "onPlay set")
            Assert.Equal(2, played);
    }

    [Theory]
    [InlineData("no meter", "the LevelEnergyUIExtension pays for a play from the game context's LevelEnergyModule")]
    [InlineData("off the title", "the LevelEnergyUIExtension's onPlay is unset and its menu is no MainMenu")]
    public void AWiringThatCannotPayForAPlayIsNamedOnceAndTakesNothing(string wiring, string named)
    {
        var button = Start(wiring);
        button().Press();
        button().Press();
        Run(1);

        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError($"Energy: {named}");
        Assert.Equal(5, _module?.Energy ?? 5);
        Assert.Equal(0, _levelsOpened);
    }

    [Fact]
    public void APriceAboveWhatTheMeterRefillsToIsNamedOnceAtTheFirstTapItRefuses()
    {
        var button = Start("the menu's own Play");
        Extension.playButton.requiredEnergy = 6;

        button().Press();
        button().Press();
        Run(1);

        Assert.Equal((5, 0), (_module!.Energy, _levelsOpened));
        var line = Assert.Single(Logged, entry => entry.Level == LogLevel.Warning);
        Assert.EndsWith(
            "the LevelEnergyUIExtension's playButton.requiredEnergy is 6, more than the LevelEnergyModule refills to "
                + "(5 at level 0), so only a grant past that pays for a play, and there is no claimEnergyPanel to grant "
                + "one.",
            line.Message
        );
    }

    [Fact]
    public void AClaimPanelOfFewerThanTwoButtonsIsNamedAndLeftOutAndTheTitleStillOpens()
    {
        var button = Start(
            "the menu's own Play",
            configure: menus =>
            {
                var title = (MainMenu)menus.mainMenu.menuRes!.Value!;
                var energy = title.SceneObject.FindInChildren<LevelEnergyUIExtension>()!;
                energy.playButton.claimEnergyPanel = RectNode
                    .Create("Claim", title.Transform)
                    .SceneObject.Add(new UIItem { buttons = [new UIItem.Button()] });
            }
        );
        _module!.Save(0, _module.Now);

        button().Press();
        Run(1);

        Assert.Equal(0, _levelsOpened);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError("the LevelEnergyUIExtension's playButton.claimEnergyPanel has one button, where it takes two");
    }

    private LevelEnergyUIExtension Extension =>
        Scene.FindAll<LevelEnergyUIExtension>().Single(e => e.IsActiveAndEnabled);

    private MainMenu Top() => Assert.IsType<MainMenu>(_manager.TopMenu);

    [Fact]
    public void APlayWhoseLevelCannotOpenGivesItsEnergyBack()
    {
        var broken = new LevelBuilder();
        broken.Add(new RandomComponent(), new RandomComponent.Data { minValue = 5, maxValue = 1 });
        var button = Start("the menu's own Play", FlowFixture.Levels(broken.Build<BaseLevel>("Broken")));

        button().Press();
        RunUntil(() => _manager.TopMenu is LevelNotLoadedMenu && !_manager.IsBusy);

        Assert.Equal(5, _module!.Energy);
        ExpectError(
            "Level 'Broken', component 0 (RandomComponent): minValue is 5, above maxValue 1, so no number lies "
                + "between. The level flow does not open it."
        );
    }

    // A paid play buys a run of the flow, its replays with it; a game that charges each Again gives its game-over a
    // meter whose button is the Again button, as the level-flow page shows.
    [Theory]
    [InlineData(false, 4, 1)]
    [InlineData(true, 2, 0)]
    public void TheGameOversAgainIsPaidWhenTheGameOverCarriesTheMeter(bool charged, int played, int left)
    {
        var title = Start(
            "the menu's own Play",
            configure: menus =>
            {
                var over = new SceneObject("GameOver").Add<GameOverMenu>();
                over.restartLevelButton = RectNode.Create("Again", over.Transform).SceneObject.Add<Button>();
                if (charged)
                {
                    var energy = over.AddExtension(
                        new SceneObject("Energy", over.SceneObject).Add<LevelEnergyUIExtension>()
                    );
                    energy.playButton.playButton = over.restartLevelButton;
                    energy.playButton.requiredEnergy = 1;
                }
                menus.gameOverMenu.menuRes = AssetLink.To<BaseMenu>(over);
            }
        );
        _module!.Save(2, _module.Now);

        title().Press();
        for (var round = 0; round < 3; round++)
        {
            RunUntil(() => _manager.TopMenu is GameHud or GameOverMenu && !_manager.IsBusy);
            if (_manager.TopMenu is GameHud)
            {
                _manager.Finish(success: true);
                RunUntil(() => _manager.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open });
            }
            ((GameOverMenu)_manager.TopMenu!).restartLevelButton!.Press();
            Run(1);
        }

        Assert.Equal((played, left), (_levelsOpened, _module.Energy));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    private Func<Button> Start(string wiring, ALevelSet? levels = null, Action<FlowMenus>? configure = null)
    {
        var context = FlowFixture.Context(
            menus =>
            {
                var title = new SceneObject("Title");
                var menu = title.Add<MainMenu>();
                var host = menu as BaseMenu;
                if (wiring == "off the title")
                {
                    host = new SceneObject("Panel").Add<BaseMenu>();
                    menus.extraMenus.Add(new() { menuRes = AssetLink.To(host) });
                }
                var run = RectNode.Create("Run", host.Transform).SceneObject.Add<Button>();
                var energy = host.AddExtension(
                    new SceneObject("Energy", host.SceneObject).Add<LevelEnergyUIExtension>()
                );
                energy.playButton.playButton = run;
                energy.playButton.requiredEnergy = 1;
                if (wiring == "the menu's own Play")
                    menu.playButton = run;
                menus.mainMenu.menuRes = AssetLink.To<BaseMenu>(menu);
                configure?.Invoke(menus);
            },
            levels
        );
        if (wiring != "no meter")
            _module = context.SceneObject.Add(new LevelEnergyModule { totalEnergy = 5 });
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        _manager.onPlayerLoaded = (_, _) => _levelsOpened++;
        RunUntil(() => _manager.TopMenu is MainMenu && !_manager.IsBusy);
        if (wiring == "off the title")
        {
            _manager.PushMenu(_manager.extraMenus[0].InstanceSafe!);
            RunUntil(() => _manager.TopMenu is { SceneObject.Name: "Panel" } && !_manager.IsBusy);
        }
        return () => Extension.playButton.playButton!;
    }
}
