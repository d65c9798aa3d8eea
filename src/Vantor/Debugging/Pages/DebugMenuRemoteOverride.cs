using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor;

/// <summary>Downloads a named set of remote values, which replaces the usual ones from the next start.</summary>
public sealed class DebugMenuRemoteOverride : Component, IDebugMenuExtension
{
    public const string OverridePreferenceKey = "save_overridedRemoteSet";

    public Dropdown dropdown = null!;
    public Button reset = null!;
    public Button apply = null!;
    public Label successText = null!;
    public Label errorText = null!;

    /// <summary>Answers with a JSON array of set names.</summary>
    public string serverRemoteTagsAddress = "";

    /// <summary>With a set's name appended, answers with that set's values.</summary>
    public string serverPreAddress = "";

    /// <summary>Gives the text at an address, or null on any failure.</summary>
    [Transient]
    public Func<string, Task<string?>> Download { get; set; } = DownloadOverHttp;

    public void Init(DebugMenu menu)
    {
        if (ParseValues(Preferences.GetString(OverridePreferenceKey)) is { } values)
            PublisherKit.Current.ReplaceRemoteValues(values);
        menu.OnMenuOpened += OnMenuOpen;
        apply.Clicked.Add(ApplyButtonOnClick);
        reset.Clicked.Add(ResetButtonOnClick);
    }

    private static void ResetButtonOnClick() => Preferences.Delete(OverridePreferenceKey);

    private static JsonObject? ParseValues(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json)
                ? null
                : JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static async Task<string?> DownloadOverHttp(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return null;
        try
        {
            using var client = new HttpClient();
            return await client.GetStringAsync(uri);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    private void OnMenuOpen()
    {
        dropdown.SetOptions(Array.Empty<string>());
        ShowOutcome(succeeded: null);
        GetKeysFromServer().Forget();
    }

    private async Task GetKeysFromServer()
    {
        if (await Download(serverRemoteTagsAddress) is { } answer)
            dropdown.SetOptions(answer.Replace("[", "").Replace("]", "").Replace("\"", "").Split(','));
        else
            Log.Warning("There is no remote override key.");
    }

    private void ApplyButtonOnClick()
    {
        if (dropdown.Options.Count > 0)
            OverrideServerSet(dropdown.Options[dropdown.Value]).Forget();
    }

    private async Task OverrideServerSet(string keyName)
    {
        // Escaping leaves dots alone, and a path segment of dots would climb out of the prefix.
        string? json = keyName is "." or ".." ? null : await Download(serverPreAddress + Uri.EscapeDataString(keyName));
        bool valid = ParseValues(json) is not null;
        if (valid)
            Preferences.SetString(OverridePreferenceKey, json!);
        ShowOutcome(valid);
    }

    private void ShowOutcome(bool? succeeded)
    {
        successText.SceneObject.SetActive(succeeded is true);
        errorText.SceneObject.SetActive(succeeded is false);
    }
}
