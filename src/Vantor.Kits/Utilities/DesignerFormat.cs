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

    public static string Fill(Component owner, string field, string? format, params ReadOnlySpan<object?> values)
    {
        if (format is not null)
        {
            try
            {
                return string.Format(CultureInfo.InvariantCulture, format, values);
            }
            catch (FormatException refused)
            {
                Name(owner, field, $"\"{format}\" cannot show {Values(values.Length)}: {refused.Message.TrimEnd('.')}");
            }
        }
        else
            Name(owner, field, "is none");
        var plain = new StringBuilder();
        foreach (var value in values)
            plain.Append(plain.Length == 0 ? "" : " ").Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        return plain.ToString();
    }

    private static string Values(int count) => count == 1 ? "its value" : $"its {count} values";

    private static void Name(Component owner, string field, string fault)
    {
        if (!Named.GetOrCreateValue(owner).Add(field))
            return;
        Log.Error(
            $"{owner.SceneObject.Path}: the {owner.GetType().Name}'s {field} {fault}. The values are shown plainly "
                + "until it is set right; a format takes {0} for the first value, {1} for the next, and {{ }} for "
                + "braces."
        );
    }
}
