namespace Vantor.Engine;

/// <summary>
/// A rim around text, and a copy of it moved down as a shadow. Both are shares of the font size: a
/// <paramref name="Width"/> of 0.14 is thick, and about 0.2 is the most there is room for.
/// </summary>
public readonly record struct TextOutline(Color Color, float Width = 0.14f, float Drop = 0.07f);
