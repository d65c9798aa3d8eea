using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vantor.Velmora.Content;

/// <summary>Turns the text of a table cell into a value.</summary>
/// <remarks>
/// Knows texts, numbers, flags, enumerations, vectors ("1 2 3"), colours ("#FFB92E"), formulas, icons, items,
/// perks and shop contents ("Gold 100"), and arrays and lists of anything it can read, with ; between the elements.
/// </remarks>
public static class Cell
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    private static readonly SheetData.AMapping[] Common =
    [
        Of(text => Formula.Series(text)),
        Of(text => new Vector2(Numbers(text, 2))),
        Of(text => new Vector3(Numbers(text, 3))),
        Of(text => Color.Hex(text)),
        Of(Icon),
        Of(ItemSets.Find),
        Of(Perks.Parse),
        Of(Perks.ParseContent),
        Of(PerkKinds.Named),
    ];

    // Reflection compiles an invoker for a property that it reads a second time, and the tables name thirty icons more
    // than once: thirty compilations on the main thread at start. A delegate to the getter needs none.
    private static readonly ConcurrentDictionary<string, Func<Sprite>?> IconGetters = new();

    /// <summary>A reader for cells of one type. It reports a bad cell with a <see cref="FormatException"/>.</summary>
    public static SheetData.AMapping Of<T>(Func<string, T> parse) => new ParsedMapping<T>(parse);

    /// <summary>A reader for cells that name one of these assets.</summary>
    public static SheetData.AMapping Named<T>(params IEnumerable<T> assets)
        where T : EngineObject =>
        new SheetData.PairMapping<T>
        {
            pairs = [.. assets.Select(asset => new SheetData.PairMapping<T>.Pair(null, asset))],
        };

    public static object? Parse(Type type, string text, params SheetData.AMapping[] mappings)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if ((For(type, mappings) ?? For(type, Common)) is { } mapping)
            return mapping.GetObjectRaw(text) is var value && mapping.ValidateValue(value)
                ? value
                : throw NotA(type, text);
        if (type.IsEnum)
            return !char.IsDigit(text[0]) && Enum.TryParse(type, text, ignoreCase: true, out object? member)
                ? member
                : throw NotA(type, text);
        if (IsSequence(type))
            return ParseSequence(type, text, mappings);
        if (type.IsPrimitive || type == typeof(string))
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        throw new FormatException($"No mapping was given for {type.Name}.");
    }

    private static SheetData.AMapping? For(Type type, SheetData.AMapping[] mappings)
    {
        foreach (var mapping in mappings)
        {
            if (mapping.ValueType == type)
                return mapping;
        }
        return null;
    }

    internal static bool IsSequence(Type type) =>
        type.IsSZArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private static object? ParseSequence(Type type, string text, SheetData.AMapping[] mappings)
    {
        var elementType = type.GetElementType() ?? type.GenericTypeArguments[0];
        string[] parts = text.Split(';', Tidy);
        IList elements = Array.CreateInstance(elementType, parts.Length);
        for (int i = 0; i < parts.Length; i++)
            elements[i] = Parse(elementType, parts[i], mappings);
        return type.IsArray ? elements : Activator.CreateInstance(type, [elements]);
    }

    private static float[] Numbers(string text, int count) =>
        text.Split(' ', Tidy) is var parts && parts.Length == count
            ? Array.ConvertAll(parts, part => float.Parse(part, CultureInfo.InvariantCulture))
            : throw new FormatException($"\"{text}\" is not {count} numbers.");

    private static Sprite? Icon(string name) =>
        IconGetters
            .GetOrAdd(
                name,
                static name =>
                    typeof(Icons)
                        .GetProperty(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
                        ?.GetMethod
                        is { IsStatic: true } getter
                    && getter.ReturnType.IsAssignableTo(typeof(Sprite))
                        ? getter.CreateDelegate<Func<Sprite>>()
                        : null
            )
            ?.Invoke();

    private static FormatException NotA(Type type, string text) => new($"\"{text}\" is no known {type.Name}.");

    private sealed class ParsedMapping<T>(Func<string, T> parse) : SheetData.AMapping<T>
    {
        public override T GetObject(string key) => parse(key);

        // Free text has no list of keys to offer.
        public override void GetAllKeys(List<string> keys) { }
    }
}
