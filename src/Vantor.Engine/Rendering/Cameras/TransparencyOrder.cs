namespace Vantor.Engine;

/// <summary>How a camera measures which of two transparent things is farther back.</summary>
public enum TransparencyOrder
{
    /// <summary>The same as <see cref="AlongView"/>.</summary>
    Default,

    /// <summary>By distance from the camera's position.</summary>
    ByDistance,

    /// <summary>By depth along the camera's forward direction.</summary>
    AlongView,

    /// <summary>By position along <see cref="Camera.TransparencyAxis"/>.</summary>
    AlongAxis,
}
