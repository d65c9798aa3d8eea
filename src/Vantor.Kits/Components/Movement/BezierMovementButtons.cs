/*
 * Draws immediate-mode buttons and text fields each tick and passes a press on to one mover's
 * HandleInput, with no sender. The input numbers are written out here and must match
 * BezierMovementComponent.Inputs, from 0 for Select to 7 for SetDamping. Plain buttons go through
 * SendOn, those with a text field beside them through Send.
 */
using System.Globalization;

namespace Vantor.VuvorIdovudEveze;

/// <summary>On-screen buttons for trying a bezier mover out: each sends the input that its label names.</summary>
public sealed class BezierMovementButtons : Component
{
    public BezierMovementComponent.Data target = null!;

    /// <summary>
    /// Holds the typed text between ticks, since the text field is handed it afresh and returns the
    /// edited text on each call.
    /// </summary>
    private string _index = "";

    private string _direction = "";

    private string _damping = "";

    public static BezierMovementButtons Create(BezierMovementComponent.Data target) =>
        Scene.Spawn("BezierMovement Temp Buttons").Add<BezierMovementButtons>(buttons => buttons.target = target);

    protected override void Tick()
    {
        _index = ScreenGui.TextField(new Rect(10, 10, 270, 90), _index);
        if (ScreenGui.Button(new Rect(290, 10, 320, 90), "Select Index"))
            Send(0, _index);
        SendOn(new Rect(10, 120, 270, 90), "Forward", 1);
        SendOn(new Rect(10, 230, 270, 90), "Backward", 2);
        SendOn(new Rect(10, 340, 270, 90), "Stop", 3);
        SendOn(new Rect(10, 450, 270, 90), "Reset", 4);
        SendOn(new Rect(10, 560, 320, 90), "Reset To End", 5);
        _direction = ScreenGui.TextField(new Rect(10, 670, 270, 90), _direction);
        // Empty or unreadable text arrives as 0, which SetDirection takes as a command to pause.
        if (ScreenGui.Button(new Rect(290, 670, 320, 90), "Set Direction"))
            Send(6, _direction);
        _damping = ScreenGui.TextField(new Rect(10, 780, 270, 90), _damping);
        if (ScreenGui.Button(new Rect(290, 780, 320, 90), "Set Damping"))
            Send(7, _damping);
    }

    private void SendOn(Rect rect, string label, int input)
    {
        if (ScreenGui.Button(rect, label))
            target.HandleInput(null, input, null);
    }

    /// <summary>Text that is not a number sends 0.</summary>
    private void Send(int input, string text) =>
        target.HandleInput(
            null,
            input,
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f
        );
}
