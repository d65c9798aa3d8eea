/*
 * Checks the save record itself: its exact bytes when fresh, the return of each kind of value, and
 * the handling of numbers and times that damage leaves behind. Encode and Decode pass a progress
 * through the binary format, and Plant writes straight into its private tables where the setters
 * would refuse. The cleaning calls change a save and name what they changed, while plain reads
 * only fall back to a default and leave the stored bits alone.
 */
using System.Text;

namespace Vantor.Tests;

public sealed class SaveFileTests : EngineTest
{
    [Fact]
    public void AFreshSaveHasTheAgreedLayout()
    {
        // The record has eight fields in fixed order, each with its name. A table with no entries
        // may be written as an empty dictionary (1600) or as null (00), depending on the field,
        // and the two are not interchangeable here.
        string expected = string.Concat(
            "1408",
            Name("_levels") + "1600",
            Name("_nextLevelToPlay") + "1401" + Name("_id") + "0300000000",
            Name("_totalScore") + "0500000000",
            Name("_generalUseValues") + "00",
            Name("_generalUse64Bits")
                + "16010A"
                + Name("creation_time")
                + "06"
                + Convert.ToHexString(BitConverter.GetBytes(Clock.LocalNow.Ticks)),
            Name("_generalUseBytes") + "16010A" + Name("creation_version") + "0F0201310100",
            Name("_itemSets")
                + "16010A"
                + Name("s")
                + "1402"
                + Name("_ownedItems")
                + "0F010302000000"
                + Name("_equippedItem")
                + "0302000000",
            Name("_quantityItemSets")
                + "16010A"
                + Name("q")
                + "1401"
                + Name("_itemQuantities")
                + "0F011402"
                + Name("key")
                + "0305000000"
                + Name("quantity")
                + "0306000000"
        );
        var progress = new GameProgress<LevelResult>();
        // The save writes this key itself, so a known text is planted to keep the expected bytes
        // constant. In UTF-16 "1" is the bytes 31 and 00, hence 0F 02 0131 0100.
        Plant(progress, "_generalUseBytes", "creation_version", Encoding.Unicode.GetBytes("1"));
        // The default item is both owned and equipped, so the 2 appears twice in the expected
        // bytes.
        progress.GetItemSet("s", defaultItem: 2);
        progress.GetCustomQuantityData("q")[5] = 6;

        Assert.Equal(expected, Convert.ToHexString(Encode(progress)));

        // One byte is enough for the length only while a name is shorter than 128 characters; a
        // longer one would need the multi-byte form.
        static string Name(string name) => $"{name.Length:X2}{Convert.ToHexString(Encoding.ASCII.GetBytes(name))}";
    }

    [Fact]
    public void EveryKindOfValueSurvivesASave()
    {
        var created = Clock.LocalNow;
        byte[] bytes = Encode(FilledProgress());
        // Moves the clock on so that a creation time made anew on loading would differ from the
        // stored one.
        WallClock.Advance(TimeSpan.FromDays(1));

        var loaded = Decode(bytes)!;

        // Ints and longs share tables with floats and doubles, so some of their bit patterns are
        // NaNs: -1 is one as a float. A signalling NaN is the hard case, because a floating-point
        // conversion on the way may set its quiet bit and so change the integer.
        Assert.Equal(-1, loaded.GetInt("quiet NaN"));
        Assert.Equal(0x7F800001, loaded.GetInt("signalling NaN"));
        Assert.Equal(0x7FF0000000000001, loaded.GetLong("wide signalling NaN"));
        Assert.Equal("héllo", loaded.GetString("text"));
        Assert.Equal("", loaded.GetString("empty", "default"));
        Assert.Equal([1, 2], loaded.GetObject<List<int>>("object", []));
        Assert.Equal(3, loaded[ALevelSet.ID.New(0, 1)]!.score);
        Assert.Equal(created, loaded.Meta.CreationTime);
        // Encoding the loaded progress must give the same bytes, so loading neither adds, drops
        // nor reorders anything.
        Assert.Equal(bytes, Encode(loaded));
    }

