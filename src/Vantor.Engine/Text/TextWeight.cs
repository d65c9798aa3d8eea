namespace Vantor.Engine;

/// <summary>How thick the strokes of text are.</summary>
public enum TextWeight
{
    Heavy,
    Bold,
    Medium,
}
