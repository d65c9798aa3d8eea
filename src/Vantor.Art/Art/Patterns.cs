namespace Vantor.Art;

/// <summary>
/// Tiling textures painted in code for walls, floors and panels: bricks, planks, tiles and stripes, each with a little
/// uneven shading so that a large surface does not read as one flat colour. Every texture repeats seamlessly.
/// </summary>
public static class Patterns
{
    /// <summary>Courses of bricks in a running bond, <paramref name="rows"/> courses to the tile.</summary>
    public static Texture Bricks(Color brick, Color mortar, int rows = 4, int size = 128) =>
        Paint(
            "Bricks",
            size,
            (x, y) =>
            {
                var course = MathF.Floor(y * rows);
                var along = x * 2 + (course % 2 == 0 ? 0 : 0.5f);
                var (column, u, v) = (MathF.Floor(along), Fraction(along), Fraction(y * rows));
                // How far the point lies from the nearest joint, in fractions of the tile.
                var joint = MathF.Min(MathF.Min(u, 1 - u) / 2, MathF.Min(v, 1 - v) / rows);
                if (joint < 0.014f)
                    return mortar;
                var shade = Hash(column, course) * 0.16f - 0.08f;
                // A lighter top edge and a darker bottom one give each brick a little depth.
                var bevel =
                    v > 0.8f ? 0.08f
                    : v < 0.2f ? -0.08f
                    : 0;
                return Shaded(brick, shade + bevel);
            }
        );

    /// <summary>Boards running across, <paramref name="rows"/> to the tile, with their joints staggered.</summary>
    public static Texture Planks(Color wood, int rows = 4, int size = 128) =>
        Paint(
            "Planks",
            size,
            (x, y) =>
            {
                var row = MathF.Floor(y * rows);
                var along = x + Hash(row, 7) * 0.9f;
                var (board, v) = (MathF.Floor(along), Fraction(y * rows));
                var u = Fraction(along);
                if (v < 0.06f || u < 0.015f)
                    return wood.Darker(0.35f);
                var grain = 0.04f * MathF.Sin((v * 9 + Hash(board, row) * 6) * MathF.Tau / 3);
                var shade = Hash(board, row) * 0.12f - 0.06f;
                return Shaded(wood, shade + grain + (v > 0.85f ? 0.06f : 0));
            }
        );

    /// <summary>Square tiles, <paramref name="count"/> by <paramref name="count"/> to the texture, each a shade of its own.</summary>
    public static Texture Tiles(Color tile, Color grout, int count = 4, int size = 128) =>
        Paint(
            "Tiles",
            size,
            (x, y) =>
            {
                var (u, v) = (Fraction(x * count), Fraction(y * count));
                if (MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v)) < 0.05f)
                    return grout;
                var shade = Hash(MathF.Floor(x * count), MathF.Floor(y * count)) * 0.12f - 0.06f;
                return Shaded(
                    tile,
                    shade
                        + (
                            u + v > 1.7f ? -0.05f
                            : u + v < 0.3f ? 0.06f
                            : 0
                        )
                );
            }
        );

    /// <summary>Upright stripes of two colours, <paramref name="count"/> pairs to the tile.</summary>
    public static Texture Stripes(Color first, Color second, int count = 2, int size = 64) =>
        Paint("Stripes", size, (x, _) => Fraction(x * count) < 0.5f ? first : second);

    private static Texture Paint(string name, int size, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(size, size)
        {
            Name = name,
            Repeat = true,
            Mipmaps = true,
        };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            texture[x, y] = colorAt((x + 0.5f) / size, (y + 0.5f) / size);
        return texture;
    }

    private static Color Shaded(Color color, float amount) =>
        amount >= 0 ? color.Lighter(amount) : color.Darker(-amount);

    private static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>A fixed value from 0 to 1 for a cell, the same on every machine.</summary>
    private static float Hash(float a, float b)
    {
        var h = (uint)(int)a * 73856093u ^ (uint)(int)b * 19349663u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
