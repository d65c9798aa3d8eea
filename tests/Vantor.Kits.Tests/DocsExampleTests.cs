/*
 * Checks the documentation's examples: one test compares their source text with the pages, and the
 * others start the example levels and flows and play them. A typical play test sets up a camera or
 * context, starts the example, advances the engine with `Run`, `Step` or `RunUntil`, and then
 * asserts on what the scene holds. Many finish with `AssertQuiet`, which reads the log gathered
 * during the test, so a warning from any earlier step fails them too.
 */
using Bog;
using Crates;
using Dash;
using Meadow;
using Orchard;
using Skirmish;
using Vantor.IdleGame;
using Vantor.RoadGenerator;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Tests;

/// <summary>The kit pages' examples: a page shows each file as it stands, and they build and play.</summary>
public sealed class DocsExampleTests : EngineTest
{
    /// <summary>
    /// Found once and then shared. If the search fails, the error reaches a test wrapped in a
    /// `TypeInitializationException`.
    /// </summary>
    internal static readonly string Root = FindRoot();

    [Fact]
    public void APageQuotesEachExampleWhole()
    {
        // Only pages directly in `docs` are read, as `GetFiles` does not descend here. Line
        // endings are unified on both sides, so a checkout with CRLF still matches.
        var pages = Directory
            .GetFiles(Path.Combine(Root, "docs"), "*.md")
            .Select(page => File.ReadAllText(page).ReplaceLineEndings("\n"))
            .ToList();
        foreach (var example in Directory.GetFiles(Path.Combine(Root, "docs", "examples"), "*.cs"))
        {
            // Trimming ignores blank space around the whole file, but the comparison is ordinal,
            // so inner indentation and spacing must match the page exactly.
            var text = File.ReadAllText(example).ReplaceLineEndings("\n").Trim();
            Assert.True(
                pages.Any(page => page.Contains(text, StringComparison.Ordinal)),
                $"No page of docs/ quotes {example} as it stands."
            );
        }
    }

