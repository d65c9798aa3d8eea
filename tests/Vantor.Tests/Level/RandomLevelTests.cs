/*
 * Checks a level set that goes on with random levels once its authored ones are used up. Build
 * makes a set of seven authored levels and switches the random part on, with or without blocks and
 * shuffling. One test walks over the border between both parts, and the other maps many random ids
 * back to authored levels to compare the picks.
 */
using Vantor.VuvorIdovudEveze;
using static Vantor.ALevelSet;

namespace Vantor.Tests;

public sealed class RandomLevelTests
{
    private const int Authored = 7;

    [Fact]
    public void WalkCrossesIntoTheRandomLevelsAndBack()
    {
        var set = Build();
        var id = ID.New(0, Authored - 1, 0);
        List<ID> walked = [id];
        while (walked.Count < 5 && set.TryIncreaseLevel(ref id))
            walked.Add(id);

        // Level 6 is the last authored one; each random level after it has three sub-levels, so
        // the walk passes 7.0 to 7.2 before 8.0.
        Assert.Equal([ID.New(0, 6, 0), ID.New(0, 7, 0), ID.New(0, 7, 1), ID.New(0, 7, 2), ID.New(0, 8, 0)], walked);
        // Each step depends on exactly the one before it, so the dependencies retrace the walk.
        Assert.Equal(walked[..^1], walked[1..].SelectMany(set.GetDependencies));
        Assert.Equal([6, 7, 8, 9, 10], walked.Select(step => set.TryGetLinearIndex(step, out var index) ? index : -1));
        // Build does add this level, yet a second world gets no place in the linear order.
        Assert.False(set.TryGetLinearIndex(ID.New(1, 0, 0), out _));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void RandomIdsAlwaysGiveTheSameLevelsAndReachTheWholePool(
        bool byBlocks,
        bool shuffled,
        bool highHashes = false
    )
    {
        LevelSet Prepared()
        {
            var set = Build(byBlocks, shuffled);
            // Hashes with the top bit set read as negative numbers.
            if (highHashes)
                set.randomConfiguration.seeds = [.. Enumerable.Repeat(0xF000_0000u, 10_000)];
            return set;
        }

        // Starts at the first random index; a failed lookup gives -1, which would show up among
        // the distinct picks.
        int[] Picks(LevelSet set) =>
            [
                .. Enumerable
                    .Range(Authored, 2000)
                    .Select(index =>
                        set.TryGetIDFromLinearIndex(index, out var id) ? set.ConvertToBaseId(id).Level : -1
                    ),
            ];

        var picks = Picks(Prepared());
        // Two sets built separately must agree, so a pick may depend on nothing but the
        // configuration and the index.
        Assert.Equal(picks, Picks(Prepared()));
        // The first two of the seven levels are ignored, which leaves 2 to 6 as the pool.
        Assert.Equal([2, 3, 4, 5, 6], picks.Distinct().Order());
    }

    private static LevelSet Build(bool byBlocks = false, bool shuffled = false)
    {
        var set = new LevelSet
        {
            randomConfiguration = new()
            {
                enabled = true,
                groupBasedRandomnessEnabled = byBlocks,
                seedBasedShufflerEnabled = shuffled,
                subLevelPerLevel = 3,
                levelGroupCount = 2,
                ignoreUntilLevel = 2,
            },
        };
        foreach (var id in Enumerable.Range(0, Authored).Select(level => ID.New(0, level, 0)).Append(ID.New(1, 0, 0)))
            set.Levels.Add(id, new AddressedLevel($"Levels/{id}"));
        // Comes after the levels are added, because the set works out its order from them.
        set.NotifyLoaded();
        return set;
    }
}
