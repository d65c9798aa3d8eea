/*
 * Joins the world, land and layout tables into one checked plan per world. ReadAll resolves land
 * names and board walks while reading the rows, then attaches the tiles. Index is the row's
 * position and seeds the island, so reordering Worlds.csv changes the scenery.
 */
namespace Vantor.Velmora.Content;

/// <summary>What the tables say of one world.</summary>
public sealed record WorldPlan(int Index, WorldPlan.Row Numbers, IReadOnlyList<string> TileNames)
{
    public string Name => Numbers.name;

    public Land Land => Numbers.land;

    public BoardShape Shape => Numbers.shape;

    public static WorldPlan[] ReadAll()
    {
        // Two lands with the same name make ToDictionary throw.
        var lands = Table.Read<Land>("Lands.csv").ToDictionary(land => land.name);
        var land = Cell.Of(name =>
            lands.GetValueOrDefault(name) ?? throw new FormatException($"Lands.csv has no \"{name}\".")
        );
        // A world may span several layout rows, whose tiles are joined in table order. A world
        // without any gets an empty sequence rather than an exception here, and Checked then
        // reports 0 tiles.
        var layouts = Table.Read<LayoutRow>("Layouts.csv").ToLookup(row => row.world, row => row.tiles);
        return
        [
            .. Table
                .Read<Row>("Worlds.csv", land, Cell.Of(BoardShape.Parse))
                .Select(
                    (row, index) => new WorldPlan(index, row, [.. layouts[row.name].SelectMany(side => side)]).Checked()
                ),
        ];
    }

    private WorldPlan Checked() =>
        TileNames.Count == Shape.Squares.Count
            ? this
            : throw new InvalidDataException(
                $"Layouts.csv: {Name} has {TileNames.Count} tiles for its {Shape.Squares.Count} squares."
            );

    /// <summary>A row of Worlds.csv. The two prizes are gold and gems.</summary>
    public sealed record Row(
        string name,
        Land land,
        string cast,
        BoardShape shape,
        float difficulty,
        float boss_difficulty,
        float elite_difficulty,
        float max_scaling,
        float gold_multiplier,
        float xp_multiplier,
        float building_cost_multiplier,
        int world_complete_prize_1,
        int world_complete_prize_2
    );

    private sealed record LayoutRow(string world, string[] tiles);
}