    [Fact]
    public void TheExampleLevelPlaysOnAHandSteppedClock()
    {
        // The check starts an engine of its own, as a studio's test does, so the fixture's makes way for it.
        Runtime.Dispose();
        // A fresh folder for each run, removed in the `finally` even when the assertion fails.
        var folder = Directory.CreateTempSubdirectory("velmora-example-").FullName;
        try
        {
            Assert.Equal((3f, true, "won"), CrateLevelCheck.Play(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheExampleFlowPlaysTheLevelFromTheTitleToItsEnd()
    {
        LevelStage.EnsureCamera();
        var context = CrateFlow.Start();
        // Gives null while there is no menu manager of this type, so the polled conditions below
        // are simply false until the flow is up.
        BaseMenu? Top() => (context.MenuManager as Vantor.VuvorIdovudEveze.UI.MenuManager)?.TopMenu;

        // Being on top is not enough: the menu must also have reached `Open` before Play is
        // pressed.
        RunUntil(() => Top() is MainMenu { CurrentState: BaseMenu.State.Open }, limitSeconds: 10);
        ((MainMenu)Top()!).PlayButtonAction();
        RunUntil(() => Top() is GameHud, limitSeconds: 10);
        var level = ((Vantor.VuvorIdovudEveze.UI.MenuManager)context.MenuManager!).CurrentPlayer!;
        Assert.NotNull(level.SceneObject.FindInChildren<Light>());
        // The test posts no input, so the level has to reach its end unaided within the limit.
        RunUntil(() => Top() is GameOverMenu, limitSeconds: 10);
        AssertQuiet();
    }

    [Fact]
    public void TheExampleCupOpensFromTheTitleListsTheChallengeAndPlaysItsLevel()
    {
        LevelStage.EnsureCamera();
        var coins = new ItemSet { Name = "Cup coins", stackable = true };
        coins.items.AddElement(new ItemSet.Item { name = "Coin" });
        var menus = new Vantor.VuvorIdovudEveze.UI.MenuManager();
        menus.gameHud.Use(Vantor.Art.HouseWidgets.BareMenu<GameHud>(_ => RectNode.Create("Hud").SceneObject));
        CrateCup.AddTo(menus, CrateCup.Cup(coins));
        var levels = new LevelData { Name = "Cup levels" };
        // The cup's only level goes into the only world, and `NotifyLoaded` is called once both
        // are in place.
        levels.worlds.Add(new LevelData.World { name = "Yard" });
        levels.worlds[0].levels.Add(new ALevelSet.AddressedLevel(AssetLink.To(CrateLevel.Build())));
        levels.NotifyLoaded();
        var context = Scene
            .Spawn("Cup")
            .Add<GameContext>(c =>
            {
                c.menuManagerRes = AssetLink.To(new SceneObject("Menus").Add(menus).SceneObject);
                c.levelData = levels;
            });
        // Reads the manager afresh at each call. The result is null until the context has one, so
        // the first wait tests `MenuManager` before using it.
        var flow = () => (Vantor.VuvorIdovudEveze.UI.MenuManager)context.MenuManager!;

        RunUntil(() =>
            context.MenuManager is not null && flow().TopMenu is MainMenu { CurrentState: BaseMenu.State.Open }
        );
        Scene.Find<OpenChallengeUIExtension>()!.openMenuButton!.Press();
        // Waits for the list to be open and for the manager to be idle, so that the press below
        // does not land in the middle of a menu change.
        RunUntil(() => flow().TopMenu is ChallengeListUI { CurrentState: BaseMenu.State.Open } && !flow().IsBusy);
        var list = (ChallengeListUI)flow().TopMenu!;
        Assert.Equal("Crate cup", list.collection[0].texts[0].Text);
        list.collection[0].buttons[0].button!.Press();

        RunUntil(() => flow().TopMenu is GameHud && !flow().IsBusy, limitSeconds: 10);
        // Compared by name, against the result of a separate `Build` call.
        Assert.Equal(CrateLevel.Build().Name, flow().CurrentPlayer!.level!.Name);
        AssertQuiet();
    }

    [Fact]
    public void TheExampleOrchardSellsTheTreeOnItsPlateAndTheRevealedStallFromItsPopup()
    {
        LevelStage.EnsureCamera();
        LevelStage.EnsureContext();
        var player = LevelStage.Play(OrchardLevel.Build());
        WalletComponent? farmer = null;
        // `Play` has already returned when this handler is attached, so it relies on the start
        // being raised in a later frame. `farmer` stays null until then; the `Run` below gives it
        // time.
        player.OnGameStart += started => farmer = OrchardLevel.AddFarmer(started, coins: 100);
        UnitSpawnerComponent.Data Unit(int id) => player.RootComponents.Get<UnitSpawnerComponent.Data>(id);

        Run(0.5f);
        // At the start the tree is unbought but visible, and the stall is hidden.
        Assert.Equal(
            (0, true, false),
            (Unit(OrchardLevel.Tree).Rank, Unit(OrchardLevel.Tree).IsVisible, Unit(OrchardLevel.Stall).IsVisible)
        );
        // Standing on the plate is all it takes to buy the tree; no button is pressed. That
        // purchase also reveals the stall.
        farmer!.Transform.Position = OrchardLevel.TreeSpot + OrchardLevel.PlateOffset;
        Run(1.5f);
        Assert.Equal((1, true), (Unit(OrchardLevel.Tree).Rank, Unit(OrchardLevel.Stall).IsVisible));
        // The balance after the tree is paid for and before the stall is. The final range counts
        // from here: 60 off for the stall, then the income of the remaining 1.5 seconds, which
        // gives `paid - 58` to `paid - 51`.
        var paid = farmer.GetAmount(OrchardLevel.Coins);

        farmer.Transform.Position = OrchardLevel.StallSpot + OrchardLevel.PlateOffset;
        Run(0.5f);
        // `Single` also fails if more than one popup exists.
        var popup = Scene.FindAll<UnitUpgradePopup>().Single();
        Assert.True(popup.SceneObject.ActiveInHierarchy, "Standing on the stall's plate opens its popup.");
        popup.upgradeButton!.Press();
        Run(1);
        Assert.Equal(1, Unit(OrchardLevel.Stall).Rank);
        // The tree at rank 1 drops two coins a second, and the open stall five.
        Assert.InRange(farmer.GetAmount(OrchardLevel.Coins), paid - 60 + 2, paid - 60 + 2 * 1.5f + 5 + 1);
        AssertQuiet();
    }

    [Fact]
    public void TheExampleSkirmishIsFoughtUntilOneSquadHasFallen()
    {
        SkirmishLevel.Start();
        var player = Scene.Find<LevelPlayer>()!;
        // Counts afresh at each call, so the waits below see soldiers arrive and fall.
        int Standing(int team) =>
            player
                .SceneObject.FindAllInChildren<Vantor.War.Character>()
                .Count(soldier => soldier.Team == team && soldier.IsAlive);
        // Once the blue squad is complete, the red one must be complete in that same frame.
        RunUntil(() => Standing(SkirmishLevel.Blue) == SkirmishLevel.SquadSize, limitSeconds: 1);
        Assert.Equal(SkirmishLevel.SquadSize, Standing(SkirmishLevel.Red));
        // Latched with `|=` while the fight runs. A squad's count could also reach zero by its
        // soldiers vanishing, so a wound seen on the way is the proof of a real fight.
        var hurt = false;
        RunUntil(
            () =>
            {
                hurt |= player
                    .SceneObject.FindAllInChildren<Vantor.War.Character>()
                    .Any(soldier => soldier.CurrentHealth < soldier.MaxHealth);
                return Standing(SkirmishLevel.Blue) == 0 || Standing(SkirmishLevel.Red) == 0;
            },
            limitSeconds: 60
        );
        Assert.True(hurt, "The squads came to blows.");
        // 2 is not a team that `Enlist` accepts, and the exception must name the `team` argument.
        Assert.Equal(
            "team",
            Assert.Throws<ArgumentOutOfRangeException>(() => SkirmishLevel.Enlist(player, 2, Vector3.Zero)).ParamName
        );
        AssertQuiet();
    }

    [Fact]
    public void TheExampleBogsBeetlesChaseTheRangerAndFallAndTheirCoinsFinishTheBounty()
    {
        LevelStage.EnsureCamera(from: new Vector3(0, 14, -13), at: Vector3.Zero);
        var player = LevelStage.Play(BogLevel.Build());
        var bounty = false;
        // The ranger and the mission listeners are added in the same start event, so no completion
        // can slip by between them. Any one item-count mission completing sets `bounty`.
        player.OnGameStart += started =>
        {
            BogLevel.AddRanger(started);
            foreach (var mission in started.AllComponentsOfType<ItemCountMissionComponent.Data>())
                mission.onComplete += () => bounty = true;
        };
        RunUntil(() => bounty, limitSeconds: 120);
        var context = (AGameContext)player.GameContext;
        // The loot may exceed the wanted number by up to two coins; fewer than wanted fails.
        Assert.InRange(
            context.BaseGameProgressValue.GetQuantityItemSet(BogLevel.Loot)[BogLevel.Coins],
            BogLevel.CoinsWanted,
            BogLevel.CoinsWanted + 2
        );
        // Asks the mission flow as well, since the event alone does not show that the context
        // regards mission 0 as finished.
        Assert.True(new MissionFlow.Mission(BogLevel.Missions.Value, 0).IsFinished(context));
        AssertQuiet();
    }

    [Fact]
    public void TheExampleMeadowsHeroWalksAndJumpsUnderTheKeysAndTheRigFollows()
    {
        var (hero, rig) = MeadowLevel.Start();
        // Half a second for the hero to come to rest, so that the positions noted next are a
        // steady baseline.
        Run(0.5f);
        var (start, rigStart) = (hero.Transform.Position, rig.Transform.Position);
        Assert.True(hero.OnGround, "The hero stands on the ground.");

        // The key counts as held until its `KeyUp` is posted, so the hero walks for the whole
        // second between them.
        Input.Post(InputEvent.KeyDown(Key.Right));
        Run(1);
        Input.Post(InputEvent.KeyUp(Key.Right));
        Assert.True(hero.Transform.Position.X > start.X + 2, $"The hero walked to {hero.Transform.Position.X}.");

        Input.Post(InputEvent.KeyDown(Key.Space));
        var top = 0f;
        // The height is sampled after each of 30 single steps, because one longer `Run` would show
        // only where the hero ended and miss the peak.
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            top = MathF.Max(top, hero.Transform.Position.Y);
        }
        Input.Post(InputEvent.KeyUp(Key.Space));
        Run(2);

        Assert.True(top > start.Y + 1, $"The jump rose to {top}.");
        Assert.True(hero.OnGround, "The hero came down again.");
        Assert.True(rig.Transform.Position.X > rigStart.X + 1, "The rig followed the hero.");
        // The rig follows sideways, but its depth must stay at -10, give or take 0.01.
        Assert.Equal(-10, rig.Transform.Position.Z, 0.01f);
        AssertQuiet();
    }

    [Fact]
    public void TheExampleDashRunsDownTheRoadAndASwipeMovesTheRunnerAside()
    {
        var player = LevelStage.Play(DashLevel.Build());
        RunUntil(() => player.IsLevelStarted);
        Run(0.5f);
        // The instance is fetched only after the level has started and run for half a second.
        var runner = player.RootComponents.Get<RoadElementTemplateSpawnerComponent.Data>(DashLevel.Runner).Instance!;
        var (start, eye) = (runner.Position, Camera.Main!.Transform.Position);

        Run(1.5f);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Input.Post(InputEvent.PointerDown(centre));
        // Ten moves of 15 pixels, one per frame, make a drag of 150 pixels to the right. The
        // release is posted at that same point, so it adds no movement.
        for (var frame = 1; frame <= 10; frame++)
        {
            Input.Post(InputEvent.PointerMove(centre + new Vector2(frame * 15, 0)));
            Step();
        }
        Input.Post(InputEvent.PointerUp(centre + new Vector2(150, 0)));
        Run(0.5f);

        // Forward motion needs no input; the swipe accounts for the sideways shift checked next.
        Assert.True(runner.Position.Z > start.Z + 8, $"The runner ran from {start.Z} to {runner.Position.Z}.");
        Assert.True(runner.Position.X > start.X + 0.5f, $"The swipe moved the runner to x {runner.Position.X}.");
        Assert.True(Camera.Main.Transform.Position.Z > eye.Z + 8, "The camera followed the runner.");
        AssertQuiet();
    }

    [Fact]
    public void TheExampleDashsRunnerAtTheRoadsEndSaysOnceThatNothingEndsTheLevel()
    {
        var player = (BaseLevelPlayer)LevelStage.Play(DashLevel.Build());
        RunUntil(() => player.IsLevelStarted);
        // Long enough for the runner to reach the road's end and for a repeated warning to show
        // up, were there one.
        Run(14);

        Assert.False(player.IsFinished);
        // `Single` fails on no warning as well as on a second one. This example is expected to
        // warn, so `AssertQuiet` has no place here.
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.StartsWith("Level 'Dash': the runner ", line.Message);
        Assert.Contains("has reached the end of its road, and nothing has ended the level", line.Message);
    }

    /// <summary>An example a studio copies must play without a warning.</summary>
    private void AssertQuiet() => Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds the solution file. Above the
    /// drive's root `Parent` is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Velmora.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException(
            "The repository's root, which holds Velmora.slnx, is above no test folder."
        );
    }
}
