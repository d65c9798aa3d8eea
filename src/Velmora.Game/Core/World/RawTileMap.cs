namespace Vantor.Velmora;

/// <summary>The bare shape of a board: a mesh for each square in walking order, and decorations.</summary>
public sealed class RawTileMap : Component
{
    public MeshRenderer[] tileMeshes = [];
    public MeshRenderer[] otherMeshes = [];

    /// <summary>Takes the meshes directly under the map as its squares, and all deeper ones as decorations.</summary>
    public void AutoFetchTiles()
    {
        var meshes = this.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .ToLookup(mesh => mesh.Transform.Parent == Transform);
        tileMeshes = [.. meshes[true]];
        otherMeshes = [.. meshes[false]];
    }

    /// <summary>The direction from a square to the next one of the loop.</summary>
    public Vector3 GetForward(int tileIndex) =>
        (
            tileMeshes[(tileIndex + 1) % tileMeshes.Length].Transform.Position
            - tileMeshes[tileIndex].Transform.Position
        ).Normalized;
}
