namespace Vantor.Desktop;

/// <summary>The shape of the picture that a game asks its window for.</summary>
public enum WindowShape
{
    /// <summary>9:16, upright as a phone is held: the board game and the runner.</summary>
    Portrait,

    /// <summary>16:9, for a side view.</summary>
    Landscape,

    /// <summary>Whatever shape the window has; the picture fills it.</summary>
    Free,
}
