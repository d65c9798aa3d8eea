using System.Globalization;
using System.Text;

namespace Vantor.Engine;

/// <summary>Reads the nesting tags color, size and b, and the line break br. Anything else in brackets is ordinary text.</summary>
internal sealed class RichText
{
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _scales = new();
    private int _boldDepth;

    public List<StyledCharacter> Characters { get; } = [];

    public void Read(ReadOnlySpan<char> text, float fontSize, bool readsTags)
    {
        Characters.Clear();
        _colors.Clear();
        _scales.Clear();
        _boldDepth = 0;
        while (!text.IsEmpty)
        {
            if (readsTags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && TryApply(text[1..end], fontSize))
            {
                text = text[(end + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value != '\r')
                Add(rune.Value);
        }
    }

    private void Add(int codePoint) =>
        Characters.Add(
            new(
                codePoint,
                _scales.TryPeek(out var scale) ? scale : 1,
                _colors.TryPeek(out var color) ? color : null,
                _boldDepth > 0
            )
        );

    private bool TryApply(ReadOnlySpan<char> tag, float fontSize)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim("\" ");
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b":
                _boldDepth++;
                break;
            case "/b":
                _boldDepth = Math.Max(0, _boldDepth - 1);
                break;
            case "br":
                Add('\n');
                break;
            case "color" when ParseColor(value) is { } color:
                _colors.Push(color);
                break;
            case "/color":
                _colors.TryPop(out _);
                break;
            case "size" when ParseScale(value, fontSize) is > 0 and var scale:
                _scales.Push(scale);
                break;
            case "/size":
                _scales.TryPop(out _);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>"24" is a font size, "+4" and "-4" are added to the label's, and "150%" is a share of it.</summary>
    private static float ParseScale(ReadOnlySpan<char> value, float fontSize)
    {
        if (
            !float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number)
        )
            return 0;
        return value[^1] == '%' ? number / 100 : (value[0] is '+' or '-' ? 1 : 0) + (number / fontSize);
    }

    // The markup's colour names are the ones its texts are written with. Each that the house palette also names is the
    // palette's colour, but green, which is the palette's confirm (the palette's green is lighter); black and yellow are
    // the markup's own.
    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        var digits = value switch
        {
            "white" => "FFFFFF",
            "black" => "000000",
            "grey" or "gray" => "A9B4C4",
            "red" => "F2485B",
            "orange" => "FFA52E",
            "yellow" => "FFD93D",
            "green" => "5FCB42",
            "blue" => "45A8F5",
            "purple" => "B06BF5",
            _ => value.TrimStart('#'),
        };
        if (digits is [var red, var green, var blue])
            digits = $"{red}{red}{green}{green}{blue}{blue}";
        return Color.TryParse(digits, out var color) ? color : null;
    }
}
