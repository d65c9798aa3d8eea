/*
 * Plays the game's lessons through a GameDriver and checks that they appear, finish, survive a
 * quit and point clearly at their buttons. The tests share one pattern: boot, meet or tap
 * highlights, perhaps restart, then read what was shown and which lessons count as completed. For
 * the layout test, Crowding runs at each highlight and compares screen boxes from OnScreen with
 * those of buttons, captions and the figures that FiguresOnShow finds. The last test turns the
 * game's own lessons off and shows three built by hand.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// no case sees another's game or progress. PlaysTutorials must be set before the boot for a
    /// test that wants it otherwise.
    /// </summary>
    private readonly GameDriver _game = new() { PlaysTutorials = true };

    // The step of each lesson that makes its point.
    private static readonly string[] Points =
    [
        "PressGoButton",
        "UpgradeBuilding",
        "PressEquipItemButton",
        "CollectLevelUpgrade",
        "PressDrawTicketButton",
        "ClickOnGameEventView",
    ];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerIsLedThroughEveryLessonOnce()
    {
        _game.Boot().WaitForHighlight();
        // The shop button is not the highlighted one, so its submenu must stay closed, and the
        // pointer must answer the tap by growing instead.
        _game.TapAt(_game.Board.MainMenu.shopMenuButton.RectNode.LocalToScreen(Vector2.Zero));
        _game.Run(0.05f);
        Assert.False(_game.Board.MainMenu.IsSubMenuOpen);
        var effects = Scene.FindAll<ButtonTutorialEffect>();
        // Growth shows as an X scale above 1 on the arrow or the note. Where an effect has no
        // arrow set, its first child is measured instead; with neither, the comparison with null
        // is false.
        Assert.True(
            effects.Any(effect =>
                (effect.arrow ?? (effect.Transform.Children is [var first, ..] ? first : null))?.LocalScale.X > 1
                || effect.note?.LocalScale.X > 1
            ),
            "A tap beside the lesson went unanswered."
        );

        var shown = _game.MeetEveryLesson();

        Assert.Equal(_game.Tutorials.tutorials.Length, _game.Tutorials.tutorials.Count(lesson => lesson.IsCompleted()));
        // Single fails on a missing step as well as on a repeated one, so each point must be shown
        // exactly once in a full playthrough.
        Assert.All(Points, step => Assert.Single(shown, step));
        Assert.True(_game.Player.GetLevelUpgradeCollected(0));
        _game.Restart();
        Assert.Empty(_game.FollowTutorials());
    }

    [Fact]
    public void EveryLessonHasANameOfItsOwnStepsToShowAndAPointerOnEachHighlight()
    {
        _game.Boot().WaitForBoard();
        var lessons = _game.Tutorials.tutorials;
        var steps = lessons.SelectMany(lesson => lesson.tutorialStep, (_, step) => step.menuRes!.Value).ToList();

        Assert.Equal(lessons.Length, lessons.Select(lesson => lesson.identifier).Distinct().Count());
        // Proves that the reflection search finds a known key. Without this, an empty result from
        // SaveKeys would let the next check pass without comparing anything.
        Assert.Contains(GameComponent.Data.DiceHistorySaveKey, SaveKeys());
        Assert.Empty(lessons.Select(lesson => lesson.identifier).Intersect(SaveKeys()));
        // The mark counts steps from 1: a lesson of three steps may hold 1, 2 or 3. A lesson
        // without steps fails here, since nothing lies between 1 and 0.
        Assert.All(lessons, lesson => Assert.InRange(lesson.MarkCompleteAfterXStep, 1, lesson.tutorialStep.Length));
        Assert.All(
            steps.OfType<HighlightTutorialStep>(),
            step => Assert.NotNull(step.FindInChildren<ButtonTutorialEffect>(includeInactive: true))
        );
        Assert.All(
            steps.OfType<UpgradeBuildingTutorialStep>(),
            step =>
                Assert.InRange(
                    step.upgradeIndex,
                    0,
                    _game.Board.MainMenu.BuildingSubMenuManager.Menu.buildingConfigs.Length - 1
                )
        );
    }

    [Fact]
    public void EveryArrowLiesClearOfTheButtonsInViewAndEveryNoteClearOfItsOwn()
    {
        var crowded = new List<string>();

        // Conflicts are gathered over the whole playthrough before the assertion, so one failing
        // run lists them all.
        _game.Boot().MeetEveryLesson(atEachHighlight: step => crowded.AddRange(Crowding(step)));

        Assert.True(crowded.Count == 0, string.Join("\n", crowded));
    }

    // The buttons that a step's pointer lies on: an arrow may touch none that can be seen but the backdrops that close
    // a page when tapped, and a note, which stands over its neighbours on purpose, not its own nor the hero on show.
    private IEnumerable<string> Crowding(HighlightTutorialStep step)
    {
        var effect = step.FindInChildren<ButtonTutorialEffect>()!;
        var arrows = effect.FindAllInChildren<Image>().Select(image => OnScreen(image.RectNode)).ToList();
        var target = OnScreen(step.Target!.RectNode);
        // With the step's own canvas taking no input, CanTap judges the buttons beneath the
        // overlay. The ToList below matters: a lazy query would run only after input is switched
        // back on and give other answers.
        step.canvas.ReceivesInput = false;
        // A box whose intersection with the target equals the target covers it completely, and is
        // dropped. That is how a backdrop is let through: a target spanning 10 to 20 inside a box
        // spanning 0 to 100 intersects to 10 to 20 again.
        var inView = Scene
            .FindAll<Button>()
            .Where(button => button != step.Target && _game.CanTap(button))
            .Select(button => (button.SceneObject.Path, Box: OnScreen(button.RectNode)))
            .Where(button => button.Box.Intersect(target) != target)
            .ToList();
        step.canvas.ReceivesInput = true;

        foreach (var (path, box) in inView.Where(button => arrows.Exists(arrow => arrow.Overlaps(button.Box))))
            yield return $"{step.Name}: the arrow lies on {path}";
        // A caption beside the button, as a card's name over its buy button, says what the tap is for.
        var captions = step.Target!.Transform.Parent!.SceneObject.FindAllInChildren<Label>()
            .Where(label => label.Text.Length > 0 && !label.Transform.IsChildOf(step.Target.Transform))
            .Select(label => (label.Text, Box: OnScreen(label.RectNode)));
        // Captions come from under the target's parent, without empty labels and without the
        // target's own text, which the check on the target's box already covers.
        foreach (var (text, _) in captions.Where(caption => arrows.Exists(arrow => arrow.Overlaps(caption.Box))))
            yield return $"{step.Name}: the arrow lies on \"{text}\"";
        // The && binds tighter than the ||, so an arrow over the target is enough by itself, while
        // a note counts only if the effect has one.
        if (
            arrows.Exists(arrow => arrow.Overlaps(target))
            || effect.note is { } note && OnScreen(note).Overlaps(target)
        )
            yield return $"{step.Name}: the pointer lies on its own button";
        // Figures are held against the step's written labels alone; an arrow over a figure is not
        // reported.
        foreach (var (name, figure) in FiguresOnShow())
        {
            var seen = OnScreen(figure);
            foreach (var label in step.FindAllInChildren<Label>().Where(label => label.Text.Length > 0))
            {
                if (OnScreen(label.RectNode).Overlaps(seen))
                    yield return $"{step.Name}: \"{label.Text}\" lies on {name}";
            }
        }
    }

    // The figures that a page shows: the hero in his gear, the boss over the town, the vendors of the draws.
    private static IEnumerable<(string Name, RectNode Figure)> FiguresOnShow()
    {
        if (Scene.Find<VelmoraInventoryMenu>()?.characterVisual is { ActiveInHierarchy: true } hero)
            yield return ("the hero", hero.RectNode);
        // If the menu is missing, the whole chain gives null, ShownIn returns null and no boss is
        // listed.
        if (ShownIn(Scene.Find<VelmoraBuildingMenu>()?.bossVisual.bossParent) is { } boss)
            yield return ("the boss", boss);
        foreach (var stall in Scene.FindAll<DrawItemPanel>())
        {
            if (ShownIn(stall.vendorAnimator?.Transform) is { } vendor)
                yield return ("the vendor", vendor);
        }
    }

    // The widget that a model stands in.
    private static RectNode? ShownIn(Transform? model)
    {
        // Climbs from the model to the nearest node with a width. A plain Transform or a
        // zero-width RectNode is passed over, and an inactive object met on the way ends the
        // search with null, so a hidden model yields no figure.
        for (var node = model; node is not null && node.SceneObject.ActiveInHierarchy; node = node.Parent)
        {
            if (node is RectNode { Rect.Width: > 0 } widget)
                return widget;
        }
        return null;
    }

    private static Rect OnScreen(RectNode node)
    {
        // All four corners are converted, since two would not bound a rotated node. The result is
        // the upright box around them: a 100 by 100 square turned by 45 degrees gives one about
        // 141 wide.
        var corners = new[]
        {
            node.Rect.Min,
            node.Rect.Max,
            new(node.Rect.XMin, node.Rect.YMax),
            new(node.Rect.XMax, node.Rect.YMin),
        }
            .Select(node.LocalToScreen)
            .ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    // The game's own save keys, each a constant whose name ends in "Key".
    private static IEnumerable<string> SaveKeys() =>
        from type in typeof(GameComponent).Assembly.GetTypes()
        from field in type.GetFields(
            System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.NonPublic
                | System.Reflection.BindingFlags.Static
        )
        where
            field.IsLiteral && field.FieldType == typeof(string) && field.Name.EndsWith("Key", StringComparison.Ordinal)
        select (string)field.GetRawConstantValue()!;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void QuittingInALessonRepeatsItUntilItsPointIsMade(int taps, bool repeats)
    {
        // This tap is not counted in taps, so the row with 2 makes three taps before the quit.
        _game.Boot().TapHighlight();
        _game.Grant(gold: 500);
        for (int i = 0; i < taps; i++)
            _game.TapHighlight();
        // The quit must come while a step is on show, not in the gap after a tap.
        _game.WaitForHighlight();

        _game.Restart();

        Assert.Equal(repeats, _game.FollowTutorials().Contains("UpgradeBuilding"));
        _game.Settle();
    }

    [Fact]
    public void QuittingAtAnyStepLeavesEveryLessonToBeFinishedAfterTheRestart()
    {
        _game.Boot();

        var shown = _game.MeetEveryLesson(quitAtEachStep: true);

        // Subset takes the larger set first: the points must all be among the steps shown. Turning
        // the list into a set allows repeats, which quitting at each step can bring.
        Assert.Subset(shown.ToHashSet(), Points.ToHashSet());
        Assert.All(_game.Tutorials.tutorials, lesson => Assert.True(lesson.IsCompleted(), lesson.identifier));
        _game.Settle();
    }

    [Fact]
    public void APopupRestartsTheLessonThatItCovers()
    {
        var first = _game.Boot().WaitForHighlight();

        // Raising the event directly opens the popup without a tap, which the lesson would not let
        // through to a button beside its highlight.
        _game.Board.MainMenu.settingsButton.Clicked.Raise();
        _game.Run(1);

        // The old step object must be gone and a new one of the expected type shown, so the lesson
        // has started again rather than stayed beneath the popup.
        Assert.False(first.IsAlive());
        Assert.IsType<PressGoButtonTutorialStep>(_game.WaitForHighlight());
    }

    [Fact]
    public void AnEmptyLessonIsPassedAndWaitsEndOnTheirOwnCurrencyReachingItsMark()
    {
        // Has to precede the boot, so that the game's own lessons do not run among the three made
        // here.
        _game.PlaysTutorials = false;
        _game.BootToBoard();
        var saveUp = TutorialOverlays.Unseen<WaitUntilCurrencyHasEnoughStep>(
            "Gold",
            step => step.currency = Items.Gold
        );
        var spend = TutorialOverlays.Unseen<WaitUntilOutOfCurrencyStep>("Keys", step => step.currency = Items.Keys);
        Tutorial[] lessons =
        [
            new() { identifier = "empty" },
            new() { identifier = "save_up", tutorialStep = [saveUp] },
            new() { identifier = "spend", tutorialStep = [spend] },
        ];
        foreach (var lesson in lessons)
        {
            lesson.Initialize(_game.Context);
            _game.Tutorials.ShowTutorial(lesson);
        }

        // With 19 gold the saving lesson stays open although 50 gems arrive too, so gems do not
        // count towards it. One more gold completes it.
        _game.Grant(gold: 19, gems: 50);
        Assert.Equal([true, false, false], lessons.Select(lesson => lesson.IsCompleted()));
        _game.Grant(gold: 1);
        _game.Player.Key = 1;
        // Gems fall to zero while one key is left, and the spending lesson must stay open; only
        // the last key going completes it.
        _game.Player.Gem = 0;
        Assert.Equal([true, true, false], lessons.Select(lesson => lesson.IsCompleted()));
        _game.Player.Key = 0;
        Assert.True(lessons[2].IsCompleted());
    }
}
