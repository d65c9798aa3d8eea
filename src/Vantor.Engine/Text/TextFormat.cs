namespace Vantor.Engine;

/// <summary>Everything but the words that decides where glyphs go.</summary>
internal readonly record struct TextFormat(float FontSize, Alignment Alignment)
{
    public bool Wraps { get; init; }
    public bool ReadsTags { get; init; } = true;

    /// <summary>The size down to which the text may shrink to fit; none keeps it at its font size.</summary>
    public float? SmallestSize { get; init; }
    public float LineHeight { get; init; } = TextBlock.DefaultLineHeight;
    public float LetterSpacing { get; init; }
}
