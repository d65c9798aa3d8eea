/*
 * Averages the frame rate over windows of updateInterval unscaled seconds. OnBegin creates the
 * label, and Tick then adds one sample per frame and publishes the mean when the window runs out.
 */
using System.Globalization;

namespace Vantor;

/// <summary>Shows the frame rate at the top of the screen.</summary>
public sealed class FpsCounter : Component
{
    private const float FontSize = 42;
    private static readonly Padding Inset = new(62, 4);

    public float updateInterval = 0.5f;

    private Label _label = null!;
    private float _accum;
    private int _frames;
    private float _timeLeft;

    public float Fps { get; private set; }

    protected override void OnBegin()
    {
        _timeLeft = updateInterval;
        _label = ScreenText.Create(Transform, Inset);
        _label.FontSize = FontSize;
    }

    protected override void Tick()
    {
        if (Clock.UnscaledDelta <= 0)
            return;
        _timeLeft -= Clock.UnscaledDelta;
        // Each sample is one frame's rate, so frames of 0.01 s and 0.03 s average to (100 + 33.33)
        // / 2 = 66.67.
        _accum += 1 / Clock.UnscaledDelta;
        _frames++;
        if (_timeLeft > 0)
            return;

        Fps = _accum / _frames;
        (_timeLeft, _accum, _frames) = (updateInterval, 0, 0);
        _label.Text = string.Create(CultureInfo.InvariantCulture, $"{Fps:F2}FPS");
    }
}
