using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor;

/// <summary>
/// Checks decoded level data against what its fields can take, so that damaged data is refused as the level loads
/// rather than failing in the first frame that reads it: a number within its declared <see cref="ValueRangeAttribute"/>,
/// or else finite, or NaN where the field's own default is NaN (unset) and infinite where it is infinite (unbounded);
/// something where the default holds something or the field is <see cref="RequiredAttribute"/> (a required list holds
/// one item or more), and in every item of a list of records; a component reference
/// names a component of the level, of the kind its <see cref="ElementReferenceAttribute"/> declares; an index names an
/// item of its list (<see cref="IndexIntoAttribute"/>); and a value with rules of its own keeps them
/// (<see cref="ICheckedData"/>).
/// </summary>
public static class LevelDataCheck
{
    private const int MaxDepth = 24;

    private static readonly ConcurrentDictionary<Type, object?> Defaults = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    /// <summary>
    /// The first value that the data cannot take, as "path is value", or null when there is none. With
    /// <paramref name="kindOf"/>, which gives the data type of a component of the level or null where there is none, a
    /// reference to another component must name one that is there, or none (-1). With <paramref name="componentOf"/>,
    /// which gives the decoded data of a component of the level, an index into another component's list must name
    /// one of its items.
    /// </summary>
    public static string? FindFault(
        object data,
        Func<int, Type?>? kindOf = null,
        Func<int, object?>? componentOf = null
    ) => new Walk(kindOf, componentOf, []).CheckRecord(data, data.GetType(), "", null, 0);

