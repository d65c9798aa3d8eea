/*
 * Swaps a plot for a built tile on the running board and later swaps it back. Activate picks a
 * template, and ActivateTileWithInstantiate puts its instance into the map's tile array through
 * Replace, tags it and hides the plot. The end of a stop on the built tile calls RevertAllTiles,
 * which clears the event data and puts an ordinary tile at each index whose tile carries the tag.
 * Initialize must come first, since Replace relies on the stored game data and index.
 */
namespace Vantor.Velmora;

/// <summary>An empty plot that the building event turns into a real tile, until the first stop on any such tile.</summary>
public sealed class BuildingTileBehaviour : TileBehaviour
{
    public const string BuiltTileTag = "BuiltByBuildingTile";

    /// <summary>The plot's own square, hidden once it is built on.</summary>
    public MeshRenderer meshFilter = null!;

    /// <summary>The square whose place and shape the built tile takes.</summary>
    public MeshRenderer tileMeshFilter = null!;
    public VelmoraTile originalTileTemplate = null!;
    public VelmoraTile miniGameRes = null!;
    public VelmoraTile blacksmithRes = null!;
    public VelmoraTile chestRes = null!;
    public VelmoraTile restRes = null!;
    public VelmoraTile diceBattleRes = null!;
    public TilePlacingConfiguration tilePlacingConfiguration = null!;
    public float tileChangeDelay = 0.1f;

    /// <summary>Floats up on a stop on the bare plot, which otherwise gives no sign that the stop did nothing.</summary>
    public LabelEffectParameters emptyPlotLabelEffectParameters;

    private GameComponent.Data _gc = null!;
    private int _tileIndex;

    /// <summary>
    /// Read from the player's event card data rather than from this plot, so it does not tell
    /// whether this very plot was built on; index 0 counts as activated.
    /// </summary>
    public bool IsActivated => _gc.PlayerModel.EventCardData.ExtraBuildingIndex >= 0;

    private VelmoraTile[] Tiles => _gc.WorldView.velmoraMap.tiles;

    public override void Initialize(GameComponent.Data gc, int tileIndex) => (_gc, _tileIndex) = (gc, tileIndex);

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        if (
            !simulating
            && emptyPlotLabelEffectParameters.text is { Length: > 0 }
            && MainMenuLabelEffectPlayerLocator.TryGet(gc.Context, out var labels)
        )
            labels.PlayEffect(emptyPlotLabelEffectParameters);
        onStopActionComplete();
    }

    /// <param name="modeIndex">A <see cref="BuildingType"/>; any other value builds the minigame.</param>
    public void Activate(int modeIndex, GameComponent.Data gc) =>
        ActivateTileWithInstantiate(TemplateOf((BuildingType)modeIndex), gc, immediate: false).Forget();

    public async Task ActivateTileWithInstantiate(VelmoraTile tileTemplate, GameComponent.Data gc, bool immediate)
    {
        // With immediate set nothing is awaited, so the swap is finished when the call returns.
        if (!immediate)
            await Wait.Seconds(tileChangeDelay, TeardownToken);

        var built = Replace(_tileIndex, tileTemplate, tileMeshFilter);
        meshFilter.Enabled = false;
        built.TileTag = BuiltTileTag;
        built.Transform.SiblingIndex = Transform.SiblingIndex;
        // The new instance knows nothing of a walk already heading here, so it has to be told.
        if (IsAt(gc.PlayerModel.DestinationTileIndex, _tileIndex))
            built.OnSetAsDestination();
        built.onStopActionEnd.RemoveAddListener(RevertAllTiles);
        // Deactivated but kept: this component still runs the revert when the built tile's stop
        // ends.
        SceneObject.SetActive(false);
    }

    public void RevertAllTiles() => RevertBuiltTiles().Forget();

    public async Task RevertToOriginalTile(int tileIndex)
    {
        await Wait.Seconds(tileChangeDelay, TeardownToken);

        var built = Tiles[tileIndex];
        // Here and below the bare events are raised, so listeners react without OnExit or
        // OnDestinationCancel touching the destination flag or the kind.
        built.onExitAction.Raise();
        var ordinary = Replace(tileIndex, originalTileTemplate, built.mesh);
        ordinary.mesh.Enabled = true;
        built.SceneObject.SetActive(false);
        if (IsAt(_gc.PlayerModel.CurrentTileIndex, tileIndex))
            ordinary.onEnterAction.Raise();
        ordinary.onDestinationCanceledEvent.Raise();
    }

    private async Task RevertBuiltTiles()
    {
        // Cleared ahead of the waits below, so the player data names no extra building while tiles
        // are still changing back.
        _gc.PlayerModel.EventCardData.ExtraBuildingIndex = EventCardData.NoExtraBuilding;
        ClearAllBuildingGameEvents();
        for (int i = 0; i < Tiles.Length; i++)
        {
            // Tiles revert one after another, each after its own delay: three built tiles at 0.1
            // seconds take about 0.3 seconds.
            if (Tiles[i].TileTag == BuiltTileTag)
                await RevertToOriginalTile(i);
        }
    }

    private VelmoraTile Replace(int tileIndex, VelmoraTile template, MeshRenderer square)
    {
        var tile = template.Instantiate(Transform.Parent);
        tile.SceneObject.SetActive(true);

        // A tile paints the bare square in its own colour, so it must not inherit its predecessor's paint.
        square.Materials = [.. _gc.PlayerModel.World.levelLayout.rawMap.tileMeshes[tileIndex].Materials];
        // Read before the array entry is overwritten, while the index still leads to the outgoing
        // tile; DirectionOf needs that too.
        var restPosition = Tiles[tileIndex].Transform.Position;
        var restPivot = Tiles[tileIndex].meshPivot.LocalPosition;
        tilePlacingConfiguration.PlaceTile(tile, square, tileIndex, DirectionOf(tileIndex));

        // The old square may be in the middle of a bounce.
        (tile.Transform.Position, tile.meshPivot.LocalPosition) = (restPosition, restPivot);
        Tiles[tileIndex] = tile;
        tile.Initialize(_gc, tileIndex);
        return tile;
    }

    private void ClearAllBuildingGameEvents() =>
        GameEventManager
            .Get(_gc.Context)
            .Running<BuildingGameEvent>()
            .ForEach(buildings => buildings.ClearAllBuildingData());

    /// <summary>
    /// A player index can run past the end of the board, so it is reduced to a square: on 24 tiles,
    /// 27 % 24 is 3.
    /// </summary>
    private bool IsAt(int absoluteIndex, int tileIndex) => absoluteIndex % Tiles.Length == tileIndex;

    /// <summary>
    /// Points at the next square; the last one has no successor in the array and gets Forward
    /// instead.
    /// </summary>
    private Vector3 DirectionOf(int tileIndex) =>
        tileIndex < Tiles.Length - 1
            ? (Tiles[tileIndex + 1].Transform.Position - Tiles[tileIndex].Transform.Position).Normalized
            : Vector3.Forward;

    private VelmoraTile TemplateOf(BuildingType type) =>
        type switch
        {
            BuildingType.Blacksmith => blacksmithRes,
            BuildingType.Chest => chestRes,
            BuildingType.Rest => restRes,
            BuildingType.DiceBattle => diceBattleRes,
            _ => miniGameRes,
        };
}
