namespace Vantor.Velmora;

/// <summary>Which tile stands on each square of a world's board, and which enemies live there.</summary>
public sealed class LevelLayout : DataAsset
{
    private VelmoraTile[]? _layout;
    private Func<VelmoraTile[]>? _buildLayout;
    private EnemyCharacterVisualGroup? _visualGroup;
    private Func<EnemyCharacterVisualGroup>? _buildVisualGroup;

    public RawTileMap rawMap = null!;
    public int seed = 123456;

    /// <summary>The enemies' looks, built when first asked for if <see cref="BuildVisualGroupLater"/> gave the way.</summary>
    public EnemyCharacterVisualGroup visualGroup
    {
        get => _visualGroup ??= _buildVisualGroup?.Invoke() ?? new();
        set => _visualGroup = value;
    }

    /// <summary>Each square's template, built when first asked for if <see cref="BuildLayoutLater"/> gave the way.</summary>
    public VelmoraTile[] layout
    {
        get => _layout ??= _buildLayout?.Invoke() ?? [];
        set => _layout = value;
    }

    /// <summary>
    /// Leaves the templates of the squares until the board or a tool first needs them: a player sees one board, and
    /// building those of the worlds not yet reached took 30 ms at start.
    /// </summary>
    public void BuildLayoutLater(Func<VelmoraTile[]> build) => (_layout, _buildLayout) = (null, build);

    /// <summary>Leaves the enemies' looks until they are first needed; the other worlds' took 40 ms at start.</summary>
    public void BuildVisualGroupLater(Func<EnemyCharacterVisualGroup> build) =>
        (_visualGroup, _buildVisualGroup) = (null, build);

    /// <summary>Builds the board. The same layout always shows the same enemies on the same squares.</summary>
    public VelmoraMap GenerateTileMap(GameConfiguration gameConfig, string objectName, Transform parent)
    {
        if (layout.Length > rawMap.tileMeshes.Length)
            throw new InvalidOperationException(
                $"Layout {Name} has {layout.Length} tiles for {rawMap.tileMeshes.Length} squares."
            );

        // Mixed into the new seed, so that differently seeded runs on a hand-stepped clock stay different.
        int carried = Rng.Range(0, int.MaxValue);
        Rng.Seed(seed);
        var map = BuildMap(gameConfig, Scene.Spawn(objectName, parent));
        Rng.Seed(unchecked((int)DateTimeManager.NOW.Ticks) ^ carried);
        return map;
    }

    public CharacterVisual GetBossCharacterVisual() => visualGroup.BossCharacterVisualTemplates[0];

    /// <summary>How many squares use each template, by its name.</summary>
    public Dictionary<string, int> PrintTileCount() =>
        layout.CountBy(template => template.SceneObject.Name).ToDictionary();

    private VelmoraMap BuildMap(GameConfiguration gameConfig, SceneObject root)
    {
        EnemyWardrobe[] wardrobes =
        [
            new(gameConfig.battleTileIdentifier, visualGroup.CharacterVisualTemplates, repositions: false),
            new(gameConfig.eliteTileIdentifier, visualGroup.EliteCharacterVisualTemplates, repositions: true),
            new(gameConfig.bossTileIdentifier, visualGroup.BossCharacterVisualTemplates, repositions: true),
        ];

        for (int i = 0; i < layout.Length; i++)
        {
            var tile = layout[i].Instantiate(root.Transform);
            gameConfig.tilePlacingConfiguration.PlaceTile(tile, rawMap.tileMeshes[i], i, rawMap.GetForward(i));
            if (tile.Get<IEnemyTile>() is { } enemyTile)
                Array.Find(wardrobes, wardrobe => wardrobe.Serves(tile))?.Dress(enemyTile);
        }

        foreach (var decoration in rawMap.otherMeshes)
        {
            var copy = decoration.Instantiate(root.Transform).Transform;
            copy.Position = decoration.Transform.Position;
            copy.Rotation = Quaternion.Identity;
        }

        var map = root.Add<VelmoraMap>();
        map.AutoFetchTiles();
        return map;
    }
}
