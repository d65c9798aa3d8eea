using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantor;

/// <summary>Finds the placeholders of a format string. Doubled braces are escapes.</summary>
public static partial class StringUtilities
{
    [GeneratedRegex(@"(?<!\{)(?>\{\{)*\{([0-9]+)")]
    private static partial Regex Placeholder { get; }

    /// <summary>How many arguments the format needs: its highest placeholder number plus one.</summary>
    public static int GetNumberOfFormatParams(this string input) =>
        Placeholder
            .Matches(input)
            .Select(match => int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture) + 1)
            .DefaultIfEmpty(0)
            .Max();

    public static IEnumerable<int> GetFormatParameterLocations(this string input) =>
        Placeholder.Matches(input).Select(match => match.Index);
}
