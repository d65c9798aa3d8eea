namespace Vantor.Engine;

/// <summary>
/// Buttons and text fields that code asks for anew every frame, for test modules and tools: a control that a frame
/// does not ask for is hidden at the next. Rectangles are in screen pixels from the top left, as (x, y, width, height).
/// </summary>
public static class ScreenGui
{
    public const float DefaultFontSize = 50;

    private static readonly PerRun<ScreenGuiState> State = new(() => new ScreenGuiState());

    /// <summary>Shows a button; true in the frame after the player clicked it.</summary>
    public static bool Button(Rect rect, string text, float fontSize = DefaultFontSize) =>
        State.Value.NextButton(rect, text, fontSize).TakeClick();

    /// <summary>
    /// Shows a text field holding the given text, and returns what it holds: the player's typing while it has the
    /// keyboard, the given text otherwise.
    /// </summary>
    public static string TextField(Rect rect, string text, float fontSize = DefaultFontSize) =>
        State.Value.NextField(rect, text, fontSize);
}
