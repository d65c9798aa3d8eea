/*
 * Pins the binary format that saves and level data are written in, byte for byte and in both
 * directions. BinaryObjectData encodes a value and gives it back, while BinaryDeserializer reads
 * hand-written hex, so damaged or foreign input can be tried too. The hex goes through Bytes, and
 * the nested types supply the shapes that need care: inherited and hidden fields, a fixed layout,
 * a self-reference and a surrogate. Changing an expected string here means that data already
 * stored would read differently.
 */
using System.Runtime.InteropServices;
using System.Runtime.Serialization;

namespace Vantor.Tests;

public sealed class BinaryFormatTests : EngineTest
{
    /// <summary>
    /// Each value starts with a tag byte, followed by little-endian contents: 300 is 0x012C, so it
    /// becomes 03 2C010000. Lengths take seven bits a byte with the top bit meaning that more
    /// follows, so 128 is written 8001. List elements and record fields carry their own tags, and
    /// record fields their names as well.
    /// </summary>
    private static readonly (object Value, string Hex)[] Encodings =
    [
        (300, "03 2C010000"),
        (1f, "05 0000803F"),
        ((short)-2, "02 FEFF"),
        (-2L, "04 FEFFFFFFFFFFFFFF"),
        (true, "01 01"),
        ("abc", "0A 03 616263"),
        (new string('a', 128), "0A 8001" + string.Concat(Enumerable.Repeat("61", 128))),
        (DayOfWeek.Friday, "03 05000000"),
        (new List<int> { 1, 2 }, "0F 02 0301000000 0302000000"),
        (new byte[] { 7, 8 }, "0F 02 0107 0108"),
        (
            new[,]
            {
                { 1 },
                { 2 },
            },
            "10 02 02 01 0301000000 0302000000"
        ),
        (new Dictionary<string, float> { ["a"] = 1 }, "16 01 0A0161 050000803F"),
        (new Vector3(1, 2, 3), "14 03 0178 050000803F 0179 0500000040 017A 0500004040"),
        (default(Vector2Int), "14 00"),
        (new Color32(1, 2, 3, 4), "14 04 0172 0101 0167 0102 0162 0103 0161 0104"),
        (new AlphaStop(1, 2), "14 02 05616C706861 050000803F 0474696D65 0500000040"),
        (
            new ColorStop(Color.Red, 2),
            "14 02 05636F6C6F72 14 04 0172 050000803F 0167 0500000000 0162 0500000000 0161 050000803F 0474696D65 0500000040"
        ),
        (new Packed { low = 1, high = 2 }, "17 04 0100 0200"),
    ];

    [Fact]
    public void ValuesEncodeByteForByteAndComeBack() =>
        Assert.All(
            Encodings,
            known =>
            {
                var encoded = new BinaryObjectData(known.Value);
                Assert.Equal(Bytes(known.Hex), encoded.data);
                // Reading back with the value's runtime type matters for enums: Friday is stored
                // as the plain int 5, and only the requested type makes it a DayOfWeek again.
                Assert.Equal(known.Value, encoded.GetObject(known.Value.GetType()));
            }
        );

    /// <summary>
    /// Stored and declared types may differ. The short -2 has the same bits as the ushort 65534,
    /// the float -2.9 is cut to -2, and the int 256 reads as false although it is not zero. In the
    /// last case the int 264 keeps its low byte, 8, and the null element becomes 0. Bytes left over
    /// after a complete value are ignored.
    /// </summary>
    [Theory]
    [InlineData("02 FEFF", typeof(ushort), (ushort)65534)]
    [InlineData("03 00010000", typeof(bool), false)]
    [InlineData("05 9A9939C0", typeof(int), -2)]
    [InlineData("03 FFFFFFFF", typeof(long), -1L)]
    [InlineData("0A 01 61", typeof(int), 0)]
    [InlineData("0A 01 61", typeof(LevelResult), null)]
    [InlineData("10 03", typeof(int[,,]), null)]
    [InlineData("01 07 FFFF", typeof(int), 7)]
    [InlineData("0F 03 0107 0308010000 00", typeof(byte[]), new byte[] { 7, 8, 0 })]
    public void AValueIsConvertedToTheDeclaredType(string hex, Type type, object? expected) =>
        Assert.Equal(expected, BinaryDeserializer.Instance.Deserialize(Bytes(hex), type));

