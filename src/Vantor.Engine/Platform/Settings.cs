using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>
/// What the owner of the machine configures: addresses, secrets and switches. The key "sheets.apiKey" is read from the
/// variable VELMORA_SHEETS_APIKEY, or else from "settings.json" in the data folder. The game never writes that file.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";
    private const string EnvironmentPrefix = "VELMORA_";

    private static readonly PerRun<JsonObject> Values = new(() =>
        JsonFile.Read(Path.Combine(App.DataFolder, FileName)) ?? []
    );

    // The environment is read once a run, because some switches are asked for at every payment.
    private static readonly PerRun<ConcurrentDictionary<string, string?>> Variables = new(() => new());

    public static string Get(string key, string fallback = "")
    {
        // Without a running engine there is nothing to keep the variables in, but they can still be read.
        if (Runtime.Active is null)
            return FromEnvironment(key) ?? fallback;
        return Variables.Value.GetOrAdd(key, FromEnvironment) ?? Values.Value[key]?.ToString() ?? fallback;
    }

    public static bool GetBool(string key, bool fallback = false) =>
        bool.TryParse(Get(key), out var value) ? value : fallback;

    public static int GetInt(string key, int fallback = 0) => int.TryParse(Get(key), out var value) ? value : fallback;

    private static string? FromEnvironment(string key) =>
        Environment.GetEnvironmentVariable(EnvironmentPrefix + key.Replace('.', '_').ToUpperInvariant());

    /// <summary>Replaces the file's value for the rest of this run.</summary>
    public static void Override(string key, string value) => Values.Value[key] = value;
}
