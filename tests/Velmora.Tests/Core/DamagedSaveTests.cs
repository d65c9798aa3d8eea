namespace Vantor.Velmora.Tests;

/// <summary>What the whole game makes of a save that decodes but is damaged inside.</summary>
public sealed class DamagedSaveTests
{
    // A sample, of which a few decode and boot: `fuzz-saves --stored` tries thousands, and the damage above holds what
    // such runs found, both saves that load and saves set aside.
    private const int Mutants = 16;

    /// <summary>A save that real play filled.</summary>
    internal static readonly byte[] Played = File.ReadAllBytes(
        Path.Combine(AppContext.BaseDirectory, "Core", "Saves", "played.save")
    );

    // Damage that booting the game on mutants of the played save has found, as the bytes that it changed.
    public static TheoryData<string, int[], SaveRecovery> Damage =>
        new()
        {
            { "a list of world events that cannot be read", [19889, '['], SaveRecovery.BackupLoaded },
            { "an item of a rarity that does not exist", [21760, 64], SaveRecovery.BackupLoaded },
            { "a list that counts more items than it holds", [21828, 2], SaveRecovery.BackupLoaded },
            { "a stored record that cannot be decoded", [14607, 0], SaveRecovery.BackupLoaded },
            { "a record of thieves without its list", [20426, 105, 21138, 13, 23062, 23], SaveRecovery.BackupLoaded },
            { "more plinko balls than a player can have", [24031, 8, 24048, 10], SaveRecovery.BackupLoaded },
            { "the table of currencies under a damaged name", [23826, 22], SaveRecovery.BackupLoaded },
            { "gold under an id that the currencies lack", [23982, 8], SaveRecovery.BackupLoaded },
            { "more chests than a player can have, to open one by one", [24298, 16], SaveRecovery.BackupLoaded },
            { "a date that no calendar has", [2156, 4], SaveRecovery.None },
            {
                "a damaged record that lost the name of its type",
                [5546, 45, 17837, 119, 22004, 115],
                SaveRecovery.None
            },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public void TheGameComesUpOnADamagedSaveAndWritesOneThatLoadsWhole(
        string damage,
        int[] changes,
        SaveRecovery expected
    )
    {
        using var game = new GameDriver();
        Assert.True(expected == SaveFuzz.Boot(game, Damaged(changes), Played), damage);
    }

    [Fact]
    public void ThePlayerIsToldAndTheDamagedSaveNeverBecomesTheBackup()
    {
        byte[] damaged = Damaged([21760, 64]);
        using var game = new GameDriver();
        string path = SaveFuzz.SavePath(game);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, damaged);
        File.WriteAllBytes(DiskSaveManager.GetBackupFilePath(path), Played);

        game.Boot().WaitForBoard();
        // In turn with the popup that starts the world, rather than over it with that one half hidden behind.
        game.Tap("Let's go!");
        game.RunUntil(() => game.CanTap("OkayPopup SaveRestored/OK"));
        game.Run(1);
        Assert.Single(Scene.FindAll<BaseMenu>(), menu => menu.Active && menu is OkayPopup or PerkClaimMenu);
        game.Tap("OkayPopup SaveRestored/OK");
        game.Settle();
        game.PlayTurn();
        game.Restart();
        game.WaitForBoard();

        Assert.Equal(damaged, File.ReadAllBytes(path + ".unreadable"));
        Assert.NotEqual(damaged, File.ReadAllBytes(path + "_bak"));
    }

    [Fact]
    public void TheGameComesUpOnEveryMutantOfAPlayedSave()
    {
        var fuzz = new SaveFuzz(Played) { Region = SaveFuzz.StoredRecords(Played) };
        fuzz.Run(Mutants, seed: 11);

        Assert.Empty(fuzz.Failures);
        // Mutants whose outer record does not decode never reach the game, and would prove nothing.
        Assert.True(fuzz.Loaded + fuzz.FellBack > 0, $"None of {fuzz.Tried} mutants was booted.");
    }

    private static byte[] Damaged(int[] changes)
    {
        byte[] damaged = [.. Played];
        for (int i = 0; i < changes.Length; i += 2)
            damaged[changes[i]] = (byte)changes[i + 1];
        return damaged;
    }
}
