/*
 * Replaces a beaten elite's tile with a chest tile at the same index of the path. UpdateTileState
 * does it during play, with an event and a delay unless the turn is simulated, while Initialize
 * does it at once for an elite already beaten.
 */
namespace Vantor.Velmora;

public sealed partial class EliteBattleTileBehaviour
{
    public DesignerEvent OnChangedToChestTileEvent = new();
    public VelmoraTile chestTileTemplate = null!;
    public TilePlacingConfiguration tilePlacingConfiguration = null!;
    public MeshRenderer tileMeshFilter = null!;
    public TileMaterialReplacer? tileMaterialReplacer;
    public float changeToChestTileDelay = 0.5f;

    /// <summary>
    /// Never reset, since the tile is destroyed at the end; it stops a second event during the
    /// delay from placing another chest.
    /// </summary>
    private bool _isChanging;

    /// <summary>Turns a beaten elite's tile into a chest tile. Bind it to an event of the tile.</summary>
    public void UpdateTileState()
    {
        if (Defeated && !_isChanging)
            ChangeTileToChestTile(Board.Simulating).Forget();
    }

    private async Task ChangeTileToChestTile(bool immediate)
    {
        _isChanging = true;
        if (!immediate)
        {
            OnChangedToChestTileEvent.Raise();
            await Wait.Seconds(changeToChestTileDelay, TeardownToken);
        }

        Material[] materials = [.. tileMeshFilter.Materials];
        tileMaterialReplacer?.ReverseReplace(materials);
        tileMeshFilter.Materials = materials;

        var chest = chestTileTemplate.Instantiate(Transform.Parent);
        chest.Transform.SiblingIndex = Transform.SiblingIndex;
        var forward = (Board.GetTile(_tileIndex + 1).Transform.Position - Transform.Position).Normalized;
        tilePlacingConfiguration.PlaceTile(chest, tileMeshFilter, _tileIndex, forward);
        // The map's entry must change before this tile is destroyed, or it would still point to
        // the old one.
        Board.WorldView.velmoraMap.tiles[_tileIndex] = chest;
        chest.Initialize(Board, _tileIndex);
        SceneObject.Destroy();
    }
}
