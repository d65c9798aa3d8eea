using Vantor.Examples;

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
