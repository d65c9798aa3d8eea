using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Tests;

public sealed class SaveStorageTests : EngineTest
{
    private const string Key = "gold";

    // The names of the two item tables, each with its length before it and a null after.
    private const int LastTablesSize = 30;

    private readonly RoutineManager _routines = new();

    private string Folder => Path.Combine(DataFolder, "Progress");

    private string Main => Path.Combine(Folder, "data");

    private string Backup => Main + "_bak";

    [Theory]
    [InlineData("whole", "whole", 2)]
    [InlineData("truncated", "whole", 1)]
    [InlineData("zeroed", "whole", 1)]
    [InlineData("last tables zeroed", "whole", 1)]
    [InlineData("missing", "whole", 1)]
    [InlineData("truncated", "zeroed", 0)]
    [InlineData("truncated", "missing", 0)]
    [InlineData("missing", "truncated", 0)]
    [InlineData("with bytes after its record", "whole", 1)]
    [InlineData("with bytes after its record and no check", "whole", 1)]
    // With nothing else to take, the record that reads whole before them is played on.
    [InlineData("with bytes after its record", "missing", 2)]
    [InlineData("with bytes after its record and no check", "truncated", 2)]
    [InlineData("far larger than any save", "whole", 1)]
    [InlineData("with a number changed", "whole", 1)]
    // A save whose check differs is played on where no backup is taken, as the 7 that it was changed to shows.
    [InlineData("with a number changed", "with a number changed", 7)]
    [InlineData("with a number changed", "missing", 7)]
    [InlineData("with a number changed", "truncated", 7)]
    [InlineData("truncated", "with a number changed", 7)]
    [InlineData("the one before, cut off as it was replaced", "whole", 1)]
    [InlineData("whole with its check damaged", "whole", 1)]
    [InlineData("whole with its check empty", "whole", 1)]
    [InlineData("whole with a folder in its check's place", "whole", 1)]
    [InlineData("whole with its check damaged", "with a number changed", 2)]
    [InlineData("a folder in its place", "whole", 1)]
    public void TheNewestReadableSaveLoadsAndThePlayerIsToldOfABackup(string main, string backup, int expected)
    {
        Save(Open(), 1, 2);
        Damage(Main, main);
        Damage(Backup, backup);

        var opened = Open();
        Assert.Equal(expected, opened.ValueUnsafe.GetInt(Key));
        // What the player is told of: a save found damaged anywhere gives way to a backup that reads whole and checked.
        Assert.Equal(
            expected switch
            {
                _ when main == "the one before, cut off as it was replaced" => SaveRecovery.None,
                7 when main == "truncated" => SaveRecovery.BackupLoaded,
                2 when main is "whole with its check damaged" || main.StartsWith("with bytes after") =>
                    SaveRecovery.Mended,
                2 => SaveRecovery.None,
                7 => SaveRecovery.Mended,
                1 => SaveRecovery.BackupLoaded,
                _ => SaveRecovery.Lost,
            },
            opened.SaveManager.Recovery
        );
        Assert.Equal(expected > 0, File.Exists(Main));
        Assert.Equal(
            // A save whose check differs is set aside as it is played on.
            (expected is < 2 or 7 || main == "with bytes after its record")
                && main is not ("missing" or "the one before, cut off as it was replaced"),
            Path.Exists(Main + ".unreadable")
        );
        Assert.Equal(expected > 0 ? ["data"] : [], ListSaves());
    }

    // A backup that the next read would refuse, or whose check is lost, is worth less than a save the game came up on,
    // even one it doubts; and one that the game came up on itself has no other save to be kept from.
    [Theory]
    [InlineData("whole", "empty")]
    [InlineData("whole with its check damaged", "with a number changed")]
    [InlineData("whole with its check damaged", "whole with its check damaged")]
    [InlineData("whole and no check", "truncated and no check")]
    [InlineData("whole and no check", "empty and no check")]
    [InlineData("missing", "whole and no check")]
    public void ADamagedOrUncheckedBackupIsMadeWholeByTheFirstWriteOnceTheGameCameUp(string main, string backup)
    {
        Save(Open(), 1, 2);
        Damage(Main, main);
        Damage(Backup, backup);
        byte[] damaged = File.ReadAllBytes(Backup);

        var scheduler = Open();
        scheduler.SaveManager.AwaitStart();
        Assert.Equal(main == "missing" ? 1 : 2, scheduler.ValueUnsafe.GetInt(Key));
        Save(scheduler, 3);
        Assert.Equal(damaged, File.ReadAllBytes(Backup));
        scheduler.SaveManager.ConfirmStart();
        Save(scheduler, 4);

        Assert.Equal(3, Read(Backup).GetInt(Key));
        Assert.Equal(SaveCheckResult.Matches, SaveCheck.Verify(Backup, File.ReadAllBytes(Backup)));
        Assert.Equal(4, Stored());
    }

    [Fact]
    public void ASaveDamagedInAPartAndPlayedOnNeverTakesTheBackupsPlaceInThatRun()
    {
        var first = new GameProgressData<GameProgress<LevelResult>>(_routines, new DiskSaveManager("Progress", "data"));
        first.ValueUnsafe.SetInt(Key, 1);
        first.SaveValue(first.ValueUnsafe);
        first.ValueUnsafe.SetInt(Key, 2);
        first.ValueUnsafe.TotalScore = float.NaN;
        first.SaveValue(first.ValueUnsafe);
        // A backup that reads whole but has no check is no proof against the save, so the mended save is played on.
        File.Delete(SaveCheck.PathOf(Backup));
        byte[] backup = File.ReadAllBytes(Backup);

        var scheduler = new GameProgressData<GameProgress<LevelResult>>(
            _routines,
            new DiskSaveManager("Progress", "data")
        );
        Assert.Equal((2, 0f), (scheduler.ValueUnsafe.GetInt(Key), scheduler.ValueUnsafe.TotalScore));
        Assert.Contains(
            Logged,
            entry =>
                entry.Message.Contains("The save before it reads whole but has no check")
                && entry.Message.EndsWith("played on, and that part begins anew.")
        );
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("There is no whole save before it"));
        scheduler.ValueUnsafe.SetInt(Key, 3);
        scheduler.SaveValue(scheduler.ValueUnsafe);
        scheduler.ValueUnsafe.SetInt(Key, 4);
        scheduler.SaveValue(scheduler.ValueUnsafe);

