using System.Globalization;

namespace Vantor.Velmora;

/// <summary>
/// Formats in the invariant culture, and lets a format item name a thing by a count: <c>{2:Key|Keys}</c> writes the
/// word before the bar when the count, rounded as it is shown, is one or minus one, and the word after it otherwise.
/// </summary>
public sealed class CountFormat : IFormatProvider, ICustomFormatter
{
    public static readonly CountFormat Invariant = new();

    private CountFormat() { }

    public static string Format(string format, params ReadOnlySpan<object?> arguments) =>
        string.Format(Invariant, format, arguments);

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        int bar = format?.IndexOf('|') ?? -1;
        if (bar >= 0 && arg is IConvertible and not string)
        {
            double count = Math.Round(Convert.ToDouble(arg, CultureInfo.InvariantCulture), MidpointRounding.ToEven);
            return Math.Abs(count) == 1 ? format![..bar] : format![(bar + 1)..];
        }
        return arg is IFormattable formattable
            ? formattable.ToString(format, CultureInfo.InvariantCulture)
            : arg?.ToString() ?? "";
    }
}
