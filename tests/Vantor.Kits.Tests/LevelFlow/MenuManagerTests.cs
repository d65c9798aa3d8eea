/*
 * Runs the whole menu flow of a game, from title through level, pause and game-over back to title,
 * on contexts built by FlowFixture. Most tests call Start, which configures the menu template,
 * waits for the live manager and returns it idle; they then press what a player would press and
 * wait with WaitForTop for the menu that should follow. Results are read from the manager's
 * TopMenu, CurrentPlayer and IsBusy, from the stored progress, and from the log, where a mistake
 * in the set-up is to be named once however often it is met.
 */
using Vantor.Core.Components;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class MenuManagerTests : EngineTest
{
    /// <summary>
    /// IDs count worlds and levels from 0 while names count from 1, so this is "Level 1-1" and ID
    /// (1, 1) is "Level 2-2".
    /// </summary>
    private static readonly ALevelSet.ID First = ALevelSet.ID.New(0, 0);

    [Fact]
    public void PlayOpensTheLevelUnderTheHudAndSuccessLeadsThroughGameOverToTheNext()
    {
        var manager = Start();
        // No level has been opened yet: the title asks, as for a "continue" button, and is answered no.
        Assert.False(manager.TryGetLastOpenedLinearIndex(out var index));
        Assert.Equal(-1, index);

        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        Assert.Equal("Level 1-1", manager.CurrentPlayer!.level!.Name);
        Assert.True(manager.TryGetLastOpenedLinearIndex(out index));
        Assert.Equal(0, index);

        manager.Finish(success: true);
        // The level's own delay and the end menu's delay run one after the other, so 0.9 s after
        // the win the display is still on top.
        Run(0.9f);
        Assert.IsType<GameHud>(manager.TopMenu);
        WaitForTop<GameOverMenu>(manager);
        Assert.True(manager.Context.GameProgressValue.TryGetLevelResult(First, out var stored));
        Assert.True(stored!.completed);
        // A second finish, sent while the game-over menu is already open, must not count as
        // another win: the next level is still 1-2, and NextLevelToPlay is (0, 1), not one
        // further.
        manager.Finish(success: true);

        manager.CurrentGameOverMenu!.NextLevelAction();
        WaitForTop<GameHud>(manager);
        Assert.Equal("Level 1-2", manager.CurrentPlayer!.level!.Name);
        Assert.Equal(ALevelSet.ID.New(0, 2 - 1), manager.Context.GameProgressValue.NextLevelToPlay);
    }

    [Fact]
    public void AFailedRunStoresNothingAndRestartsTheLevelAfterHalfASecond()
    {
        var manager = Start();
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        var failed = manager.CurrentPlayer!;

        // After 0.9 s the failed player is still the current one; the restart then replaces it by
        // a new player on the same level. The reference kept in failed is what tells the two
        // apart, as both play "Level 1-1".
        manager.Finish(success: false);
        Run(0.9f);
        Assert.Same(failed, manager.CurrentPlayer);
        WaitForTop<GameHud>(manager);

        Assert.NotSame(failed, manager.CurrentPlayer);
        Assert.Equal("Level 1-1", manager.CurrentPlayer!.level!.Name);
        Assert.False(manager.Context.GameProgressValue.TryGetLevelResult(First, out _));
    }

    [Fact]
    public void AWorseSecondRunNeverLowersTheStoredResult()
    {
        // Without a game-over menu a win leads straight into the next level, so the test can wait
        // for "Level 1-2" by name and then go back to the first level by its ID.
        var manager = Start(menus => menus.gameOverMenu.menuRes = null);
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        manager.CurrentPlayer!.Score = 9;
        manager.Finish(success: true);
        RunUntil(() => manager.CurrentPlayer?.level?.Name == "Level 1-2" && !manager.IsBusy);

        manager.TryOpenLevel(First);
        WaitForTop<GameHud>(manager);
        manager.CurrentPlayer!.Score = 4;
        manager.Finish(success: true);
        // Long enough for the second win to get through the delays that follow a finish, so the
        // stored result is read after the flow had its chance to overwrite 9 with 4.
        Run(1.5f);

        Assert.True(manager.Context.GameProgressValue.TryGetLevelResult(First, out var stored));
        Assert.Equal((9f, true), (stored!.score, stored.completed));
        // Two wins with no game-over menu to show them: said once.
        var line = Assert.Single(Logged, entry => entry.Message.Contains("gameOverMenu"));
        Assert.Equal(
            (
                LogLevel.Warning,
                "Menus: the MenuManager's gameOverMenu holds no GameOverMenu, so a level won goes straight "
                    + "on to the next level to play, with no result shown."
            ),
            (line.Level, line.Message)
        );
    }

    [Fact]
    public void PauseStopsTimeAndContinueRestartsIt()
    {
        var manager = Start();
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);

        Top<GameHud>(manager).PauseAction();
        WaitForTop<PauseMenu>(manager);
        Assert.Equal(0, Clock.Scale);

        Top<PauseMenu>(manager).ContinueAction();
        WaitForTop<GameHud>(manager);
        Assert.Equal(1, Clock.Scale);
        // This fixture's pause menu has no button a player could press to go on: said once, as it is opened.
        Top<GameHud>(manager).PauseAction();
        WaitForTop<PauseMenu>(manager);
        Assert.Single(
            Logged,
            entry =>
                entry.Message.Contains(
                    "the PauseMenu the MenuManager opens has none of _continueButton, _mainMenuButton, _restartButton "
                        + "or _goToDefaultLevelButton, so the game stays paused"
                )
        );
    }

    [Fact]
    public void OpeningALevelOverAnEmptyStackGoesOnAndARefusedStepIsReportedAndSkipped()
    {
        // With no title to show, the flow starts in a level, whose display is then popped to leave
        // the stack empty. Opening a level from there must work although there is no menu to close
        // first.
        var manager = Start(menus => menus.mainMenu.menuRes = null);
        WaitForTop<GameHud>(manager);
        manager.PopMenuControlled(manager.TopMenu!, animation: false);

        Assert.True(manager.TryOpenLevel(ALevelSet.ID.New(1, 0)));
        WaitForTop<GameHud>(manager);
        Assert.Equal("Level 2-1", manager.CurrentPlayer!.level!.Name);

        // A main menu without a template leaves nothing to open: the flow goes on past it.
        Assert.True(manager.GoToMainMenu());
        RunUntil(() => !manager.IsBusy);
        ExpectError("the MenuManager was to open its MainMenu menu, but its mainMenu holds no MainMenu");
        Assert.Null(manager.TopMenu);
        // The skipped step must not leave the flow stuck: with no menu on top and nothing running,
        // another level can still be opened.
        Assert.True(manager.TryOpenLevel(First));
    }

    [Fact]
    public void AFlowAskedForWhileAnotherRunsWaitsForItsTurn()
    {
        var manager = Start();
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        manager.Finish(success: true);
        // By 0.6 s the level's delay has passed and the manager is busy with the end menu's delay.
        // The request for the main menu is accepted at that moment but queued, which is why it
        // returns true while nothing changes on screen yet.
        Run(0.6f);
        Assert.True(manager.IsBusy);

        Assert.True(manager.GoToMainMenu());
        // Nothing of it runs beside the end menu's delay: the head-up display is still the top menu.
        Assert.IsType<GameHud>(manager.TopMenu);
        RunUntil(() => !manager.IsBusy);

        // The queued flow had the last word: the title is on top and the level is gone, whatever
        // the end flow opened in between.
        Assert.IsType<MainMenu>(manager.TopMenu);
        Assert.Null(manager.CurrentPlayer);
    }

    [Fact]
    public void AnEndWhoseDelayRunsOutWhileAMenuClosesWaitsForItBeforeItsOwnDelay()
    {
        var manager = Start(menus => menus.gameHud.menuRes = FlowFixture.Menu<SlowlyClosingHud>("Hud"));
        Top<MainMenu>(manager).PlayButtonAction();
        var hud = WaitForTop<GameHud>(manager);
        manager.Finish(success: true);
        // At 0.4 s the level's delay is still running and the manager is idle, so it accepts the
        // pop. The display then needs a second to close, and the level's delay ends within that
        // second.
        Run(0.4f);
        Assert.True(manager.TryPopMenu(hud));
        // The level's delay runs out while the display closes; its end menu's own delay begins only after that.
        RunUntil(() => hud.CurrentState == BaseMenu.State.Closed);
        // Still no menu 0.4 s after the display has closed. Had the end menu's delay been counted
        // along with the closing, the game-over menu could have come up over a display not yet
        // gone.
        Run(0.4f);
        Assert.Null(manager.TopMenu);

        WaitForTop<GameOverMenu>(manager);
        RunUntil(() => !manager.IsBusy);
    }

    [Fact]
    public void CallbacksAddedWhileTheIdleOnesRunWaitForTheNextIdleMoment()
    {
        var manager = Start();
        var calls = new List<string>();
        Top<MainMenu>(manager).PlayButtonAction();
        // The first callback makes the manager busy again by restarting the level and then
        // registers the second. If the second ran in the same pass, it would be told the manager
        // is available while a restart is under way; it has to wait until the restarted level is
        // up.
        manager.NotifyWhenAvailable(() =>
        {
            calls.Add("first");
            manager.LevelRestart(null);
            manager.NotifyWhenAvailable(() => calls.Add("second"));
        });

        RunUntil(() => calls.Count > 0);
        Assert.True(manager.IsBusy);
        Assert.Equal(["first"], calls);
        WaitForTop<GameHud>(manager);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void TryPopMenuClosesTheReadyTopMenuButNotTheLoneTitle()
    {
        var manager = Start(menus => menus.marketMenu.menuRes = FlowFixture.Menu<TabbedMarket>("Market"));
        var main = Top<MainMenu>(manager);
        // The title with no level behind it is all there is to press: it stays, said once.
        Assert.False(manager.TryPopMenu(main));
        Assert.False(manager.TryPopMenu(main));
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.StartsWith("Menus: TryPopMenu was asked to close the main menu, with no level behind it", line.Message);

        main.MarketButtonAction();
        var market = WaitForTop<TabbedMarket>(manager);
        // Only the menu on top can be popped, and the title has been replaced by the market. Once
        // the market closes the stack is empty, so the market may leave nothing behind where the
        // lone title may not, and popping it a second time is refused.
        Assert.False(manager.TryPopMenu(main));
        Assert.True(manager.TryPopMenu(market));
        RunUntil(() => !manager.IsBusy);

        Assert.Null(manager.TopMenu);
        Assert.False(manager.TryPopMenu(market));
    }

    [Theory]
    [InlineData(
        "the next level of no menu",
        "Menus: OpenNextLevel was given no menu while Main is on top, so it opens"
    )]
    [InlineData("a title of no Play", "Menus: the main menu Main has no playButton and no levelsButton, so nothing")]
    public void ATitleThatCannotOpenALevelIsSaidOnce(string mistake, string named)
    {
        // Both cases end on the title with no level open. A MainMenu made by the fixture's Menu
        // has neither of the buttons that lead to a level, while the other case keeps the usual
        // title and passes null to OpenNextLevel. Two rounds show that the warning is given once
        // and not per call.
        var manager = Start(menus =>
        {
            if (mistake == "a title of no Play")
                menus.mainMenu.menuRes = FlowFixture.Menu<MainMenu>("Main");
        });
        for (var round = 0; round < 2; round++)
        {
            if (mistake == "the next level of no menu")
                manager.OpenNextLevel(null);
            else
                manager.GoToMainMenu();
            RunUntil(() => !manager.IsBusy);
        }

        Assert.Null(manager.CurrentPlayer);
        Top<MainMenu>(manager);
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.StartsWith(named, line.Message);
    }

    [Fact]
    public void AnyMarketOpensFromTheMainMenuAndItsBackButtonReturns()
    {
        var manager = Start(menus => menus.marketMenu.menuRes = FlowFixture.Menu<TabbedMarket>("Market"));

        Top<MainMenu>(manager).MarketButtonAction();
        WaitForTop<TabbedMarket>(manager).ExecuteBack();

        WaitForTop<MainMenu>(manager);
    }

    [Fact]
    public void TheGameOverRestartPlaysTheFinishedLevelAgain()
    {
        var manager = Start();
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        manager.Finish(success: true);
        // Read before the game-over menu opens, while the finished player is still the current
        // one. The name alone would not prove a restart, as the level played again has the same
        // one.
        var finished = manager.CurrentPlayer;

        WaitForTop<GameOverMenu>(manager).RestartLevelAction();
        WaitForTop<GameHud>(manager);

        Assert.NotSame(finished, manager.CurrentPlayer);
        Assert.Equal("Level 1-1", manager.CurrentPlayer!.level!.Name);
    }

    // With no data, the score extension hid unsaid, as it does on a level that is no challenge.
    [Fact]
    public void AChallengeScoreExtensionWithNoDataSaysSoOnceAndHides()
    {
        var manager = Start();
        var title = Top<MainMenu>(manager);
        var score = new SceneObject("Best", title.SceneObject).Add(
            new Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeScoreExtension()
        );

        // Prepared twice, as happens when a menu is shown again, to show that the missing data is
        // reported on the first call only.
        score.Prepare(title);
        score.Prepare(title);

        Assert.False(score.SceneObject.ActiveSelf);
        ExpectError("the ChallengeScoreExtension's data is missing, so it shows no challenge's best until it is set");
    }

    // A menu template pushed as it stands ran none of its set-up and threw from inside its Prepare.
    [Fact]
    public void AMenuTemplatePushedIsRefusedNamingItAndTheStackIsUnchanged()
    {
        var manager = Start();
        var template = RectNode.Create("Bag", null).SceneObject.Add(new Vantor.BagInventory.GridBagInventory());
        // Registered with the manager first, so that the refusal below is owed to the menu being a
        // template and not to the manager not knowing it.
        manager.EnsureRegistration(template);

        Assert.False(manager.PushMenu(template));
        Step(2);

        Assert.IsType<MainMenu>(manager.TopMenu);
        ExpectError(
            "The menu Bag (GridBagInventory) is a template, outside the scene; push a copy of it (Instantiate)"
        );
    }

    // A second manager on the menu object stood in the scene doing nothing, unsaid.
    [Fact]
    public void ASecondMenuManagerOnTheMenuObjectIsNamedAndTheFirstRunsTheMenus()
    {
        var context = FlowFixture.Context();
        // The fixture's menu object already carries one manager, so this makes two. It is added
        // before the context is stepped, so the live copy made from the object holds both.
        context.menuManagerRes.Value.Add(new FlowMenus());
        RunUntil(() => context.MenuManager is not null);

        WaitForTop<MainMenu>(context.Manager());
        ExpectError("holds 2 MenuManagers (MenuManager, MenuManager); the first, a MenuManager, runs the menus");
    }

    // Set on the menu template once the context had made its live manager, the hooks reached only the template and
    // were never called; the docs let them be set on either.
    [Fact]
    public void HooksSetOnTheTemplateAfterTheContextStartedAreCalled()
    {
        var manager = Start();
        // The context runs a copy of this object. The NotSame check guards the test itself: were
        // both the same object, hooks set here would reach the live manager trivially.
        var template = manager.Context.menuManagerRes.Value.Get<FlowMenus>()!;
        Assert.NotSame(template, manager);
        var (loaded, created) = (0, 0);
        template.onPlayerLoaded = (_, _) => loaded++;
        template.onPlayerCreated = (_, _) => created++;

        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);

        Assert.Equal((1, 1), (loaded, created));
    }

    // A game's own hook that throws is named, and the level still opens, ends in its game-over and keeps its win.
    [Theory]
    [InlineData("onPlayerLoaded")]
    [InlineData("onPlayerCreated")]
    [InlineData("OnLevelFinish")]
    public void AHookOfTheGamesOwnThatThrowsNeitherWedgesTheFlowNorLosesTheWin(string hook)
    {
        static void Fail(BaseLevelPlayer _, BaseLevelPlayer.LevelFinishParams __) =>
            throw new InvalidOperationException("The studio's hook broke.");
        // All three cases throw from code a game would supply. OnLevelFinish belongs to the player
        // and not to the manager, so its listener is attached from onPlayerLoaded, which gives
        // each new level one as well.
        var manager = Start(menus =>
        {
            if (hook == "onPlayerLoaded")
                menus.onPlayerLoaded = (_, _) => throw new InvalidOperationException("The studio's hook broke.");
            else if (hook == "onPlayerCreated")
                menus.onPlayerCreated = (_, _) => throw new InvalidOperationException("The studio's hook broke.");
            else
                menus.onPlayerLoaded = (_, player) => player.OnLevelFinish += Fail;
        });

        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        manager.Finish(success: true);
        // Going on to the next level from the game-over menu and landing in "Level 1-2" shows that
        // the win was handled although a hook threw on the way.
        WaitForTop<GameOverMenu>(manager).NextLevelAction();
        WaitForTop<GameHud>(manager);

        Assert.Equal("Level 1-2", manager.CurrentPlayer!.level!.Name);
        ExpectError($"a listener to {hook} threw InvalidOperationException: The studio's hook broke. The other");
    }

    // The game's own DestroyLevel of the level the flow plays left the HUD over nothing, the flow none the wiser: it is
    // named, the main menu opens, and the next play opens as any does, its clock running though the level was paused.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelTheGameDestroysItselfTakesItsHudDownAndIsNamed(bool paused)
    {
        var manager = Start();
        Top<MainMenu>(manager).PlayButtonAction();
        var hud = WaitForTop<GameHud>(manager);
        // In the paused case time stands at 0 and the pause menu lies over the level, so the flow
        // has more than the display to clear and must set the clock back to 1.
        if (paused)
        {
            Assert.True(manager.PauseGame(hud));
            WaitForTop<PauseMenu>(manager);
        }

        manager.CurrentPlayer!.DestroyLevel();

        WaitForTop<MainMenu>(manager);
        Assert.Null(manager.CurrentPlayer);
        Assert.Equal(1, Clock.Scale);
        ExpectError(
            "was destroyed by the game while the level flow played it, so it closes the level's menus and opens the main menu."
        );
        // Played once more to show that the flow kept no hold on the destroyed player: a fresh,
        // living one must come up.
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        Assert.True(manager.CurrentPlayer.IsAlive());
    }

    // Destroyed as the flow was leaving it anyway, behind a loading screen, the flow dropped its own way out: the
    // loading screen stayed over the title. It goes on as asked, and says nothing of a level it was leaving.
    [Fact]
    public void ALevelTheGameDestroysAsTheFlowLeavesItLeavesTheFlowToGoOn()
    {
        // The slow loading menu is still opening when the level is destroyed right after
        // GoToMainMenu, so the destruction falls in the middle of the flow's way out.
        var manager = Start(menus => menus.loadingMenu.menuRes = FlowFixture.Menu<SlowMenu>("Loading"));
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        var playing = manager.CurrentPlayer!;

        Assert.True(manager.GoToMainMenu());
        playing.DestroyLevel();

        WaitForTop<MainMenu>(manager);
        RunUntil(() => !manager.IsBusy);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
        // The loading menu may have no instance at all by now or a closed one; only an open one
        // would mean that it was left lying over the title.
        Assert.False(manager.loadingMenu.InstanceSafe is { CurrentState: BaseMenu.State.Open });
    }

    // A menu whose opening takes a fifth of a second, as a loading screen's fade does.
    private sealed class SlowMenu : BaseMenu
    {
        /// <summary>
        /// The base animation, which is handed onFinish, starts only after the wait, so the menu
        /// stays short of Open for that long. Calling onFinish here as well would report the end
        /// twice.
        /// </summary>
        protected override void PlayEnterAnim(RoutineManager.RoutineFinish? onFinish) =>
            Wait.Seconds(0.2f).OnCompleted(() => base.PlayEnterAnim(onFinish));
    }

    [Fact]
    public void AMarketAskedOfAManagerWithNoneIsNamedOnce()
    {
        var manager = Start(menus => menus.marketMenu.menuRes = null);

        Assert.Null(manager.PrepareMarket());
        Assert.Null(manager.PrepareMarket());

        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError("PrepareMarket was asked for the market, but the MenuManager's marketMenu is unset");
    }

    [Fact]
    public void AGameOverWhoseScoreFormatCannotBeFilledStillOpensAndSaysSoOnce()
    {
        // Set on the template before the manager starts, so the menu copied from it has the bad
        // format. Composite formatting wants a number in the braces, as in {0}, so {score} throws
        // a FormatException; the menu then falls back to the bare value, "7".
        var manager = Start(menus => ((GameOverMenu)menus.gameOverMenu.menuRes!.Value!).scoreFormat = "Score {score}");
        Top<MainMenu>(manager).PlayButtonAction();

        for (var round = 0; round < 2; round++)
        {
            WaitForTop<GameHud>(manager);
            manager.CurrentPlayer!.Score = 7;
            manager.Finish(success: true);
            var over = WaitForTop<GameOverMenu>(manager);
            Assert.Equal("7", over.ScoreText.Text);
            // Restarting leads back to the same level for a second round, in which the same bad
            // format is met again without a second error.
            over.RestartLevelAction();
        }

        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            "GameOver: the GameOverMenu's scoreFormat \"Score {score}\" cannot show its value: Input string was not in "
                + "a correct format."
        );
    }

    /// <summary>
    /// The forced mode opens the chosen level at once on the first start and the title on the
    /// second, as the saved flag is then set. The other mode shows the title both times and keeps
    /// the chosen level for the first press of Play, which the next test covers.
    /// </summary>
    [Theory]
    [InlineData(FlowMenus.FirstTimeMode.FirstTimeLevelForced, "Level 2-2", "Main")]
    [InlineData(FlowMenus.FirstTimeMode.FirstTimeLevel, "Main", "Main")]
    public void TheFirstTimeLevelIsOpenedOnceAndTheFlagSaved(FlowMenus.FirstTimeMode mode, string first, string second)
    {
        void Configure(FlowMenus menus) =>
            menus.levelSelector = new FlowMenus.LevelSelector
            {
                firstTimeMode = mode,
                firstTimeOpenLevelId = ALevelSet.ID.New(1, 1),
                save_firstTimeOpen = "first_time",
            };

        Assert.Equal(first, Showing(Start(Configure)));
        // Comes between two starts so that the second context has nothing but the saved flag to
        // tell it that the first time is over.
        Restart();
        Assert.Equal(second, Showing(Start(Configure)));
    }

    [Fact]
    public void WithTheFirstTimeLevelModeTheFirstPlayOpensThatLevel()
    {
        var manager = Start(menus =>
            menus.levelSelector = new FlowMenus.LevelSelector
            {
                firstTimeMode = FlowMenus.FirstTimeMode.FirstTimeLevel,
                firstTimeOpenLevelId = ALevelSet.ID.New(1, 1),
                save_firstTimeOpen = "first_time",
            }
        );
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        Assert.Equal("Level 2-2", manager.CurrentPlayer!.level!.Name);
    }

    /// <summary>
    /// Waits for an idle manager with some menu on top, then answers "Main" for the title or the
    /// name of the level being played, so both outcomes can be given as plain strings in the test
    /// data.
    /// </summary>
    private string Showing(FlowMenus manager)
    {
        RunUntil(() => !manager.IsBusy && manager.TopMenu is not null);
        return manager.TopMenu is MainMenu ? "Main" : manager.CurrentPlayer!.level!.Name;
    }

    [Fact]
    public void ALevelThatAsksForAStartMenuTheManagerLacksStartsAtOnceAndIsToldSoOnce()
    {
        var manager = Start();
        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        var started = 0;

        // As a runner's components do, two asking at one level's start, then again at the next.
        LevelStartMenu.OpenMenu(manager.CurrentPlayer!, 0, () => started++);
        LevelStartMenu.OpenMenu(manager.CurrentPlayer!, 0, () => started++);
        Assert.True(manager.LevelRestart(null));
        RunUntil(() => manager.CurrentPlayer?.IsLevelStarted == true && !manager.IsBusy);
        LevelStartMenu.OpenMenu(manager.CurrentPlayer!, 0, () => started++);

        // With no start menu to wait for, each of the three calls runs its callback, two on the
        // first level and one after the restart, yet the log holds a single line for them all.
        Assert.Equal(3, started);
        Assert.Single(
            Logged,
            entry =>
                entry.Message
                == "There is no LevelStartMenu in extra menus at index 0 for menu manager given at context."
        );
    }

    [Fact]
    public void HooksSetOnTheTemplateReachEveryLevelAndTheLoadedOneComesBeforeTheGameStarts()
    {
        var told = new List<string>();
        var manager = Start(template =>
        {
            template.onPlayerLoaded = (live, player) =>
            {
                // Notes whether the level had already started and whether the manager handed over
                // is the template. "loaded False False" thus means before the start and with the
                // live manager, while "created True" comes after the start.
                told.Add($"loaded {player.IsLevelStarted} {live == template}");
                player.OnGameStart += _ => told.Add("started");
            };
            template.onPlayerCreated = (_, player) => told.Add($"created {player.IsLevelStarted}");
        });

        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        manager.LevelRestart(null);
        WaitForTop<GameHud>(manager);

        // The flow is told of the start first, as it hooked the player first; the studio's hook runs all the same.
        string[] once = ["loaded False False", "created True", "started"];
        Assert.Equal([.. once, .. once], told);
    }

    // A game's own camera rig in a level that holds the main camera, made outside the level: the restart destroyed the
    // camera with the level, and every level after started with no main camera, drawing nothing.
    [Fact]
    public void AMainCameraMadeOutsideALevelAndMovedIntoItOutlivesTheRestart()
    {
        // Spawned before the flow exists, so the camera belongs to no level. The hook then parents
        // it to a rig under the player, whose destruction would take its children along.
        var camera = Scene.Spawn("Main camera");
        camera.Tag = Camera.MainTag;
        camera.Add<Camera>();
        var manager = Start(template =>
            template.onPlayerLoaded = (_, player) =>
                Camera.Main!.Transform.SetParent(new SceneObject("Rig", player.SceneObject).Transform)
        );

        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<GameHud>(manager);
        // The hook runs again for the restarted level and reads Camera.Main, so the camera must
        // have been taken out before the old level went. Moved into two levels, it is still
        // reported only once.
        manager.LevelRestart(null);
        WaitForTop<GameHud>(manager);
        Step();

        Assert.True(camera.IsAlive());
        Assert.Same(camera, Camera.Main?.SceneObject);
        Assert.Single(
            Logged,
            entry => entry.Message.Contains("the main camera, made outside the level, was moved under it")
        );
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("started with no main camera"));
    }

    // A game that starts straight in its level has no main menu: a level's menu button closed the level onto a blank
    // screen.
    [Fact]
    public void AMenuButtonWithNoMainMenuIsNamedOnceAndTheLevelPlaysOn()
    {
        var manager = Start(menus => menus.mainMenu.menuRes = null);
        var hud = WaitForTop<GameHud>(manager);
        var player = manager.CurrentPlayer!;

        // Asked twice to show that the refusal is logged once. The level must be neither closed
        // nor left half closed, hence the checks on the same display, the living player and its
        // started state.
        manager.GameToMenu(hud);
        manager.GameToMenu(hud);
        Step(5);

        Assert.Same(hud, manager.TopMenu);
        Assert.True(player.IsAlive() && player.IsLevelStarted);
        Assert.Single(Logged, entry => entry.Message.Contains("its mainMenu holds no MainMenu; the menu shown stays"));
        ExpectError("its mainMenu holds no MainMenu; the menu shown stays");
    }

    // A menu the flow swaps to, or pauses with, that the manager lacks: the title closed and left no menu at all, or
    // time stopped with no pause menu to go on from, the level frozen for good.
    [Theory]
    [InlineData("levels")]
    [InlineData("market")]
    [InlineData("pause")]
    public void AFlowToAMenuTheManagerLacksIsNamedOnceAndLeavesTheShownMenu(string to)
    {
        // All three menus are taken away in every case, and the argument only picks which one is
        // asked for. The pause case needs a level first, since PauseGame takes the level's
        // display.
        var manager = Start(menus =>
        {
            menus.levelSelectMenu.menuRes = null;
            menus.marketMenu.menuRes = null;
            menus.pauseMenu.menuRes = null;
        });
        var title = Top<MainMenu>(manager);
        if (to == "pause")
        {
            title.PlayButtonAction();
            var hud = WaitForTop<GameHud>(manager);
            Assert.False(manager.PauseGame(hud));
            Assert.False(manager.PauseGame(hud));
            Step(5);
            // The check for the menu has to come before time is stopped: a clock at 0 with no
            // pause menu would give the player no way to go on.
            Assert.Equal(1f, Clock.Scale);
            Assert.Same(hud, manager.TopMenu);
        }
        else
        {
            for (var tries = 0; tries < 2; tries++)
            {
                if (to == "levels")
                    manager.MainMenuToLevelSelect(title);
                else
                    manager.MainMenuToMarket(title);
                Step(5);
            }
            Assert.Same(title, manager.TopMenu);
            Assert.Equal(BaseMenu.State.Open, title.CurrentState);
        }
        var (field, kind) = to switch
        {
            "levels" => ("levelSelectMenu", "LevelSelectMenu"),
            "market" => ("marketMenu", "BaseMarketMenu"),
            _ => ("pauseMenu", "PauseMenu"),
        };
        Assert.Single(Logged, entry => entry.Message.Contains($"its {field} holds no {kind}; the menu shown stays"));
        ExpectError($"its {field} holds no {kind}; the menu shown stays");
    }

    [Fact]
    public void AContextWithNoLevelSetSaysSoOnceAndPlayOpensNothing()
    {
        var context = FlowFixture.Context();
        // Built without Start because the level set must be taken away after the context is made
        // but before it is stepped and brings up its manager.
        context.levelData = null;
        RunUntil(() => context.MenuManager is not null);
        var manager = context.Manager();
        RunUntil(() => !manager.IsBusy);

        Top<MainMenu>(manager).PlayButtonAction();
        Step(10);
        // Play, opening by ID and restarting all need the level set. None of them opens anything,
        // and the three requests together leave one line in the log.
        Assert.False(manager.TryOpenLevel(First));
        Assert.False(manager.LevelRestart(null));

        Assert.IsType<MainMenu>(manager.TopMenu);
        Assert.Null(manager.CurrentPlayer);
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        ExpectError("Context: the game context has no levelData, the level set its flow plays, so no level opens.");
    }

    [Fact]
    public void ALevelWhoseDataIsRefusedIsNamedInOneLineAndTheFlowSaysSoUntilThePlayerLeaves()
    {
        // A level with one component whose data is refused on loading. It is put in the fixture's
        // level set, so the flow meets it by the ordinary way of pressing Play.
        var damaged = new LevelBuilder();
        damaged.Add(new SceneComponent(), new SceneComponent.Data { sceneBuildIndex = 32768 });
        var context = FlowFixture.Context(levels: FlowFixture.Levels(damaged.Build<BaseLevel>("Damaged")));
        RunUntil(() => context.MenuManager is not null);
        var manager = context.Manager();
        RunUntil(() => !manager.IsBusy);

        Top<MainMenu>(manager).PlayButtonAction();
        var notice = WaitForTop<LevelNotLoadedMenu>(manager);

        Assert.StartsWith("This level could not be opened.", notice.message!.Text);
        Assert.Null(manager.CurrentPlayer);
        // Looks through the scene and not just at the manager: a load given up midway must not
        // leave a player object behind.
        Assert.Null(Scene.Find<BaseLevelPlayer>());
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        // The refusal is told as a plain message with no exception attached, and it starts with
        // the level, the index of the component and its type, so the faulty entry can be found.
        Assert.Null(line.Exception);
        Assert.StartsWith("Level 'Damaged', component 0 (SceneComponent): it could not load", line.Message);
        ExpectError("The level flow does not open it.");

        // The notice is the only menu up, so its back button is the player's way out and must lead
        // to the title.
        notice.backButton!.Press();
        WaitForTop<MainMenu>(manager);
        Assert.Equal(BaseMenu.State.Closed, notice.CurrentState);
    }

    [Fact]
    public void ASavedLevelThatTheSetNoLongerHoldsIsNamedAndTheFlowSaysItCannotOpenIt()
    {
        var manager = Start();
        // Play opens whatever NextLevelToPlay names, and world 4 lies outside a set whose worlds
        // are 0 and 1. This is the state of a save made with a larger set; it ends in the same
        // notice as a level that fails to load.
        manager.Context.GameProgressValue.NextLevelToPlay = ALevelSet.ID.New(4, 0);

        Top<MainMenu>(manager).PlayButtonAction();
        WaitForTop<LevelNotLoadedMenu>(manager);

        Assert.Null(manager.CurrentPlayer);
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        ExpectError(
            "Menus: the level flow was to open the level at world 4, level 0, which level set 'Levels' (worlds 0 to 1, "
                + "of 2, 2 levels) lacks."
        );
    }

    /// <summary>A display that takes a second to close, as an animated one does.</summary>
    private sealed class SlowlyClosingHud : GameHud
    {
        /// <summary>
        /// Holds back the base animation, and with it onFinish, for a second, so the display is not
        /// Closed until then.
        /// </summary>
        protected override void PlayExitAnim(RoutineManager.RoutineFinish? onFinish) =>
            ActionManager.DoAction((_, _) => base.PlayExitAnim(onFinish), 1);
    }

    /// <summary>
    /// Steps until the context has made its manager and that manager has finished its opening flow.
    /// The configure action works on the menu template before this, so its changes are in the live
    /// copy from the first flow on. With the default menus the title is then on top, which is why
    /// tests may call Top&lt;MainMenu&gt; at once.
    /// </summary>
    private FlowMenus Start(Action<FlowMenus>? configure = null)
    {
        var context = FlowFixture.Context(configure);
        RunUntil(() => context.MenuManager is not null);
        var manager = context.Manager();
        RunUntil(() => !manager.IsBusy);
        return manager;
    }

    /// <summary>
    /// Checks the menu on top at this moment without running any frames, so it suits only an idle
    /// manager; after an action, use WaitForTop.
    /// </summary>
    private static T Top<T>(FlowMenus manager)
        where T : BaseMenu => Assert.IsType<T>(manager.TopMenu);

    private T WaitForTop<T>(FlowMenus manager)
        where T : BaseMenu
    {
        // A menu can be on top while it is still opening or while the flow has steps left, so both
        // its state and the manager must have settled. A menu of the same type already open on an
        // idle manager meets this too: to wait for a new display after a restart, the flow must be
        // busy first.
        RunUntil(() => manager.TopMenu is T { CurrentState: BaseMenu.State.Open } && !manager.IsBusy);
        return (T)manager.TopMenu!;
    }

    private sealed class TabbedMarket : BaseMarketMenu;
}
