namespace Vantor.Tests;

/// <summary>
/// A write cut short after each of its steps, as a kill or a power cut would leave it, for one save and for several
/// written in turn: the next read must bring up the new save or the one before, and the backup must hold one that its
/// check accepts.
/// </summary>
public sealed class SaveWriteCutTests : EngineTest
{
    private string Folder => Path.Combine(DataFolder, "Progress");

    // Each row writes its saves in turn ("slot:value", by one manager unless a step reads anew), then cuts a write of the
    // last value it may read.
    public static TheoryData<string, string[], string[], string[]> Writes =>
        new()
        {
            { "the first save", [], ["", "1"], ["", "1"] },
            { "the second", ["1"], ["1", "2"], ["1"] },
            { "the third", ["1", "2"], ["2", "3"], ["1", "2"] },
            { "back to a slot after two others", ["1", "b:1", "c:1"], ["1", "2"], ["1"] },
            { "back to a slot after two others, twice", ["1", "2", "b:1", "c:1", "b:2"], ["2", "3"], ["1", "2"] },
            { "a save read without its check", ["1", "2", "read unchecked"], ["2", "3"], ["1"] },
            { "before the game came up on the save it read", ["1", "2", "await start"], ["2", "3"], ["1"] },
            { "a save damaged behind the manager", ["1", "2", "damage"], ["1", "3"], ["1"] },
        };

    [Theory]
    [MemberData(nameof(Writes))]
    public void TheNextReadYieldsTheNewSaveOrTheOneBefore(
        string name,
        string[] before,
        string[] reads,
        string[] backups
    )
    {
        int steps = Plan(before, "3").Count;
        for (int cut = 0; cut <= steps; cut++)
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
            var disk = Prepare(before);
            var plan = disk.PlanWrite(disk.FilePath, Bytes(reads[^1]));
            foreach (var operation in plan.Take(cut))
                disk.Apply(operation);

            string where = $"{name}, cut after {cut} of {string.Join("; ", plan)}";
            var reader = new DiskSaveManager("Progress", "data");
            string read = "";
            reader.Read(bytes => read = Text(bytes), () => read = "failed", null);
            Assert.True(reads.Contains(read), $"{where}: read {read}");
            // Only damage is set aside: a write cut short never is.
            Assert.True(reader.Recovery == SaveRecovery.None || before.Contains("damage"), $"{where}: set aside");
            string backup = Path.Combine(Folder, "data_bak");
            string kept = File.Exists(backup) ? Text(File.ReadAllBytes(backup)) : "";
            Assert.True(backups.Contains(kept), $"{where}: backup {kept}");
            Assert.True(
                kept == "" || SaveCheck.Verify(backup, File.ReadAllBytes(backup)) != SaveCheckResult.Differs,
                where
            );
            // The slots written in between keep what they were given.
            foreach (string other in before.Where(entry => entry.Contains(':')).Select(entry => entry[..1]).Distinct())
                Assert.Equal(
                    Value(before.Last(entry => entry.StartsWith(other + ':'))),
                    Text(File.ReadAllBytes(Path.Combine(Folder, other)))
                );
        }
    }

    // Writes to three slots in a random order, some cut short, with the game killed and started again on a slot between:
    // each slot reads back what it was last given, or what it held before a cut, and its backup is the save it held before.
    [Fact]
    public void SlotsWrittenInAnyOrderWithKillsBetweenKeepTheirOwnSavesAndBackups()
    {
        string[] slots = ["data", "b", "c"];
        for (int seed = 0; seed < 40; seed++)
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
            var random = new RandomGenerator(seed);
            var disk = new DiskSaveManager("Progress", "data");
            var history = new List<string>();
            for (int value = 1; value <= 20; value++)
            {
                string slot = random.Pick(slots);
                string path = Path.Combine(Folder, slot);
                string held = File.Exists(path) ? Text(File.ReadAllBytes(path)) : "";
                disk.ChangeFileName(slot);
                var plan = disk.PlanWrite(disk.FilePath, Bytes(value.ToString()));
                int cut = random.Value < 0.3f ? random.Range(0, plan.Count) : plan.Count;
                foreach (var operation in plan.Take(cut))
                    disk.Apply(operation);
                history.Add($"{slot}:{value}" + (cut < plan.Count ? $" cut after {cut}" : ""));
                string where = $"seed {seed}: {string.Join(", ", history)}";

                if (cut == plan.Count)
                {
                    Assert.True(Text(File.ReadAllBytes(path)) == value.ToString(), where);
                    Assert.True(
                        Text(File.ReadAllBytes(path + "_bak")) == (held == "" ? value.ToString() : held),
                        where
                    );
                }
                if (cut < plan.Count || random.Value < 0.3f)
                {
                    disk = new DiskSaveManager("Progress", slot);
                    string read = "";
                    disk.Read(bytes => read = Text(bytes), () => read = "failed", null);
                    Assert.True(read == value.ToString() || read == held, $"{where}: read {read}");
                    Assert.True(disk.Recovery == SaveRecovery.None, where);
                }
                foreach (string other in slots)
                {
                    string backup = Path.Combine(Folder, other + "_bak");
                    if (!File.Exists(backup))
                        continue;
                    byte[] kept = File.ReadAllBytes(backup);
                    Assert.True(
                        history.Any(entry => entry.Split(' ')[0] == $"{other}:{Text(kept)}"),
                        $"{where}: {other}_bak"
                    );
                    Assert.True(SaveCheck.Verify(backup, kept) != SaveCheckResult.Differs, $"{where}: {other}_bak");
                }
            }
        }
    }

    private List<DiskSaveManager.FileOperation> Plan(string[] before, string value)
    {
        var disk = Prepare(before);
        var plan = disk.PlanWrite(disk.FilePath, Bytes(value));
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        return plan;
    }

    // Runs the row's writes and turns, ending on the save "data".
    private DiskSaveManager Prepare(string[] steps)
    {
        var disk = new DiskSaveManager("Progress", "data");
        foreach (string step in steps)
        {
            string main = Path.Combine(Folder, "data");
            if (step == "read unchecked")
            {
                File.Delete(SaveCheck.PathOf(main));
                disk = new DiskSaveManager("Progress", "data");
                disk.Read(null, null, null);
            }
            else if (step == "await start")
                disk.AwaitStart();
            else if (step == "damage")
            {
                File.WriteAllBytes(main, Bytes("9"));
                File.SetLastWriteTimeUtc(main, File.GetLastWriteTimeUtc(main).AddSeconds(1));
            }
            else if (step != "")
            {
                disk.ChangeFileName(step.Contains(':') ? step[..1] : "data");
                disk.Write(Bytes(Value(step)));
            }
        }
        disk.ChangeFileName("data");
        return disk;
    }

    private static string Value(string step) => step[(step.IndexOf(':') + 1)..];

    private static byte[] Bytes(string value) => System.Text.Encoding.UTF8.GetBytes("save " + value);

    private static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes)["save ".Length..];
}
