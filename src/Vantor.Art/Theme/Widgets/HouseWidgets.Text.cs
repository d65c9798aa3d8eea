namespace Vantor.Art;

public static partial class HouseWidgets
{
    private const float SmallestText = 9;

    /// <summary>The size of the small counters over the board, the least that a label standing on the board shows at.</summary>
    public const float SmallText = 12;

    /// <summary>Large, white and outlined.</summary>
    public static Label Title(string text = "", float size = 28) => Number(text, size).Named("Title");

    /// <summary>One line, white and outlined: it reads on anything.</summary>
    public static Label Number(string text = "", float size = 20) =>
        Text(text, size, Palette.White)
            .Named("Number")
            .Set(static label => label.Outline = new TextOutline(Palette.Ink));

    /// <summary>One dark line, for parchment.</summary>
    public static Label Heading(string text = "", float size = 22) => Text(text, size, Palette.Night).Named("Heading");

    /// <summary>Brown wrapping text, for parchment.</summary>
    public static Label Body(string text = "", float size = 17) =>
        Text(text, size, Palette.Brown).Named("Body").Set(static label => label.Wraps = true);

    /// <summary>Pale wrapping text, for dark backdrops.</summary>
    public static Label Caption(string text = "", float size = 15) =>
        Body(text, size).Named("Caption").Tinted(Palette.Lavender);

    private static Label Text(string text, float size, Color color) =>
        Node("Text")
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = size,
                    Color = color,
                    Wraps = false,
                    MinFontSize = SmallestText,
                }
            );
}
