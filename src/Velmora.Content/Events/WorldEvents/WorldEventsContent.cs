namespace Vantor.Velmora.Content;

/// <summary>The world events, their popups, and the tiles that start them.</summary>
internal sealed class WorldEventsContent : Feature
{
    private const string EmptyTile = "empty";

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
        AddPopups(game.Menus);
        AddTiles(game);
    }

    public override void Complete(GameContent game)
    {
        var removal = game.GetConfiguration<RemoveBattleTileGameEventConfiguration>();
        removal.emptyTileTemplate = game.Tiles.Template(EmptyTile);
        removal.tilePlacingConfiguration = game.Game.tilePlacingConfiguration;
    }

    private static GameEventConfiguration BuildSettings()
    {
        var (potions, knives, unlock) = (WorldEventRow.PotionRain, WorldEventRow.KnifeRain, WorldEventRow.Unlock);
        return new GameEventConfiguration
        {
            tileBuffAnimationConfiguration = { timeScaleTargetValue = 0.3f, projectileFlyDuration = 0.7f },
            potRainConfiguration = new(potions.icon, potions.charge, potions.reach),
            knifeHitRainConfiguration = new(knives.icon, knives.charge),
            unlockTileGameEventConfig = new(unlock.icon, unlock.reach),
        };
    }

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
        AddStarter<ChainEventTileBehaviour>(
            game,
            "chain_event",
            WorldEventRow.Chain,
            TileColors.Stone,
            () => EventEffects.Omen(Palette.Grey),
            tile => tile.chainableTileDatas.chainableTiles = [.. ChainableTiles]
        );
    }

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
                tile.Holding(tile.effects);
                configure?.Invoke(tile);
            }
        );

    private static Model WhiteFlag() =>
        new Model()
            .Dome(0.24f, Hues.Stone)
            .Rod(Vector3.Zero, new(0.12f, 1, 0), 0.035f, Hues.Wood)
            .Plate([new(0, 0), new(-0.55f, 0.1f), new(0.04f, 0.38f)], 0.04f, Hues.White)
            .At(0.07f, 0.6f, 0);

    private sealed record ChainableRow(string tile, float weight);
}
