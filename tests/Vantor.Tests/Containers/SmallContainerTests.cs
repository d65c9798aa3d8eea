/*
 * Checks the small helpers around arrays and containers: rotation, ranged shuffling, indexer
 * views, tree walks, resource assignment, bit access and byte views. The tests are independent of
 * one another, and each builds its own data and compares complete results with literal ones, so
 * layouts and orders are pinned exactly.
 */
namespace Vantor.Tests;

public class SmallContainerTests : EngineTest
{
    /// <summary>
    /// Positive amounts move letters to the right. Amounts beyond the length wrap, so 7 on five
    /// letters acts as 2.
    /// </summary>
    [Theory]
    [InlineData("ABCDE", 1, "EABCD")]
    [InlineData("ABCDE", 7, "DEABC")]
    [InlineData("ABCDE", 5, "ABCDE")]
    [InlineData("ABCDE", -1, "BCDEA")]
    [InlineData("", 3, "")]
    public void ShiftRotates(string letters, int amount, string expected)
    {
        var array = letters.ToCharArray();
        array.Shift(amount);
        Assert.Equal(expected, new string(array));
    }

    /// <summary>
    /// The end position is exclusive: only c, d and e move, which allows 3! = 6 orders. If they are
    /// equally likely, 200 rounds miss one about once in 10^15 runs.
    /// </summary>
    [Fact]
    public void ARangedShuffleReachesEveryOrderUpToItsEndPosition()
    {
        HashSet<string> seen = [];
        for (var i = 0; i < 200; i++)
        {
            var letters = "abcdefg".ToCharArray();
            letters.Randomize(2, 5);
            seen.Add(new string(letters));
        }
        Assert.Equal(6, seen.Count);
        Assert.All(seen, order => Assert.Matches("^ab...fg$", order));
    }

    [Fact]
    public void ViewsAreLiveAndWritableOnlyByPermission()
    {
        List<int> list = [1];
        int[] array = [1];
        var readOnly = new ListIndexer<int>(list, writable: false);
        // Added after the view was made, so it appears only if the view reads the list itself.
        list.Add(2);
        new ArrayIndexer<int>(array, writable: true)[0] = 5;

        Assert.Equal([1, 2, 5], readOnly.Concat(array));
        Assert.Equal(
            "Write is not enabled for this property.",
            Assert.Throws<InvalidOperationException>(() => readOnly[9] = 0).Message
        );
    }

    [Fact]
    public void ATreeIsWalkedParentsFirstAndSearchedByPath()
    {
        static Tree<char>.Node Node(char value, params Tree<char>.Node[] children) =>
            new() { value = value, children = children };
        // C has no children array at all, which the walk must accept as a leaf.
        var tree = new Tree<char> { root = Node('R', Node('A', new Tree<char>.Node { value = 'C' }), Node('B')) };

        List<(char, int, int, int)> steps = [];
        for (var walk = tree.GetEnumerator(); walk.MoveNext(); )
            steps.Add((walk.Current.value, walk.CurrentIndex, walk.Depth, walk.CurrentParentIndex));

        Assert.Equal([('R', 0, 0, -1), ('A', 1, 1, 0), ('C', 2, 2, 1), ('B', 3, 1, 0)], steps);
        // A null path names the root. Paths that lead to no node, including a negative step, give
        // the default character.
        int[]?[] paths = [null, [0, 0], [1], [1, 0], [2], [-1]];
        Assert.Equal("RCB\0\0\0", string.Concat(paths.Select(tree.GetElement)));
    }

    [Fact]
    public void AnIdKeepsItsResourceWhileItStaysRequired()
    {
        var cache = new ConsistancyCache<char, int>(['x', 'y']);
        string Pass(params int[] ids)
        {
            foreach (var id in ids)
                cache.AddRequirement(id, 0);
            var given = "";
            foreach (var pair in cache.ConsumePairs())
                given += $"{pair.id}{pair.resource}";
            return given;
        }

        // In the second pass id 2 comes first, yet 1 keeps x from the pass before and 2 gets y.
        Assert.Equal(["1x", "2y1x", "2y"], new[] { Pass(1), Pass(2, 1), Pass(2) });
        Assert.Equal((false, true), (cache.IsResourceUsed(0), cache.IsResourceUsed(1)));
        // A pass without requirements releases y, so 2 starts anew and gets the first resource.
        Assert.Equal(["", "2x"], new[] { Pass(), Pass(2) });
    }

    [Fact]
    public void BitsAreLaidOutLeastSignificantFirst()
    {
        var bytes = new byte[BitArrayUtilities.GetArrayLength8(9)];
        var words = new uint[BitArrayUtilities.GetArrayLength32(33)];
        bytes.SetBit(10, true);
        bytes.SetBit(11, true);
        bytes.SetBit(11, false);
        words.SetBit(33, true);

        // Bit 10 is bit 2 of the second byte, which is 4; bit 33 is bit 1 of the second word,
        // which is 2.
        Assert.Equal([0, 4], bytes);
        Assert.Equal([0u, 2u], words);
        Assert.Equal((true, false, true), (bytes.GetBit(10), bytes.GetBit(11), words.GetBit(33)));
        Assert.Equal(1ul << 63, new Bits64 { [63] = true }.value);
    }

    [Fact]
    public void TheByteWrappersViewsOverlapLittleEndian()
    {
        var wrapper = ByteArrayWrapper.Create32bit(2);
        wrapper.SetInt(0, -1);
        wrapper.SetInt(1, 258);
        // The int at index 0 forms the low half of the long, and the one at index 1 the high half.
        Assert.Equal((258L << 32) + uint.MaxValue, wrapper.GetLong(0));

        wrapper.Resize32Bit(4);
        // Long 1 covers bytes 8 to 15, which exist only after the resize; the first eight must
        // survive it.
        wrapper.SetLong(1, -2);
        Assert.Equal("FFFFFFFF02010000FEFFFFFFFFFFFFFF", Convert.ToHexString(wrapper.GetData()));
    }
}
