/*
 * Registers the world events in two steps. Register adds the configurations, the popups and the
 * tiles that start events, taking icons, charges, reaches and texts from WorldEventRow. Complete
 * then finishes the removal event, which needs the template of the empty tile and the game's tile
 * placing configuration. The empty tile must therefore be added before Complete looks it up.
 * AddStarter gives the starter tiles their common label, effect and prop, and leaves what differs
 * to its arguments.
 */
namespace Vantor.Velmora.Content;

/// <summary>The world events, their popups, and the tiles that start them.</summary>
internal sealed class WorldEventsContent : Feature
{
    /// <summary>
    /// Links the tile added in AddTiles to the template fetched in Complete, so both must use this
    /// one name.
    /// </summary>
    private const string EmptyTile = "empty";
    private const float RageSpeedGain = 0.2f;

    /// <summary>The kinds of tile that chains can fall on.</summary>
    public static IEnumerable<ChainEventTileBehaviour.ChainableTile> ChainableTiles =>
        Table
            .Read<ChainableRow>("ChainableTiles.csv")
            .Select(row => new ChainEventTileBehaviour.ChainableTile(TileKind.IdentifierOf(row.tile), row.weight));

    public override void Register(GameContent game)
    {
        game.AddConfiguration(BuildSettings());
        game.AddConfiguration(
            new ChainDataConfiguration { icon = WorldEventRow.Chain.icon, chainPerTiles = WorldEventRow.Chain.charge }
        );
        game.AddConfiguration(
            new RemoveBattleTileGameEventConfiguration
            {
                icon = WorldEventRow.Remove.icon,
                unlockXTileBefore = WorldEventRow.Remove.reach,
                menuReference = { menuRes = WorldEventRow.Remove.Explanation() },
            }
        );
        game.AddConfiguration(
            new BuildingGameEventConfiguration
            {
                unlockXTileBefore = WorldEventRow.Building.reach,
                buildingConfigs =
                [
                    Building(BuildingType.MiniGame, "A wheel of fortune", Icons.CardLandmark),
                    Building(BuildingType.Blacksmith, "A smithy", Icons.Anvil),
                    Building(BuildingType.Chest, "A treasure chest", Icons.Chest2),
                    Building(BuildingType.Rest, "A campsite", Icons.Health),
                    Building(BuildingType.DiceBattle, "A dice den", Icons.DoubleDice),
                ],
            }
        );
        AddPopups(game.Menus);
        AddTiles(game);
    }

    /// <summary>
    /// Fetches the configuration that Register added and fills its last two fields. It depends on
    /// the empty tile being known to game.Tiles and on tilePlacingConfiguration having been set by
    /// then, because the reference is copied here once.
    /// </summary>
    public override void Complete(GameContent game)
    {
        var removal = game.GetConfiguration<RemoveBattleTileGameEventConfiguration>();
        removal.emptyTileTemplate = game.Tiles.Template(EmptyTile);
        removal.tilePlacingConfiguration = game.Game.tilePlacingConfiguration;
    }

    private static GameEventConfiguration BuildSettings()
    {
        // A WorldEventRow property searches the table at each access and throws unless exactly one
        // row bears its name. The locals spare a new search for each field below.
        var (potions, knives, unlock) = (WorldEventRow.PotionRain, WorldEventRow.KnifeRain, WorldEventRow.Unlock);
        var (rage, elite) = (WorldEventRow.Rage, WorldEventRow.Elite);
        return new GameEventConfiguration
        {
            tileBuffAnimationConfiguration = { timeScaleTargetValue = 0.3f, projectileFlyDuration = 0.7f },
            potRainConfiguration = new(potions.icon, potions.charge, potions.reach),
            knifeHitRainConfiguration = new(knives.icon, knives.charge),
            unlockTileGameEventConfig = new(unlock.icon, unlock.reach),
            rageGameEventConfig = new()
            {
                icon = rage.icon,
                charge = rage.charge,
                unlockXTileBefore = rage.reach,
                attackSpeedMultiplier = RageSpeedGain,
            },
            eliteGameEventConfigurations = [Invasion(elite)],
        };
    }

    private static EliteGameEvent.Configuration Invasion(WorldEventRow elite)
    {
        var invasion = new EliteGameEvent.Configuration
        {
            icon = elite.icon,
            charge = elite.charge,
            unlockXTileBefore = elite.reach,
            popupRef = { menuRes = elite.Explanation() },
        };
        // Hands over the method itself, not its result, so the slimes are not built by this line.
        invasion.BuildEliteEnemiesLater(RoyalSlimes.Build);
        return invasion;
    }

