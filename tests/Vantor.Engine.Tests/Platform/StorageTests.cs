/*
 * Checks what stored preferences, settings and plain JSON keep, and how they meet bad content.
 * Restart stands between writing and reading wherever a value or a damaged file has to outlast a
 * run.
 */
namespace Vantor.Engine.Tests;

public class StorageTests : EngineTest
{
    [Fact]
    public void PreferencesSurviveARestart()
    {
        Preferences.SetString("slot", "second");
        Preferences.SetFloat("volume", 0.5f);
        Restart();
        // "slot" holds a string, so asking for it as an int gives the fallback 7.
        Assert.Equal(
            ("second", 0.5f, 7),
            (Preferences.GetString("slot"), Preferences.GetFloat("volume"), Preferences.GetInt("slot", 7))
        );
    }

    /// <summary>
    /// One content is cut off, the other is valid JSON but an array where named values are
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(Preferences.FileName, "{\"slot\": ")]
    [InlineData(Settings.FileName, "[1]")]
    public void DamagedFileIsNamedAndLeftAlone(string name, string content)
    {
        var path = Path.Combine(DataFolder, name);
        File.WriteAllText(path, content);

        Assert.Equal(("a", "b"), (Preferences.GetString("slot", "a"), Settings.Get("slot", "b")));
        // A write after the failed read must not replace the damaged file, even across the
        // restart.
        Preferences.SetInt("count", 1);
        Restart();

        Assert.Contains(Logged, entry => entry.Message.Contains(name));
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void PlainJsonHoldsStoredFieldsOnly()
    {
        Assert.Equal("""{"rolls":[7],"_best":0}""", PlainJson.Write(new History { rolls = [7], Cursor = 3 }));
        // An unknown name is skipped, and a field absent from the text keeps its initial empty
        // list.
        Assert.Equal(
            (0, 12),
            PlainJson.Read<History>("""{"_best":12,"other":1}""") is { } read ? (read.rolls.Count, read.Best) : default
        );
        Assert.False(PlainJson.TryRead<History>("{\"rolls\":", out _));
    }

    private sealed class History
    {
        public List<int> rolls = [];

        [Stored]
        private int _best = 0;

        public int Best => _best;
        public int Cursor { get; set; }
    }
}
