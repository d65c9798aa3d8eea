/*
 * Toggles the frame-rate overlay with one button whose caption names the next action. The counter
 * is spawned on the first press, under the game context's transform, and after that is only
 * activated and deactivated.
 */
namespace Vantor;

/// <summary>Shows and hides the frame-rate counter.</summary>
public sealed class DebugMenuFpsCounter : Component, IDebugMenuExtension
{
    private const string enableText = "Enable Counter";
    private const string disableText = "Disable Counter";

    public Button counterButton = null!;
    public Label counterText = null!;
    public float interval = 0.2f;

    private SceneObject? _counter;
    private Transform _parent = null!;
    private bool _isEnabled;

    public void Init(DebugMenu menu)
    {
        _parent = menu.Context.Transform;
        counterButton.Clicked.Add(SetCounter);
        UpdateText();
    }

    private void SetCounter()
    {
        _isEnabled = !_isEnabled;
        (_counter ??= CreateCounter()).SetActive(_isEnabled);
        UpdateText();
    }

    /// <summary>
    /// The interval is copied into the counter here, so a later change to it does not reach an
    /// existing counter.
    /// </summary>
    private SceneObject CreateCounter() =>
        Scene.Spawn("FPS Counter", _parent).Add(new FpsCounter { updateInterval = interval }).SceneObject;

    private void UpdateText() => counterText.Text = _isEnabled ? disableText : enableText;
}
