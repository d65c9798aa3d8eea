/*
 * Registers the lucky merchant: his menu, his tile and the reel odds of each world. The reel table
 * is read once, and its rows feed both the tile's slots and the world's wheel chances in the same
 * order, so a given position means the same reel in both. MerchantScreen lays out three reels
 * whatever the table holds, so a change in the number of rows needs a change there too.
 */
namespace Vantor.Velmora.Content;

/// <summary>The lucky merchant's tile and wares.</summary>
internal sealed class MerchantContent : Feature
{
    public override void Register(GameContent game)
    {
        var reels = Table.Read<ReelRow>("MerchantReels.csv");
        game.Menus.luckyMerchantMenuReference.menuRes = MerchantScreen.Menu;
        game.AddTile<LuckyMerchantTileBehaviour>(
            "lucky_merchant",
            TileColors.Trade,
            TileProps.Model(Stall),
            tile =>
            {
                tile.emptyRewardIcon = Icons.EmptyJar;
                tile.configuration.slotConfigurations = [.. reels.Select(ToSlot)];
            }
        ).Groups = ["minigame_tile"];
        game.EachWorld.Add(each =>
            each.World.simulationConfiguration.luckyMerchantTileSheetConfig.data = [
                new() { wheelSelectChances = [.. reels.Select(reel => reel.Favour)] },
            ]
        );
    }

    /// <summary>
    /// With a single perk set its weight of 1 decides nothing; the row's prizes are all in that
    /// set. Both chances come from one column, so they can't differ.
    /// </summary>
    private static SlotConfiguration ToSlot(ReelRow reel) =>
        new()
        {
            perkPicker = new RandomPerkPicker
            {
                perkSetups = [new PerkListWithWeight { perks = reel.Prizes, weight = 1 }],
            },
            successChance = reel.Chance,
            realSuccessChance = reel.Chance,
            spinCost = new ContentCost(Payments.Tokens, reel.Price),
        };

    /// <summary>
    /// The balls have a radius of 0.13 and sit 0.27 apart, so they just miss each other; at a
    /// height of 0.52 they sink 0.01 into the counter, whose top is at 0.4.
    /// </summary>
    private static Model Stall() =>
        new Model()
            .Box(0.9f, 0.4f, 0.6f, Palette.Wood, round: 0.04f)
            .At(0, 0.2f, 0)
            .Cylinder(0.035f, 1, Palette.Bark)
            .At(0.4f, 0, -0.1f)
            .Mirrored()
            .Cone(0.66f, 0.42f, Palette.Amethyst, sides: 8)
            .At(0, 0.98f, -0.15f)
            .Ball(0.08f, Palette.Gilt)
            .Glossy()
            .At(0, 1.44f, -0.15f)
            .Ball(0.13f, Palette.Gilt)
            .Glossy()
            .At(-0.27f, 0.52f, 0.18f)
            .Ball(0.13f, Palette.Pink)
            .Glossy()
            .At(0, 0.52f, 0.18f)
            .Ball(0.13f, Palette.Teal)
            .Glossy()
            .At(0.27f, 0.52f, 0.18f);

    /// <summary>
    /// Favour goes to the worlds' wheel chances, the other columns to the tile's slot.
    /// </summary>
    private sealed record ReelRow(int Price, float Chance, Perk[] Prizes, float Favour);
}
