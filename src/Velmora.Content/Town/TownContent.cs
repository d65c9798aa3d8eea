namespace Vantor.Velmora.Content;

/// <summary>The town: its buildings, its page and its look in every world.</summary>
internal sealed class TownContent : Feature
{
    public override void Register(GameContent game)
    {
        var buildings = TownTables.ReadBuildings();
        var styles = Table.Read<TownStyle>("TownStyles.csv", Cell.Of(SceneryModels.Find));
        game.AddConfiguration(new UpgradeConfiguration { buildingUpgrades = buildings });
        game.Menus.buildingMenuReference.menuRes = TownScreen.Town;
        game.MainScreen.Add(BindTab);
        MarkLockedTiles(game, buildings);
        game.EachWorld.Add(each => TownLooks.Dress(each.World.worldVisualData, StyleOf(each.Plan.Land), buildings));

        TownStyle StyleOf(Land land) =>
            Array.Find(styles, style => style.land == land.name)
            ?? throw new InvalidDataException($"TownStyles.csv has no row for \"{land.name}\".");
    }

    private static void MarkLockedTiles(GameContent game, BuildingUpgrade[] buildings)
    {
        var lockable = buildings
            .SelectMany(building => building.stages)
            .SelectMany(stage => stage.tileUpgrades.OfType<UnlockNewTilesUpgrade>())
            .Select(unlock => unlock.tileIdentifier)
            .ToHashSet();
        game.Tiles.EachTile.Add(tile =>
        {
            if (!lockable.Overlaps(tile.tileIdentifiers))
                return;
            var sign = TileProps.Icon(Icons.Lock, 0.6f)().Hidden();
            // Like what stands on a square: an enemy steps clear of it, and it makes room for the hero and for one
            // stepped onto its square, where it lay over the boss's body.
            var room = new SceneObject("Room").With(new RoomForHero()).Holding(sign);
            tile.childrenTileMeshPivot.Parent!.Holding(
                new SceneObject("Lock").With(new StandingFigure()).Holding(room)
            );
            tile.With(new LockedTileSign { tile = tile, sign = sign });
        });
    }

    private static void BindTab(VelmoraMainMenu menu)
    {
        var dot = TabBar.Dot("Town dot");
        menu.buildingMenuButton.Holding(dot).onClick.Bind(menu, static screen => screen.OpenBuildingMenu());
        menu.AddExtension(dot.SceneObject.Add(new BuildButtonNotification { graphic = dot }));
    }
}