    private static BuildingGameEventConfiguration.BuildingEventConfig Building(
        BuildingType type,
        string name,
        Sprite icon
    )
    {
        // Copies the shared row, so the original stays as it was for the next building. The name
        // has to differ because Explanation passes it on to the dialog: BuildingType.Chest gives
        // "Building Chest". The row's text is a format string whose {0} receives the building's
        // name, here "A treasure chest". A literal brace in that text must be doubled, or
        // string.Format can throw.
        var row = WorldEventRow.Building with
        {
            name = $"Building {type}",
            icon = icon,
            text = string.Format(WorldEventRow.Building.text, name),
        };
        return new()
        {
            buildingType = type,
            buildingName = name,
            icon = icon,
            menuReference = { menuRes = row.Explanation() },
        };
    }

    /// <summary>
    /// Covers the events whose popup hangs on a field of the menu configuration. The elite, removal
    /// and building events carry their popup in their own configuration instead, so a new event
    /// needs its popup set in one of the two places.
    /// </summary>
    private static void AddPopups(MenuConfiguration menus)
    {
        menus.chainGameEventMenuReference.menuRes = WorldEventRow.Chain.Explanation();
        menus.rageGameEventMenuReference.menuRes = WorldEventRow.Rage.Explanation();
        menus.potionGameEventMenuReference.menuRes = WorldEventRow.PotionRain.Explanation();
        menus.knifeHitGameEventMenuReference.menuRes = WorldEventRow.KnifeRain.Explanation();
        menus.unlockTileGameEventMenuReference.menuRes = WorldEventRow.Unlock.Explanation();
    }

    private static void AddTiles(GameContent game)
    {
        game.Tiles.Add(new TileKind(EmptyTile, TileColors.Plain) { Prop = TileProps.Model(WhiteFlag) });
        AddStarter<PotionRainEventTileBehaviour>(
            game,
            "potion_event",
            WorldEventRow.PotionRain,
            TileColors.Healing,
            EventEffects.Potions
        );
        AddStarter<RageEventTileBehaviour>(
            game,
            "rage_event",
            WorldEventRow.Rage,
            TileColors.Minigame,
            () => EventEffects.Omen(Palette.Danger)
        );
        AddStarter<EliteEventTileBehaviour>(
            game,
            "elite_event",
            WorldEventRow.Elite,
            TileColors.Magic,
            () => EventEffects.Omen(Palette.Green)
        );
        // The chain tile alone needs more setup: it also receives the list of tiles that chains
        // can fall on, copied into a collection of its own from the lazy query.
        AddStarter<ChainEventTileBehaviour>(
            game,
            "chain_event",
            WorldEventRow.Chain,
            TileColors.Building,
            () => EventEffects.Omen(Palette.Grey),
            tile => tile.chainableTileDatas.chainableTiles = [.. ChainableTiles]
        );
    }

    /// <summary>
    /// Adds a tile of type T that shows the event's icon as its prop. The same color paints the
    /// tile and its label, so the two match. The effect comes as a function because it is made
    /// inside the tile's setup callback, which gives each configured tile its own effect rather
    /// than a shared one.
    /// </summary>
    private static void AddStarter<T>(
        GameContent game,
        string name,
        WorldEventRow row,
        Color color,
        Func<AReusableItem> effect,
        Action<T>? configure = null
    )
        where T : EventStarterTileBehaviour, new() =>
        game.AddTile<T>(
            name,
            color,
            TileProps.Icon(row.icon, 1.2f),
            tile =>
            {
                tile.labelEffectParameters = row.Announcement(color);
                tile.effects = [effect()];
                // Has to follow the assignment above, since it passes on the effects stored there.
                tile.Holding(tile.effects);
                // Runs last, so a caller's extra setup finds the label and effects in place and
                // may replace them.
                configure?.Invoke(tile);
            }
        );

    private static Model WhiteFlag() =>
        new Model()
            .Dome(0.24f, Palette.Stone)
            .Rod(Vector3.Zero, new(0.12f, 1, 0), 0.035f, Palette.Wood)
            .Plate([new(0, 0), new(-0.55f, 0.1f), new(0.04f, 0.38f)], 0.04f, Palette.Ivory)
            .At(0.07f, 0.6f, 0);

    /// <summary>
    /// Names a tile as the table does; ChainableTiles turns that name into the identifier used by
    /// the game.
    /// </summary>
    private sealed record ChainableRow(string tile, float weight);
}