    // Enclosing holds the records around the one being checked, innermost last, where an index finds its list.
    private readonly record struct Walk(
        Func<int, Type?>? KindOf,
        Func<int, object?>? ComponentOf,
        List<object> Enclosing
    )
    {
        /// <param name="defaults">
        /// The record's own default, where the field holding it gives one: the turn of a pose whose field starts as a
        /// turn is checked against that, not against an unset pose's.
        /// </param>
        public string? CheckRecord(
            object record,
            Type type,
            string path,
            ValueRangeAttribute? range,
            int depth,
            object? defaults = null
        )
        {
            if (depth > MaxDepth)
                return null;
            Enclosing.Add(record);
            try
            {
                return CheckFields(record, type, path, range, depth, defaults);
            }
            finally
            {
                Enclosing.RemoveAt(Enclosing.Count - 1);
            }
        }

        private string? CheckFields(
            object record,
            Type type,
            string path,
            ValueRangeAttribute? range,
            int depth,
            object? defaults
        )
        {
            var enclosing = defaults;
            defaults = DefaultOf(type);
            foreach (var field in FieldsOf(type))
            {
                var own = field.GetCustomAttribute<ValueRangeAttribute>() ?? range;
                string name = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
                var value = field.GetValue(record);
                if (value is null or ElementReference { id: -1 } && field.IsDefined(typeof(RequiredAttribute)))
                    return $"{name} is missing";
                // Every template of a required list is needed as much as the list, and an empty one has none to give.
                if (value is IList items && field.IsDefined(typeof(RequiredAttribute)))
                {
                    if (items.Count == 0)
                        return $"{name} is empty";
                    for (int i = 0; i < items.Count; i++)
                    {
                        if (items[i] is null)
                            return $"{name}[{i}] is missing";
                    }
                }
                if (
                    value is ElementReference { id: not -1 } reference
                    && field.GetCustomAttribute<ElementReferenceAttribute>() is { } kind
                    && KindOf?.Invoke(reference.id) is { } actual
                    && !actual.IsAssignableTo(kind.elementType)
                )
                    return $"{name} names component {reference.id}, a {KindName(actual)}, where a {KindName(kind.elementType)} belongs";
                if (value is int index && field.GetCustomAttribute<IndexIntoAttribute>() is { } into)
                {
                    var (count, holder) = into.Of is null ? (CountOf(into.List), into.List) : CountIn(record, into);
                    if (count >= 0 && (index >= count || index < 0 && (!into.AnyBelowZero || count == 0)))
                        return $"{name} is {index}, but {holder} holds {count}";
                }
                var fault = CheckValue(
                    value,
                    (field.FieldType == typeof(Quaternion) && enclosing is not null ? enclosing : defaults) is { } given
                        ? field.GetValue(given)
                        : null,
                    field.FieldType,
                    name,
                    own,
                    depth
                );
                if (fault is not null)
                    return fault;
            }
            return record is ICheckedData rules && rules.FindFault() is { } broken
                ? path.Length == 0
                    ? broken
                    : $"{path}.{broken}"
                : null;
        }

        // The length of the list that the component named by the index's neighbour holds, and what to call it; -1 where
        // that component is none or not yet known, which the reference's own check answers for.
        private (int, string) CountIn(object record, IndexIntoAttribute into)
        {
            if (
                FieldsOf(record.GetType()).FirstOrDefault(field => field.Name == into.Of)?.GetValue(record)
                    is not ElementReference { id: not -1 } reference
                || ComponentOf?.Invoke(reference.id) is not { } component
                || FieldsOf(component.GetType()).FirstOrDefault(field => field.Name == into.List) is not { } list
            )
                return (-1, "");
            int count = list.GetValue(component) is ICollection items ? items.Count : 0;
            return (count, $"{into.List} of component {reference.id} ({KindName(component.GetType())})");
        }

        // The length of the list that the innermost enclosing record with a field of that name holds.
        private int CountOf(string list)
        {
            for (int i = Enclosing.Count - 1; i >= 0; i--)
            {
                var record = Enclosing[i];
                if (FieldsOf(record.GetType()).FirstOrDefault(field => field.Name == list) is { } field)
                    return field.GetValue(record) is ICollection items ? items.Count : 0;
            }
            return 0;
        }

        private string? CheckValue(
            object? value,
            object? fallback,
            Type type,
            string path,
            ValueRangeAttribute? range,
            int depth
        )
        {
            switch (value)
            {
                case null:
                    return fallback is null ? null : $"{path} is missing";
                case float number:
                    return CheckNumber(number, fallback is float f ? f : 0, path, range, value);
                case double number:
                    return CheckNumber(number, fallback is double d ? d : 0, path, range, value);
                case int or long or short or byte or sbyte or ushort or uint:
                    return range is null ? null : CheckNumber(System.Convert.ToDouble(value), 0, path, range, value);
                case ElementReference reference:
                    return reference.id == -1 || KindOf is null || KindOf(reference.id) is not null
                        ? null
                        : $"{path} names component {reference.id}, which the level lacks";
                // A wire may lead out of the piece, and firing along one that leads nowhere is its own error.
                case string or EngineObject or Delegate or Type or Enum or bool or LogicConnections:
                    return null;
                case IList list when type.IsArray || type.IsGenericType:
                    bool records = IsRecordList(value.GetType());
                    for (int i = 0; i < list.Count; i++)
                    {
                        if (list[i] is null && records)
                            return $"{path}[{i}] is missing";
                        if (
                            list[i] is { } item
                            && CheckValue(item, null, item.GetType(), $"{path}[{i}]", range, depth + 1) is { } fault
                        )
                            return fault;
                    }
                    return null;
                case IDictionary table:
                    foreach (DictionaryEntry pair in table)
                    {
                        if (
                            pair.Value is { } item
                            && CheckValue(item, null, item.GetType(), $"{path}[{pair.Key}]", range, depth + 1)
                                is { } fault
                        )
                            return fault;
                    }
                    return null;
                default:
                    var actual = value.GetType();
                    // Ranges reach into vectors and other small values, not into the records that they hold.
                    var inner = actual.IsValueType ? range ?? PlaceRange(actual, fallback, depth) : null;
                    var inside = CheckRecord(
                        value,
                        actual,
                        path,
                        inner,
                        depth + 1,
                        actual.IsValueType && fallback?.GetType() == actual ? fallback : null
                    );
                    // A default of no length, as a record's unset turn is, leaves the length to the component.
                    return
                        inside is null
                        && value is Quaternion turn
                        && inner == Turn
                        && !NearUnit(turn)
                        && (fallback is not Quaternion unset || NearUnit(unset))
                        ? $"{path} is {turn}, of length {turn.Length()}, which is no turn"
                        : inside;
            }
        }
    }

