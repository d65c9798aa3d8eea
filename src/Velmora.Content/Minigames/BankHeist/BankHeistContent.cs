/*
 * Registers the bank heist's menu and board tile, and fills the tile's configuration from the loot
 * table when Configure runs on it.
 */
namespace Vantor.Velmora.Content;

/// <summary>The bank heist: its tile and its loot.</summary>
internal sealed class BankHeistContent : Feature
{
    private static readonly Color Tile = Color.Hex(0x8FD6A8);

    public override void Register(GameContent game)
    {
        game.Menus.bankHeistMenuReference.menuRes = BankHeistScreen.Menu;
        game.AddTile<BankHeistTileBehaviour>("bank_heist", Tile, TileProps.Icon(Icons.Safe), Configure).Groups =
        [
            "minigame_tile",
        ];
    }

    private static void Configure(BankHeistTileBehaviour tile)
    {
        // Each row becomes one content with two pictures, the row's own Icon and that of its perk.
        // The 12 boxes in 4 columns make three rows, and the column count has to agree with the
        // grid in BankHeistScreen.
        var kinds = Table.Read<Loot>("BankHeistLoot.csv");
        tile.configuration = new()
        {
            contents =
            [
                .. kinds.Select(loot => new BankHeistMenu.Configuration.Content(
                    loot.Prize,
                    loot.Icon,
                    loot.Label,
                    loot.Prize.perkDefinition.icon,
                    loot.Chance
                )),
            ],
            columns = 4,
            totalElementCount = 12,
            needMatchCount = kinds.Length,
        };
    }

    private sealed record Loot(string Label, Perk Prize, Sprite Icon, float Chance);
}
