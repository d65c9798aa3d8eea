namespace Vantor;

/// <summary>Detects four presses in the top left corner followed by one in the top right.</summary>
public struct DebugMenuOpenRitualChecker
{
    private const int LeftPresses = 4;

    /// <summary>The side of a corner zone, as a fraction of the screen's width.</summary>
    public float screenCornerPercent;

    /// <summary>Seconds allowed, counted from the last press that broke the pattern.</summary>
    public float patternInputTime;

    private int _patternIndex;
    private float _patternInputStart;

    /// <summary>Whether this frame's press completes the gesture. One press is enough once logged in.</summary>
    public bool Check(bool isAlreadyLoggedIn)
    {
        if (!Input.WasPressed)
            return false;

        var press = Input.PointerPosition;
        float side = screenCornerPercent * Screen.Width;
        bool atTop = press.Y > Screen.Height - side;
        if (_patternIndex < LeftPresses)
        {
            if (atTop && press.X < side)
            {
                _patternIndex++;
                return isAlreadyLoggedIn;
            }
        }
        else if (atTop && press.X > Screen.Width - side && Clock.UnscaledTime - _patternInputStart < patternInputTime)
            return true;

        _patternIndex = 0;
        _patternInputStart = Clock.UnscaledTime;
        return false;
    }
}
