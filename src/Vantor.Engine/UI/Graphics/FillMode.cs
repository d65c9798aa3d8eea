namespace Vantor.Engine;

/// <summary>The direction in which an image appears as its fill amount grows.</summary>
public enum FillMode
{
    None,
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}
