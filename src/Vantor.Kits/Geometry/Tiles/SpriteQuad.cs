namespace Vantor.Geometry;

/// <summary>A sprite as the four corners, texture coordinates and two clockwise triangles that draw it.</summary>
internal readonly record struct SpriteQuad(Vector2[] Corners, Vector2[] Uvs)
{
    public static ReadOnlySpan<int> Triangles => [0, 1, 2, 0, 2, 3];

    public static SpriteQuad Of(Sprite sprite)
    {
        var size = sprite.WorldSize;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var uv = sprite.Uv;
        return new SpriteQuad(
            [min, new(min.X, max.Y), max, new(max.X, min.Y)],
            [uv.Min, new(uv.XMin, uv.YMax), uv.Max, new(uv.XMax, uv.YMin)]
        );
    }
}
