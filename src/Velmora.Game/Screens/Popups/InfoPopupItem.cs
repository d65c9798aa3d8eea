namespace Vantor.Velmora;

/// <summary>One layout of the info popup.</summary>
public sealed class InfoPopupItem : Component
{
    public RectNode? notch;
    public Label[] descriptionTexts = [];

    public void SetTexts(string[]? descriptions)
    {
        descriptions ??= [];
        if (descriptionTexts.Length > 0 && descriptions.Length > 0 && descriptions.Length != descriptionTexts.Length)
            Log.Warning("Descriptions length does not match with text components length.");
        foreach (var (index, label) in descriptionTexts.Index())
            label.Text = descriptions.ElementAtOrDefault(index) ?? "";
    }

    public void SetNotchXPos(Vector3 position)
    {
        // Along the layout's own x axis: the canvas turns with the camera, so the world's would not do.
        if (notch is not null)
            notch.LocalPosition = notch.LocalPosition.WithX(notch.Parent!.InverseTransformPoint(position).X);
    }
}
