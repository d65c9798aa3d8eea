using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Art;

/// <summary>The house style of the vector art: an ink outline on every shape, and classes for paints and gloss.</summary>
/// <remarks>Classes are expanded to attributes here, which is far cheaper than parsing a style sheet for each drawing.</remarks>
public static partial class InkStyle
{
    private const string Ink = Drawings.Ink;
    private const string Outline =
        $"xmlns='http://www.w3.org/2000/svg' stroke='{Ink}' stroke-width='3.2' stroke-linejoin='round' stroke-linecap='round'";

    // Each paint is named for its middle colour: by the palette's name where the palette calls that colour by a
    // colour's name (red, gem, violet, blue, teal, parchment, white, night), and otherwise by a colour's name that no
    // other colour of the art carries.
    private static readonly Dictionary<string, (string Light, string Base, string Dark)> Paints = new()
    {
        ["marigold"] = ("#FFE766", "#FFC531", "#F59B1B"),
        ["apricot"] = ("#FFC15C", "#FF9A2E", "#E86F1C"),
        ["red"] = ("#FF7C86", "#F2485B", "#CC2C4B"),
        ["rose"] = ("#FFC0DA", "#FF8FBC", "#EC639F"),
        ["gem"] = ("#F09CFF", "#D850F5", "#A62FD6"),
        ["violet"] = ("#AD92FF", "#7B5BE0", "#5C3FBD"),
        ["blue"] = ("#82D0FF", "#45A8F5", "#2B7FDB"),
        ["ice"] = ("#F0FDFF", "#B4ECFF", "#74CDF5"),
        ["teal"] = ("#8CF5E1", "#35D6C3", "#1AA7A8"),
        ["meadow"] = ("#A2EE6B", "#5FCB42", "#3BA23A"),
        ["mist"] = ("#F4F8FF", "#CBD7EA", "#9AAAC8"),
        ["flint"] = ("#98A3BD", "#717C9A", "#535B7A"),
        ["oak"] = ("#D99A58", "#B8743A", "#94552B"),
        ["saddle"] = ("#9A6238", "#7A4829", "#5C341F"),
        ["parchment"] = ("#FFFBEE", "#FFF3D9", "#EBD5A9"),
        ["white"] = ("#FFFFFF", "#FFFFFF", "#DDD9F0"),
        ["peach"] = ("#FFE3C4", "#FFD0A3", "#F2AF80"),
        ["night"] = ("#5B4791", "#3D2C66", "#30214F"),
    };

    private static readonly Dictionary<string, string> Finishes = new()
    {
        ["ink"] = $"fill='{Ink}' stroke='none'",
        ["shine"] = "fill='#fff' fill-opacity='.55' stroke='none'",
        ["shade"] = $"fill='{Ink}' fill-opacity='.22' stroke='none'",
        ["glint"] = "fill='none' stroke='#fff' stroke-opacity='.8' stroke-width='2.8'",
        ["line"] = "fill='none'",
        ["thin"] = "stroke-width='2'",
        ["flat"] = "stroke='none'",
    };

    /// <summary>Turns a drawing in the house shorthand into plain SVG.</summary>
    public static string Apply(string drawing)
    {
        var usedPaints = new HashSet<string>();
        var expanded = ClassAttribute()
            .Replace(
                drawing,
                match => string.Join(' ', match.Groups[1].Value.Split(' ').Select(name => Expand(name, usedPaints)))
            );
        var rootEnd = expanded.IndexOf('>');
        var svg = new StringBuilder().Append(expanded, 0, rootEnd).Append($" {Outline}><defs>");
        foreach (var name in usedPaints)
        {
            var (light, middle, dark) = Paints[name];
            svg.Append($"<linearGradient id='{name}' x2='0' y2='1'><stop stop-color='{light}'/>")
                .Append(
                    $"<stop offset='.5' stop-color='{middle}'/><stop offset='1' stop-color='{dark}'/></linearGradient>"
                );
        }
        return svg.Append("</defs>").Append(expanded.AsSpan(rootEnd + 1)).ToString();
    }

    private static string Expand(string className, HashSet<string> usedPaints)
    {
        if (Finishes.TryGetValue(className, out var attributes))
            return attributes;
        if (!Paints.ContainsKey(className))
            throw new FormatException(
                $"Unknown art class \"{className}\". Known: {string.Join(", ", Paints.Keys.Concat(Finishes.Keys))}."
            );
        usedPaints.Add(className);
        return $"fill='url(#{className})'";
    }

    [GeneratedRegex("""class=["']([^"']+)["']""")]
    private static partial Regex ClassAttribute();
}
