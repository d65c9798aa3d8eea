using System.Text;
using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>Small device settings, kept in "preferences.json". Changes are written at the end of their frame.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly PerRun<Store> Current = new(() => new(Path.Combine(App.DataFolder, FileName)));

    public static bool Has(string key) => Current.Value.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static void SetString(string key, string value) => Current.Value.Edit()[key] = value;

    public static void SetInt(string key, int value) => Current.Value.Edit()[key] = value;

    public static void SetFloat(string key, float value) =>
        Current.Value.Edit()[key] = float.IsFinite(value) ? value : 0f;

    public static void Delete(string key) => Current.Value.Edit().Remove(key);

    public static void DeleteAll() => Current.Value.Edit().Clear();

    /// <summary>Writes pending changes at once.</summary>
    public static void Save() => Current.Value.Flush();

    private static T Get<T>(string key, T fallback) =>
        Current.Value.Values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private sealed class Store
    {
        private readonly string? _writablePath;
        private bool _changed;

        public Store(string path)
        {
            var stored = JsonFile.Read(path);
            Values = stored ?? [];

            // A damaged file is left alone for its owner to mend.
            _writablePath = stored is null ? null : path;
            FrameLoop.On(FramePhase.Shutdown, Flush);
        }

        public JsonObject Values { get; }

        public JsonObject Edit()
        {
            if (!_changed)
                Wait.EndOfFrame().OnCompleted(Flush);
            _changed = true;
            return Values;
        }

        public void Flush()
        {
            if (!_changed || _writablePath is not { } path)
                return;

            _changed = false;
            try
            {
                WholeFile.Write(path, Encoding.UTF8.GetBytes(Values.ToString()));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Cannot write {path}: {exception.Message}");
            }
        }
    }
}
