/*
 * Tests the main screen around the board: item counters, side controls, labels and hints, tabs and
 * queued jobs, popups and info bubbles. A test usually sets the player's items or the world, acts
 * through the game driver, runs game time and then compares texts, alphas or rectangles in screen
 * pixels. The short runs between steps matter, because animations have to reach or leave the state
 * being checked. Layout tests share two helpers that turn a figure's meshes or a UI node into a
 * screen rectangle, so that covering becomes a test of overlap.
 */
using System.Globalization;
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class MainScreenTests : BoardTest
{
    private VelmoraMainMenu Screen => Board.MainMenu;

    /// <summary>
    /// The counter's text as displayed, which is shortened for large amounts: 1500 reads "1.5K", so
    /// it parses as a whole number only for small ones.
    /// </summary>
    private string GoldText =>
        Screen.itemParticleConfigs.Find(config => config.ItemPath == Items.Gold)!.itemView!.valueText.Text;

    [Fact]
    public void ACounterKeepsItsNumberUntilTheRewardLandsOrTheWaitRunsOut()
    {
        Player.Gold = 900;
        // The particles are started before the gold is added, so the counter is already held at
        // 900 when the balance changes.
        Screen.PlayItemParticle(Items.Gold, Hero.Transform.Position, 600);
        Player.Gold += 600;
        Game.Run(0.3f);
        Assert.Equal("900", GoldText);
        Assert.InRange(Screen.FindAllInChildren<ParticleEmitter>().Sum(emitter => emitter.ParticleCount), 1, 30);
        Game.Run(1.5f);
        Assert.Equal("1.5K", GoldText);

        Screen.DisableAutomaticItemCountUpdate(Items.Gold);
        Player.Gold = 7;
        Game.Run(3);
        // A second call starts the wait afresh. The counter is still held 7.9 seconds after the
        // first call and lets go between 4.9 and 5.1 seconds after the second.
        Screen.DisableAutomaticItemCountUpdate(Items.Gold);
        Game.Run(4.9f);
        Assert.Equal("1.5K", GoldText);
        Game.Run(0.2f);
        Assert.Equal("7", GoldText);
    }

    [Fact]
    public void ACounterCountsUpAsTheCoinsLandAndNeverAheadOfThem()
    {
        Player.Gold = 100;
        Screen.PlayItemParticle(Items.Gold, Hero.Transform.Position, 60);
        Player.Gold += 60;
        // Inactive emitters are included because the list is taken once, and one that wakes later
        // must still be counted.
        var emitters = Screen.FindAllInChildren<ParticleEmitter>(includeInactive: true);
        int thrown = 0;
        var shown = new List<int>();
        // The condition runs on each check and carries the assertion, so the counter is compared
        // with the coins throughout the flight and not just at its end.
        Game.RunUntil(() =>
        {
            int flying = emitters.Sum(emitter => emitter.ParticleCount);
            // The most coins seen in the air at once stands for the number thrown. With 10 thrown
            // and 4 still flying, 60 * 6 / 10 = 36 have landed, and the counter may show at most
            // 136.
            thrown = Math.Max(thrown, flying);
            int value = int.Parse(GoldText, CultureInfo.InvariantCulture);
            // What has landed: the coins that are no longer in the air, each a share of the sixty.
            float landed = thrown == 0 ? 0 : 60f * (thrown - flying) / thrown;
            Assert.True(value <= 100 + landed + 0.01f, $"{value} shown with {landed} of 60 landed");
            if (shown.Count == 0 || shown[^1] != value)
                shown.Add(value);
            return value == 160;
        });
        // At least four different values prove that it counted in steps, and the sorted comparison
        // that it never went back.
        Assert.True(shown.Count >= 4, $"it jumped: {string.Join(", ", shown)}");
        Assert.Equal(shown.Order(), shown);
    }

    /// <summary>
    /// A control whose middle lies over the hero or a boss must have faded. Afterwards a landmark
    /// is moved under the Knives button, so that fading is also seen where no figure is covered.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ASideControlOverAFigureFadesAndTheOthersStayClear(int world)
    {
        Game.GoToWorld(world);
        Game.Settle();
        Game.Run(1);
        var figures = Scene
            .FindAll<BossTileBehaviour>()
            .Select(boss => boss.enemy)
            .Append(Hero)
            .Select(figure => SeenOnScreen(figure.Transform))
            .ToList();
        // The query is lazy: which controls are active is decided when the loop below walks it.
        var controls = new[] { MainScreenSlot.Left, MainScreenSlot.Right }
            .SelectMany(slot => Screen.Transform.FindDeep(slot.ToString())!.Children)
            .Concat(Screen.gameEventCollection.layoutGroup.Transform.Children)
            .OfType<RectNode>()
            .Where(control => control.SceneObject.ActiveInHierarchy);

        foreach (var control in controls)
        {
            var box = control.ScreenRect();
            // A fifth is cut from each side, so a box of 100 by 100 is judged by its inner 60 by
            // 60, and a figure that only grazes the edge does not count.
            var middle = Rect.FromMinMax(box.Min + box.Size * 0.2f, box.Max - box.Size * 0.2f);
            bool covers = figures.Exists(figure => figure.Overlaps(middle));
            Assert.True(
                !covers || UIGroup.AlphaAt(control) <= ControlsGiveWay.FadedAlpha,
                $"In world {world}, {control.Name} stands over a figure."
            );
        }
        var knives = (RectNode)Game.Find("Knives").Transform;
        // The volcano's wing reaches beside it.
        Assert.True(
            world is not 5 || UIGroup.AlphaAt(knives) == 1,
            $"Knives at {UIGroup.AlphaAt(knives)} beside the boss"
        );

        // The camera keeps the board's figures from under the columns, so a landmark is put under one to see it fade.
        var under = Camera.Main!.ScreenRay(knives.ScreenRect().Center);
        var landmark = Scene.FindAll<StandingScenery>().SelectMany(scenery => scenery.landmarks).First();
        // Places the landmark where the ray through the button's centre meets height 0. From a
        // height of 10 with a downward slope of -0.5 the distance is -10 / -0.5 = 20.
        landmark.Position = under.PointAt(-under.Origin.Y / under.Direction.Y);
        Game.Run(1);
        Assert.True(UIGroup.AlphaAt(knives) <= ControlsGiveWay.FadedAlpha, $"In world {world}, Knives over a house.");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ARunningEventStandsClearOfEveryFigureOnTheBoard(int world)
    {
        Game.GoToWorld(world);
        Game.Settle();
        // The badge is added straight to the view, so its place can be checked without starting an
        // event.
        Screen.gameEventCollection.gameEventViewCollection.AddElement().UpdateView(Icons.Potion, 2, "rain", null);
        Game.Run(1);

        var badge = Screen.gameEventCollection.gameEventViewCollection[0].RectNode.ScreenRect();
        var figures = Screen.FindInChildren<ControlsGiveWay>()!.Figures;
        // Without a figure the next check would pass without testing anything.
        Assert.NotEmpty(figures);
        Assert.DoesNotContain(figures, figure => figure.Overlaps(badge));
        // Standing clear must come from its place, so the badge may not have been faded either.
        Assert.Equal(
            1,
            UIGroup.AlphaAt(Screen.gameEventCollection.gameEventViewCollection[0].RectNode.Transform),
            0.01f
        );
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void TheWordThatEnemiesGrowStrongerLeavesTheBossInView(int world)
    {
        // From the second world on: the fixture clears the first world's squares, its boss's among them.
        Game.GoToWorld(world);
        Game.Settle();
        Screen.enemiesScaledEffect.Open();
        // Gives the banner time to open before its rectangle is read.
        Game.Run(0.5f);

        var banner = Screen.enemiesScaledEffect.descriptionText.RectNode.ScreenRect();
        // Exactly one boss must stand on the map; none or several fail here before any overlap is
        // judged.
        var boss = SeenOnScreen(
            Assert
                .Single(Board.WorldView.velmoraMap.tiles.Select(tile => tile.TileBehaviour).OfType<BossTileBehaviour>())
                .enemy.Transform
        );
        Assert.False(boss.Overlaps(banner), $"In world {world} the banner {banner} covers the boss at {boss}.");
    }

    [Fact]
    public void TheTokensThatAFightDropsAreNamedAboveTheHeroRatherThanOverHim()
    {
        var enemy = Game.LandOn("battle").Require<BattleTileBehaviour>().enemy;
        Game.RunUntil(() => !enemy.Alive);
        // The label appears some time after the enemy falls, hence a wait of its own and then 0.6
        // seconds for the label to rise to its place.
        Game.RunUntil(() => Tokens() is not null, 5);
        Game.Run(0.6f);

        // Above the top of his helmet's plume, the highest point of the helmet over the middle of his head. The boxes of
        // his parts would not do: the helmet's takes in the air beside its dome.
        var head = Hero.Transform.FindDeep(Rig.Head)!;
        var helmet = Hero.Transform.FindDeep("Helmet")!.Require<MeshRenderer>().Bounds;
        // Joins the head's horizontal position with the helmet's greatest height, then projects
        // that point to the screen, where a larger Y is higher up.
        var plume = Camera.Main!.WorldToScreen(head.Position with { Y = helmet.Max.Y }).XY;
        var label = Tokens()!.RectNode.ScreenRect();
        Assert.True(label.Min.Y > plume.Y, $"The label's foot at {label.Min.Y} is under the plume's top at {plume.Y}.");

        // Looks the label up anew on each call and gives null while none is showing.
        Label? Tokens() =>
            Screen
                .FindAllInChildren<LabelEffect>()
                .Select(effect => effect.label)
                .FirstOrDefault(label => label.SceneObject.ActiveInHierarchy && label.Text.Contains("Token"));
    }

    /// <summary>
    /// Projects the upright edges through the Min and Max corners of each mesh's bounds and spans a
    /// rectangle over the results. The figure needs at least one mesh renderer, since aggregating
    /// an empty list throws.
    /// </summary>
    private static Rect SeenOnScreen(Transform figure)
    {
        var corners = figure
            .FindAllInChildren<MeshRenderer>()
            .Select(model => model.Bounds)
            .SelectMany(bounds =>
                new[]
                {
                    bounds.Min,
                    bounds.Max,
                    bounds.Min with
                    {
                        Y = bounds.Max.Y,
                    },
                    bounds.Max with
                    {
                        Y = bounds.Min.Y,
                    },
                }
            )
            .Select(corner => Camera.Main!.WorldToScreen(corner).XY)
            .ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void TheBarsWithoutATimeoutFollowAgainOnceTheirRewardHasLanded()
    {
        Screen.doubleDiceBarView.Enable();
        Screen.PlayItemParticle(Items.Xp, 1);
        Screen.PlayItemParticle(Items.DoubleDice, 4);
        // Fails if either bar still follows its value, so both must be held while their particles
        // fly.
        Assert.False(Screen.experienceView.UpdateValueAutomatic || Screen.doubleDiceBarView.UpdateValueAutomatic);

        Game.Run(5);

        Assert.True(Screen.experienceView.UpdateValueAutomatic && Screen.doubleDiceBarView.UpdateValueAutomatic);
        // The particles alone give the player no double dice, and the bar that was enabled above
        // has faded out again.
        Assert.Equal(0, Screen.doubleDiceBarView.Require<UIGroup>().Alpha);
    }

    [Fact]
    public void ARollClosesThePageThatWasJustOpened()
    {
        Screen.shopMenuButton.Require<Button>().Press();
        Assert.True(Screen.IsSubMenuOpen);

        // No time is run since the press, so the roll has to close a page that is still opening.
        Board.OnRollRequested();

        Assert.False(Screen.IsSubMenuOpen);
    }

    [Fact]
    public void LabelsStackDownwardsAndReuseTheHighestFreeLine()
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        // The lines alone, wherever the hero stands.
        labels.keepClearOf = null;
        float Play() => labels.PlayEffect(new LabelEffectParameters("Text"))!.RectNode.AnchoredPosition.Y;

        var first = Play();
        Game.Run(1);
        // These two are played while the first label still shows, so they take the second and
        // third lines.
        var (second, third) = (Play(), Play());
        Game.Run(1.2f);

        Assert.Equal((0, 2 * second, 0), (first, third, Play()));
        Assert.True(second < 0);
    }

    [Fact]
    public void TheRollsSumGivesWayToWhatTheStopSays()
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        var sum = Screen.diceAnimation.Require<UIGroup>();
        Screen.DoDiceAnimation(4, 4);
        Game.Run(0.6f);
        Assert.Equal(1, sum.Alpha);

        labels.PlayEffect(new LabelEffectParameters("Text"));
        Game.Run(0.3f);

        Assert.Equal(0, sum.Alpha);
    }

    /// <summary>
    /// The hint is tried with an obstacle placed over its resting place and with none, then with a
    /// wall that no position clears.
    /// </summary>
    [Fact]
    public void TheHintAfterAQuietStopMovesOffWhatItWouldCoverAndOffTheBoardsFiguresAndControls()
    {
        var hint = Screen.nothingHappenedEffect;
        var panel = hint.animator.RectNode;
        var resting = panel.ScreenRect();
        // A box 60 wide that reaches from 60 below the panel's centre to 20 above it, so the hint
        // cannot rest there.
        var enemy = Rect.FromMinMax(resting.Center - new Vector2(30, 60), resting.Center + new Vector2(30, 20));
        foreach (var figures in new[] { new[] { enemy }, [] })
        {
            hint.keepClearOf = () => figures;
            hint.Open();
            Game.Run(0.5f);

            var seen = panel.ScreenRect();
            // The second round has no obstacle of its own, so it is this list of the board's
            // figures and controls that gives it something to clear.
            var inView = OverlayRoom.Around(hint);
            Assert.NotEmpty(inView);
            Assert.False(figures.Any(figure => figure.Overlaps(seen)), $"{seen} covers {enemy}");
            Assert.False(inView.Any(figure => figure.Overlaps(seen)), $"{seen} covers the board's figures or controls");
            // Closing at once lets the next opening choose its place without a closing animation
            // still running.
            hint.Close(closeImmediate: true);
        }

        // Where no height it may take clears them, it rises no higher than it may: above them all, it lay over the
        // counters.
        var wall = Rect.FromMinMax(new Vector2(-1000, resting.Y), new Vector2(3000, resting.Y + 3000));
        hint.keepClearOf = () => [wall];
        hint.Open();
        Game.Run(0.5f);
        // The highest rise is given in the panel's own units and the rectangles in pixels. If 300
        // units span 450 pixels, the scale is 1.5 and a rise of 100 allows 150, plus one for
        // rounding.
        float scale = resting.Width / panel.Size.X;
        Assert.InRange(panel.ScreenRect().Y - resting.Y, -1, hint.highestRise * scale + 1);
        hint.Close(closeImmediate: true);
    }

    [Fact]
    public void TheTabsRestDuringAWalkAndJobsWaitForItsEnd()
    {
        var performed = false;
        Game.Roll(3);
        // The tabs being disabled shows that the walk has begun; a job queued earlier might run
        // before it.
        Game.RunUntil(() => !Screen.shopMenuButton.interactable);
        Screen.jobSequencer.Perform(new DummyJob { OnJobPerform = () => performed = true });
        Assert.False(performed);

        Game.RunUntil(() => performed);

        Assert.True(Screen.shopMenuButton.interactable);
    }

    [Fact]
    public void NothingCanBeOpenedOverAWalkEvenAfterTheBoardTabIsPressed()
    {
        // Lets the card collection's button show from the first world on, so that it is among the
        // buttons checked.
        Screen.cardCollectionModule.minimumWorldIndexToShowButton = 0;
        Game.Roll(9);

        Game.Tap(Screen.mainMenuButton);

        // Compares the whole list, so one further button that can be tapped during the walk fails
        // the test.
        Assert.Equal([Screen.mainMenuButton], Screen.FindAllInChildren<Button>().Where(button => Game.CanTap(button)));
    }

    [Fact]
    public void TabsSwitchPagesAndTheBoardTabBringsTheRollButtonBack()
    {
        var first = Screen.CreateSubMenu(
            HouseWidgets.FullScreen<BaseMenu>(null, _ => HouseWidgets.Node("First"), order: CanvasOrder.Pages),
            Screen.shopMenuButton
        );
        var second = Screen.CreateSubMenu(
            HouseWidgets.FullScreen<BaseMenu>(null, _ => HouseWidgets.Node("Second"), order: CanvasOrder.Pages),
            Screen.buildingMenuButton
        );

        // Each page is tied to a tab button. Opening the second must close the first, and the game
        // does not count as idle while a page is open.
        Screen.OpenSubMenu(first, true);
        Screen.OpenSubMenu(second, false);
        Game.Run(1);
        Assert.Equal((false, true, false), (first.Menu.Active, second.Menu.Active, Game.IsIdle));

        // The active plate marks the chosen tab, and here it must be the one the second page was
        // created with.
        Assert.Equal(
            ["Town tab"],
            Game.FindAll("Tab bar/Plate")
                .Where(plate => plate.ActiveInHierarchy)
                .Select(plate => plate.FindInParents<Button>()!.SceneObject.Name)
        );

        Game.Tap(Screen.mainMenuButton);
        Game.Run(1);
        Assert.Equal((false, true), (Screen.IsSubMenuOpen, Game.IsIdle));
    }

    [Fact]
    public void TheRatingIsAskedForOnceFromTheFirstStopInTheSecondWorldHoweverOftenItIsQueued()
    {
        // A stop in the first world must not ask; the question is due only after the move to world
        // 2.
        Game.PlayTurn(3);
        Assert.False(Screen.rateUsModule.RateUsMenuShown);
        Game.GoToWorld(2);
        Game.ClearBoard();

        Game.Roll(3);
        // Queues the popup once more by hand. One "Later" must be enough to leave the game idle,
        // and the next turn must not ask again.
        Screen.rateUsModule.TryOpenRateUsMenu();
        Game.Tap("Later");
        Game.Run(1);
        Assert.True(Game.IsIdle);
        Game.PlayTurn(3);
        Assert.True(Game.IsIdle);

        Game.Restart();
        Game.Settle();
        // The flag is read after a restart, so it has to come from saved progress.
        Assert.True(Screen.rateUsModule.RateUsMenuShown);
    }

    [Fact]
    public void AWorldsIntroOnceSeenIsNotShownAgainWhenTheGameStartsAgain()
    {
        Game.Restart();
        Game.WaitForBoard();
        Game.Run(1.5f);

        Assert.False(Game.CanTap("Let's go!"));
        // The default is 0, so reading 1 proves that the announcement of the first world was
        // saved.
        Assert.Equal(1, Game.Context.BaseGameProgressValue.GetInt(VelmoraMainMenu.AnnouncedWorldSaveKey, 0));
    }

    [Fact]
    public void RatingClosesThePopupAndHandsOverToTheStoresPromptWhichOutlivesIt()
    {
        Game.GoToWorld(2);
        // The slow store wraps the service already provided and must take its place before the job
        // asks for a review.
        Services.Provide<IReviewClient>(new UnhurriedStore(Services.Require<IReviewClient>()));
        Screen.jobSequencer.Perform(Screen.rateUsModule);

        Game.Tap("Rate");
        // Met when the popup is inactive or no longer exists. The store's stars are tapped only
        // after that.
        Game.RunUntil(() => Scene.Find<RateUsMenu>() is not { Active: true });
        Game.Tap("Star 4");
        Game.Tap("Done");
        Game.Run(1);

        Assert.True(Screen.rateUsModule.RateUsMenuShown);
        Assert.True(Game.IsIdle);
    }

    /// <summary>A store whose prompt answers a few frames after it was asked, as real ones do.</summary>
    private sealed class UnhurriedStore(IReviewClient store) : IReviewClient
    {
        public async Task<object> RequestReview()
        {
            await Wait.Seconds(0.5f);
            return await store.RequestReview();
        }

        public Task LaunchReview(object ticket) => store.LaunchReview(ticket);
    }

    [Fact]
    public void AWorldOffersThreeFreeRevives()
    {
        // The hearts must count down 3, 2, 1 over three accepted offers; the fourth attempt has to
        // return false.
        for (var left = 3; left > 0; left--)
        {
            Assert.True(Screen.bonusRevivePopupModule.TryOpenBonusRevivePopup());
            Game.RunUntil(() => Game.CanTap("Free revive"));
            Assert.Equal(
                left,
                ((BonusReviveMenu)Game.Context.MenuManager.TopMenu!).heartImages.Count(heart =>
                    heart.IsActiveAndEnabled
                )
            );
            Game.Tap("Free revive");
            Game.Settle();
        }

        Assert.False(Screen.bonusRevivePopupModule.TryOpenBonusRevivePopup());
    }

    /// <summary>
    /// The two cases differ by one second, which is the projectile's flying time set below: an
    /// identifier without a badge calls back without that flight.
    /// </summary>
    [Theory]
    [InlineData("rain", 1.2f)]
    [InlineData("unlisted", 0.2f)]
    public void ABuffFlightGivesTheClockBackEvenFromAStandstill(string identifier, float seconds)
    {
        var settings = GameEventConfiguration.GetConfigurationFromContext(Game.Context).tileBuffAnimationConfiguration;
        (settings.timeFreezeSpeedInDuration, settings.timeDefreezeDelay) = (0.01f, 0.1f);
        (settings.timeScaleTargetValue, settings.projectileFlyDuration) = (0, 1);
        Screen.gameEventCollection.gameEventViewCollection.AddElement().UpdateView(Icons.Potion, 2, "rain", null);
        // NaN until the callback runs, so a landing that never comes cannot pass the comparison.
        var (start, landed) = (Clock.UnscaledTime, float.NaN);

        Screen.PlayTileBuffEffect(Hero.Transform.Position, identifier, () => landed = Clock.UnscaledTime);
        Game.Run(0.1f);
        Assert.Equal(0, Clock.Scale);
        Game.Run(2);

        Assert.Equal(seconds, landed - start, 0.06f);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void ASimulatedBuffFlightCompletesAtOnce()
    {
        bool landed = false;
        Board.Simulating = true;

        // The callback is checked with no time run in between, so it must be called before this
        // method returns.
        Screen.PlayTileBuffEffect(Vector3.Zero, "rain", () => landed = true);

        Assert.True(landed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100_000, true)]
    public void AnEmptyStopPointsAtTheTownForFourSecondsIfABuildingIsAffordable(int gold, bool hints)
    {
        Player.Gold = gold;
        Game.Roll(3);
        Game.RunUntil(() => !Board.IsBusy);

        // The checks at 3.8 and 4.2 seconds enclose the four seconds. Without gold the arrow must
        // be missing at both.
        Game.Run(3.8f);
        Assert.Equal(hints, Game.IsShown("Town arrow"));
        Game.Run(0.4f);
        Assert.False(Game.IsShown("Town arrow"));

        // Faded out, the hint stays where it was, and it must not catch the taps meant for a page over it.
        Game.Tap("Shop tab");
        Game.Run(1);
        var page = Game.Find("Deals page").RectNode!;
        // Samples 45 points inside the page, leaving out its edges. A point is a stray if the
        // topmost hit lies outside the shop menu, or if nothing is hit at all.
        var strays =
            from x in Enumerable.Range(1, 5)
            from y in Enumerable.Range(1, 9)
            let hit = UIInput.TopmostAt(
                page.LocalToScreen(page.Rect.Min + page.Rect.Size * new Vector2(x / 6f, y / 10f))
            )
            where hit?.FindInParents<VelmoraShopMenu>() is null
            select hit?.SceneObject.Path;
        Assert.Empty(strays);
    }

    [Fact]
    public void ATapBesideAnOpenBubbleClosesItAndStillActsButOneOnItsButtonOnlyClosesIt()
    {
        Player.Key = 2;
        Game.Tap("Bag");
        Game.Run(0.5f);
        var bag = Scene.Find<BagPopup>()!;
        var info = Enumerable
            .Range(0, bag.resourceViewCollection.Count)
            .Select(i => bag.resourceViewCollection[i].infoPopupHandler.showPopupButton)
            .First();
        // The points are taken before a bubble opens, so later taps go to the same places whatever
        // then lies on top.
        var (ok, opener) = (Game.PressPoint("OK"), Game.PressPoint(info));

        Game.TapAt(opener);
        Game.Run(0.5f);
        // The second tap on the opener closes the bubble without opening it again.
        Game.TapAt(opener);
        Game.Run(0.5f);
        Assert.False(Game.IsShown("Bubble"));

        Game.TapAt(opener);
        Game.Run(0.5f);
        Assert.True(Game.IsShown("Bubble"));
        // This tap lands beside the bubble, so it both closes the bubble and presses OK, which
        // closes the bag.
        Game.TapAt(ok);
        Game.Run(0.5f);
        Assert.False(Game.IsShown("Bubble") || bag.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheBagListsOnlyWhatIsHeldAndExplainsItBesideItsButton()
    {
        (Player.Gold, Player.Key) = (0, 2);

        Game.Tap("Bag");
        Game.Run(0.5f);
        var bag = Scene.Find<BagPopup>()!;
        // The expected rows come from the quantities held, in the bag's own order, and the
        // comparison below checks that order too.
        var held = bag.resources.Where(path =>
            Game.Context.BaseGameProgressValue.GetQuantityItemSet(path.set)[path.id] > 0
        );
        var shown = Enumerable.Range(0, bag.resourceViewCollection.Count).Select(i => bag.resourceViewCollection[i]);
        Assert.Equal(held.Select(path => path.Item!.name), shown.Select(view => view.itemNameText!.Text));
        Assert.DoesNotContain(Items.Gold.Item!.name, shown.Select(view => view.itemNameText!.Text));

        var keys = shown
            .Single(view => view.itemNameText!.Text == Items.Keys.Item!.name)
            .infoPopupHandler.showPopupButton;
        Game.Tap(keys);
        Game.Run(0.5f);
        var bubble = Game.Find("Bubble");
        Assert.Contains(
            ItemInfoData.DescriptionOf(Items.Keys),
            bubble.FindAllInChildren<Label>().Select(label => label.Text)
        );
        // Compares the two nodes' origins on the screen, which may lie at most one pixel apart.
        var gap = bubble.RectNode!.LocalToScreen(Vector2.Zero) - keys.RectNode.LocalToScreen(Vector2.Zero);
        Assert.InRange(gap.Length(), 0, 1);
    }

    [Fact]
    public void AnInfoBubbleOverTheBagsTopRowLeavesItsTitleAndHeadingInSight()
    {
        Game.Tap("Bag");
        Game.Run(0.5f);
        var bag = Scene.Find<BagPopup>()!;
        // The top row leaves the least room for a bubble above it, as the ribbon and heading are
        // there.
        Game.Tap(bag.resourceViewCollection[0].infoPopupHandler.showPopupButton);
        Game.Run(0.6f);

        var bubble = OnScreen(Game.Find("Bubble").Require<InfoPopupItem>().bubble!);
        var ribbon = OnScreen((RectNode)bag.Transform.FindDeep("Ribbon")!);
        var heading = OnScreen(bag.titleResources.RectNode);
        Assert.False(bubble.Overlaps(ribbon) || bubble.Overlaps(heading), $"{bubble} over {ribbon} or {heading}");
    }

    [Fact]
    public void AnInfoBubbleStaysOnScreenAndClosesOnAnyTap()
    {
        var handler = Screen.Add(MainScreenSlot.Board, InfoBubble.InfoButton().At(Alignment.Right));
        handler.Initialize(Game.Context.MenuManager, "Text");

        Game.Tap(handler.showPopupButton);
        Game.Run(0.5f);
        var bubble = Game.Find("Bubble").RectNode;
        // The button sits at the right edge, so the bubble is pushed inwards until 10 units
        // remain. One 200 wide then has its centre 110 from the edge.
        Assert.Equal(HouseWidgets.ScreenWidth - 10, bubble.AnchoredPosition.X + bubble.SizeDelta.X / 2, 0.01f);

        Game.TapAt(new Vector2(100, 400));
        Game.Run(0.5f);
        Assert.False(Game.IsShown("Bubble"));
    }

    /// <summary>
    /// The same card is placed low and high: at -100 the bubble belongs above it, at 330 it must
    /// not be there.
    /// </summary>
    [Theory]
    [InlineData(-100, true)]
    [InlineData(330, false)]
    public void AnInfoBubbleCoversNeitherItsButtonNorTheCardItDescribes(float y, bool above)
    {
        var info = InfoBubble.InfoButton(InfoBubble.Headed);
        var card = HouseWidgets.ItemCard(Icons.Key, Palette.Blue).Holding(info).At(130, y);
        Screen.Add(MainScreenSlot.Board, card);
        info.Initialize(Game.Context.MenuManager, "Key", "Opens one of the chests that wait in the shop.");

        Game.Tap(info.showPopupButton);
        Game.Run(0.6f);
        var bubble = OnScreen(Game.Find("Bubble").Require<InfoPopupItem>().bubble!);
        var (button, face) = (OnScreen(info.showPopupButton.RectNode), OnScreen(card.RectNode!));

        Assert.False(bubble.Overlaps(face) || bubble.Overlaps(button));
        Assert.Equal(above, bubble.YMin > face.YMax);
        // Keeps the whole height on the screen: the lower edge is not below 0 and the upper edge
        // not beyond the screen's height.
        Assert.InRange(bubble.YMin, 0, Engine.Screen.Height - bubble.Height);
    }

    /// <summary>
    /// Two opposite corners are enough as long as the node is not rotated on the screen.
    /// </summary>
    private static Rect OnScreen(RectNode node) =>
        Rect.FromMinMax(node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max));
}
