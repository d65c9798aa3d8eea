namespace Vantor.Velmora.Content;

/// <summary>The slab that every tile stands on. Its top is at height 0.</summary>
public static class Squares
{
    public const float Thickness = 0.3f;

    private const float Bevel = 0.05f;

    private static readonly Mesh Slab = BuildSlab();

    /// <summary>The bare slab's material, which each tile kind replaces with one of its colour.</summary>
    public static Material Stone { get; } = new() { Name = "Square", Tint = TileColors.Plain };

    public static Material Painted(Color color) => new() { Name = $"Square {color.ToHex()}", Tint = color };

    public static RawTileMap BuildRawMap(BoardShape shape)
    {
        var map = new SceneObject("Raw map").Add<RawTileMap>();
        foreach (var centre in shape.Squares)
        {
            var square = new SceneObject("Square", map.SceneObject).Add(
                new MeshRenderer { Mesh = Slab, Material = Stone }
            );
            square.Transform.LocalPosition = new Vector3(centre.X, 0, centre.Y);
        }
        map.AutoFetchTiles();
        return map;
    }

    /// <summary>A rounded square outline, that far in from the edge of a square of the board.</summary>
    internal static Vector2[] Outline(float inset)
    {
        float half = BoardShape.SquareSize / 2 - inset;
        return Terraces.Round([new(-half, -half), new(half, -half), new(half, half), new(-half, half)], 0.16f, 2);
    }

    private static Mesh BuildSlab()
    {
        var (side, top, grooveOuter, grooveInner) = (
            Outline(0.03f),
            Outline(0.03f + Bevel),
            Outline(0.19f),
            Outline(0.23f)
        );
        return new Terraces()
            .Floor(grooveInner, 0, Color.White)
            .Slope(grooveInner, 0, grooveOuter, 0, Color.White.Darker(0.12f))
            .Slope(grooveOuter, 0, top, 0, Color.White.Darker(0.02f))
            .Slope(top, 0, side, -Bevel, Color.White)
            .Slope(side, -Bevel, side, -Thickness, Color.White.Darker(0.1f))
            .ToMesh("Square");
    }
}
