namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A button that floats over each visible unit, with the unit's own picture, text and click handler.</summary>
public class ButtonCanvas : BaseUnitInfoCanvas<ButtonCanvas.Data, UIItem, ButtonCanvas.Notifier>
{
    /// <summary>The unit's update does nothing: the button is filled once, when it appears.</summary>
    protected override void UpdateUI(UIItem ui, Data data) { }

    protected override bool ShouldBeVisible(Data data) => data.shouldBeVisible?.Invoke() ?? true;

    protected override void VisibilityChanged(UIItem ui, Data data, bool visible)
    {
        if (!visible)
            return;
        if (ui.TryGetImage(0, out var image))
            image.Sprite = data.image;
        if (ui.TryGetRichText(0, out var text))
            text.Text = data.text;
        if (ui.buttons.Length > 0)
            ui.buttons[0].ClearAndSetOnClick(data.onClick);
    }

    /// <summary>What one unit's button shows and does: a look stored with a level, handlers given by code.</summary>
    [Serializable]
    public struct Data
    {
        public Sprite? image;
        public string text;

        [Transient]
        public Action<UIItem, int>? onClick;

        [Transient]
        public Func<bool>? shouldBeVisible;
    }

    public sealed class Notifier : BaseUnitRendererNotifier;
}
