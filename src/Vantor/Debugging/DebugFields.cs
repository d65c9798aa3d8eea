using System.Globalization;

namespace Vantor;

/// <summary>Reads and fills the fields of the developer tools, the same way in every culture.</summary>
public static class DebugFields
{
    public static bool TryGetInt(this TextInput input, out int value) =>
        int.TryParse(input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>False for anything but a finite number.</summary>
    public static bool TryGetNumber(this TextInput input, out double value) =>
        double.TryParse(input.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && double.IsFinite(value);

    public static void ShowNumber(this TextInput input, IFormattable value) =>
        input.SetSilently(value.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>The set's items in the order in which a dropdown lists them.</summary>
    public static IEnumerable<ItemSet.ItemPath> ListPaths(this ItemSet set) =>
        set.items.Select(pair => new ItemSet.ItemPath(set, pair.Key));

    public static void ShowItems(this Dropdown dropdown, IEnumerable<ItemSet.ItemPath> paths) =>
        dropdown.SetOptions(paths.Select(path => (path.Item.name, path.Item.sprite)));
}
