/*
 * Registers the dice prison: its simulation settings, its menu and its caged tile. Configure turns
 * each row of the attempts table into two perk pickers, one for escaping and one for failing, and
 * OneOf builds both kinds.
 */
namespace Vantor.Velmora.Content;

/// <summary>The dice prison: its tile and what its tries win and cost.</summary>
internal sealed class DicePrisonContent : Feature
{
    private static readonly Color Tile = Color.Hex(0x8089A8);

    public override void Register(GameContent game)
    {
        var simulation = Table.Read<DicePrisonTileBehaviour.SimulationConfiguration>("DicePrisonSimulation.csv");
        game.EachWorld.Add(each => each.World.simulationConfiguration.dicePrisonTileSheetConfig = simulation);
        game.Menus.dicePrisonMenuReference.menuRes = DicePrisonScreen.Menu;
        game.AddTile<DicePrisonTileBehaviour>("dice_prison", Tile, TileProps.Model(Cage), Configure);
    }

    private static void Configure(DicePrisonTileBehaviour tile)
    {
        var rows = Table.Read<Attempt>("DicePrisonRows.csv");
        // Both picker lists come from the same rows in the same order, so equal indexes belong to
        // the same try. Two fair dice reach 7, 8 or 9 in 21, 15 or 10 of 36 rolls.
        tile.configuration = new()
        {
            randomRequiredDiceValues = [7, 8, 9],
            goodPerkPickers = [.. rows.Select(row => OneOf(row.Rewards))],
            badPerkPickers = [.. rows.Select(row => OneOf(row.Penalty))],
        };
    }

    /// <summary>
    /// Each perk gets its own list with weight 1, so a pick yields one perk with equal odds: three
    /// rewards have one chance in three each. A single penalty becomes a list of one.
    /// </summary>
    private static RandomPerkPicker OneOf(params Perk[] perks) =>
        new() { perkSetups = [.. perks.Select(perk => new PerkListWithWeight { perks = [perk], weight = 1 })] };

    /// <summary>
    /// At, Turn, Scale and Around act on the shape just before them, so their order matters.
    /// Around(8) repeats the one rod as eight bars, 45 degrees apart.
    /// </summary>
    private static Model Cage() =>
        new Model()
            .Cylinder(0.48f, 0.1f, Palette.Iron)
            .Rod(new Vector3(0.4f, 0, 0), new Vector3(0.4f, 0.8f, 0), 0.035f, Palette.Steel)
            .Around(8)
            .Box(0.36f, 0.36f, 0.36f, Palette.Red, round: 0.07f)
            .At(0, 0.3f, 0)
            .Turn(0, 30, 0)
            .Dome(0.47f, Palette.Iron)
            .At(0, 0.78f, 0)
            .Scale(1, 0.55f, 1)
            .Ring(0.1f, 0.035f, Palette.Gilt)
            .At(0, 1.12f, 0)
            .Turn(90, 0, 0);

    private sealed record Attempt(Perk[] Rewards, Perk Penalty);
}