        Assert.Equal(backup, File.ReadAllBytes(Backup));
    }

    [Fact]
    public void ASaveThatDecodesWithoutOneOfItsListsIsUnreadable()
    {
        var scheduler = Open();
        scheduler.ValueUnsafe.GetCustomQuantityData("empty");
        Save(scheduler, 1, 2);

        // The file ends with that set's empty list, which two zeros turn into null.
        File.WriteAllBytes(Main, [.. File.ReadAllBytes(Main)[..^2], 0, 0]);

        Assert.Equal(1, Stored());
    }

    [Theory]
    [InlineData("a count beyond its array")]
    [InlineData("a value of another type")]
    [InlineData("a damaged table of types")]
    // None of these is ever stored as null, and would read as never stored.
    [InlineData("a record of null")]
    [InlineData("a text of null")]
    [InlineData("a table of types of null")]
    [InlineData("a table of types among the numbers")]
    // Every save is made with it, so one without it lost its texts and records, or that one.
    [InlineData("no version that made it")]
    [InlineData("no time it was made")]
    public void ASaveWithADamagedRecordInsideLoadsTheBackupAndNeverBecomesIt(string damage)
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetObject("list", new ExposedList<int>([4, 5]));
        progress.SetString("text", "kept");
        Save(scheduler, 1, 2);
        byte[]? damaged = damage switch
        {
            "a count beyond its array" => BaseGameProgress.ObjectToByteArray(new OvercountedList()),
            "a value of another type" => BaseGameProgress.ObjectToByteArray(7),
            "a damaged table of types" => [1, 2, 3],
            _ => null,
        };
        string key = damage switch
        {
            "a text of null" => "text",
            "a damaged table of types" or "a table of types of null" => BaseGameProgress.ObjectTypesKey,
            _ => "list",
        };
        Damage(progress, key, damaged);
        if (damage == "no version that made it")
        {
            progress.SetObject("list", new ExposedList<int>([4, 5]));
            TakenOut(progress, "creation_version");
        }
        if (damage == "no time it was made")
        {
            progress.SetObject("list", new ExposedList<int>([4, 5]));
            progress.Remove64Value("creation_time");
        }
        if (damage == "a table of types among the numbers")
        {
            progress.SetObject("list", new ExposedList<int>([4, 5]));
            // Past the setters, which refuse a write over the save's own keys.
            var numbers = typeof(BaseGameProgress).GetField(
                "_generalUseValues",
                BindingFlags.NonPublic | BindingFlags.Instance
            )!;
            ((Dictionary<string, float>)numbers.GetValue(progress)!)[BaseGameProgress.ObjectTypesKey] = 7;
            TakenOut(progress, BaseGameProgress.ObjectTypesKey);
        }
        // Without its check, as the record's own reading is what must find the damage.
        File.WriteAllBytes(Main, scheduler.GetSaveData());
        File.Delete(SaveCheck.PathOf(Main));

        var restored = Open();
        Assert.Equal(1, restored.ValueUnsafe.GetInt(Key));
        Assert.Equal(2, restored.ValueUnsafe.GetObject<ExposedList<int>?>("list", null)?.Count);
        Assert.True(File.Exists(Main + ".unreadable"));
        Save(restored, 3);
        Assert.Equal(
            1,
            BinaryDeserializer.Instance.Deserialize<BaseGameProgress>(File.ReadAllBytes(Backup))!.GetInt(Key)
        );
    }

    // Raw bytes of null were kept as the null that only damage leaves, and the next start gave the save up for its
    // backup, losing what was played since.
    [Theory]
    [InlineData("a record")]
    [InlineData("raw bytes")]
    public void ARecordOrBytesOfNullAreTakenOutRatherThanKeptAsTheNullThatOnlyDamageLeaves(string kind)
    {
        var scheduler = Open();
        if (kind == "a record")
        {
            scheduler.ValueUnsafe.SetObject("list", new ExposedList<int>([4]));
            scheduler.ValueUnsafe.SetObject<ExposedList<int>?>("list", null);
        }
        else
        {
            scheduler.ValueUnsafe.SetBytes("list", [4]);
            scheduler.ValueUnsafe.SetBytes("list", null);
        }
        Save(scheduler, 1, 2);

        var restored = Open().ValueUnsafe;
        Assert.Equal((2, false), (restored.GetInt(Key), restored.HasBytes("list")));
        Assert.False(File.Exists(Main + ".unreadable"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("\"list\""));
    }

    [Fact]
    public void ARecordResetIsMadeAnewAndReadsWhole()
    {
        var scheduler = Open();
        Save(scheduler, 1);
        scheduler.ValueUnsafe.ResetAllData();
        Save(scheduler, 2);

        Assert.Equal(2, Stored());
        Assert.False(File.Exists(Main + ".unreadable"));
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ARecordOfATypeTheGameLacksIsLeftToItsReader()
    {
        var scheduler = Open();
        scheduler.ValueUnsafe.SetObject("list", new ExposedList<int>([4, 5]));
        var types = new Dictionary<string, string> { ["list"] = typeof(File).FullName!, ["gone"] = "Renamed.Since" };
        Damage(scheduler.ValueUnsafe, BaseGameProgress.ObjectTypesKey, BaseGameProgress.ObjectToByteArray(types));
        Save(scheduler, 1);

        var loaded = Open().ValueUnsafe;
        Assert.Equal(1, loaded.GetInt(Key));
        Assert.Equal(2, loaded.GetObject<ExposedList<int>?>("list", null)?.Count);
        Assert.Contains(Logged, entry => entry.Message.Contains("stored as a type that the game lacks"));
    }

    // Nothing but the lookup of a stored name loads the kit's assembly: the test names its type only once it has read.
    [Fact]
    public void ARecordOfAKitWhoseCodeHasNotRunYetIsCheckedWithTheSave()
    {
        const string tally = "Vantor.Tests.LateKit.Tally";
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        var types = new Dictionary<string, string> { ["tally"] = tally };
        Damage(progress, BaseGameProgress.ObjectTypesKey, BaseGameProgress.ObjectToByteArray(types));
        progress.SetBytes("tally", BaseGameProgress.ObjectToByteArray(new LookalikeTally { count = 12 }));
        Save(scheduler, 1, 2);
        // Damage that still decodes as a save, in a save without its check, which only the record's own check finds.
        Damage(progress, "tally", BaseGameProgress.ObjectToByteArray(7));
        File.WriteAllBytes(Main, scheduler.GetSaveData());
        File.Delete(SaveCheck.PathOf(Main));

        var restored = Open().ValueUnsafe;
        Assert.Equal(12, restored.GetObject<LookalikeTally?>("tally", null)?.count);
        Assert.Equal(1, restored.GetInt(Key));
        Assert.True(File.Exists(Main + ".unreadable"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("stored as a type that the game lacks"));
        Assert.Equal(TallyType(), StoredTypeName.Resolve(tally));
        Assert.Equal(
            typeof(List<>).MakeGenericType(TallyType()),
            StoredTypeName.Resolve($"System.Collections.Generic.List`1<{tally}>")
        );
    }

    // Cut from the bytes table with its name left behind, as only damage leaves a record, in a save without its check.
    [Fact]
    public void ARecordThatTheSaveNamesButLacksSetsTheSaveAside()
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetObject("list", new ExposedList<int>([4, 5]));
        Save(scheduler, 1, 2);
        progress.RemoveBytes("list");
        var types = new Dictionary<string, string> { ["list"] = StoredTypeName.Of(typeof(ExposedList<int>)) };
        Damage(progress, BaseGameProgress.ObjectTypesKey, BaseGameProgress.ObjectToByteArray(types));
        File.WriteAllBytes(Main, scheduler.GetSaveData());
        File.Delete(SaveCheck.PathOf(Main));

        var restored = Open().ValueUnsafe;
        Assert.Equal(1, restored.GetInt(Key));
        Assert.Equal(2, restored.GetObject<ExposedList<int>?>("list", null)?.Count);
        Assert.True(File.Exists(Main + ".unreadable"));
    }

    [Fact]
    public void ADamagedRecordThatTheCheckCouldNotReachIsDroppedWhenRead()
    {
        var progress = Open().ValueUnsafe;
        progress.SetObject("list", new ExposedList<int>([4, 5]));
        Damage(progress, "list", BaseGameProgress.ObjectToByteArray(new OvercountedList()));

        Assert.Null(progress.GetObject<ExposedList<int>?>("list", null));
        Assert.False(progress.HasBytes("list"));
        Assert.Contains(Logged, entry => entry.Message.Contains("\"list\" is damaged and is left out"));
    }

    // Two features under one key, or a type changed in an update, read a sound record as a type it is not: the read
    // gives the default and names what the record holds, once, and the record reads again as itself after a restart.
    [Theory]
    [InlineData("a record read as an array", "holds a record of Pet")]
    [InlineData("a record read as another record", "holds a record of Pet")]
    [InlineData("a text read as a record", "The key \"note\" holds a text, which is no record of Pet;")]
    [InlineData(
        "the save's own key read as a record",
        "The key \"creation_version\" holds the version that made it, which is no record of Pet;"
    )]
    public void ARecordReadAsATypeItDoesNotHoldIsKeptAndNamedOnce(string misread, string named)
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetObject("pet", new Pet { name = "Rex" });
        progress.SetString("note", "Rex");
        Save(scheduler, 1);

        for (int read = 0; read < 3; read++)
        {
            object? got = misread switch
            {
                "a record read as an array" => progress.GetObject<string[]?>("pet", null),
                "a record read as another record" => progress.GetObject<MadeWithArgument?>("pet", null),
                "the save's own key read as a record" => progress.GetObject<Pet?>("creation_version", null),
                _ => progress.GetObject<Pet?>("note", null),
            };
            Assert.Null(got);
        }
        Assert.Single(Logged, entry => entry.Message.Contains(named) && entry.Message.Contains("left as it is"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("damaged"));
        Save(scheduler, 2);

        var restored = Open().ValueUnsafe;
        Assert.Equal(2, restored.GetInt(Key));
        Assert.Equal("Rex", restored.GetObject<Pet?>("pet", null)?.name);
        Assert.Equal("Rex", restored.GetString("note"));
        Assert.False(File.Exists(Main + ".unreadable"));
    }

    // A key keeps one kind of thing, and raw bytes one owner, in the run that wrote it and after a restart: bytes or a
    // text written over a record left the table naming the record, whose next read dropped them as damage; a record
    // over a text or over a bag's cells, or the game's bytes over those cells, lost them whole (a bought cell locked
    // again); an integer over a number read back as 4E-45; and a number of none was named only when read.
    public static TheoryData<string, string, bool> Clashes()
    {
        (string Clash, string Said)[] rows =
        [
            (
                "bytes over a record",
                "SetBytes was asked to keep the game's raw bytes under \"pet\", where the save keeps a record of Pet"
            ),
            (
                "a text over a record",
                "SetString was asked to keep a text under \"pet\", where the save keeps a record of Pet"
            ),
            (
                "bytes over a text",
                "SetBytes was asked to keep the game's raw bytes under \"note\", where the save keeps a text"
            ),
            (
                "a text over bytes",
                "SetString was asked to keep a text under \"cells\", where the save keeps the game's raw bytes"
            ),
            (
                "a record over a text",
                "SetObject was asked to keep a record under \"note\", where the save keeps a text"
            ),
            (
                "a record over an empty text",
                "SetObject was asked to keep a record under \"blank\", where the save keeps a text"
            ),
            ("nothing over a text", "SetObject was asked to keep a record under \"note\", where the save keeps a text"),
            (
                "a record over bytes",
                "SetObject was asked to keep a record under \"cells\", where the save keeps the game's raw bytes"
            ),
            (
                "the game's bytes over a bag's",
                "SetBytes was asked to keep the game's raw bytes under \"pack\", where the save keeps the bag's raw bytes"
            ),
            (
                "a record over a bag's bytes",
                "SetObject was asked to keep a record under \"pack\", where the save keeps the bag's raw bytes"
            ),
            (
                "bytes over the table of types",
                "SetBytes was asked to keep the game's raw bytes under \"stored_object_types\", where the save keeps its own table"
            ),
            (
                "a record over the version",
                "SetObject was asked to keep a record under \"creation_version\", where the save keeps the version that made it"
            ),
            (
                "a text over the version",
                "SetString was asked to keep a text under \"creation_version\", where the save keeps the version that made it"
            ),
            (
                "a long over the time",
                "SetLong was asked to keep a long (or a date) under \"creation_time\", where the save keeps the time it was made"
            ),
            (
                "an integer over a number",
                "SetInt was asked to keep an integer under \"speed\", where the save keeps a number"
            ),
            (
                "a flag over an integer",
                "SetBool was asked to keep a number under \"count\", where the save keeps an integer"
            ),
            // Whichever table keeps it.
            (
                "a text over an integer",
                "SetString was asked to keep a text under \"count\", where the save keeps an integer"
            ),
            ("a number over a long", "SetFloat was asked to keep a number under \"day\", where the save keeps a long"),
            (
                "a record over a number",
                "SetObject was asked to keep a record under \"speed\", where the save keeps a number"
            ),
            (
                "a long over a text",
                "SetLong was asked to keep a long (or a date) under \"note\", where the save keeps a text"
            ),
            (
                "a feature's bytes over the game's long",
                "SetBytes was asked to keep the bag's raw bytes under \"day\", where the save keeps a long"
            ),
            (
                "the game's number over a feature's long",
                "SetFloat was asked to keep a number under \"refill\", where the save keeps the meter's long (or a date); the key is not the writer's"
            ),
            (
                "a double over a long",
                "SetDouble was asked to keep a 64-bit number under \"day\", where the save keeps a long (or a date)"
            ),
            (
                "the game's record over a feature's",
                "SetObject was asked to keep a record under \"plays\", where the save keeps the challenge list's record"
            ),
            (
                "a feature's record taken out by the game",
                "RemoveBytes was asked to take out what \"plays\" keeps, where the save keeps the challenge list's record"
            ),
            (
                "a feature's record over the game's of another type",
                "SetObject was asked to keep the challenge list's record under \"pet\", where the save keeps a record of Pet"
            ),
            (
                "the game's long over a feature's",
                "SetLong was asked to keep a long (or a date) under \"refill\", where the save keeps the meter's long (or a date)"
            ),
            (
                "a feature's long taken out by the game",
                "Remove64Value was asked to take out what \"refill\" keeps, where the save keeps the meter's long (or a date), which is not the game's"
            ),
            (
                "the bag's bytes taken out",
                "RemoveBytes was asked to take out what \"pack\" keeps, where the save keeps the bag's raw bytes, which is not the game's"
            ),
            (
                "the version taken out",
                "RemoveBytes was asked to take out what \"creation_version\" keeps, where the save keeps the version that made it"
            ),
            (
                "the table of kinds taken out",
                "RemoveBytes was asked to take out what \"stored_kinds\" keeps, where the save keeps its own table of what each key keeps"
            ),
            ("a number of none", "SetFloat was given NaN for \"speed\", which is no number a save can keep"),
            (
                "a 64-bit number of none",
                "SetDouble was given -Infinity for \"far\", which is no number a save can keep"
            ),
            ("a record read as a text", "The save keeps a record of Pet under \"pet\", which is no text"),
            ("a bag's bytes read as a text", "The save keeps the bag's raw bytes under \"pack\", which is no text"),
        ];
        var data = new TheoryData<string, string, bool>();
        foreach (var (clash, said) in rows)
        {
            data.Add(clash, said, false);
            data.Add(clash, said, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Clashes))]
    public void AKeyKeepsOneKindOfThingAndOneOwnerAndWhatItHeldOutlivesAnotherWrittenOverIt(
        string clash,
        string said,
        bool afterARestart
    )
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetObject("pet", new Pet { name = "Rex" });
        progress.SetString("note", "Rex");
        progress.SetString("blank", "");
        progress.SetBytes("cells", [7]);
        progress.SetBytes("pack", [1], "bag");
        progress.SetObject("plays", new AgedPet { age = 2 }, "challenge list");
        progress.SetLong("refill", 5, "meter");
        progress.SetFloat("speed", 2.5f);
        progress.SetInt("count", 3);
        progress.SetLong("day", 5);
        progress.SetDouble("far", 1e300);
        string version = progress.Meta.CreationVersion;
        if (afterARestart)
        {
            Save(scheduler, 1);
            scheduler = Open();
            progress = scheduler.ValueUnsafe;
        }

        if (clash.EndsWith(" read as a text"))
        {
            string read = clash.StartsWith("a record") ? "pet" : "pack";
            Assert.Equal("none", progress.GetString(read, "none"));
            Assert.Equal("none", progress.GetString(read, "none"));
            Assert.Single(Logged, entry => entry.Message.Contains(said));
        }
        else
        {
            var pet = new Pet { name = "Ann" };
            Action write = clash switch
            {
                "bytes over a record" => () => progress.SetBytes("pet", [1, 2]),
                "a text over a record" => () => progress.SetString("pet", "Annabel"),
                "bytes over a text" => () => progress.SetBytes("note", [1, 2]),
                "a text over bytes" => () => progress.SetString("cells", "Annabel"),
                "a record over a text" => () => progress.SetObject("note", pet),
                "a record over an empty text" => () => progress.SetObject("blank", pet),
                "nothing over a text" => () => progress.SetObject<Pet?>("note", null),
                "a record over bytes" => () => progress.SetObject("cells", pet),
                "the game's bytes over a bag's" => () => progress.SetBytes("pack", [0, 0, 7]),
                "a record over a bag's bytes" => () => progress.SetObject("pack", pet),
                "bytes over the table of types" => () => progress.SetBytes(BaseGameProgress.ObjectTypesKey, [1, 2]),
                "a record over the version" => () => progress.SetObject("creation_version", pet),
                "a text over the version" => () => progress.SetString("creation_version", "9"),
                "a long over the time" => () => progress.SetLong("creation_time", 0),
                "an integer over a number" => () => progress.SetInt("speed", 3),
                "a flag over an integer" => () => progress.SetBool("count", true),
                "a double over a long" => () => progress.SetDouble("day", 2.5),
                "a text over an integer" => () => progress.SetString("count", "three"),
                "a number over a long" => () => progress.SetFloat("day", 1),
                "a record over a number" => () => progress.SetObject("speed", pet),
                "a long over a text" => () => progress.SetLong("note", 1),
                "a feature's bytes over the game's long" => () => progress.SetBytes("day", [1], "bag"),
                "the game's number over a feature's long" => () => progress.SetFloat("refill", 1),
                "the game's record over a feature's" => () => progress.SetObject("plays", pet),
                "a feature's record taken out by the game" => () => progress.RemoveBytes("plays"),
                "a feature's record over the game's of another type" => () =>
                    progress.SetObject("pet", new AgedPet(), "challenge list"),
                "the game's long over a feature's" => () => progress.SetLong("refill", 1),
                "the bag's bytes taken out" => () => progress.RemoveBytes("pack"),
                "a feature's long taken out by the game" => () => progress.Remove64Value("refill"),
                "the version taken out" => () => progress.RemoveBytes("creation_version"),
                "the table of kinds taken out" => () => progress.RemoveBytes(BaseGameProgress.KindsKey),
                "a number of none" => () => progress.SetFloat("speed", float.NaN),
                _ => () => progress.SetDouble("far", double.NegativeInfinity),
            };
            Assert.Contains(said, Assert.Throws<ArgumentException>(write).Message);
        }
        Save(scheduler, 1);

        var restored = Open().ValueUnsafe;
        Assert.Equal("Rex", restored.GetObject<Pet?>("pet", null)?.name);
        Assert.Equal(("Rex", ""), (restored.GetString("note"), restored.GetString("blank", "none")));
        Assert.Equal([7], restored.GetBytes("cells"));
        Assert.Equal([1], restored.GetBytes("pack"));
        Assert.Equal((2, 5L), (restored.GetObject<AgedPet?>("plays", null)?.age, restored.GetLong("refill")));
        Assert.Equal(
            (2.5f, 3, 5L, 1e300),
            (restored.GetFloat("speed"), restored.GetInt("count"), restored.GetLong("day"), restored.GetDouble("far"))
        );
        Assert.Equal(version, restored.Meta.CreationVersion);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("damaged"));
        // The table read as a record names no record of its own.
        Assert.Equal(
            ["pet", "plays"],
            restored.GetObject<Dictionary<string, string>>(BaseGameProgress.ObjectTypesKey, [])!.Keys
        );
        // Taken out first, the key takes another kind.
        restored.RemoveBytes("pet");
        restored.SetString("pet", "Annabel");
        restored.RemoveValue("speed");
        restored.SetInt("speed", 3);
        Assert.Equal(("Annabel", 3), (restored.GetString("pet"), restored.GetInt("speed")));
    }

    // A save written before the kinds of its keys were kept holds none: every key takes the first kind written, and a
    // bag's cells are still read as its own.
    [Fact]
    public void ASaveWithoutTheKindsOfItsKeysReadsAndTakesTheFirstKindWritten()
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetString("note", "Rex");
        progress.SetInt("count", 3);
        progress.SetInt(Key, 1);
        TakenOut(progress, BaseGameProgress.KindsKey);
        scheduler.SaveValue(progress);

        var restored = Open();
        Assert.Equal(("Rex", 3), (restored.ValueUnsafe.GetString("note"), restored.ValueUnsafe.GetInt("count")));
        restored.ValueUnsafe.SetFloat("count", 2.5f);
        Assert.Throws<ArgumentException>(() => restored.ValueUnsafe.SetInt("count", 3));
        // Read as a text, the bytes are one from then on.
        Assert.Throws<ArgumentException>(() => restored.ValueUnsafe.SetBytes("note", [1]));
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
    }

    // In a save written before the kinds were kept, a feature's value under a key its designer named is known to no
    // one until the feature reads it, and the game's first change there took it. That change sets the old value aside,
    // through a write and a read of the file, until a feature takes it back where it is its shape, what the game wrote
    // giving way; a key of this build, an unchanged rewrite and a value that fits no feature set nothing aside for good.
    [Fact]
    public void TheGamesFirstChangeOfAnEarlierSavesValueIsSetAsideUntilAFeatureTakesItBack()
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetString("note", "Rex");
        progress.SetBytes("cells", [3]);
        progress.SetFloat("tanken", 2);
        progress.SetLong("tank", 7);
        TakenOut(progress, BaseGameProgress.KindsKey);
        scheduler.SaveValue(progress);
        var earlier = Open();
        progress = earlier.ValueUnsafe;

        progress.SetString("note", "Ann");
        progress.SetBytes("cells", [3]);
        Assert.True(progress.RemoveValue("tanken"));
        progress.SetLong("tank", 8);
        progress.SetString("fresh", "a");
        progress.SetString("fresh", "b");
        earlier.SaveValue(progress);

        var restored = Open().ValueUnsafe;
        Assert.Equal("Ann", restored.GetString("note"));
        Assert.Equal(System.Text.Encoding.Unicode.GetBytes("Rex"), restored.TakenOutWithNoKnownOwner("note"));
        Assert.Equal(
            (null, null),
            (restored.TakenOutWithNoKnownOwner("cells"), restored.TakenOutWithNoKnownOwner("fresh"))
        );
        Assert.Null(restored.TakeBackFromGame("note", "Notes", _ => false, false, "The notes", "its note"));
        Assert.Equal("Ann", restored.GetString("note"));
        Assert.Equal(
            System.Text.Encoding.Unicode.GetBytes("Rex"),
            restored.TakeBackFromGame("note", "Notes", _ => true, false, "The notes", "its note")
        );
        Assert.True(
            restored.TakeBackNumberFromGame("tanken", "Meter", false, false, _ => true, "The meter", "its energy")
        );
        Assert.False(
            restored.TakeBackNumberFromGame("tank", "Meter", true, true, bits => bits > 100, "The meter", "its time")
        );

        Assert.Equal((2f, 8L), (restored.GetFloat("tanken"), restored.GetLong("tank")));
        Assert.Throws<ArgumentException>(() => restored.SetString("note", "Bob"));
        Assert.Throws<ArgumentException>(() => restored.RemoveValue("tanken"));
        Assert.Single(
            Logged,
            entry =>
                entry.Message.StartsWith(
                    "The notes: the game wrote a text (6 bytes) over what the save kept under \"note\""
                )
        );
        Assert.Single(
            Logged,
            entry => entry.Message.StartsWith("The meter: the game took out what the save kept under \"tanken\"")
        );
        Assert.False(restored.HasBytes(BaseGameProgress.TakenOutKey));
        // The time that fits no meter stays aside, as it may yet be another feature's.
        Assert.True(restored.HasBytes(BaseGameProgress.NumbersTakenOutKey));
    }

    // A kit tells the save its keys as its code first runs, which may come after the game's first write there: a key
    // of the kit whose code nothing here runs is known all the same, and in a save written before the kinds were kept
    // the game's write over the kit's bytes there is refused, naming the key.
    [Fact]
    public void AKeyOfAKitWhoseCodeHasNotRunYetIsKnownBeforeTheGamesFirstWrite()
    {
        const string Tally = "late_tally";
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetBytes(Tally, [4], "Vantor.Tests.LateKit");
        TakenOut(progress, BaseGameProgress.KindsKey);
        scheduler.SaveValue(progress);

        var restored = Open().ValueUnsafe;
        var refusal = Assert.Throws<ArgumentException>(() => restored.SetString(Tally, "mine")).Message;
        Assert.Contains($"\"{Tally}\", where the save keeps the LateKit's raw bytes", refusal);
        Assert.Equal([4], restored.GetBytes(Tally));
    }

    // A save written before a key kept one kind whichever table holds it may keep a text and an integer under one key,
    // as a bag's cells beside the game's integer: each stays writable as it was, where both writes were refused (and a
    // bag's buy or a meter's spend threw). A kind new to the key is still refused.
    [Fact]
    public void AKeyKeptAsTwoKindsBeforeEachKeptOneKindStaysWritableAsBoth()
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetString("best", "Ann");
        progress.SetBytes("pack", [1], "bag");
        BesideItsOtherKind(progress, "best", () => progress.SetInt("best", 10));
        BesideItsOtherKind(progress, "pack", () => progress.SetInt("pack", 3));
        Save(scheduler, 1);

        var restored = Open().ValueUnsafe;
        restored.SetInt("best", 11);
        restored.SetString("best", "Bo");
        restored.SetBytes("pack", [3], "bag");
        restored.SetInt("pack", 4);
        Assert.Equal((11, "Bo", 4), (restored.GetInt("best"), restored.GetString("best"), restored.GetInt("pack")));
        Assert.Equal([3], restored.GetBytes("pack"));
        Assert.Contains(
            "where the save keeps an integer",
            Assert.Throws<ArgumentException>(() => restored.SetLong("best", 1)).Message
        );
    }

    // Writes a number beside the bytes under the key as a save written before the rule did: the kind of the bytes out
    // of sight meanwhile.
    private static void BesideItsOtherKind(BaseGameProgress progress, string key, Action write)
    {
        const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
        var kinds =
            (Dictionary<string, Dictionary<string, string>>)
                typeof(BaseGameProgress).GetProperty("Kinds", Own)!.GetValue(progress)!;
        var table = kinds["bytes"];
        string first = table[key];
        table.Remove(key);
        write();
        table[key] = first;
        typeof(BaseGameProgress).GetMethod("StoreKinds", Own)!.Invoke(progress, null);
    }

    // A number read with the getter of the other kind gave the bits of one kind read as the other, silently (3 read
    // as 4E-45, 2.5 as 1075838976, a long of 5 as 2.5E-323): the caller's default stands for it, named once, in the
    // run that wrote it and after a restart. The bits stay readable whatever their kind, a flag reads an integer, and a
    // key whose kind the save does not know reads its bits as it always did.
    [Fact]
    public void ANumberReadWithTheGetterOfAnotherKindGivesTheDefaultNamedOnce()
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetInt("lvl", 3);
        progress.SetFloat("speed", 2.5f);
        progress.SetLong("big", 5);
        progress.SetDouble("rate", 1.5);
        progress.SetInt("switch", int.MinValue);
        scheduler.SaveValue(progress);

        foreach (var read in (BaseGameProgress[])[progress, Open().ValueUnsafe])
        {
            int before = Logged.Count;
            for (int again = 0; again < 2; again++)
                Assert.Equal(
                    (7f, -1, 9.0, 4L, false),
                    (
                        read.GetFloat("lvl", 7),
                        read.GetInt("speed", -1),
                        read.GetDouble("big", 9),
                        read.GetLong("rate", 4),
                        read.TryGetDate("rate", out _)
                    )
                );
            Assert.Equal(
                (3, 2.5f, 5L, 1.5),
                (read.GetInt("lvl"), read.GetFloat("speed"), read.GetLong("big"), read.GetDouble("rate"))
            );
            Assert.True(read.GetBool("switch"));
            Assert.Equal(
                (BitConverter.SingleToInt32Bits(2.5f), BitConverter.DoubleToInt64Bits(1.5), 3),
                (read.GetStoredBits("speed"), read.GetStoredBits64("rate"), read.GetStoredBits("lvl"))
            );
            // Kept in another table, the key holds nothing of the kind asked, named as well.
            Assert.Equal(("none", 8f), (read.GetString("lvl", "none"), read.GetFloat("big", 8)));
            var lines = Logged.Skip(before).Select(entry => entry.Message).ToList();
            Assert.Equal(7, lines.Count);
            Assert.Contains(
                lines,
                line =>
                    line.StartsWith(
                        "GetFloat was asked for a number under \"big\", where the save keeps a long (or a date); the "
                            + "key is left as it is and 8 stands for it."
                    )
            );
            Assert.Contains(
                "GetFloat was asked for a number under \"lvl\", where the save keeps an integer, whose bits would read "
                    + "as none the writer meant; the key is left as it is and 7 stands for it. Read it with GetInt, or "
                    + "keep a number under a key of its own.",
                lines
            );
            Assert.Contains(
                lines,
                line =>
                    line.StartsWith(
                        "GetDate was asked for a long (or a date) under \"rate\", where the save keeps a 64-bit number"
                    )
            );
        }

        // Written before the kinds were kept, the bits read as they always did.
        TakenOut(progress, BaseGameProgress.KindsKey);
        Assert.Equal(
            (BitConverter.Int32BitsToSingle(3), BitConverter.SingleToInt32Bits(2.5f)),
            (progress.GetFloat("lvl"), progress.GetInt("speed"))
        );
    }

    // Fields are read by name: a record read as another type of the game's answers the fields of one name, and says
    // once which did not meet.
    [Fact]
    public void ARecordReadAsAnotherShapeAnswersItsFieldsOfOneNameAndNamesTheRest()
    {
        var scheduler = Open();
        var progress = scheduler.ValueUnsafe;
        progress.SetObject("pet", new AgedPet { name = "Rex", age = 3 });

        Assert.Equal("Rex", progress.GetObject<Pet?>("pet", null)?.name);
        Assert.Equal("Rex", progress.GetObject<Pet?>("pet", null)?.name);
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(
            "The record \"pet\" holds a record of AgedPet and is read as Pet: fields are read by name, so its age is not "
                + "read. Read it as AgedPet, or store Pet under a key of its own.",
            line.Message
        );
        // Still kept as what it was written as, which reads whole, named no more.
        Save(scheduler, 1);
        var restored = Open().ValueUnsafe;
        Assert.Equal(3, restored.GetObject<AgedPet?>("pet", null)?.age);
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
    }

    // Past the nesting the reader takes, as of a record that holds itself: refused at the call, naming the key.
    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void ARecordNestedPastTheMostIsRefusedAtTheCallNamingTheKey(int links)
    {
        var progress = Open().ValueUnsafe;
        progress.SetObject("chain", new Link());
        var head = new Link();
        var last = head;
        for (int i = 0; i < links; i++)
            last = last.next = new Link();
        if (links == 0)
            head.next = head;

        var refused = Assert.Throws<ArgumentException>(() => progress.SetObject("chain", head));
        Assert.Contains(
            $"under \"chain\": Values are nested more than {BaseGameProgress.MaxNesting} deep.",
            refused.Message
        );
        Assert.Equal("obj", refused.ParamName);
        Assert.Null(progress.GetObject<Link?>("chain", null)?.next);
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => progress.SetString("note", null!)).ParamName);
    }

    [Fact]
    public void ARecordThatWouldNotReadBackIsRefusedAtTheCallAndTheKeyKeepsWhatItHeld()
    {
        var progress = Open().ValueUnsafe;
        progress.SetObject("pet", new Pet { name = "Rex" });

        var refused = Assert.Throws<ArgumentException>(() => progress.SetObject("pet", new Unmarked { x = 5 }));
        Assert.Contains("\"pet\"", refused.Message);
        Assert.Contains("Unmarked is not marked [Serializable]", refused.Message);
        Assert.Throws<ArgumentException>(() => progress.SetObject("pet", new MadeWithArgument(3)));
        Assert.Equal("Rex", progress.GetObject<Pet?>("pet", null)?.name);
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(-1)]
    public void TicksThatNoDateHasGiveTheFallback(long ticks)
    {
        var progress = Open().ValueUnsafe;
        progress.SetLong("when", ticks);

        Assert.Equal(DateTime.UnixEpoch, progress.GetDate("when", DateTime.UnixEpoch));
        Assert.Equal(DateTime.UnixEpoch, progress.GetDate("never", DateTime.UnixEpoch));
        Assert.Contains(Logged, entry => entry.Message.Contains("under \"when\", which is no date"));
    }

    [Fact]
    public void ASaveWithoutItsCheckLoadsAsItIsButNeverTakesTheBackupsPlaceInThatRun()
    {
        Save(Open(), 1, 2);
        File.WriteAllBytes(Main, ChangeGold(File.ReadAllBytes(Main), 7));
        File.Delete(SaveCheck.PathOf(Main));
        File.Delete(SaveCheck.PathOf(Backup));

        var scheduler = Open();
        Assert.Equal(7, scheduler.ValueUnsafe.GetInt(Key));
        Save(scheduler, 8, 9, 10);
        Assert.Equal(1, Read(Backup).GetInt(Key));

        // Its own writes carry a check, so the next run trusts them.
        Save(Open(), 11);
        Assert.Equal(10, Read(Backup).GetInt(Key));
        Assert.Equal(11, Stored());
    }

    [Theory]
    [InlineData("_itemQuantities", "_itemQwantities")]
    [InlineData("quantity", "Zuantity")]
    [InlineData("key", "kEy")]
    [InlineData("_quantityItemSets", "_qua?tityItemSets")]
    public void ASaveWithoutItsCheckWhoseCountsLackAFieldIsUnreadable(string name, string damaged)
    {
        var scheduler = Open();
        scheduler.ValueUnsafe.GetCustomQuantityData("coins").AddItem(3, 500);
        Save(scheduler, 1, 2);
        byte[] bytes = File.ReadAllBytes(Main);
        int at = bytes.AsSpan().LastIndexOf(System.Text.Encoding.UTF8.GetBytes(name));
        System.Text.Encoding.UTF8.GetBytes(damaged).CopyTo(bytes, at);
        File.WriteAllBytes(Main, bytes);
        File.Delete(SaveCheck.PathOf(Main));

        var restored = Open().ValueUnsafe;
        Assert.Equal((1, 500), (restored.GetInt(Key), restored.GetCustomQuantityData("coins")[3]));
        Assert.Contains(Logged, entry => entry.Message.Contains($"lacks its field {name}"));
    }

    [Fact]
    public void ASaveReplacedBehindTheManagerIsReadAgainBeforeItBecomesTheBackup()
    {
        var scheduler = Open();
        Save(scheduler, 1, 2);
        // Another copy of the save, checked, put in place as a player restoring one by hand would.
        byte[] restored = ChangeGold(File.ReadAllBytes(Main), 7);
        SaveCheck.Write(Main, SaveCheck.HashOf(restored));
        File.WriteAllBytes(Main, restored);
        File.SetLastWriteTimeUtc(Main, File.GetLastWriteTimeUtc(Main).AddSeconds(1));

        Save(scheduler, 3);

        Assert.Equal((3, 7), (Stored(), Read(Backup).GetInt(Key)));
    }

    [Fact]
    public void ASaveTheGameCannotStartFromGivesWayToItsBackupAndThatToANewGameAndNeitherIsLost()
    {
        Save(Open(), 1, 2);
        var scheduler = Open();
        scheduler.SaveManager.AwaitStart();
        Save(scheduler, 3);
        Assert.Equal(1, Read(Backup).GetInt(Key));

        Assert.True(scheduler.FallBack());
        Assert.Equal(
            (1, SaveRecovery.BackupLoaded),
            (scheduler.ValueUnsafe.GetInt(Key), scheduler.SaveManager.Recovery)
        );
        Assert.Equal(3, Read(Main + ".unreadable").GetInt(Key));
        Assert.True(scheduler.FallBack());
        Assert.Equal((0, SaveRecovery.Lost), (scheduler.ValueUnsafe.GetInt(Key), scheduler.SaveManager.Recovery));
        Assert.Equal(1, Read(Backup + ".unreadable").GetInt(Key));
        Assert.False(scheduler.FallBack());
    }

    [Theory]
    [InlineData("data")]
    [InlineData("data_bak")]
    [InlineData("data.tmp")]
    [InlineData("data.check")]
    public void AFolderWhereASaveBelongsIsMovedAsideAndSavingGoesOn(string name)
    {
        string taken = Path.Combine(Folder, name);
        Directory.CreateDirectory(Path.Combine(taken, "inside"));

        Save(Open(), 1, 2);

        Assert.Equal(2, Stored());
        Assert.True(Directory.Exists(Path.Combine(taken + ".unreadable", "inside")));
        Assert.Equal(1, Read(Backup).GetInt(Key));
    }

    [Fact]
    public void WritesThatKeepFailingAreToldOnceAndLeaveNoTemporaryFile()
    {
        var scheduler = Open();
        Save(scheduler, 1);
        int told = 0;
        scheduler.SaveManager.SavingFails += () => told++;
        File.Delete(Main);
        Directory.CreateDirectory(Main);

        Save(scheduler, 2, 3);
        Assert.Equal(0, told);
        Save(scheduler, 4, 5, 6);

        ExpectError("Could not write the save");
        Assert.Equal(1, told);
        Assert.True(scheduler.SaveManager.KeepsFailing);
        Assert.False(File.Exists(Main + ".tmp"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheLastSaveWhole()
    {
        var scheduler = Open();
        Save(scheduler, 1);
        Directory.CreateDirectory(Main + ".tmp");

        Save(scheduler, 2);

        ExpectError("Could not write the save");
        Assert.Equal(1, Stored());
        Assert.Equal(File.ReadAllBytes(Main), File.ReadAllBytes(Backup));
    }

    [Fact]
    public void RequestsWithinTheCooldownShareOneWrite()
    {
        var scheduler = Open();
        Save(scheduler, 1);
        scheduler.cooldown = 2;

        Save(scheduler, 2);
        _routines.Update(1.9f);
        Save(scheduler, 3);
        Assert.Equal(1, Stored());
        _routines.Update(0.1f);
        Assert.Equal(3, Stored());

        Save(scheduler, 4);
        scheduler.CancelPendingSaveSafe();
        scheduler.SaveImmediately();
        _routines.Update(5);
        Assert.Equal(3, Stored());

        Save(scheduler, 5);
        scheduler.SaveImmediately();
        _routines.Update(5);
        File.Delete(Main);
        Assert.Equal(3, Stored());
    }

    [Fact]
    public void RenamingFollowsWholeNamesAndNeedsNoBackup()
    {
        var disk = new DiskSaveManager("Progress", "mydata");
        disk.Write([1]);
        disk.Write(Main, [2]);
        File.Delete(Backup);

        disk.RenameSaveFile("data", "old", null, Assert.Fail);
        Assert.Equal("mydata", Path.GetFileName(disk.FilePath));
        disk.RenameSaveFile("mydata", "third", null, Assert.Fail);
        Assert.Equal("third", Path.GetFileName(disk.FilePath));
        // Each write hands the one before to the backup, under the new name too.
        disk.Write([3]);
        disk.Write([4]);
        Assert.Equal([3], File.ReadAllBytes(disk.FilePath + "_bak"));
        Assert.Equal(["old", "third"], ListSaves());

        disk.DeleteSaveAsync("third", null, Assert.Fail);
        Assert.Empty(Directory.GetFiles(Folder, "third*"));
        Assert.Equal(["old"], ListSaves());
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/absolute")]
    [InlineData("..")]
    [InlineData("data_bak")]
    public void OnlyPlainNamesAreAccepted(string name)
    {
        var disk = new DiskSaveManager("Progress", "data");
        disk.Write([1]);

        Assert.Throws<ArgumentException>(() => disk.DeleteSaveAsync(name, null, null));
        Assert.Throws<ArgumentException>(() => disk.RenameSaveFile("data", name, null, null));
        ExpectError("cannot be the name of a save");
        Assert.Equal(["data"], ListSaves());
    }

    private static void Save(GameProgressData<BaseGameProgress> scheduler, params int[] values)
    {
        foreach (int value in values)
        {
            scheduler.ValueUnsafe.SetInt(Key, value);
            scheduler.SaveValue(scheduler.ValueUnsafe);
        }
    }

    private void Damage(string path, string how)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (how.EndsWith(" and no check"))
        {
            File.Delete(SaveCheck.PathOf(path));
            how = how[..^" and no check".Length];
        }
        if (how == "whole with its check damaged")
            File.WriteAllText(SaveCheck.PathOf(path), "not a hash\n");
        else if (how == "whole with its check empty")
            File.WriteAllBytes(SaveCheck.PathOf(path), []);
        else if (how == "whole with a folder in its check's place")
        {
            File.Delete(SaveCheck.PathOf(path));
            Directory.CreateDirectory(SaveCheck.PathOf(path));
        }
        else if (how == "a folder in its place")
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        else if (how == "empty")
            File.WriteAllBytes(path, []);
        else if (how.StartsWith("with bytes after its record"))
            File.WriteAllBytes(path, [.. bytes, 0x14, 0x00]);
        else if (how == "with a number changed")
            File.WriteAllBytes(path, ChangeGold(bytes, 7));
        else if (how == "the one before, cut off as it was replaced")
            File.Copy(Backup, path, overwrite: true);
        else if (how == "far larger than any save")
        {
            using var file = File.OpenWrite(path);
            file.SetLength(65L << 20);
        }
        else if (how == "missing")
            File.Delete(path);
        else if (how == "last tables zeroed")
            File.WriteAllBytes(path, [.. bytes[..^LastTablesSize], .. new byte[LastTablesSize]]);
        else if (how != "whole")
            File.WriteAllBytes(path, how == "zeroed" ? new byte[bytes.Length] : bytes[..^9]);
    }

    // The stored value of the one key, a float of the integer's bits, is the four bytes after its name and type code.
    private static byte[] ChangeGold(byte[] save, int gold)
    {
        byte[] changed = [.. save];
        int at = changed.AsSpan().IndexOf("\u0004gold"u8) + 6;
        BitConverter.GetBytes(gold).CopyTo(changed, at);
        return changed;
    }

    private static string[] ListSaves()
    {
        string[] saves = [];
        new DiskSaveManager("Progress", "data").GetAllSaveFiles(names => saves = [.. names.Order()], Assert.Fail);
        return saves;
    }

    // Damage in place: the bytes under a key change past the setters, which refuse one kind of thing over another,
    // while the table of types still names what they held.
    private static void Damage(BaseGameProgress progress, string key, byte[]? bytes)
    {
        const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
        var table = typeof(BaseGameProgress).GetField("_generalUseBytes", Own)!;
        var bytesTable = (Dictionary<string, byte[]?>?)table.GetValue(progress) ?? [];
        bytesTable[key] = bytes;
        table.SetValue(progress, bytesTable);
        // The types and kinds are read again from their tables, as a save being read reads them.
        typeof(BaseGameProgress).GetField("_objectTypes", Own)!.SetValue(progress, null);
        typeof(BaseGameProgress).GetField("_kinds", Own)!.SetValue(progress, null);
    }

    // A key taken out past RemoveBytes, which refuses the save's own keys, as damage alone takes them out.
    private static void TakenOut(BaseGameProgress progress, string key)
    {
        const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
        (
            (Dictionary<string, byte[]?>?)typeof(BaseGameProgress).GetField("_generalUseBytes", Own)!.GetValue(progress)
        )?.Remove(key);
        typeof(BaseGameProgress).GetField("_kinds", Own)!.SetValue(progress, null);
        typeof(BaseGameProgress).GetField("_objectTypes", Own)!.SetValue(progress, null);
    }

    private GameProgressData<BaseGameProgress> Open() => new(_routines, new DiskSaveManager("Progress", "data"));

    private int Stored() => Open().ValueUnsafe.GetInt(Key);

    private static BaseGameProgress Read(string path) =>
        BinaryDeserializer.Instance.Deserialize<BaseGameProgress>(File.ReadAllBytes(path))!;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Type TallyType() => typeof(LateKit.Tally);

    [Serializable]
    private sealed class Pet
    {
        public string name = "";
    }

    private sealed class Unmarked
    {
        public int x;
    }

    [Serializable]
    private sealed class AgedPet
    {
        public string name = "";
        public int age;
    }

    [Serializable]
    private sealed class Link
    {
        public Link? next;
    }

    // A record that cannot be made again without its argument, as the save makes records when it reads them.
    [Serializable]
    private sealed class MadeWithArgument(int x)
    {
        public int x = x;
    }

    /// <summary>Stores what a kit's tally stores, under the same names.</summary>
    [Serializable]
    private sealed class LookalikeTally
    {
        public int count;
    }

    /// <summary>Stores the fields of a list of ints under their names, with a count that its array cannot hold.</summary>
    [Serializable]
    private sealed class OvercountedList
    {
        public int[] array = [7];
        public int count = 5;
    }
}
