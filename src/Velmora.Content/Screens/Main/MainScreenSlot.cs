namespace Vantor.Velmora.Content;

/// <summary>The places of the main screen that features can add to.</summary>
public enum MainScreenSlot
{
    /// <summary>The column of buttons down the left edge.</summary>
    Left,

    /// <summary>The column down the right edge, above the running events.</summary>
    Right,

    /// <summary>The whole screen, behind the roll button; hidden while a page is open.</summary>
    Board,

    /// <summary>The whole screen, in front of everything but the floating labels.</summary>
    Effects,

    /// <summary>
    /// The band beside the roll button, above the tabs, where nothing of the board stands in any world. Widgets place
    /// themselves in it, left or right of the button.
    /// </summary>
    Low,
}
