using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json.Serialization.Metadata;

namespace Vantor.Social;

/// <summary>The wire's JSON. A member's key is its name in snake case unless it names another, so renaming one changes the protocol.</summary>
internal static class SocialJson
{
    /// <summary>For the chat socket, which omits null members.</summary>
    public static readonly JsonSerializerOptions Chat = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private static readonly JsonSerializerOptions Records = new(Chat)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RefuseNullEntries } },
    };

    public static string Write(object? value) => JsonSerializer.Serialize(value, Records);

    /// <summary>Empty text gives the default.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Records);

    /// <summary>The record kept under a preference key; the default when it is missing or unreadable.</summary>
    public static T? Load<T>(string key)
    {
        try
        {
            return Read<T>(Preferences.GetString(key));
        }
        catch (Exception exception)
        {
            var tag = exception is JsonException ? "TournamentDataStoreInternalJson" : "TournamentDataStoreInternal";
            new SocialLog(tag).Error(exception.Message);
            return default;
        }
    }

    public static void Save(string key, object? value) => Preferences.SetString(key, Write(value));

    // Refusing such a list at the door keeps it out of the caches, where it would break every later read.
    private static void RefuseNullEntries(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Enumerable || info.Type.IsArray)
            return;

        info.OnDeserialized = static list =>
        {
            if (((IEnumerable)list).Cast<object?>().Contains(null))
                throw new JsonException("A list holds a null entry.");
        };
    }
}
