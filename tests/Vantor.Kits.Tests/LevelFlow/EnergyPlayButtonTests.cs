/*
 * Wires the energy meter to Play and Again buttons in several ways, good and faulty, and checks
 * levels opened against energy taken. Start builds a small game with the chosen wiring, fills the
 * shared manager, meter and level counter, and returns a function that finds the button to press.
 * Tests therefore call Start first, then set the energy or plant a fault, press, and run on for a
 * second before they compare. Faulty wirings must also be named in the log.
 */
using Vantor.Core.Components;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.LevelEnergySystem;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.LevelFlow;

/// <summary>
/// The ways a studio wires energy to its Play button: each tap is one paid play or none, never one unpaid.
/// </summary>
public sealed class EnergyPlayButtonTests : EngineTest
{
    /// <summary>
    /// Start sets these fields, so nothing here may be read before it. The meter stays null for the
    /// "no meter" wiring.
    /// </summary>
    private FlowMenus _manager = null!;
    private LevelEnergyModule? _module;
    /// <summary>
    /// Counts the calls of onPlayerLoaded that Start hooks up. A test that puts its own hook there
    /// stops the count.
    /// </summary>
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
        // A handler of the game's own takes over the play, so it has to call PlayButtonAction
        // itself or the paid tap would open nothing.
        if (wiring == "onPlay set")
            Extension.onPlay = () =>
            {
                played++;
                Top().PlayButtonAction();
            };
        // Two units against three taps: the first two each open a level, and the third finds 0 and
        // must open none.
        _module!.Save(2, _module.Now);

        for (var tap = 0; tap < 3; tap++)
        {
            button().Press();
            Run(1);
            // A paid tap leads into a level, so the flow is sent back to the title before the next
            // one. The refused tap is on the title already.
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
        // The fallback of 5 lets the row without a meter share this line. Only the row off the
        // title really tests that no energy was taken.
        Assert.Equal(5, _module?.Energy ?? 5);
        Assert.Equal(0, _levelsOpened);
    }

