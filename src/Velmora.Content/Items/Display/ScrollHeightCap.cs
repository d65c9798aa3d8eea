namespace Vantor.Velmora.Content;

/// <summary>Keeps a scroll window as tall as its content, up to a height from which on it scrolls.</summary>
/// <remarks>Goes on the content, whose size it hears change; a window of fixed height stood half empty.</remarks>
internal sealed class ScrollHeightCap : Component, IRectSizeHandler
{
    public LayoutHint window = null!;
    public float maxHeight;

    public void OnRectSizeChanged()
    {
        float height = MathF.Min(this.RectNode.Size.Y, maxHeight);
        if (window.PreferredHeight != height)
            (window.MinHeight, window.PreferredHeight) = (height, height);
    }
}
