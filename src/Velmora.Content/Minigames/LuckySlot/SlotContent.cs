/*
 * Registers the slot machine's menu and tile and fills the tile from two tables. Configure turns
 * each symbol row into one entry of the tile's contents and takes the multipliers for pairs and
 * threes from the other table. SlotScreen reads the same multipliers for its payout line, so what
 * the player sees matches what the tile is given.
 */
namespace Vantor.Velmora.Content;

using Symbol = LuckySlotTileBehaviour.Configuration.Content;

/// <summary>The slot machine's tile and prizes.</summary>
internal sealed class SlotContent : Feature
{
    /// <summary>
    /// The table must hold exactly one row, as Single throws on none or on several. The property
    /// asks for the table again at each read.
    /// </summary>
    public static MultiplierRow Multipliers => Table.Read<MultiplierRow>("SlotMultipliers.csv").Single();

    public override void Register(GameContent game)
    {
        game.Menus.luckySlotMenuReference.menuRes = SlotScreen.Menu;
        game.AddTile<LuckySlotTileBehaviour>(
            "lucky_slot",
            Palette.Gem.Lighter(0.35f),
            TileProps.Model(Machine),
            Configure
        ).Groups = ["minigame_tile"];
    }

    private static void Configure(LuckySlotTileBehaviour tile)
    {
        tile.goldPerk = Perks.Gold(0);
        tile.configuration.contents =
        [
            .. Table.Read<SymbolRow>("SlotSymbols.csv").Select(row => new Symbol(row.Icon, row.Prize, row.Weight)),
        ];
        (tile.configuration.twoPairsMultiplier, tile.configuration.threePairsMultiplier) = Multipliers;
    }

    /// <summary>
    /// Row repeats the shape before it: the ivory windows and their red balls start at -0.22 and
    /// step by 0.22, which puts them at -0.22, 0 and 0.22.
    /// </summary>
    private static Model Machine() =>
        new Model()
            .Box(0.9f, 0.16f, 0.64f, Palette.Gilt, round: 0.05f)
            .At(0, 0.08f, 0.03f)
            .Box(0.8f, 0.9f, 0.5f, Palette.Red, round: 0.1f)
            .Glossy()
            .At(0, 0.55f, 0)
            .Dome(0.22f, Palette.Lamp)
            .Glowing()
            .At(0, 0.98f, 0)
            .Box(0.72f, 0.44f, 0.06f, Palette.Gilt)
            .At(0, 0.62f, 0.24f)
            .Box(0.19f, 0.34f, 0.06f, Palette.Ivory)
            .At(-0.22f, 0.62f, 0.26f)
            .Row(3, new(0.22f, 0, 0))
            .Ball(0.065f, Palette.Red)
            .At(-0.22f, 0.62f, 0.28f)
            .Row(3, new(0.22f, 0, 0))
            .Rod(new(-0.4f, 0.45f, 0), new(-0.56f, 0.9f, 0), 0.035f, Palette.Steel)
            .Ball(0.1f, Palette.Cobalt)
            .Glossy()
            .At(-0.57f, 0.95f, 0);

    /// <summary>
    /// Configure unpacks this record by position. Both values are floats, so swapping them here
    /// would still compile and would exchange the two payouts.
    /// </summary>
    internal sealed record MultiplierRow(float Pair, float Three);

    private sealed record SymbolRow(Sprite Icon, int Prize, int Weight);
}