    /// <summary>
    /// Among the cases are an int cut short, a list claiming 2147483647 elements with no data
    /// behind it, a 65535 by 65535 array whose element count overflows an int, and a dictionary
    /// holding the key "a" twice. Each must end in SerializationException, not in another exception
    /// or a huge allocation.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("03 0100")]
    [InlineData("07")]
    [InlineData("0A FFFFFFFFFF")]
    [InlineData("0F FFFFFFFF07")]
    [InlineData("10 02 FFFF03 FFFF03")]
    [InlineData("16 02 0A0161 00 0A0161 00")]
    public void DamagedDataFailsAndLeavesTheDecoderUsable(string hex)
    {
        Assert.Throws<SerializationException>(() =>
            BinaryDeserializer.Instance.Deserialize<Dictionary<string, int>>(Bytes(hex))
        );
        // The deserializer instance is shared, so a failed read must leave no state behind that
        // would spoil the next one.
        Assert.Equal(1, BinaryDeserializer.Instance.Deserialize<int>(Bytes("01 01")));
    }

    [Fact]
    public void EndlessNestingFailsInsteadOfOverflowingTheStack()
    {
        var loop = new Derived();
        loop.next = loop;
        Assert.Throws<SerializationException>(() => new BinaryObjectData(loop));
        Assert.Equal(Bytes("01 01"), new BinaryObjectData(true).data);

        // Builds 200,000 lists, each holding only the next. Depth has to be refused while reading,
        // because a stack overflow in .NET ends the whole process and cannot be caught.
        byte[] nested = Bytes(string.Concat(Enumerable.Repeat("0F01", 200_000)));
        Assert.Throws<SerializationException>(() => BinaryDeserializer.Instance.Deserialize<object>(nested));
    }

    /// <summary>
    /// Fields marked Stored come first, then the public ones, with Derived before Base in both
    /// groups; scratch is absent because it is Transient. Reflection on Derived does not return the
    /// private _hidden of Base, so the search has to visit the base type itself.
    /// </summary>
    [Fact]
    public void FieldsAreStoredKeptOnesFirst() =>
        Assert.Equal(
            ["_own", "_inherited", "_hidden", "next", "first", "second", "extras", "score"],
            BinarySerializationBase.FindFields(typeof(Derived)).Select(field => field.Name)
        );

    [Fact]
    public void UnknownFieldsAreSkippedAndMissingOnesKeepTheirValue()
    {
        var source = new Derived
        {
            score = 2.5f,
            next = new Derived(),
            extras = new() { ["a"] = [new Packed()] },
        };
        var target = new LevelResult { levelChallenge = 4 };

        // Fields are matched by name. The score comes last in the record, so next and extras,
        // which the target lacks, must be skipped with all their nested contents before it can be
        // reached. The record has no levelChallenge, so the 4 stays.
        new BinaryObjectData(source).UpdateValues(target);

        Assert.Equal((2.5f, 4), (target.score, target.levelChallenge));
    }

    // Read as a record of another type, as two records swapped in a save are: none of its fields is the type's.
    [Fact]
    public void ARecordThatKeepsNoneOfItsTypesFieldsIsRefused()
    {
        byte[] holder = BaseGameProgress.ObjectToByteArray(new Holder())!;

        // Unknown fields alone are tolerated, as the test above shows where score was shared. Here
        // no name matches, and returning an untouched LevelResult would hide the mix-up.
        Assert.Throws<SerializationException>(() =>
            BinaryDeserializer.Instance.DeserializeRecord(holder, typeof(LevelResult))
        );
    }

