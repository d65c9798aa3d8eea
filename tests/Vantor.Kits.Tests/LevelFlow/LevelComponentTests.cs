/*
 * Plays levels in the running engine and checks their parts, the HUD, the start and fail menus and
 * the loading screen. Play starts a lone level with no menus around it, while Start spawns a
 * FlowFixture context without a main menu and returns its manager once it is idle. Menus and
 * players change over engine steps, so a test acts, waits with RunUntil for the state it needs,
 * and only then asserts.
 */
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.Components;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class LevelComponentTests : EngineTest
{
    /// <summary>
    /// Success sets the score and failure adds to it, so a failure that slipped through after the
    /// first signal would show as 7 + 5 = 12 instead of 7.
    /// </summary>
    [Fact]
    public void TheLevelManagerEndsTheLevelOnceAndPassesOnlyThatSignalOn()
    {
        var level = new BaseLevel { Name = "Wired" };
        var score = level.Add(new LevelScoreComponent(), new LevelScoreComponent.Data());
        var manager = new LevelManagerComponent.Data { Connections = new LogicConnections() };
        // Read a connection as target input, sender output, target: the manager's Success output
        // drives the score part's Set input.
        manager.Connections!.AddConnection(
            new LogicConnection(LevelScoreComponent.Inputs.Set, LevelManagerComponent.Outputs.Success, score)
        );
        manager.Connections.AddConnection(
            new LogicConnection(LevelScoreComponent.Inputs.Add, LevelManagerComponent.Outputs.Failure, score)
        );
        level.Add(new LevelManagerComponent(), manager);
        var player = Play(level);
        // Taken from the player, not from the level, so the inputs reach the part that the running
        // level holds.
        var started = player.AllComponentsOfType<LevelManagerComponent.Data>().Single();

        started.HandleInput(null, 0, 7f);
        started.HandleInput(null, LevelManagerComponent.Inputs.Failure, 5f);

        Assert.Equal((true, true, 7f), (player.IsFinished, player.SaveData.completed, player.Score));
    }

    /// <summary>
    /// Before any input the total score is 2, which is 1 from each of the two score parts, and the
    /// total challenge is the 3 of maxPotentialValue. The score then goes 10, 12.5, 13.5. The
    /// challenge takes 2.9 and one more and reads 3, in line with the fraction being dropped: 2 +
    /// 1.
    /// </summary>
    [Fact]
    public void ScoreAndChallengeInputsAddSetAndReadWithTheirPotentialInTheTotals()
    {
        var level = new BaseLevel { Name = "Counters" };
        level.Add(new LevelScoreComponent(), new LevelScoreComponent.Data());
        level.Add(new LevelScoreComponent(), new LevelScoreComponent.Data());
        level.Add(new LevelAchievementComponent(), new LevelAchievementComponent.Data { maxPotentialValue = 3 });
        var player = Play(level);
        var score = player.AllComponentsOfType<LevelScoreComponent.Data>().First();
        var challenge = player.AllComponentsOfType<LevelAchievementComponent.Data>().Single();

        Assert.Equal((2f, 3), (player.TotalScore, player.TotalChallenge));
        score.HandleInput(null, LevelScoreComponent.Inputs.Set, 10f);
        score.HandleInput(null, LevelScoreComponent.Inputs.Add, 2.5f);
        Assert.Equal(12.5f, score.HandleInput(null, LevelScoreComponent.Inputs.Get, null));
        score.HandleInput(null, LevelScoreComponent.Inputs.AddOne, null);
        challenge.HandleInput(null, LevelAchievementComponent.Inputs.Add, 2.9f);
        challenge.HandleInput(null, LevelAchievementComponent.Inputs.AddOne, null);

        Assert.Equal((13.5f, 3), (player.Score, player.LevelChallenge));
    }

    [Fact]
    public void TheHudShowsTheScoreAsItIsWhenPreparedAndWholeAfterAChange()
    {
        var flow = Start();
        flow.TryOpenLevel(ALevelSet.ID.New(0, 0));
        RunUntil(() => flow.TopMenu is GameHud { CurrentState: BaseMenu.State.Open } && !flow.IsBusy);
        var hud = (GameHud)flow.TopMenu!;
        var label = new Label();
        // The HUD made by the fixture has no label assigned, so one is put in here to read back
        // what it writes.
        hud._scoreText.texts = [label];

        flow.CurrentPlayer!.Score = 12.5f;
        hud.Prepare();
        Assert.Equal("12.5", label.Text);
        // Passing through 0 makes the second 12.5 a real change of value; setting 12.5 over 12.5
        // might not reach the label at all. The label then shows 12, without the fraction that
        // Prepare showed.
        flow.CurrentPlayer.Score = 0;
        flow.CurrentPlayer.Score = 12.5f;
        Assert.Equal("12", label.Text);
    }

    /// <summary>
    /// Actions given with 0 wait for the press, while the one given with 5 runs at once, before
    /// both. After PlayGame the waiting two run in the order they were handed over, hence 0, 1, 2.
    /// </summary>
    [Fact]
    public void TheLevelStartMenuHoldsEveryStartActionOfItsLevelUntilOnePress()
    {
        var flow = Start(menus => menus.extraMenus = [new() { menuRes = FlowFixture.Menu<LevelStartMenu>("Start") }]);
        flow.TryOpenLevel(ALevelSet.ID.New(0, 0));
        RunUntil(() => flow.TopMenu is GameHud && !flow.IsBusy);
        var started = new List<int>();

        LevelStartMenu.OpenMenu(flow.CurrentPlayer!, 0, () => started.Add(1));
        LevelStartMenu.OpenMenu(flow.CurrentPlayer!, 0, () => started.Add(2));
        RunUntil(() => flow.TopMenu is LevelStartMenu { CurrentState: BaseMenu.State.Open });
        Assert.Empty(started);
        LevelStartMenu.OpenMenu(flow.CurrentPlayer!, 5, () => started.Add(0));
        Assert.Equal([0], started);

        Assert.True(((LevelStartMenu)flow.TopMenu!).PlayGame());
        RunUntil(() => flow.TopMenu is GameHud);
        Assert.Equal([0, 1, 2], started);
    }

    [Fact]
    public void AFailScreenThatEndsByItselfFailsTheLevelOnceAndIgnoresTaps()
    {
        var flow = Start(menus =>
            menus.extraMenus = [
                new()
                {
                    menuRes = AssetLink.To<BaseMenu>(
                        new SceneObject("Fail").Add(new LevelFailMenu { endAutomatically = true })
                    ),
                },
            ]
        );
        flow.TryOpenLevel(ALevelSet.ID.New(0, 0));
        RunUntil(() => flow.TopMenu is GameHud && !flow.IsBusy);
        var player = flow.CurrentPlayer!;

        var fail = (LevelFailMenu)flow.extraMenus[0].InstanceSafe!;
        flow.PushMenu(fail);
        // The tap comes right after the push, while the menu is ending the level by itself.
        fail.OnPointerClick(new PointerEvent());

        Assert.True(player.IsFinished);
        // The HUD alone would not prove a new attempt, as it was on top before; a different
        // CurrentPlayer does.
        RunUntil(() => flow.CurrentPlayer != player && flow.TopMenu is GameHud && !flow.IsBusy);
        Assert.False(flow.CurrentPlayer!.IsFinished);
    }

    [Fact]
    public void TheLoadingScreenWaitsForALevelThatLoadsMoreAfterItsStart()
    {
        // The slow level takes the first place in the set before the context is made. With no main
        // menu the flow enters that level by itself, so no TryOpenLevel call is needed.
        var levels = FlowFixture.Levels();
        var slow = FlowFixture.Level("Slow");
        slow.Add(new SlowLoading(), new SlowLoading.Data());
        levels.worlds[0].levels[0] = new ALevelSet.AddressedLevel(AssetLink.To(slow));
        var context = FlowFixture.Context(menus => menus.mainMenu.menuRes = null, levels);
        RunUntil(() =>
            context.MenuManager is not null && context.Manager().TopMenu is GameHud && !context.Manager().IsBusy
        );
        var loading = context.Manager().loadingMenu.Instance!;
        // The HUD is already on top and the manager idle, so running on shows that only the
        // pending load keeps the loading screen open.
        Run(1);
        Assert.Equal(BaseMenu.State.Open, loading.CurrentState);

        var player = context.Manager().CurrentPlayer!;
        player.TryGetExtra<LevelLoadExtension.Handler>(LevelLoadExtension.HandlerKey, out var handler);
        // SlowLoading never completes its handler, so the test does it by hand. One step later the
        // screen is closed, and asking for another handler on the same player throws.
        handler!.loadCompleted.Invoke(player);
        Step();

        Assert.Equal(BaseMenu.State.Closed, loading.CurrentState);
        Assert.Throws<InvalidOperationException>(() => LevelLoadExtension.CreateLoadHandler(player));
    }

    /// <summary>
    /// Clears the main menu before the caller's own changes, so a caller may still set one. It
    /// returns only when the manager exists and is idle, which lets tests open a level straight
    /// away.
    /// </summary>
    private FlowMenus Start(Action<FlowMenus>? configure = null)
    {
        var context = FlowFixture.Context(menus =>
        {
            menus.mainMenu.menuRes = null;
            configure?.Invoke(menus);
        });
        RunUntil(() => context.MenuManager is not null && !context.Manager().IsBusy);
        return context.Manager();
    }

    /// <summary>
    /// Waits for IsLevelStarted so that inputs sent by the test arrive at parts that have already
    /// started.
    /// </summary>
    private BaseLevelPlayer Play(BaseLevel level)
    {
        var player = (BaseLevelPlayer)level.PlayLevel();
        RunUntil(() => player.IsLevelStarted);
        return player;
    }

    /// <summary>A level part that goes on loading after the level has started.</summary>
    private sealed class SlowLoading : ComponentDefinition<SlowLoading.Data>
    {
        [Serializable]
        public sealed class Data : BaseComponent
        {
            /// <summary>
            /// Creates the handler during the level's start and leaves it open, so the test decides
            /// when loading ends.
            /// </summary>
            public override void Start(InitArgs initData) => LevelLoadExtension.CreateLoadHandler(initData.player);
        }
    }
}
