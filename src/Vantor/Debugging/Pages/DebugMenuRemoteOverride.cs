/*
 * Replaces the publisher kit's remote values with a JSON object kept in the preferences. Init
 * reads the stored set and applies it. Opening the menu downloads the set names into the dropdown,
 * and the apply button downloads the chosen set and stores it if it parses. Applying and resetting
 * change only the preferences, so the values in use stay as they are until Init runs again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor;

/// <summary>Downloads a named set of remote values, which replaces the usual ones from the next start.</summary>
public sealed class DebugMenuRemoteOverride : Component, IDebugMenuExtension
{
    public const string save_overridedRemoteSet = "save_overridedRemoteSet";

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
    /// <summary>The last set of values downloaded or stored.</summary>
    private string _jsonText = "";

    /// <summary>
    /// Callers take null as the sign of failure and catch nothing, so a replacement that throws
    /// would leave the page showing no outcome.
    /// </summary>
    [Transient]
    public Func<string, Task<string?>> Download { get; set; } = DownloadOverHttp;

    public void Init(DebugMenu menu)
    {
        _jsonText = Preferences.GetString(save_overridedRemoteSet) ?? "";
        // Text that holds no JSON object gives null, and the usual remote values then stay in use.
        if (ParseValues(_jsonText) is { } values)
            PublisherKit.Current.ReplaceRemoteValues(values);
        menu.OnMenuOpened += OnMenuOpen;
        apply.Clicked.Add(ApplyButtonOnClick);
        reset.Clicked.Add(ResetButtonOnClick);
    }

    private static void ResetButtonOnClick() => Preferences.Delete(save_overridedRemoteSet);

    private static JsonObject? ParseValues(string? json)
    {
        try
        {
            // Only an object at the root counts: an array such as [1] parses, but the cast turns
            // it into null. Refusing duplicate names makes them fail here, as the JsonException
            // caught below, and not later when the object is read.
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
            // An error status raises HttpRequestException and a timeout TaskCanceledException, and
            // both end as null.
            return await client.GetStringAsync(uri);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    private void OnMenuOpen()
    {
        // Emptying the list first keeps the apply button, which checks for options, from acting on
        // old names while the new ones download.
        dropdown.SetOptions(Array.Empty<string>());
        ShowOutcome(succeeded: null);
        GetKeys(PrepareDropdownList);
    }

    private void GetKeys(Action<string[]> onKeys) => GetKeysFromServer(onKeys).Forget();

    private async Task GetKeysFromServer(Action<string[]> onKeys)
    {
        // The names are cut out as plain text: ["a","b"] becomes a,b and then two entries. A name
        // must therefore contain no comma, quote or square bracket.
        if (await Download(serverRemoteTagsAddress) is { } answer)
            onKeys(answer.Replace("[", "").Replace("]", "").Replace("\"", "").Split(','));
        else
            Log.Warning("There is no remote override key.");
    }

    private void PrepareDropdownList(string[] names) => dropdown.SetOptions(names);

    private void ApplyButtonOnClick()
    {
        if (dropdown.Options.Count > 0)
            OverrideServerSet(dropdown.Options[dropdown.Value], () => ShowOutcome(true), () => ShowOutcome(false));
    }

    private void OverrideServerSet(string keyName, Action onSuccess, Action onFail) =>
        GetJsonTextFromVantorServer(keyName, onSuccess, onFail).Forget();

    private async Task GetJsonTextFromVantorServer(string keyName, Action onSuccess, Action onFail)
    {
        // Escaping leaves dots alone, and a path segment of dots would climb out of the prefix.
        string? json = keyName is "." or ".." ? null : await Download(serverPreAddress + Uri.EscapeDataString(keyName));
        // The check comes before storing, so a failed download or an unusable answer leaves the
        // earlier set in place.
        if (ParseValues(json) is null)
        {
            onFail();
            return;
        }
        _jsonText = json!;
        Preferences.SetString(save_overridedRemoteSet, _jsonText);
        onSuccess();
    }

    /// <summary>
    /// Null hides both texts, which clears the outcome of an earlier attempt when the menu opens
    /// again.
    /// </summary>
    private void ShowOutcome(bool? succeeded)
    {
        successText.SceneObject.SetActive(succeeded is true);
        errorText.SceneObject.SetActive(succeeded is false);
    }
}
