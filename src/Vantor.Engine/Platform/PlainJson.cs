using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vantor.Engine;

/// <summary>JSON for plain records: their public and <see cref="StoredAttribute"/> fields, by name, in declared order.</summary>
public static class PlainJson
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseStoredFields } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string Write(object value, bool indented = false) =>
        JsonSerializer.Serialize(value, value.GetType(), indented ? Indented : Compact);

    /// <summary>Fields that the text lacks keep their initial values. Empty text gives the default.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string? json) =>
        string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, Compact);

    /// <summary>False when the text is empty or is not such a record.</summary>
    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(json);
            return value is not null && !string.IsNullOrWhiteSpace(json);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Replaces those fields of the target that the text holds. Unreadable text changes nothing.</summary>
    public static bool TryOverwrite<T>(string? json, T target)
        where T : class
    {
        if (!TryRead(json, out T? read))
            return false;

        using var document = JsonDocument.Parse(json!);
        foreach (var field in Compact.GetTypeInfo(typeof(T)).Properties)
        {
            if (document.RootElement.TryGetProperty(field.Name, out _))
                field.Set!(target, field.Get!(read));
        }
        return true;
    }

    private static void UseStoredFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;

        info.Properties.Clear();
        info.CreateObject ??= () => RuntimeHelpers.GetUninitializedObject(info.Type);

        // A struct of plain values is copied whole, so its plan lists no fields.
        var fields = info.Type.IsValueType
            ? info
                .Type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => !field.IsDefined(typeof(TransientAttribute)))
            : CopyPlan.For(info.Type).Fields;
        foreach (var field in fields.Where(field => field.IsPublic || field.IsDefined(typeof(StoredAttribute))))
        {
            var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            info.Properties.Add(property);
        }
    }
}
