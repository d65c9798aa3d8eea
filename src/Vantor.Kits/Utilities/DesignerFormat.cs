using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Vantor.Utilities;

/// <summary>
/// Fills the formats that designers write for the kits' texts on screen ("x {0}", "{0}/{1}"). One that the values
/// cannot fill (a hole of a name, one past the values, a stray brace) would throw inside a menu's preparation or a
/// counter's frame and stop the flow; it is named once for its owner and field, and the values are shown plainly.
/// </summary>
internal static class DesignerFormat
{
    private static readonly ConditionalWeakTable<object, HashSet<string>> Named = new();

    public static string Fill(Component owner, string field, string? format, params ReadOnlySpan<object?> values) =>
        Fill(owner, owner, owner.GetType().Name, field, CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// The same for a format kept by plain data (<paramref name="owner"/>) that is shown by <paramref name="anchor"/>,
    /// whose place names it, in <paramref name="culture"/>.
    /// </summary>
    public static string Fill(
        object owner,
        Component? anchor,
        string kind,
        string field,
        IFormatProvider culture,
        string? format,
        params ReadOnlySpan<object?> values
    )
    {
        if (format is not null)
        {
            try
            {
                return string.Format(culture, format, values);
            }
            catch (FormatException refused)
            {
                Name(
                    owner,
                    anchor,
                    kind,
                    field,
                    $"\"{format}\" cannot show {Values(values.Length)}: {refused.Message.TrimEnd('.')}"
                );
            }
        }
        else
            Name(owner, anchor, kind, field, "is none");
        var plain = new StringBuilder();
        foreach (var value in values)
            plain.Append(plain.Length == 0 ? "" : " ").Append(Convert.ToString(value, culture));
        return plain.ToString();
    }

    private static string Values(int count) => count == 1 ? "its value" : $"its {count} values";

    private static void Name(object owner, Component? anchor, string kind, string field, string fault)
    {
        if (!Named.GetOrCreateValue(owner).Add(field))
            return;
        var where = anchor is null ? $"A {kind}" : $"{anchor.SceneObject.Path}: the {kind}";
        Log.Error(
            $"{where}'s {field} {fault}. The values are shown plainly until it is set right; a format takes {{0}} for "
                + "the first value, {1} for the next, and {{ }} for braces."
        );
    }
}
