using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>Reads the small JSON files of the data folder.</summary>
public static class JsonFile
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    /// <summary>A missing file reads as an empty object. A damaged one is named in the log and reads as null.</summary>
    public static JsonObject? Read(string path)
    {
        try
        {
            return !File.Exists(path)
                ? []
                : JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient) as JsonObject
                    ?? throw new JsonException("It holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {path}, so defaults are used: {exception.Message}");
            return null;
        }
    }
}
