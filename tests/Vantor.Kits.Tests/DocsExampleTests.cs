using Crates;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests;

/// <summary>The getting-started page's examples: the page shows the files as they stand, and they build and play.</summary>
public sealed class DocsExampleTests
{
    private static readonly string Root = FindRoot();

    [Fact]
    public void ThePageQuotesEachExampleWhole()
    {
        var page = File.ReadAllText(Path.Combine(Root, "docs", "kits.md")).ReplaceLineEndings("\n");
        foreach (var example in Directory.GetFiles(Path.Combine(Root, "docs", "examples"), "*.cs"))
        {
            var text = File.ReadAllText(example).ReplaceLineEndings("\n").Trim();
            Assert.True(
                page.Contains(text, StringComparison.Ordinal),
                $"docs/kits.md does not quote {example} as it stands."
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
