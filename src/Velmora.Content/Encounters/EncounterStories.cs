/*
 * Turns the rows of Encounters.csv into one buff record per encounter: ReadAll groups the rows by
 * encounter name, and Collect splits each group by world into a general list and lists for single
 * worlds.
 */
namespace Vantor.Velmora.Content;

/// <summary>Reads the pictures and texts of the encounters.</summary>
internal static class EncounterStories
{
    public static TileBuffData[] ReadAll() =>
        [.. Table.Read<Story>("Encounters.csv").GroupBy(story => story.encounter).Select(Collect)];

    private static TileBuffData Collect(IGrouping<string, Story> stories)
    {
        var byWorld = stories.ToLookup(
            story => story.world,
            story => new TileBuffData.BuffData { sprite = Drawings.Load(story.picture), description = story.text }
        );
        // World n lands at index n - 1, and the lookup gives an empty list for a world without
        // rows: rows for worlds 0 and 3 make three entries, the first two empty.
        var extras = Enumerable
            .Range(1, stories.Max(story => story.world))
            .Select(world => new TileBuffData.Extras.Data { datas = [.. byWorld[world]] });
        return new TileBuffData
        {
            Name = stories.Key,
            effectType = stories.First().mood,
            buffDatas = [.. byWorld[Story.AnyWorld]],
            extras = new() { data = [.. extras] },
        };
    }

    private sealed record Story(
        string encounter,
        TileBuffEffectType mood,
        string picture,
        string text,
        int world = Story.AnyWorld
    )
    {
        public const int AnyWorld = 0;
    }
}
