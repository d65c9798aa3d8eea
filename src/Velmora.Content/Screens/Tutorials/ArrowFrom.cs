namespace Vantor.Velmora.Content;

/// <summary>Where a lesson's step points at its button from: the side that its neighbours leave free.</summary>
public enum ArrowFrom
{
    Above,
    Below,
    Left,
    Right,

    /// <summary>No arrow: the note stands right by the button, its notch on it, and covers the neighbours.</summary>
    Note,
}
