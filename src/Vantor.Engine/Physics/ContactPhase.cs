namespace Vantor.Engine;

/// <summary>Where two colliders are in their meeting.</summary>
internal enum ContactPhase
{
    Began,
    Lasted,
    Ended,
}
