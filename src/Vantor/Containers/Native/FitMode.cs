namespace Vantor.Native;

/// <summary>What a grid does when its spacing does not divide a rectangle's short edge.</summary>
public enum FitMode
{
    FitInside,
    OverflowShortEdge,
}
