/*
 * Checks level ids and the two kinds of level set that are walked with them. Ids pack world, level
 * and deeper fields into one integer. A set must be told that it is loaded before it can answer
 * questions about linear order, dependencies or neighbours, so each test fills it, calls
 * NotifyLoaded and only then asks.
 */
using ID = Vantor.ALevelSet.ID;

namespace Vantor.Tests;

public sealed class LevelSetTests : EngineTest
{
    [Fact]
    public void IdsPackTheirFields()
    {
        // Fields are stored plus one, so world 0 gives 0x01000000 and level 0 gives 0x400; a field
        // left at zero is absent and reads as -1.
        Assert.Equal(
            (0x01000400, 2, "{0, 0, -1, -1}"),
            ((int)ID.New(0, 0), ID.New(0, 0).Depth, ID.New(0, 0).ToString())
        );
        Assert.Equal((254, 4), (ID.New().World, ID.New().Depth));
        // 16383 plus one no longer fits the fourteen bits of the level, so the field reads as
        // absent.
        Assert.Equal(ID.New(3), ID.New(3, 16383));
    }

    [Fact]
    public void AStoredSetStepsOverItsPlaceholders()
    {
        ID first = ID.New(0, 0),
            gap = ID.New(0, 1),
            second = ID.New(0, 2),
            last = ID.New(200, 0);
        var authored = new BaseLevelSet();
        // The ids go in out of order, and the gap gets an empty link, which makes it a
        // placeholder.
        foreach (var id in (ID[])[last, second, gap, first])
            authored.Levels.Add(id, new ALevelSet.AddressedLevel(id == gap ? "" : $"Levels/{id}"));
        authored.Store();
        // Only the stored data crosses over, so the second set has to rebuild its levels from it.
        var set = new BaseLevelSet { Data = authored.Data };
        set.NotifyLoaded();

        // The placeholder gets -2 and uses up no number, so the level after it is 1.
        Assert.Equal([0, -2, 1, 2], new[] { first, gap, second, last }.Select(id => set[id].LinearId));
        Assert.Equal(
            [first, second, last, null],
            Enumerable.Range(0, 4).Select(i => set.TryGetIDFromLinearIndex(i, out var id) ? id : (ID?)null)
        );
        Assert.Equal([first], set.GetDependencies(second));
        // The placeholder still counts among the three levels of world 0, and the world count is
        // the highest world plus one: 200 + 1.
        Assert.Equal((second, 3, 201), (set.ToNearestLevelId(gap), set.GetLevelCount(0), set.WorldCount));
        Assert.False(set.TryIncreaseLevel(ref last));
    }

    [Fact]
    public void AListOfWorldsRunsOnFromWorldToWorldAndOnlyForwards()
    {
        static VuvorIdovudEveze.LevelData.World World(int levels) =>
            new()
            {
                levels = [.. Enumerable.Range(0, levels).Select(level => new ALevelSet.AddressedLevel($"L{level}"))],
            };
        var set = new VuvorIdovudEveze.LevelData { worlds = [World(3), World(2)] };
        set.NotifyLoaded();
        ID endOfFirst = ID.New(0, 2),
            last = ID.New(1, 1);

        Assert.True(set.TryIncreaseLevel(ref endOfFirst));
        // The id is moved on in place, from the last level of world 0 to the first of world 1.
        Assert.Equal(ID.New(1, 0), endOfFirst);
        Assert.False(set.TryIncreaseLevel(ref last));
        Assert.Equal([ID.New(0, 2)], set.GetDependencies(ID.New(1, 0)));
        // Three levels of world 0 come before it, and it is the second in its own world: 3 + 1 =
        // 4.
        Assert.Equal((true, 4), (set.TryGetLinearIndex(ID.New(1, 1), out var index), index));
        Assert.Throws<NotSupportedException>(() => set.TryDecreaseLevel(ref last));
        Assert.Equal("Please enter a name for this world", set.worlds[0].ToString());
    }
}