    // Where no range is declared, a place, size or direction lies within Far of the origin on each axis: past it a
    // float keeps less than a centimetre, and the sizes that a pose scales reach what physics refuses. A turn's parts
    // lie within Turn: a unit quaternion's within 1, with room for one that its tool did not normalise, and its length
    // near 1, since one near 0 normalises to NaN. A field whose default lies outside keeps only the finite check, and
    // one whose default turn has no length, as an unset one in a record, keeps the parts' range but not the length's.
    private static readonly ValueRangeAttribute Far = new(-Farthest, Farthest);

    /// <summary>
    /// How far from the origin, on each axis, a place, size or direction of no declared range may lie in level data.
    /// </summary>
    public const float Farthest = 1e5f;
    private static readonly ValueRangeAttribute Turn = new(-2, 2);

    private static ValueRangeAttribute? PlaceRange(Type type, object? fallback, int depth)
    {
        var range =
            type == typeof(Quaternion) ? Turn
            : type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) ? Far
            : null;
        return
            range is null
            || fallback is not null
                && new Walk(null, null, []).CheckRecord(fallback, type, "", range, depth) is not null
            ? null
            : range;
    }

    // A list of records, whose items its component reads field by field; a list of objects or templates may hold gaps.
    private static bool IsRecordList(Type list)
    {
        var item = list.IsArray ? list.GetElementType() : list.GenericTypeArguments.FirstOrDefault();
        return item is { IsClass: true }
            && !item.IsAssignableTo(typeof(EngineObject))
            && item != typeof(string)
            && FieldsOf(item).Length > 0;
    }

    private static bool NearUnit(Quaternion turn) => turn.LengthSquared() is >= 0.25f and <= 4;

    // A component's data is nested in its definition, whose name says what it is.
    private static string KindName(Type data) => data.DeclaringType?.Name ?? data.Name;

    // The value is shown as it is stored, a float without the digits that its widening adds; NaN is named as no number
    // rather than set beside a range it cannot lie in. A number that is not finite stands only where its default is of
    // its kind: NaN where NaN means unset, infinity where it means unbounded.
    private static string? CheckNumber(
        double number,
        double fallback,
        string path,
        ValueRangeAttribute? range,
        object stored
    )
    {
        if (double.IsNaN(number))
            return double.IsNaN(fallback) ? null : $"{path} is not a number";
        if (range is not null)
            return number >= range.Min && number <= range.Max
                ? null
                : $"{path} is {stored}, outside {range.Min} to {range.Max}";
        return double.IsFinite(number) || double.IsInfinity(number) && double.IsInfinity(fallback)
            ? null
            : $"{path} is {stored}";
    }

    // Stored fields of encoded records; the public fields of plain values such as vectors.
    private static FieldInfo[] FieldsOf(Type type) =>
        Fields.GetOrAdd(
            type,
            static t =>
                BinarySerializationBase.TryGetFields(t, out var stored) ? [.. stored.Select(field => field.Info)]
                : t.IsValueType ? t.GetFields(BindingFlags.Public | BindingFlags.Instance)
                : []
        );

    private static object? DefaultOf(Type type) =>
        Defaults.GetOrAdd(
            type,
            static t =>
            {
                try
                {
                    return Activator.CreateInstance(t, nonPublic: true);
                }
                catch (Exception failure)
                    when (failure is MissingMethodException or TargetInvocationException or MemberAccessException)
                {
                    return null;
                }
            }
        );
}