    [Fact]
    public void ACurveInLevelDataKeepsItsKeys()
    {
        var curve = new BinaryObjectData(new Curve([new(0, 0, 0, 2), new(1, 2, 2, 0)])).GetObject<Curve>();
        curve.EnsureInit();

        // The keys hold 0 and 2 at times 0 and 1, so the value halfway is 1.
        Assert.Equal(1, curve.Evaluate(0.5f));
    }

    [Fact]
    public void EngineObjectsTravelInTheSideList()
    {
        var set = new ItemSet();
        var encoded = new BinaryObjectData(new Derived { first = set, second = set });

        // A set used in two fields is listed twice, one entry for each use. The bytes alone do not
        // contain it, so data rebuilt without the list gives null.
        Assert.Equal([set, set], encoded.targets!);
        Assert.Same(set, encoded.GetObject<Derived>()!.second);
        Assert.Null(((BinaryObjectData)encoded.data!).GetObject<Derived>()!.second);
    }

    [Fact]
    public void AValueGivenToATypedRefIsStoredWithIt()
    {
        // As a mob modifier written into a spawner's level data: lost, the spawned mobs would play unmodified.
        var stored = new BinaryObjectData(new Holder { typed = new(new LevelResult { score = 3 }) });

        // The field is declared with object, so the concrete type has to be stored beside the
        // value for LevelResult to come back.
        Assert.Equal(3, Assert.IsType<LevelResult>(stored.GetObject<Holder>()!.typed.Value).score);
    }

    [Fact]
    public void ASurrogateStoresItsOwnEntries()
    {
        var formatter = new BinarySerializationBase.Formatter();
        formatter.surrogates.AddSurrogate(typeof(LevelResult), new ScoreOnly());

        var encoded = new BinaryObjectData(new LevelResult { score = 1, completed = true }, formatter);

        // The surrogate offers two entries, but the record counts one: the null entry is not
        // written. The same formatter is passed again for reading, since it holds the surrogate.
        Assert.Equal(Bytes("14 01 0173 050000803F"), encoded.data);
        Assert.Equal(1, ((LevelResult)encoded.GetObject(typeof(LevelResult), formatter)!).score);
    }

    /// <summary>
    /// Spaces in the hex only group it for the reader and are stripped, because FromHexString
    /// rejects them.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    [Serializable]
    public sealed class Holder
    {
        public TypedRef<object> typed;
    }

    /// <summary>
    /// The explicit layout makes this struct travel as one raw block of four bytes instead of named
    /// fields, so the offsets decide the encoding: low gives 0100 and high 0200.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 4)]
    public struct Packed
    {
        [FieldOffset(0)]
        public short low;

        [FieldOffset(2)]
        public short high;
    }

    public class Base
    {
        public float score;

        [Transient]
        public int scratch;

        [Stored]
        private readonly List<int> _hidden = [];

        [Stored]
        protected int _inherited;
    }

    [Serializable]
    public sealed class Derived : Base
    {
        public Derived? next;
        public ItemSet? first;
        public ItemSet? second;
        public Dictionary<string, Packed[]>? extras;

        [Stored]
        private readonly List<int> _own = [];
    }

    private sealed class ScoreOnly : BinarySerializationBase.ISurrogate
    {
        public void Deserialize(object obj, Dictionary<string, object?> values) =>
            ((LevelResult)obj).score = (float)values["s"]!;

        /// <summary>
        /// Deserialize unboxes the entry as a float, so the type named here has to stay float.
        /// </summary>
        public Type FieldType(string key) => typeof(float);

        public void Serialize(object obj, Dictionary<string, object?> values) =>
            (values["s"], values["none"]) = (((LevelResult)obj).score, null);
    }
}
