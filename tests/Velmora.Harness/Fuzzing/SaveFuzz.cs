using System.Diagnostics;
using System.Reflection;
using System.Runtime.Serialization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Boots the whole game on damaged copies of a played save, with the good save as its backup, plays a few turns and
/// restarts. The game must come up every time, log no error, and lose nothing but the damage: a save that it sets
/// aside must give way to the backup, which must never be replaced by anything that did not load whole.
/// </summary>
public sealed class SaveFuzz(byte[] save)
{
    private const int TurnsAfterBoot = 2;

    public int Tried { get; private set; }

    /// <summary>Mutants whose outer record decodes; only these reach the checks of the stored records.</summary>
    public int Decoded { get; private set; }

    /// <summary>Mutants that the game played on.</summary>
    public int Loaded { get; private set; }

    /// <summary>Mutants that the game set aside for the backup.</summary>
    public int FellBack { get; private set; }

    /// <summary>
    /// Mutants on which the monkey stalled once the board was up. A number changed within its range, such as a
    /// hundred million chests, can leave it nothing new to press; that is no fault of the loading, so it only counts.
    /// </summary>
    public int Stalled { get; private set; }

    /// <summary>
    /// Mutants that the game played on without a word although they hold less than the save they damaged: less
    /// experience, gold or gems, as a record begun anew does too. Each is progress that the player lost unawares.
    /// </summary>
    public int LostSilently { get; private set; }

    public List<string> Failures { get; } = [];

    /// <summary>The mutant that took longest from boot to restart, and how long it took.</summary>
    public (int Mutant, TimeSpan Time) Slowest { get; private set; }

    /// <summary>Told of each mutant, by number and bytes, before it is booted.</summary>
    public Action<int, byte[]>? Booting { get; init; }

    /// <summary>Told of each failure as it is found.</summary>
    public Action<string>? Failed { get; init; }

    /// <summary>Where the damage begins; by default anywhere in the save.</summary>
    public Range? Region { get; init; }

    /// <summary>
    /// Whether the saves carry the checks that the game writes beside them, so that the damage came after the write;
    /// without, they stand for saves written before the game kept checks.
    /// </summary>
    public bool Checked { get; init; }

    /// <summary>Where each mutant that was set aside is written, with the reason, if anywhere.</summary>
    public DirectoryInfo? Keep { get; init; }

    /// <summary>Plays a game far enough to fill most of the save, and quits it.</summary>
    public static byte[] PlaySave(long seed, int turns)
    {
        using var game = new GameDriver(seed).BootToBoard();
        new SoakRun(game, seed, new Coverage()) { RestartsAtRandom = false }.Play(turns);
        game.Runtime.Quit();
        return File.ReadAllBytes(SavePath(game));
    }

    /// <summary>The part of a save that holds the stored records, which the outer record's decoder cannot check.</summary>
    public static Range StoredRecords(byte[] save)
    {
        int start = save.AsSpan().IndexOf("_generalUseBytes"u8);
        int end = save.AsSpan().IndexOf("_itemSets"u8);
        return start >= 0 && end > start ? start..end : Range.All;
    }

    public static string SavePath(GameDriver game) => Path.Combine(game.DataFolder, "Progress", "data");

    /// <summary>
    /// Puts a count into a record as it is, past the checks that every way of writing one makes, as damage that still
    /// decodes leaves it: a debt, say, which no setter stores.
    /// </summary>
    public static void PlantCount(BaseGameProgress.QuantityItemSetData counts, int id, int count)
    {
        var pairs =
            (List<BaseGameProgress.Pair>)
                typeof(BaseGameProgress.QuantityItemSetData)
                    .GetField("_itemQuantities", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(counts)!;
        pairs.RemoveAll(pair => pair.key == id);
        pairs.Add(new BaseGameProgress.Pair(id, count));
    }

    /// <summary>Boots the game on a damaged save, with the good one as its backup, and checks what it makes of it.</summary>
    public static SaveRecovery Boot(GameDriver game, byte[] damaged, byte[] backup) =>
        Boot(game, damaged, backup, out _);

    public static SaveRecovery Boot(GameDriver game, byte[] damaged, byte[] backup, out bool stalled) =>
        Boot(game, damaged, backup, withChecks: false, out stalled, out _);

    /// <summary>
    /// Also tells whether the game played on without a word although the save had lost progress, and fails if play
    /// on it replaced the backup.
    /// </summary>
    public static SaveRecovery Boot(
        GameDriver game,
        byte[] damaged,
        byte[] backup,
        bool withChecks,
        out bool stalled,
        out bool lostSilently
    )
    {
        string path = SavePath(game);
        string backupPath = DiskSaveManager.GetBackupFilePath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, damaged);
        File.WriteAllBytes(backupPath, backup);
        if (withChecks)
        {
            SaveCheck.Write(path, SaveCheck.HashOf(backup));
            SaveCheck.Write(backupPath, SaveCheck.HashOf(backup));
        }

        // A world event of a kind that the game lacks is left out, with this error, as a dropped kind would be.
        game.AllowError("Type not found.");
        game.Boot();
        game.WaitForBoard();
        var recovery = game.Context.BaseGameProgress.SaveManager.Recovery;
        int gold = game.Player.Gold;
        if (recovery == SaveRecovery.BackupLoaded && gold != GoldIn(backup))
            throw new HarnessException($"The backup held {GoldIn(backup)} gold, and the game loaded {gold}.");
        lostSilently =
            recovery == SaveRecovery.None
            && Figures.Of((BaseGameProgress)game.Context.BaseGameProgress.ValueUnsafe!).IsShortOf(Figures.Of(backup));

        var run = new SoakRun(game, damaged.Length, new Coverage()) { RestartsAtRandom = false };
        run.Play(TurnsAfterBoot);
        stalled = run.Findings.Any(finding => finding.Kind == FindingKind.Stall);
        if (run.Findings.FirstOrDefault(finding => finding.Kind != FindingKind.Stall) is { } first)
            throw new HarnessException($"{first.Description}\n{first.Circumstances}");
        game.Context.BaseGameProgress.SaveImmediately();
        if (lostSilently && Figures.Of(File.ReadAllBytes(backupPath)).IsShortOf(Figures.Of(backup)))
            throw new HarnessException("Play on a save that had lost progress replaced the backup with it.");
        game.Restart();
        game.WaitForBoard();
        if (game.Context.BaseGameProgress.SaveManager.Recovery != SaveRecovery.None)
            throw new HarnessException("The save that the game wrote itself did not load whole.");
        return recovery;
    }

