/*
 * Boots the whole game on damaged saves and checks which file it falls back on, what the player is
 * told and what is left on disk. One group of tests changes chosen bytes of a played save, another
 * damages the files around a checked backup, and the last lets SaveFuzz make the mutants. The
 * files must be in place before the game boots, as that is when they are read. Played is shared by
 * all of them, so damage is done to copies.
 */
using Vantor.Velmora.Content;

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
                SaveRecovery.Mended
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
        // Boots on the damaged copy with the whole save as its backup. The description serves only
        // as the message, so that a failure names its row.
        Assert.True(expected == SaveFuzz.Boot(game, Damaged(changes), Played), damage);
    }

    [Fact]
    public void ThePlayerIsToldAndTheDamagedSaveNeverBecomesTheBackup()
    {
        // The same change as the row for a rarity that does not exist, which is known to end with
        // the backup loaded.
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
        // One menu of these two kinds may be active at a time, so the notice must not lie over a
        // claim of perks.
        Assert.Single(Scene.FindAll<BaseMenu>(), menu => menu.Active && menu is OkayPopup or PerkClaimMenu);
        game.Tap("OkayPopup SaveRestored/OK");
        game.Settle();
        // A turn and a restart make the game save again, which is when a damaged file could be
        // moved into the backup's place.
        game.PlayTurn();
        game.Restart();
        game.WaitForBoard();

        // The damaged bytes are set aside unchanged under their own name, and the backup must not
        // hold them.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".unreadable"));
        Assert.NotEqual(damaged, File.ReadAllBytes(path + "_bak"));
    }

    // Every way in which the files can be found damaged, each beside a whole, checked backup, which the player gets.
    [Theory]
    [InlineData("its bytes changed")]
    [InlineData("cut short")]
    [InlineData("with bytes after its record")]
    [InlineData("far larger than any save")]
    [InlineData("with its check damaged")]
    [InlineData("with a folder in its check's place")]
    [InlineData("a folder in its place")]
    [InlineData("missing")]
    public void ASaveFoundDamagedAnyWayGivesWayToItsBackupAndThePlayerIsTold(string damage)
    {
        using var game = new GameDriver();
        string path = SaveFuzz.SavePath(game);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var newer = BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(Played)!;
        // The extra 100 gold tells the two files apart: the player's gold shows which of them was
        // loaded.
        newer.GetQuantityItemSet(Items.Gold.set)[Items.Gold.id] += 100;
        byte[] saved = BaseGameProgress.ObjectToByteArray(newer)!;
        File.WriteAllBytes(path, saved);
        // Both files start whole and with matching checks, so that the one thing damaged below is
        // the sole cause of the fallback.
        SaveCheck.Write(path, SaveCheck.HashOf(saved), SaveCheck.HashOf(Played));
        File.WriteAllBytes(path + "_bak", Played);
        SaveCheck.Write(path + "_bak", SaveCheck.HashOf(Played));
        DamageFiles(path, saved, damage);

        game.Boot().WaitForBoard();
        game.Tap("Let's go!");
        game.RunUntil(() => game.CanTap("OkayPopup SaveRestored/OK"));

        // Decoded afresh, because the object above has had its gold raised.
        var backup = BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(Played)!;
        Assert.Equal(backup.GetQuantityItemSet(Items.Gold.set)[Items.Gold.id], game.Player.Gold);
    }

    /// <summary>
    /// Damages one thing beside an otherwise whole set of files, so it must run after they are all
    /// written. The hash in the check was taken earlier and still describes the undamaged bytes.
    /// </summary>
    private static void DamageFiles(string path, byte[] saved, string damage)
    {
        string check = SaveCheck.PathOf(path);
        switch (damage)
        {
            case "its bytes changed":
                // Flipping a bit changes the byte whatever its value, while the length stays the
                // same, so size alone cannot give the damage away.
                saved[saved.Length / 2] ^= 0x20;
                File.WriteAllBytes(path, saved);
                break;
            case "cut short":
                File.WriteAllBytes(path, saved[..^9]);
                break;
            case "with bytes after its record":
                // The record itself is still complete here, and only the two bytes after it are
                // wrong.
                File.WriteAllBytes(path, [.. saved, 0x14, 0x00]);
                break;
            case "far larger than any save":
                // Stretches the file to 65 MiB, 68,157,440 bytes, with the real save still at its
                // beginning. The using statement closes it before the game boots.
                using (var file = File.OpenWrite(path))
                    file.SetLength(65L << 20);
                break;
            case "with its check damaged":
                // The save's own bytes stay whole in this case, and the backup is still expected
                // to win.
                File.WriteAllText(check, "not a hash\n");
                break;
            case "with a folder in its check's place":
                // The file has to go first, since a folder cannot be created under a name that a
                // file holds.
                File.Delete(check);
                Directory.CreateDirectory(check);
                break;
            case "a folder in its place":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            // Reached by "missing": the save is gone, but its check stays behind.
            default:
                File.Delete(path);
                break;
        }
    }

    [Fact]
    public void TheGameComesUpOnEveryMutantOfAPlayedSave()
    {
        // Region is taken from the stored records of the played save, and the fixed seed keeps the
        // run repeatable.
        var fuzz = new SaveFuzz(Played) { Region = SaveFuzz.StoredRecords(Played) };
        fuzz.Run(Mutants, seed: 11);

        Assert.Empty(fuzz.Failures);
        // Mutants whose outer record does not decode never reach the game, and would prove nothing.
        Assert.True(fuzz.Loaded + fuzz.FellBack > 0, $"None of {fuzz.Tried} mutants was booted.");
    }

    /// <summary>
    /// Reads the changes as pairs of offset and new value: [21760, 64] writes 64 at offset 21760,
    /// and a character such as '[' stands for its code, 91. The offsets fit this one played save,
    /// so replacing that file means finding them all again.
    /// </summary>
    private static byte[] Damaged(int[] changes)
    {
        // The spread makes a new array, which keeps Played whole for the other tests and for use
        // as the backup.
        byte[] damaged = [.. Played];
        for (int i = 0; i < changes.Length; i += 2)
            damaged[changes[i]] = (byte)changes[i + 1];
        return damaged;
    }
}
