namespace Vantor.Engine;

/// <summary>A button of <see cref="ScreenGui"/>: it remembers a click until the code asks.</summary>
internal sealed class GuiButton : Button
{
    private bool _clicked;

    public Label Caption { get; set; } = null!;

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        _clicked |= IsOperable;
    }

    public bool TakeClick()
    {
        var clicked = _clicked;
        _clicked = false;
        return clicked;
    }
}