    /// <summary>
    /// Tries that many mutants, from the one numbered <paramref name="first"/>; those whose outer record cannot be
    /// decoded are counted but not booted. The mutants before the first are made but not tried, so that each keeps
    /// its number and its bytes.
    /// </summary>
    public void Run(int mutants, long seed, int first = 0)
    {
        var random = new RandomGenerator(seed);
        for (int i = 0; i < first; i++)
            SaveMutation.Apply(save, random, Region);
        for (int i = first; i < first + mutants; i++)
        {
            byte[] mutant = SaveMutation.Apply(save, random, Region);
            Tried++;
            try
            {
                using var game = new GameDriver(seed + i);
                if (!DecodesOuter(mutant))
                    continue;
                Decoded++;
                Booting?.Invoke(i, mutant);
                long start = Stopwatch.GetTimestamp();
                if (
                    Boot(game, mutant, save, Checked, out bool stalled, out bool lost)
                    is SaveRecovery.None
                        or SaveRecovery.Mended
                )
                    Loaded++;
                else
                    Note(i, mutant, game);
                if (Stopwatch.GetElapsedTime(start) is var time && time > Slowest.Time)
                    Slowest = (i, time);
                Stalled += stalled ? 1 : 0;
                LostSilently += lost ? 1 : 0;
                if (lost && Keep is not null)
                {
                    Keep.Create();
                    File.WriteAllBytes(Path.Combine(Keep.FullName, $"lost-{i}.bin"), mutant);
                }
            }
            catch (HarnessException failure)
            {
                Failures.Add($"Mutant {i} of seed {seed}: {failure.Message}");
                Failed?.Invoke(Failures[^1]);
                Keep?.Create();
                if (Keep is not null)
                    File.WriteAllBytes(Path.Combine(Keep.FullName, $"failed-{i}.bin"), mutant);
            }
        }
    }

    private static int GoldIn(byte[] save) =>
        BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(save)!.GetQuantityItemSet(Items.Gold.set)[
            Items.Gold.id
        ];

    /// <summary>What a player would miss first of a save that lost progress; a fresh start has none of it.</summary>
    private readonly record struct Figures(int Xp, int Gold, int Gems)
    {
        public static Figures Of(byte[] save) =>
            Of(BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(save)!);

        public static Figures Of(BaseGameProgress progress) =>
            new(Quantity(progress, Items.Xp), Quantity(progress, Items.Gold), Quantity(progress, Items.Gems));

        public bool IsShortOf(Figures good) => Xp < good.Xp || Gold < good.Gold || Gems < good.Gems;

        private static int Quantity(BaseGameProgress progress, ItemSet.ItemPath item) =>
            progress.GetQuantityItemSet(item.set)[item.id];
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

    private void Note(int index, byte[] mutant, GameDriver game)
    {
        FellBack++;
        if (Keep is null)
            return;
        Keep.Create();
        string reason = game.Warnings.FirstOrDefault(warning => warning.Contains("problem reading the save")) ?? "";
        File.WriteAllBytes(Path.Combine(Keep.FullName, $"set-aside-{index}.bin"), mutant);
        File.WriteAllText(Path.Combine(Keep.FullName, $"set-aside-{index}.txt"), reason);
    }
}
