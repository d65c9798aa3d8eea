namespace Vantor.Art;

/// <summary>The materials that models share. Colours live in the vertices, so these few serve every model.</summary>
public static class Finish
{
    public static readonly Material Matt = new() { Name = "Matt" };
    public static readonly Material Glossy = new() { Name = "Glossy", Gloss = 0.7f };

    /// <summary>Stays warm in the shade, as skin and fur should.</summary>
    public static readonly Material Soft = new() { Name = "Soft", Emission = new(0.13f, 0.09f, 0.04f) };
    public static readonly Material Glowing = new() { Name = "Glowing", Lit = false };

    /// <summary>Unlit and blended by the colour's alpha: shadows, glass, beams.</summary>
    public static readonly Material Sheer = new()
    {
        Name = "Sheer",
        Lit = false,
        Transparent = true,
    };
}
