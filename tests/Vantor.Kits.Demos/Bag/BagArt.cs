using System.Globalization;
using System.Text;
using Vantor.InventorySystem;
using Vantor.Velmora.Content;

namespace Vantor.Kits.Demos.Bag;

/// <summary>The bag demo's pictures: an item's cells as rounded tiles, coloured by its level's rarity.</summary>
internal static class BagArt
{
    private const string Ink = "#2B1B3D";
    private static readonly string[] LevelColours = ["#A9B4C4", "#6BD44A", "#45A8F5", "#B06BF5"];

    /// <summary>A sprite a level, each the same tiles in the next rarity's colour.</summary>
    public static Sprite[] Levels(string name, Int2[] cells) =>
        [.. LevelColours.Select((colour, level) => Tiles($"{name} {level + 1}", cells, colour))];

    private static Sprite Tiles(string name, Int2[] cells, string colour)
    {
        var (minX, maxX) = (cells.Min(c => c.x), cells.Max(c => c.x));
        var (minY, maxY) = (cells.Min(c => c.y), cells.Max(c => c.y));
        var (width, height) = ((maxX - minX + 1) * 100, (maxY - minY + 1) * 100);
        var body = new StringBuilder();
        foreach (var cell in cells)
        {
            // The cells have y up; the drawing has it down.
            var x = (cell.x - minX) * 100 + 5;
            var y = (maxY - cell.y) * 100 + 5;
            body.Append(
                CultureInfo.InvariantCulture,
                $"""<rect x="{x}" y="{y}" width="90" height="90" rx="18" fill="{colour}" stroke="{Ink}" stroke-width="6"/>"""
            );
            body.Append(
                CultureInfo.InvariantCulture,
                $"""<rect x="{x + 12}" y="{y + 10}" width="44" height="12" rx="6" fill="#FFFFFF" fill-opacity="0.45"/>"""
            );
        }
        return Sprite.FromSvg(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}">{body}</svg>"""
        );
    }

    public static Color Slot => Palette.Inset;

    public static int LevelCount => LevelColours.Length;
}
