/*
 * Checks AutoIndexedMap, which hands out the lowest free non-negative integer as the key of an
 * added element. One test runs random operations on the map and on a sorted dictionary side by
 * side; the others pin copying, bulk setting, looping access, search by value and changes during a
 * walk. MapOf builds their starting maps through SetAll, so holes come from the keys left out.
 */
using CsCheck;

namespace Vantor.Tests;

public class AutoIndexedMapTests
{
    [Fact]
    public void KeysAreStableAndTheLowestFreeOneIsReused() =>
        Gen.Int[-14, 12]
            .Array[0, 80]
            .Sample(operations =>
            {
                // Values below -1 are added as elements, 12 trims, and -1 to 11 are keys to
                // remove. Key -1 is never in use, so removing it must report false.
                var map = new AutoIndexedMap<int>();
                var model = new SortedDictionary<int, int>();
                foreach (var operation in operations)
                {
                    var lowestFree = Enumerable.Range(0, 99).First(key => !model.ContainsKey(key));
                    if (operation < -1)
                        Assert.Equal(lowestFree, map.AddElement(model[lowestFree] = operation));
                    else if (operation == 12)
                        map.Trim();
                    else
                        Assert.Equal(model.Remove(operation), map.RemoveElement(operation));

                    Assert.Equal(model.ToArray(), map.ToArray());
                    // An empty map reports -1 as its highest key.
                    Assert.Equal((model.Count, model.Keys.LastOrDefault(-1)), (map.NumberOfElements, map.MaxIndex));
                }
            });

    [Fact]
    public void ACopyKeepsItsKeysAndItsHoles()
    {
        // SetAll skips the negative key, so the map holds two elements with a hole at 1.
        var map = MapOf((0, "a"), (2, "c"), (-4, "ignored"));
        var copy = Instantiation.DeepCopy(map);

        foreach (var absent in (int[])[1, 7, -1])
            Assert.Equal(
                "There is no such key in map.",
                Assert.Throws<InvalidOperationException>(() => copy[absent]).Message
            );
        // The indexer replaces existing elements only; filling a hole takes AddElement.
        Assert.Throws<InvalidOperationException>(() => copy[1] = "b");
        Assert.Equal((1, 3, "c"), (copy.AddElement("b"), copy.AddElement("d"), copy[2]));
        Assert.Equal(2, map.NumberOfElements);
    }

    [Fact]
    public void SettingAllFromAnEmptyDictionaryEmptiesTheMap()
    {
        var map = MapOf((1, "a"));
        map.SetAll(new Dictionary<int, string?>());
        Assert.Equal(0, map.Capacity);
        Assert.False(map.TryGetLoopingLinear(0, out _, out var key));
        Assert.Equal((-1, -1), (key, map.GetRandomIndex()));
    }

    /// <summary>
    /// The ordinal counts stored elements, not keys, and wraps at three: 7 becomes 1, which is key
    /// 4, and -1 becomes 2, which is key 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 4)]
    [InlineData(-1, 6)]
    [InlineData(-3, 1)]
    public void LoopingWrapsInBothDirections(int ordinal, int expectedKey)
    {
        Assert.True(MapOf((1, "a"), (4, "b"), (6, "c")).TryGetLoopingLinear(ordinal, out _, out var key));
        Assert.Equal(expectedKey, key);
    }

    [Fact]
    public void SearchingByValueTellsAStoredNullFromAHole()
    {
        // Key 0 is a hole, so a search that took empty slots for nulls would answer 0 instead of
        // 1.
        var map = MapOf((1, null), (2, "b"));
        Assert.Equal((1, 2, -1), (map.KeyOf(null), map.KeyOf("b"), map.KeyOf("z")));
    }

    [Fact]
    public void AWalkVisitsWhatIsAddedAheadOfItButNotBehindIt()
    {
        var map = MapOf((1, "a"), (2, "removed"));
        List<string?> visited = [];
        foreach (var (key, element) in map)
        {
            visited.Add(element);
            if (key != 1)
                continue;
            // The lowest free key is 0, which the walk has passed; the next is 3, which it has yet
            // to reach.
            map.AddElement("behind");
            map.AddElement("ahead");
            map.RemoveElement(2);
        }
        Assert.Equal(["a", "ahead"], visited);
    }

    private static AutoIndexedMap<string?> MapOf(params (int Key, string? Element)[] entries)
    {
        var map = new AutoIndexedMap<string?>();
        map.SetAll(entries.ToDictionary());
        return map;
    }
}