    [Fact]
    public void NumbersAndTimesThatNoPlayLeavesAreDroppedAndNamed()
    {
        var progress = new GameProgress<LevelResult>();
        (string Key, float Value)[] numbers = [("scale", 2), ("huge", 3e38f), ("none", float.NaN)];
        // Planted past the setters, which refuse a number of none, as damage alone leaves one.
        foreach (var (key, value) in numbers)
            Plant(progress, "_generalUseValues", key, value);
        (string Key, double Seconds)[] ends = [("ends", 1.9e9), ("ends never", 1e300), ("ends at no time", double.NaN)];
        foreach (var (key, seconds) in ends)
            Plant(progress, "_generalUse64Bits", key, seconds);
        (string Key, long Ticks)[] dates =
        [
            ("bought", Clock.LocalNow.Ticks),
            ("bought never", long.MaxValue),
            ("not yet", -1),
        ];
        foreach (var (key, ticks) in dates)
            progress.SetLong(key, ticks);
        // This table holds doubles, so the ticks are reinterpreted bit by bit and not converted to
        // a number.
        Plant(progress, "_generalUse64Bits", "creation_time", BitConverter.Int64BitsToDouble(long.MinValue));

        // The bounds drop finite numbers too: 3e38 is a valid float but lies beyond 1e9, while 2
        // stays.
        progress.DropNonFinite(numbers.Select(number => number.Key), -1e9f, 1e9f);
        // The first selector picks keys that hold seconds as doubles, the second those that hold
        // ticks as longs. The creation time matches neither and is still checked, and it is
        // replaced instead of dropped. A date of -1 is kept, so only times too far ahead are
        // removed here.
        progress.DropTimesPastAnyDate(
            key => key.StartsWith("ends"),
            key => key is "bought" or "bought never" or "not yet"
        );

        Assert.Equal([true, false, false], numbers.Select(number => progress.Has32BitValue(number.Key)));
        Assert.Equal([true, false, false], ends.Select(end => progress.Has64BitValue(end.Key)));
        Assert.Equal([true, false, true], dates.Select(date => progress.Has64BitValue(date.Key)));
        // Made at no date: taken as made now.
        Assert.Equal(Clock.LocalNow.Ticks, progress.GetLong("creation_time"), 10_000_000.0);
        foreach (
            string key in (string[])["huge", "none", "ends never", "ends at no time", "bought never", "creation_time"]
        )
            Assert.Contains(Logged, entry => entry.Message.Contains($"\"{key}\""));
    }

    // A read that put its default in the place of a number of none hid the damage from the checks that read the save
    // after it, which then took the default (a health of 0, say) for what play left.
    [Fact]
    public void ReadingANumberOfNoneGivesTheDefaultAndLeavesTheSaveAsItIs()
    {
        var progress = new GameProgress<LevelResult>();
        Plant(progress, "_generalUseValues", "volume", float.NaN);
        Plant(progress, "_generalUseValues", "flag", float.PositiveInfinity);
        Plant(progress, "_generalUse64Bits", "ends", double.NegativeInfinity);
        byte[] before = Encode(progress);

        // The second round shows that reading stays stable and, with the log check below, that
        // each key is reported once and not on every read.
        for (int read = 0; read < 2; read++)
            Assert.Equal(
                (0.5f, true, 7.0),
                (progress.GetFloat("volume", 0.5f), progress.GetBool("flag", true), progress.GetDouble("ends", 7))
            );

        Assert.Equal(before, Encode(progress));
        // Looks at the raw bits, since GetFloat would return the default and hide whether the NaN
        // is still stored.
        Assert.True(float.IsNaN(BitConverter.Int32BitsToSingle(progress.GetStoredBits("volume"))));
        foreach (string key in (string[])["volume", "flag", "ends"])
            Assert.Single(Logged, entry => entry.Message.Contains($"\"{key}\""));
    }

    private static GameProgress<LevelResult> FilledProgress()
    {
        var progress = new GameProgress<LevelResult> { [ALevelSet.ID.New(0, 1)] = new LevelResult { score = 3 } };
        progress.SetInt("quiet NaN", -1);
        progress.SetInt("signalling NaN", 0x7F800001);
        progress.SetLong("wide signalling NaN", 0x7FF0000000000001);
        progress.SetString("text", "héllo");
        progress.SetString("empty", "");
        progress.SetBytes("none", null);
        progress.SetObject<List<int>>("object", [1, 2]);
        progress.GetItemSet("skins", defaultItem: 0).AddItem(3);
        // The first of these fourteen counts is 0, so the round trip also covers an item held at
        // none.
        for (int id = 0; id < 14; id++)
            progress.GetCustomQuantityData("currencies")[id] = id * 100;
        return progress;
    }

    // A value put in a table past the setters, which refuse what only damage leaves: a number of none, or a key that
    // the save writes itself.
    private static void Plant<T>(BaseGameProgress progress, string table, string key, T value)
    {
        var field = typeof(BaseGameProgress).GetField(
            table,
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        // A table not yet used can be null, so a new one is made and stored back through the
        // field.
        var values = (Dictionary<string, T>?)field.GetValue(progress) ?? [];
        values[key] = value;
        field.SetValue(progress, values);
    }

    private static byte[] Encode(GameProgress<LevelResult> progress) => BaseGameProgress.ObjectToByteArray(progress)!;

    private static GameProgress<LevelResult>? Decode(byte[] bytes) =>
        BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(bytes);
}
