using System.Globalization;
using System.Text;
using Vantor.Art;
using Vantor.InventorySystem;

namespace Vantor.Kits.Demos.Bag;

/// <summary>The bag demo's pictures: one rounded tile over an item's cells, coloured by its level's rarity.</summary>
internal static class BagArt
{
    private const string Ink = Drawings.Ink;
    private const int Unit = 100;
    private static readonly string[] LevelColours = ["#A9B4C4", "#6BD44A", "#45A8F5", "#B06BF5"];

    /// <summary>A sprite a level, each the same tile in the next rarity's colour.</summary>
    public static Sprite[] Levels(string name, Int2[] cells) =>
        [.. LevelColours.Select((colour, level) => Tile($"{name} {level + 1}", cells, colour))];

    /// <summary>
    /// The outline first, then the fill, so that touching cells merge into one tile. Each cell reaches half way into
    /// a neighbour it touches, along one axis at a time, so that a bent item keeps its notch.
    /// </summary>
    private static Sprite Tile(string name, Int2[] cells, string colour)
    {
        var (minX, maxX) = (cells.Min(c => c.x), cells.Max(c => c.x));
        var (minY, maxY) = (cells.Min(c => c.y), cells.Max(c => c.y));
        var (width, height) = ((maxX - minX + 1) * Unit, (maxY - minY + 1) * Unit);
        var covered = cells.ToHashSet();
        var (ink, fill) = (new StringBuilder(), new StringBuilder());
        foreach (var cell in cells)
        {
            // The cells have y up; the drawing has it down.
            var (x, y) = ((cell.x - minX) * Unit, (maxY - cell.y) * Unit);
            int Reach(int dx, int dy) => covered.Contains(cell + new Int2(dx, dy)) ? Unit / 2 : 0;
            var (left, right, up, down) = (Reach(-1, 0), Reach(1, 0), Reach(0, 1), Reach(0, -1));
            foreach (var (layer, inset, radius, paint) in new[] { (ink, 2, 21, Ink), (fill, 8, 15, colour) })
            {
                var side = Unit - 2 * inset;
                Rect(layer, x + inset - left, y + inset, side + left + right, side, radius, paint);
                Rect(layer, x + inset, y + inset - up, side, side + up + down, radius, paint);
            }
            // Where four cells meet, the two spans of each leave the meeting point open.
            if (Reach(1, 0) > 0 && Reach(0, 1) > 0 && Reach(1, 1) > 0)
                Rect(fill, x + Unit / 2, y - Unit / 2, Unit, Unit, 0, colour);
        }
        // A shine on the top left cell, as on the game's item cards.
        var top = cells.Where(c => c.y == maxY).MinBy(c => c.x);
        fill.Append(
            CultureInfo.InvariantCulture,
            $"""<rect x="{(top.x - minX) * Unit + 20}" y="16" width="40" height="12" rx="6" fill="#FFFFFF" fill-opacity="0.45"/>"""
        );
        return Drawings.Sketch(name, width, height, $"{ink}{fill}");
    }

    private static void Rect(StringBuilder svg, int x, int y, int width, int height, int radius, string colour) =>
        svg.Append(
            CultureInfo.InvariantCulture,
            $"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{colour}"/>"""
        );

    public static Color Slot => Palette.Inset;

    public static int LevelCount => LevelColours.Length;
}
