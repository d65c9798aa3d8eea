namespace Vantor.Velmora;

/// <summary>The usual way to show a popup that only needs acknowledging.</summary>
public static class OkayPopupExtensions
{
    /// <summary>Pushes the popup, and pops it when its button is pressed; <paramref name="onOkay"/> follows the pop's request.</summary>
    public static void ShowUntilOkay(this MenuManagerOrderedProcessor processor, OkayPopup popup, Action? onOkay = null)
    {
        popup.OnOkayClickedEvent.Add(Close);
        processor.PushMenu(popup);

        void Close(OkayPopup _)
        {
            popup.OnOkayClickedEvent.Remove(Close);
            processor.PopMenu(popup);
            onOkay?.Invoke();
        }
    }
}
