/*
 * Copies a raw square's position, mesh and materials onto a tile's visible mesh and flash overlay,
 * then turns the tile's pivot to face forward. The instance method only hands this asset's
 * material map to the static one, which does the work. The replacer runs before either copy, so
 * the overlay's materials are mapped from the same array that the visible mesh gets.
 */
namespace Vantor.Velmora;

/// <summary>Stands a tile on a square of the board, giving it the square's place, mesh and materials.</summary>
public sealed class TilePlacingConfiguration : DataAsset
{
    /// <summary>What a tile's flash overlay uses in place of each of the tile's own materials.</summary>
    public MaterialMap[] flashMeshMaterialMap = [];

    public void PlaceTile(VelmoraTile tile, MeshRenderer rawTile, int tileIndex, Vector3 forward) =>
        PlaceTile(tile, rawTile, tileIndex, flashMeshMaterialMap, forward);

    public static void PlaceTile(
        VelmoraTile tile,
        MeshRenderer rawTile,
        int tileIndex,
        MaterialMap[] flashMeshMaterialMap,
        Vector3 forward
    )
    {
        tile.SceneObject.Name += $" ({tileIndex})";
        tile.Transform.Position = rawTile.Transform.Position;

        // The spread builds a new array, so changing its entries does not touch the one read from
        // the raw square.
        Material[] materials = [.. rawTile.Materials];
        tile.Get<TileMaterialReplacer>()?.Replace(materials);
        CopySquare(rawTile, tile.mesh, materials);
        CopySquare(
            rawTile,
            tile.flashMesh,
            Array.ConvertAll(materials, material => Remap(material, flashMeshMaterialMap))
        );
        tile.flashMesh.SceneObject.SetActive(false);

        tile.meshPivot.Position = rawTile.Bounds.Center;
        tile.meshPivot.Rotation = Quaternion.LookRotation(forward);
    }

    private static void CopySquare(MeshRenderer square, MeshRenderer target, Material[] materials)
    {
        target.Transform.LocalPosition = Vector3.Zero;
        target.Transform.LocalRotation = square.Transform.LocalRotation;
        target.Mesh = square.Mesh;
        target.Materials = materials;
    }

    /// <summary>
    /// The entries are structs, so a failed search gives a default one with a null mappedMaterial,
    /// and the material stays as it is. The first matching entry wins.
    /// </summary>
    private static Material Remap(Material material, MaterialMap[] map) =>
        Array.Find(map, entry => entry.material == material).mappedMaterial ?? material;

    public struct MaterialMap
    {
        public Material material;
        public Material mappedMaterial;
    }
}
