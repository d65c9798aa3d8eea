namespace Vantor;

/// <summary>Writes one string into several labels and input fields.</summary>
[Serializable]
public struct TextReference
{
    public Label[]? texts;
    public Label[]? richTexts;
    public TextInput[]? richInputFields;

    // What the labels show, which copies and stored forms keep too.
    [Stored]
    private string? _text;

    /// <summary>Setting the same text again writes nothing, so input fields keep the player's edits.</summary>
    public string? Text
    {
        readonly get => _text;
        set
        {
            if (_text == value)
                return;
            _text = value;
            foreach (var label in Labels)
                label.Text = value ?? "";
            foreach (var input in richInputFields ?? [])
                input.Text = value ?? "";
        }
    }

    private readonly IEnumerable<Label> Labels => (texts ?? []).Concat(richTexts ?? []);

    public readonly void SetActive(bool active)
    {
        foreach (var label in Labels)
            label.SceneObject.SetActive(active);
    }
}
