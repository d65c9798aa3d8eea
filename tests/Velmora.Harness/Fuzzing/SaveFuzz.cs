using System.Runtime.Serialization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Boots the whole game on damaged copies of a played save, with the good save as its backup, plays a few turns and
/// restarts. The game must come up every time, log no error, and never lose the backup's progress to the damage.
/// </summary>
public sealed class SaveFuzz(byte[] save)
{
    private const int TurnsAfterBoot = 2;

    public int Tried { get; private set; }

    /// <summary>Mutants whose outer record decodes; only these reach the game's own checks.</summary>
    public int Decoded { get; private set; }

    /// <summary>Mutants that the game played on, whole.</summary>
    public int Loaded { get; private set; }

    /// <summary>Mutants that the game set aside for the backup.</summary>
    public int FellBack { get; private set; }

    public List<string> Failures { get; } = [];

    /// <summary>Plays a game far enough to fill most of the save, and quits it.</summary>
    public static byte[] PlaySave(long seed, int turns)
    {
        using var game = new GameDriver(seed).BootToBoard();
        new SoakRun(game, seed, new Coverage()) { RestartsAtRandom = false }.Play(turns);
        game.Runtime.Quit();
        return File.ReadAllBytes(SavePath(game));
    }

    public static string SavePath(GameDriver game) => Path.Combine(game.DataFolder, "Progress", "data");

    /// <summary>Tries that many mutants; those whose outer record cannot be decoded are counted but not booted.</summary>
    public void Run(int mutants, long seed)
    {
        var random = new RandomGenerator(seed);
        for (int i = 0; i < mutants; i++)
        {
            byte[] mutant = SaveMutation.Apply(save, random);
            Tried++;
            using var game = new GameDriver(seed + i);
            if (!DecodesOuter(mutant))
                continue;
            Decoded++;
            try
            {
                Boot(game, mutant);
            }
            catch (HarnessException failure)
            {
                Failures.Add($"Mutant {i} of seed {seed}: {failure.Message}");
            }
        }
    }

    private static bool DecodesOuter(byte[] bytes)
    {
        try
        {
            return BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(bytes) is not null;
        }
        catch (SerializationException)
        {
            return false;
        }
    }

    private void Boot(GameDriver game, byte[] mutant)
    {
        string path = SavePath(game);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, mutant);
        File.WriteAllBytes(DiskSaveManager.GetBackupFilePath(path), save);

        game.Boot();
        game.WaitForBoard();
        bool fellBack = File.Exists(path + ".unreadable");
        if (fellBack)
            FellBack++;
        else
            Loaded++;

        var run = new SoakRun(game, mutant.Length, new Coverage()) { RestartsAtRandom = false };
        run.Play(TurnsAfterBoot);
        if (run.Findings is [var first, ..])
            throw new HarnessException($"{first.Description}\n{first.Circumstances}");
        game.Restart();
        game.WaitForBoard();
    }
}
