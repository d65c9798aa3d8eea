namespace Vantor.Velmora.Tests;

/// <summary>What the whole game makes of a save that decodes but is damaged inside.</summary>
public sealed class DamagedSaveTests
{
    private const int Mutants = 200;

    private static readonly byte[] Played = File.ReadAllBytes(
        Path.Combine(AppContext.BaseDirectory, "Core", "Saves", "played.save")
    );

    // Damage found by booting the game on mutants of the played save, as the bytes that it changed.
    public static TheoryData<string, int[]> Damage =>
        new()
        {
            { "a list of world events that cannot be read", [19889, '['] },
            { "an item of a rarity that does not exist", [21760, 64] },
            { "a list that counts more items than it holds", [21828, 2] },
            { "a stored record that cannot be decoded", [14607, 0] },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public void TheBackupLoadsThePlayerIsToldAndTheBackupStaysGood(string damage, int[] changes)
    {
        byte[] damaged = [.. Played];
        for (int i = 0; i < changes.Length; i += 2)
            damaged[changes[i]] = (byte)changes[i + 1];
        using var game = new GameDriver();
        string path = SaveFuzz.SavePath(game);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, damaged);
        File.WriteAllBytes(DiskSaveManager.GetBackupFilePath(path), Played);

        game.Boot().WaitForBoard();
        game.RunUntil(() => game.CanTap("OkayPopup SaveRestored/OK"), description: damage);
        game.Tap("OkayPopup SaveRestored/OK");
        game.Settle();
        game.PlayTurn();
        game.Restart();
        game.WaitForBoard();

        Assert.Equal(SaveRecovery.None, game.Context.BaseGameProgress.SaveManager.Recovery);
        Assert.Equal(damaged, File.ReadAllBytes(path + ".unreadable"));
        Assert.NotEqual(damaged, File.ReadAllBytes(path + "_bak"));
    }

    [Fact]
    public void TheGameComesUpOnEveryMutantOfAPlayedSave()
    {
        var fuzz = new SaveFuzz(Played) { Region = SaveFuzz.StoredRecords(Played) };
        fuzz.Run(Mutants, seed: 11);

        Assert.Empty(fuzz.Failures);
        // Both outcomes must have been met, or the mutants prove little.
        Assert.True(fuzz.Loaded > 0 && fuzz.FellBack > 0, $"{fuzz.Loaded} loaded, {fuzz.FellBack} set aside");
    }
}
