/*
 * Builds box colliders from a grid's cells and defines the data that describes tile meshes and
 * tiles. Only PrepareCollidersFromGridInfo acts on a scene: it adds the boxes to one object, then
 * the composite that merges them. The mesh settings compare by value, and the other types hold
 * plain values; none of them calls another.
 */
namespace Vantor.Geometry;

/// <summary>Gives a grid's cells box colliders.</summary>
public static class TileCollider
{
    [Flags]
    public enum ColliderTypes
    {
        /// <summary>
        /// Each value is a bit of its own, so several combine in one field: Collider1 with
        /// Collider3 is 1 | 4 = 5.
        /// </summary>
        Collider1 = 1,
        Collider2 = 2,
        Collider3 = 4,
        Collider4 = 8,
        Collider5 = 16,
        Collider6 = 32,
        Collider7 = 64,
        Collider8 = 128,
    }

    /// <summary>A box of the tile size centred on every cell, all merged into one composite collider.</summary>
    public static void PrepareCollidersFromGridInfo(GridInfo gi, SceneObject sceneObject, Vector2 tileSize)
    {
        foreach (var cell in gi.Data.Keys)
        {
            sceneObject.Add<RectCollider>(box =>
            {
                box.Size = tileSize;
                // The cell's coordinate is used unscaled: cell (3, 2) puts its box at (3, 2)
                // whatever tileSize is.
                box.Offset = new Vector2(cell.x, cell.y);
                box.UsedByComposite = true;
            });
        }
        // Outside the loop, so each call adds one composite, even for a grid with no cells.
        sceneObject.Add<CompositeCollider2D>();
    }
}

/// <summary>The size and texture settings of a baked tile mesh.</summary>
public sealed class TileMeshSettings : IEquatable<TileMeshSettings>
{
    public TileMeshSettings() { }

    public TileMeshSettings(int tilesX, int tilesY) => (TilesX, TilesY) = (tilesX, tilesY);

    public TileMeshSettings(int tilesX, int tilesY, int tileResolution)
        : this(tilesX, tilesY) => TileResolution = tileResolution;

    public TileMeshSettings(int tilesX, int tilesY, int tileResolution, float tileSize)
        : this(tilesX, tilesY, tileResolution) => TileSize = tileSize;

    public TileMeshSettings(int tilesX, int tilesY, int tileResolution, float tileSize, TextureFormat textureFormat)
        : this(tilesX, tilesY, tileResolution, tileSize) => TextureFormat = textureFormat;

    public enum FilterMode
    {
        Point = 0,
        Bilinear = 1,
    }

    public int TilesX { get; set; }
    public int TilesY { get; set; }
    public int TileResolution { get; set; } = 16;
    public float TileSize
    {
        get;
        // Runs for the constructors too, since they assign the property; the initial 1 goes
        // straight to the backing field.
        set => field = Refuse.NotAboveZero(value, nameof(TileSize));
    } = 1;
    public TextureFormat TextureFormat { get; set; } = TextureFormat.Rgba;

    /// <summary>Not compared: two settings that differ only in filtering bake the same mesh.</summary>
    public FilterMode TextureFilterMode { get; set; }

    /// <summary>
    /// TileSize is compared exactly, with no tolerance.
    /// </summary>
    public bool Equals(TileMeshSettings? other) =>
        other is not null
        && (TilesX, TilesY, TileResolution, TileSize, TextureFormat)
            == (other.TilesX, other.TilesY, other.TileResolution, other.TileSize, other.TextureFormat);

    public override bool Equals(object? obj) => Equals(obj as TileMeshSettings);

    /// <summary>
    /// Uses the same five properties as Equals, so equal settings hash alike. XOR ignores order: 4
    /// x 8 and 8 x 4 tiles with the rest equal share a hash, and Equals tells them apart. The
    /// properties can be set, so leave them unchanged while an instance is a dictionary key.
    /// </summary>
    public override int GetHashCode() =>
        TilesX.GetHashCode()
        ^ TilesY.GetHashCode()
        ^ TileResolution.GetHashCode()
        ^ TileSize.GetHashCode()
        ^ TextureFormat.GetHashCode();
}

/// <summary>What one tile of a baked layer shows.</summary>
public sealed class TileData(Color color, SceneObject? sceneObject, Sprite? sprite, Matrix4x4 transform)
{
    public readonly Color color = color;
    public readonly SceneObject? sceneObject = sceneObject;
    public readonly Sprite? sprite = sprite;
    public readonly Matrix4x4 transform = transform;
}

/// <summary>Carries how a tile collides.</summary>
public sealed class Tile
{
    public enum ColliderType
    {
        None = 0,
        Sprite = 1,
        Grid = 2,
    }
}