    // With no button of its own over the title's Play, the plays were free, unsaid.
    [Fact]
    public void AMeterOverATitleWhosePlayItDoesNotHoldIsNamedOnce()
    {
        Start("none of its own");
        // Presses the title's button directly, because the function Start returns would give null
        // in this wiring. The level does open, unpaid, and the error has to say so.
        Top().playButton!.Press();
        Run(1);

        Assert.Equal(1, _levelsOpened);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            "Energy: the LevelEnergyUIExtension's playButton.playButton is missing, so the title's plays cost no energy"
        );
    }

    [Fact]
    public void APriceAboveWhatTheMeterRefillsToIsNamedOnceAtTheFirstTapItRefuses()
    {
        var button = Start("the menu's own Play");
        // The meter holds and refills to 5, so a price of 6 can never be met by waiting. Two
        // presses then check that the warning comes once.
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

    // A price set to no energy after the menu was prepared made every tap play nothing and take nothing, unsaid.
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void APriceOfNoEnergySetAfterTheMenuIsPreparedIsNamedAtTheTap(float price)
    {
        // Start returns with the title already open, so the price changes after the menu was
        // prepared and only the tap can notice it.
        var button = Start("the menu's own Play");
        Extension.playButton.requiredEnergy = price;

        button().Press();
        button().Press();
        Run(1);

        Assert.Equal((5, 0), (_module!.Energy, _levelsOpened));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            $"the LevelEnergyUIExtension's playButton.requiredEnergy is {price}, where it takes a finite energy"
        );
    }

    [Fact]
    public void AClaimPanelOfFewerThanTwoButtonsIsNamedAndLeftOutAndTheTitleStillOpens()
    {
        var button = Start(
            "the menu's own Play",
            configure: menus =>
            {
                // Changes the title's resource before the game opens it, so the claim panel with
                // its single button is there when the menu is prepared.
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

    /// <summary>
    /// Takes the active extension only, and Single fails if two are active at once, when it would
    /// be unclear which button is meant.
    /// </summary>
    private LevelEnergyUIExtension Extension =>
        Scene.FindAll<LevelEnergyUIExtension>().Single(e => e.IsActiveAndEnabled);

    private MainMenu Top() => Assert.IsType<MainMenu>(_manager.TopMenu);

    // Whatever stops the level between the press and its start, the flow shows so, is ready, and keeps nothing of
    // the level nor of the price.
    [Theory]
    [InlineData("data refused", "minValue is 5, above maxValue 1, so no number lies between. The level flow does not")]
    [InlineData(
        "a plain Level",
        "is 'Plain', a Level played by a LevelPlayer, where the level flow plays a level with"
    )]
    [InlineData(
        "an address nothing holds",
        "Level 0 of world 0 ('World 1') in level set 'Levels' did not load (Failed)"
    )]
    [InlineData("a start that throws", "Level 0 of world 0 ('World 1') in level set 'Levels', 'Jammed', stopped as it")]
    [InlineData("a loader that throws", "Menus: the Loader could not load the level at world 0, level 0 of level set")]
    [InlineData(
        "a hook that takes it down",
        "Level 0 of world 0 ('World 1') in level set 'Levels', 'Fine', was destroyed"
    )]
    [InlineData(
        "only a null entry",
        "the game context's level set 'Levels' (worlds 0 to 0, of 0 levels) holds no level"
    )]
    public void APlayWhoseLevelCannotOpenGivesItsEnergyBackAndLeavesTheFlowReady(string fault, string named)
    {
        // Each case plants its fault in the level entry itself. The last arm serves the throwing
        // loader and the hook that destroys the level, which need a sound level because their
        // fault is set on the manager further down.
        var entry = fault switch
        {
            "data refused" => Linked(
                new RandomComponent(),
                new RandomComponent.Data { minValue = 5, maxValue = 1 },
                "Broken"
            ),
            "a plain Level" => new ALevelSet.AddressedLevel(AssetLink.To(new LevelBuilder().Build("Plain"))),
            "an address nothing holds" => new ALevelSet.AddressedLevel("no such level"),
            "a start that throws" => Linked(Jammed.Definition, new Jammed.Data(), "Jammed"),
            "only a null entry" => null,
            _ => new ALevelSet.AddressedLevel(AssetLink.To(FlowFixture.Level("Fine"))),
        };
        var set = new LevelData { Name = "Levels", worlds = [new() { name = "World 1", levels = [entry!] }] };
        set.NotifyLoaded();
        var button = Start("the menu's own Play", set);
        // The loader and the hook go in after Start, which creates the manager and sets
        // onPlayerLoaded itself. Set any earlier, the hook would be overwritten.
        if (fault == "a loader that throws")
            _manager.LevelLoader = new Loader();
        if (fault == "a hook that takes it down")
            _manager.onPlayerLoaded = (_, player) => player.DestroyLevel();

        button().Press();
        Run(1);

        Assert.False(_manager.IsBusy);
        // With no level in the set there is nothing to try to load, so the flow stays on the
        // title. The other faults show up once a level has been asked for, and end on the menu
        // that says so.
        Assert.IsType(fault == "only a null entry" ? typeof(MainMenu) : typeof(LevelNotLoadedMenu), _manager.TopMenu);
        Assert.Null(Scene.Find<BaseLevelPlayer>());
        // A full meter at the end covers both a price that was given back and one that was never
        // taken.
        Assert.Equal(5, _module!.Energy);
        ExpectError(named);
        // Said before: where the start stopped, what the loader of assets found, what the set's check found.
        var before = fault switch
        {
            "a start that throws" => "The lid is stuck.",
            "an address nothing holds" => "Cannot load \"no such level\"",
            "a plain Level" or "only a null entry" => "Level data 'Levels': world 'World 1'",
            _ => null,
        };
        if (before is not null)
            ExpectError(before);
        // This relies on ExpectError taking the line it matches out of Logged. What is left over
        // would be an error that the case did not announce.
        Assert.DoesNotContain(Logged, line => line.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Wraps one component in a BaseLevel that the level flow can play, so the fault comes from the
    /// component and not from the kind of level.
    /// </summary>
    private static ALevelSet.AddressedLevel Linked(ComponentDefinition kind, BaseComponent data, string name)
    {
        var builder = new LevelBuilder();
        builder.Add(kind, data);
        return new(AssetLink.To(builder.Build<BaseLevel>(name)));
    }

    /// <summary>A studio's component with a fault in its start.</summary>
    private sealed class Jammed : ComponentDefinition<Jammed.Data>
    {
        public static readonly Jammed Definition = new();

        [Serializable]
        public sealed class Data : BaseComponent
        {
            /// <summary>
            /// Throws while the level is starting, when the player already exists, so the flow has
            /// something to clear away.
            /// </summary>
            public override void Start(InitArgs initData) => throw new InvalidOperationException("The lid is stuck.");
        }
    }

    /// <summary>A studio's loader that fails as it is asked for a level.</summary>
    private sealed class Loader : FlowMenus.ILevelLoader
    {
        public BaseLevelPlayer? CurrentPlayer { get; set; }

        public void Activate(FlowMenus manager) { }

        public void Deactivate() { }

        /// <summary>
        /// Fails before onLoad is ever called, so the manager has to recover from the exception
        /// alone, with no player handed to it.
        /// </summary>
        public void LoadLevel(ALevelSet.ID id, Action<BaseLevelPlayer> onLoad, object? loadParameters) =>
            throw new InvalidOperationException("The disc is out.");

        /// <summary>
        /// Calls back at once, as there is nothing to unload and the manager would otherwise be
        /// left waiting.
        /// </summary>
        public void UnloadLevel(Action onUnLoad) => onUnLoad();
    }

    // A paid play buys a run of the flow, its replays with it; a game that charges each Again gives its game-over a
    // meter whose button is the Again button, as the level-flow page shows.
    [Theory]
    [InlineData(false, 4, 1)]
    [InlineData(true, 2, 0)]
    public void TheGameOversAgainIsPaidWhenTheGameOverCarriesTheMeter(bool charged, int played, int left)
    {
        // From 2 units the title's play takes 1. Uncharged, all three Agains are free: 1 + 3 = 4
        // levels and 1 unit left. Charged, the first Again takes the last unit and the other two
        // are refused: 2 levels and 0 left.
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
                    // The meter and the game-over menu share one button, so a press is charged
                    // before the level restarts.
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
            // After a refused Again the game-over is still on top, so a round may begin on either
            // menu, and only a round that begins on the HUD has a level to finish.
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

    /// <summary>
    /// Builds the game for one wiring and waits until its menu is open and idle. It returns a
    /// function and not the button, so each press goes to the button of the extension that is
    /// active at that moment.
    /// </summary>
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
                    // Puts the meter on a panel that is no MainMenu, so the extension has no title
                    // whose play it could start.
                    host = new SceneObject("Panel").Add<BaseMenu>();
                    menus.extraMenus.Add(new() { menuRes = AssetLink.To(host) });
                }
                var run = RectNode.Create("Run", host.Transform).SceneObject.Add<Button>();
                var energy = host.AddExtension(
                    new SceneObject("Energy", host.SceneObject).Add<LevelEnergyUIExtension>()
                );
                energy.playButton.playButton = wiring == "none of its own" ? null : run;
                energy.playButton.requiredEnergy = 1;
                // Only these two wirings make the button the title's own Play. In the others the
                // title has none, and a play can start only through the extension.
                if (wiring is "the menu's own Play" or "none of its own")
                    menu.playButton = run;
                menus.mainMenu.menuRes = AssetLink.To<BaseMenu>(menu);
                // Runs last, so a test can change the finished menus, the title's resource
                // included.
                configure?.Invoke(menus);
            },
            levels
        );
        // The meter joins the context before the wait for the menu manager, so it is in place by
        // the time the title opens.
        if (wiring != "no meter")
            _module = context.SceneObject.Add(new LevelEnergyModule { totalEnergy = 5 });
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        _manager.onPlayerLoaded = (_, _) => _levelsOpened++;
        RunUntil(() => _manager.TopMenu is MainMenu && !_manager.IsBusy);
        if (wiring == "off the title")
        {
            // The panel is no part of the start-up flow, so it is pushed by hand once the title is
            // idle, and the wait by name makes sure that it is the one on top.
            _manager.PushMenu(_manager.extraMenus[0].InstanceSafe!);
            RunUntil(() => _manager.TopMenu is { SceneObject.Name: "Panel" } && !_manager.IsBusy);
        }
        return () => Extension.playButton.playButton!;
    }
}
