/*
 * Registers the crystal theft with the game: its two menus, the main screen button that opens the
 * crystal menu, the data for rivals and doors, and the tile. Register drives all of it. The setup
 * lambda given to AddTile calls Sign, which takes the rival view that the vault screen also uses
 * and turns it into a world-space board held by the tile.
 */
namespace Vantor.Velmora.Content;

/// <summary>The crystal theft: its tile, its rivals and their vaults.</summary>
internal sealed class CrystalStealContent : Feature
{
    /// <summary>
    /// CrystalStealScreen derives its tile behaviour identifier from this value, so a change here
    /// carries over to the menu.
    /// </summary>
    public const string Kind = "crystal_steal";

    private const float SignUnitsPerWorldUnit = 52;

    public override void Register(GameContent game)
    {
        game.Menus.crystalStealMenu.menuRes = CrystalStealScreen.Menu;
        game.Menus.crystalMenuReference.menuRes = CrystalCollectionScreen.Menu;
        game.MainScreen.Add(static menu =>
            menu.crystalMenuButton.Clicked.Bind(menu, static target => target.OpenCrystalMenu())
        );
        game.AddConfiguration(Rivals());
        game.AddTile<CrystalStealTileBehaviour>(
            Kind,
            CrystalArt.Tile,
            TileProps.Model(CrystalArt.Pedestal),
            static tile =>
            {
                tile.goldPerkDefinition = PerkKinds.Gold;
                tile.getUsersOrdered = true;
                tile.Holding(tile.userView = Sign());
            }
        ).Groups = ["minigame_tile"];
    }

    private static CrystalConfiguation Rivals() =>
        new()
        {
            crystalSet = ItemSets.Crystals,
            shieldRange = new Int2(0, 4),
            userCrystalDataList = Table.Read<CrystalConfiguation.FakeUserCrystalData>("CrystalRivals.csv"),
            fakeDoorDataList = [.. Table.Read<CrystalConfiguation.FakeDoorData>("CrystalDoors.csv")],
        };

    private static UserView Sign()
    {
        var sign = CrystalViews
            .Rival()
            .With(new Canvas { WorldSpace = true, ReceivesInput = false })
            .With(new CanvasLookAtCamera())
            .With(new BoardSign())
            .Scaled(1 / SignUnitsPerWorldUnit)
            .Hidden();
        // At 52 sign units to one world unit, 230 by 64 comes to about 4.4 by 1.2 world units.
        sign.RectNode.SizeDelta = new Vector2(230, 64);
        return sign;
    }
}
