/*
 * Sets up the chests in two steps. Register builds their configuration from tables, attaches the
 * chest menus and adds the tile that grants a chest. Complete then looks that configuration up
 * again and gives it a simulator, which also needs the inventory configuration that this class
 * doesn't add itself.
 */
namespace Vantor.Velmora.Content;

/// <summary>The chests, what they hold, and the tile that grants them.</summary>
internal sealed class ChestContent : Feature
{
    /// <summary>
    /// How many openings the chest simulator is told to run.
    /// </summary>
    private const int EstimatorOpenings = 1000;

    public override void Register(GameContent game)
    {
        game.AddConfiguration(CreateConfiguration());
        game.Menus.chestMenuReference.menuRes = ChestScreen.Menu;
        game.Menus.itemDropInfoMenuReference.menuRes = DropChancesScreen.Menu;
        game.AddTile<ChestTileBehaviour>(
            "chest",
            TileColors.Treasure,
            TileProps.Model(() => ChestLook.All[0].Shut(), 0.8f),
            SetUpTile
        );

        // Read once, and the same array is given to the worlds, so a change made through one of
        // them would show in the others.
        var simulatedPlayer = Table.Read<ChestTileBehaviour.SimulationConfiguration>("ChestSimulation.csv");
        game.EachWorld.Add(each => each.World.simulationConfiguration.chestTileSheetConfig = simulatedPlayer);
    }

    public override void Complete(GameContent game)
    {
        var config = game.GetConfiguration<ChestItemConfiguration>();
        // The perk definitions are taken from the drop data, so they are limited to perks that
        // chests can hold.
        config.chestSimulator = new()
        {
            inventoryConfig = game.GetConfiguration<InventoryConfiguration>(),
            chestItemConfiguration = config,
            perkDefinitions = [.. config.perkDropData.perks.Select(entry => entry.perk.perkDefinition)],
            openCount = EstimatorOpenings,
            upgradeCount = config.maxUpgradeCount,
        };
    }

    private static ChestItemConfiguration CreateConfiguration()
    {
        var config = new ChestItemConfiguration
        {
            dropConfigSheet = Table.Read<ChestItemConfiguration.DropConfigSheet>("ChestDrops.csv"),
            chestConfigSheet = Table.Read<ChestItemConfiguration.ChestConfigSheet>("ChestKinds.csv"),
            perkConfigSheet = Table.Read<ChestItemConfiguration.PerkConfigSheet>("ChestPerks.csv"),
            chestUpgradeConfigSheet = Table.Read<ChestItemConfiguration.ChestUpgradeConfigSheet>("ChestChances.csv"),
        };
        // Works from the sheets, so it must follow their assignment.
        config.UpdateDropConfigFromSheet();
        foreach (var (index, chest) in config.chests.Index())
        {
            // Chest items are numbered from 1 and the list from 0: the chest at index 0 belongs to
            // Items.Chest(1), and that item stores 0 to lead back to the list.
            var item = Items.Chest(index + 1);
            item.Item.values = [index];
            // The price is one chest item of the same kind, so unlocking uses up the chest itself.
            chest.unlockPrice = new ShopContent(item, 1);
            chest.perkBackgroundSprite = Chrome.CardFace(Palette.Inset);
        }

        return config;
    }

    private static void SetUpTile(ChestTileBehaviour chest)
    {
        // The behaviour must sit beneath a VelmoraTile; without one, the first use of the tile
        // below throws.
        var tile = chest.FindInParents<VelmoraTile>()!;
        var found = Effects.Group(
            Effects.Fountain(Icons.Chest1, count: 1).InWorld(2.4f),
            Effects.Sparkle().InWorld(),
            Effects.Sound(Sounds.Sparkle)
        );
        tile.chestCenter.Holding(found);

        chest.chestCenter = tile.chestCenter;
        // One chest of the first kind, the same kind whose shut model the tile shows.
        chest.chestContent = new ShopContent(Items.Chest(1), 1);
        chest.delayBetweenItemsGoInventory = 0.18f;
        // The effect is passed as an argument because the static lambda can't capture it.
        chest.OnStopActionMenuOpen.Bind(found, static effect => effect.Play());
    }
}
