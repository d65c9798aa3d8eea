/*
 * Registers the dig tile with its settings and joins it to the menu that DigTreasureScreen builds.
 * Register gives the tile a configuration made by Site, which reads one table of floors and one of
 * treasures and turns each row into game data through Floor and Treasure. The two constants are
 * shared with the screen, so that the pit and the row of shovels match the configuration.
 */
using static Vantor.Velmora.DigTreasureTileBehaviour;
using TreasureRarity = Vantor.Velmora.DigTreasureTileBehaviour.Rarity;

namespace Vantor.Velmora.Content;

/// <summary>The dig site: its tile, its floors and what they hide.</summary>
internal sealed class DigTreasureContent : Feature
{
    /// <summary>
    /// Also sizes the pit on the screen: 5 cells of 64 make it 320 wide.
    /// </summary>
    public const int GridSide = 5;
    public const int Shovels = 5;

    public override void Register(GameContent game)
    {
        game.Menus.digTreasureMenu.menuRes = DigTreasureScreen.Menu;
        game.AddTile<DigTreasureTileBehaviour>(
            "dig_treasure",
            DigArt.Tile,
            TileProps.Model(DigArt.Mound),
            tile => (tile.configuration, tile.perkDefitionSerializer) = (Site(), PerkKinds.Serializer)
        ).Groups = ["minigame_tile"];
    }

    /// <summary>
    /// Catalogs follow the order in which the rarities first appear in DigTreasures.csv, and a
    /// rarity without rows gets no catalog.
    /// </summary>
    private static Configuration Site() =>
        new()
        {
            gridSize = new Int2(GridSide, GridSide),
            floorData = [.. Table.Read<FloorRow>("DigFloors.csv").Select(Floor)],
            rewardCatalog = new RewardCatalog
            {
                RarityCatalogs =
                [
                    .. Table
                        .Read<TreasureRow>("DigTreasures.csv")
                        .GroupBy(row => row.Rarity)
                        .Select(rows => new RarityCatalog
                        {
                            rarity = rows.Key,
                            rarityRewards = [.. rows.Select(Treasure)],
                        }),
                ],
            },
            baseShovelCount = Shovels,
            additionalShovelCount = 4,
            requiredMinRarityForPopup = TreasureRarity.Rare,
            bonusFloorExitOnMissCountRange = new Int2(3, 4),
            nextFloorSpritesBySize = [new() { size = new Int2(1, 1), sprites = [Icons.DigExit] }],
        };

    /// <summary>
    /// Certain, Limits and Weights are indexed by the rarity's number, so each needs an entry for
    /// each TreasureRarity value; a shorter array throws while the site is built. Rarity 2, say,
    /// takes its count range from Certain[2] and Limits[2].
    /// </summary>
    private static FloorData Floor(FloorRow row) =>
        new()
        {
            rewardCountRange = new Int2(row.Fewest, row.Most),
            nextFloors = [new Int2(1, 1)],

            // The rarest are the largest, so they are buried first, while there is room.
            rewardEntries =
            [
                .. Enum.GetValues<TreasureRarity>()
                    .Select(rarity => new RewardEntry
                    {
                        rarity = rarity,
                        minMaxCount = new Int2(row.Certain[(int)rarity], row.Limits[(int)rarity]),
                        weight = row.Weights[(int)rarity],
                    })
                    .Reverse(),
            ],
        };

    /// <summary>
    /// The lower count is 0, so no single treasure is compulsory; minimums are set per rarity in
    /// Floor.
    /// </summary>
    private static WeightedReward Treasure(TreasureRow row) =>
        new()
        {
            perk = row.Prize,
            size = new Int2(row.Width, row.Height),
            minMaxCount = new Int2(0, row.Most),
            weight = row.Weight,
            rarity = row.Rarity,
        };

    private sealed record FloorRow(int Fewest, int Most, int[] Certain, int[] Limits, float[] Weights);

    private sealed record TreasureRow(TreasureRarity Rarity, Perk Prize, int Width, int Height, float Weight, int Most);
}
