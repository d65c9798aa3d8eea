namespace Vantor.Engine;

/// <summary>A character with the look its tags gave it. <paramref name="Scale"/> is relative to the font size.</summary>
internal readonly record struct StyledCharacter(int CodePoint, float Scale, Color? Color, bool Bold)
{
    public bool IsLineBreak => CodePoint == '\n';
    public bool IsSpace => CodePoint is ' ' or '\t';
    public bool IsVisible => CodePoint is > ' ' and not '\u00A0';
}
