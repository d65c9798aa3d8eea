/*
 * Builds a resource path from folder, path and key, loads the holder asset there and decodes its
 * value; the result tells whether the asset was found, even when the decoded value is null.
 */
namespace Vantor;

/// <summary>Reads project-wide settings from the built-in resources.</summary>
public static class SettingsManagerRuntime
{
    public const string SettingsRuntimeFolderPath = "VantorSettings/";

    public static bool TryGetRuntimeValue<T>(string path, string key, out T? value) =>
        TryGetRuntimeValue($"{SettingsRuntimeFolderPath}{path}/{key}", out value);

    public static bool TryGetRuntimeValue<T>(string filePath, out T? value)
    {
        var holder = Assets.LoadBuiltIn<SettingDataHolder>(filePath);
        value = holder is null ? default : holder.GetObject<T>();
        return holder is not null;
    }
}
