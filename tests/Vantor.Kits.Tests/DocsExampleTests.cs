using Bog;
using Crates;
using Orchard;
using Skirmish;
using Vantor.IdleGame;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests;

/// <summary>The kit pages' examples: a page shows each file as it stands, and they build and play.</summary>
public sealed class DocsExampleTests
{
    internal static readonly string Root = FindRoot();

    [Fact]
    public void APageQuotesEachExampleWhole()
    {
        var pages = Directory
            .GetFiles(Path.Combine(Root, "docs"), "*.md")
            .Select(page => File.ReadAllText(page).ReplaceLineEndings("\n"))
            .ToList();
        foreach (var example in Directory.GetFiles(Path.Combine(Root, "docs", "examples"), "*.cs"))
        {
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
        var folder = Directory.CreateTempSubdirectory("velmora-example-").FullName;
        try
        {
            Assert.Equal((3f, true), CrateLevelCheck.Play(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheExampleFlowPlaysTheLevelFromTheTitleToItsEnd()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-example-").FullName;
        try
        {
            var errors = new List<string>();
            using var runtime = new Runtime(
                new RuntimeOptions
                {
                    DataFolder = folder,
                    Seed = 1,
                    WallClock = new ManualWallClock(),
                    LogSink = entry =>
                    {
                        if (entry.Level >= LogLevel.Error)
                            errors.Add(entry.Message);
                    },
                }
            );
            LevelStage.EnsureCamera();
            var context = CrateFlow.Start();
            BaseMenu? Top() => (context.MenuManager as Vantor.VuvorIdovudEveze.UI.MenuManager)?.TopMenu;
            void StepUntil(Func<bool> done, string what)
            {
                for (var frame = 0; !done(); frame++)
                {
                    Assert.True(frame < 10 * 60, $"Within ten seconds, {what}.");
                    runtime.Step(1f / 60);
                }
            }

            StepUntil(() => Top() is MainMenu { CurrentState: BaseMenu.State.Open }, "the title opens");
            ((MainMenu)Top()!).PlayButtonAction();
            StepUntil(() => Top() is GameHud, "the level opens under its hud");
            StepUntil(() => Top() is GameOverMenu, "the level ends at the third tick and its popup opens");
            Assert.Empty(errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheExampleOrchardSellsTheTreeOnItsPlateAndTheRevealedStallFromItsPopup()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-example-").FullName;
        try
        {
            var complaints = new List<string>();
            using var runtime = new Runtime(
                new RuntimeOptions
                {
                    DataFolder = folder,
                    Seed = 1,
                    WallClock = new ManualWallClock(),
                    LogSink = entry =>
                    {
                        if (entry.Level >= LogLevel.Warning)
                            complaints.Add(entry.Message);
                    },
                }
            );
            LevelStage.EnsureCamera();
            LevelStage.EnsureContext();
            var player = LevelStage.Play(OrchardLevel.Build());
            WalletComponent? farmer = null;
            player.OnGameStart += started => farmer = OrchardLevel.AddFarmer(started, coins: 100);
            void Run(float seconds)
            {
                for (var frame = 0; frame < seconds * 60; frame++)
                    runtime.Step(1f / 60);
            }
            UnitSpawnerComponent.Data Unit(int id) => (UnitSpawnerComponent.Data)player.RootComponents[id];

            Run(0.5f);
            Assert.Equal(
                (0, true, false),
                (Unit(OrchardLevel.Tree).Rank, Unit(OrchardLevel.Tree).IsVisible, Unit(OrchardLevel.Stall).IsVisible)
            );
            farmer!.Transform.Position = OrchardLevel.TreeSpot + OrchardLevel.PlateOffset;
            Run(1.5f);
            Assert.Equal((1, true), (Unit(OrchardLevel.Tree).Rank, Unit(OrchardLevel.Stall).IsVisible));
            var paid = farmer.GetAmount(OrchardLevel.Coins);

            farmer.Transform.Position = OrchardLevel.StallSpot + OrchardLevel.PlateOffset;
            Run(0.5f);
            var popup = Scene.FindAll<UnitUpgradePopup>().Single();
            Assert.True(popup.SceneObject.ActiveInHierarchy, "Standing on the stall's plate opens its popup.");
            popup.upgradeButton!.Press();
            Run(1);
            Assert.Equal(1, Unit(OrchardLevel.Stall).Rank);
            // The tree at rank 1 drops two coins a second, and the open stall five.
            Assert.InRange(farmer.GetAmount(OrchardLevel.Coins), paid - 60 + 2, paid - 60 + 2 * 1.5f + 5 + 1);
            Assert.Empty(complaints);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheExampleSkirmishIsFoughtUntilOneSquadHasFallen()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-example-").FullName;
        try
        {
            var complaints = new List<string>();
            using var runtime = new Runtime(
                new RuntimeOptions
                {
                    DataFolder = folder,
                    Seed = 1,
                    WallClock = new ManualWallClock(),
                    LogSink = entry =>
                    {
                        if (entry.Level >= LogLevel.Warning)
                            complaints.Add(entry.Message);
                    },
                }
            );
            SkirmishLevel.Start();
            var player = Scene.Find<LevelPlayer>()!;
            int Standing(int team) =>
                player
                    .SceneObject.FindAllInChildren<Vantor.War.Character>()
                    .Count(soldier => soldier.Team == team && soldier.IsAlive);
            for (var frame = 0; Standing(SkirmishLevel.Blue) < SkirmishLevel.SquadSize; frame++)
            {
                Assert.True(frame < 60, "Within a second, the squads stand on the field.");
                runtime.Step(1f / 60);
            }
            Assert.Equal(SkirmishLevel.SquadSize, Standing(SkirmishLevel.Red));
            var hurt = false;
            for (var frame = 0; Standing(SkirmishLevel.Blue) > 0 && Standing(SkirmishLevel.Red) > 0; frame++)
            {
                Assert.True(frame < 60 * 60, "Within a minute, one squad has fallen.");
                runtime.Step(1f / 60);
                hurt |= player
                    .SceneObject.FindAllInChildren<Vantor.War.Character>()
                    .Any(soldier => soldier.CurrentHealth < soldier.MaxHealth);
            }
            Assert.True(hurt, "The squads came to blows.");
            Assert.Empty(complaints);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheExampleBogsBeetlesChaseTheRangerAndFallAndTheirCoinsFinishTheBounty()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-example-").FullName;
        try
        {
            var complaints = new List<string>();
            using var runtime = new Runtime(
                new RuntimeOptions
                {
                    DataFolder = folder,
                    Seed = 1,
                    WallClock = new ManualWallClock(),
                    LogSink = entry =>
                    {
                        if (entry.Level >= LogLevel.Warning)
                            complaints.Add(entry.Message);
                    },
                }
            );
            LevelStage.EnsureCamera(from: new Vector3(0, 14, -13), at: Vector3.Zero);
            var player = LevelStage.Play(BogLevel.Build());
            var bounty = false;
            player.OnGameStart += started =>
            {
                BogLevel.AddRanger(started);
                foreach (var mission in started.AllComponentsOfType<ItemCountMissionComponent.Data>())
                    mission.onComplete += () => bounty = true;
            };
            for (var frame = 0; !bounty; frame++)
            {
                Assert.True(frame < 120 * 60, "Within two minutes, the ranger's coins finish the bounty.");
                runtime.Step(1f / 60);
            }
            var context = (AGameContext)player.GameContext;
            Assert.InRange(
                context.BaseGameProgressValue.GetQuantityItemSet(BogLevel.Loot)[BogLevel.Coins],
                BogLevel.CoinsWanted,
                BogLevel.CoinsWanted + 2
            );
            Assert.True(new MissionFlow.Mission(BogLevel.Missions.Value, 0).IsFinished(context));
            Assert.Empty(complaints);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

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
