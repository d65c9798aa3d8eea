/*
 * Checks the small parts that extend a menu, such as counters, level numbers, progress bar and
 * fade, against a real head-up display. The constructor starts a flow without a main menu, which
 * brings it straight into a level, and waits until the display is on top and the manager idle.
 * Each test then builds one part by hand, calls Prepare with the display and steps time to read
 * the result from plain labels.
 */
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class MenuExtensionTests : EngineTest
{
    private readonly GameContext _context;
    private readonly GameHud _hud;

    public MenuExtensionTests()
    {
        _context = FlowFixture.Context(menus => menus.mainMenu.menuRes = null);
        RunUntil(() =>
            _context.MenuManager is not null && _context.Manager().TopMenu is GameHud && !_context.Manager().IsBusy
        );
        _hud = (GameHud)_context.Manager().TopMenu!;
    }

    [Fact]
    public void ACoinCountRunsOnRealTimeAndRefusesASecondWhileItRuns()
    {
        var label = new Label();
        var coins = _hud.SceneObject.Add(new CoinExtension { scoreText = label, formatString = "{0}" });
        coins.Prepare(_hud);
        var steps = new List<float>();
        // With game time stopped, the count can only reach 10 if it runs on real time.
        Clock.Scale = 0;

        Assert.True(coins.ChangeCoinsWithAnimation(10, 0.5f, null, steps.Add));
        Assert.False(coins.ChangeCoinsWithAnimation(5, 0.5f, null, null));
        Run(0.6f);

        Assert.Equal("10", label.Text);
        Assert.Equal(10, steps[^1]);
        Assert.True(coins.ChangeCoinsWithAnimation(5, 0.1f, null, null));
    }

    [Fact]
    public void AStoppedCountLeavesItsStartWhereItStoodAndSaysItWasStopped()
    {
        var label = new Label();
        var score = _hud.SceneObject.Add(
            new ScoreExtension
            {
                scoreText = new TextReference { texts = [label] },
                formatString = "{0}",
            }
        );
        score.Prepare(_hud);
        var ends = new List<bool>();
        _context.Manager().CurrentPlayer!.Score = 10;

        score.UpdateScoresWithAnimation(1, null, (_, completed) => ends.Add(completed));
        Run(0.5f);
        score.UpdateScoresWithAnimation(1, null, null);

        // The second call stops the first, whose callback gets false. Halfway through a one-second
        // count from 0 to 10 the label reads 5, and the new count goes on from there: a frame
        // later it is still within 0.2 of 5.
        Assert.Equal([false], ends);
        Assert.Equal("5", label.Text);
        Step();
        Assert.Equal(5, score.CalculateCurrent(0), 0.2f);
    }

    [Fact]
    public void TheLevelNumberNeedsTheLevelFlowsManager()
    {
        var label = new Label { Text = "unchanged" };
        var text = new LevelTextExtension { text = new TextReference { texts = [label] } };
        // A manager of the base type knows no levels, so Prepare must leave the label alone.
        var other = new SceneObject("Other").Add<Vantor.UI.MenuManager>();
        var menu = new SceneObject("Menu").Add<BaseMenu>();
        menu.MenuManager = other;

        text.Prepare(menu);
        Assert.Equal("unchanged", label.Text);
        text.Prepare(_hud);
        Assert.Equal("LEVEL 1", label.Text);
    }

    [Fact]
    public void ALevelWithoutSubLevelsHasAnEmptyBarBetweenItsNumberAndTheNext()
    {
        var (left, right) = (new Label(), new Label());
        var bar = new LevelProgressBar
        {
            leftProgress = new TextReference { texts = [left] },
            rightProgress = new TextReference { texts = [right] },
        };
        bar.bar.itemRes = new SceneObject("Cell").Add<ListElement>();

        bar.Prepare(_hud);

        Assert.Equal((0, "1", "2"), (bar.bar.Count, left.Text, right.Text));
    }

    [Fact]
    public void ADelayedPartFadesInOnRealTimeAndThenTakesInput()
    {
        var group = _hud.SceneObject.Add<UIGroup>();
        var fade = new DelayedFadeInExtension
        {
            group = group,
            delay = 1,
            fadeDuration = 0.5f,
        };
        Clock.Scale = 0;

        fade.Prepare(_hud);
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
        // A quarter second into the half-second fade, after the delay of 1 s, alpha is near 0.5.
        // The next 0.4 s brings the total to 1.65 s, past the end at 1.5 s, and only then is input
        // let in.
        Run(1.25f);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        Assert.False(group.Interactable);
        Run(0.4f);

        Assert.Equal((1f, true), (group.Alpha, group.Interactable));
    }
}
