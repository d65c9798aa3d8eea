/*
 * Shows a text that the caller has already formatted, then raises the designer's event for it.
 */
namespace Vantor.Velmora;

/// <summary>One line of the ball-source panel.</summary>
public sealed class PlinkoBallCountInfoElement : Component
{
    public Label text = null!;
    public DesignerEvent displayEvent = new();

    public void Init(string formattedText)
    {
        text.Text = formattedText;
        displayEvent.Raise();
    }
}
