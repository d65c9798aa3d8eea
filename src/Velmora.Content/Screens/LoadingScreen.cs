namespace Vantor.Velmora.Content;

/// <summary>The title screen that shows until the first world is ready.</summary>
public static class LoadingScreen
{
    private const float BigDie = 110;
    private const float SmallDie = 90;
    private const float CrownSize = 70;
    private const float GlowSize = 260;
    private const float RaysSize = 420;

    /// <summary>
    /// Paints the backdrop and the emblem's pictures on workers while the content is assembled, at the size that the screen's first
    /// drawing asks for, so that its first frame only uploads them. A picture still painting then is painted there as
    /// before.
    /// </summary>
    public static void PaintAhead()
    {
        // Without a screen there is no size to paint at; the first drawing would ask for it anyway.
        if (DrawList.ScreenScale <= 0)
            return;
        PaintAhead(Icons.Dice, BigDie);
        PaintAhead(Icons.Crown, CrownSize);
        PaintAhead(Specks.Glow, GlowSize);
        PaintAhead(Specks.Rays, RaysSize);
        PaintAhead(Chrome.Fade, Screen.Size / DrawList.ScreenScale);
    }

    // A square of this side shows the sprite as large as its proportions allow, as an icon keeping its aspect does.
    private static void PaintAhead(Sprite sprite, float side) => PaintAhead(sprite, new Vector2(side));

    // The backdrop covers the whole screen, stretched; a drawing measures it on the axis it stretches least.
    private static void PaintAhead(Sprite sprite, Vector2 area)
    {
        if (sprite.Texture is SvgTexture picture)
            picture.PaintAhead(MathF.Min(area.X / sprite.Size.X, area.Y / sprite.Size.Y)).Forget();
    }

    public static readonly AssetLink<VelmoraInitialLoadingPanel> Template = new(
        "Screens/Loading",
        () =>
            View<VelmoraInitialLoadingPanel>(panel =>
                Overlay(
                        "Loading",
                        CanvasOrder.System,
                        Backdrop(Palette.Night, Palette.Violet),
                        Node(
                                "Emblem",
                                Rays(RaysSize, Palette.Lavender.WithAlpha(0.5f)),
                                Glow(GlowSize),
                                Icon(Icons.Dice, BigDie).At(-46, 0).Turned(14).Bob(16, 0.9f),
                                Icon(Icons.Dice, SmallDie).At(52, -14).Turned(-18).Bob(12, 0.7f),
                                Icon(Icons.Crown, CrownSize).At(-58, 76).Turned(14).Bob(16, 0.9f)
                            )
                            .Size(0)
                            .At(0, 90),
                        Title("Velmora", 68).Tinted(Palette.Sun).At(0, -50),
                        Caption("Setting up the board...", 18).At(Alignment.Bottom, y: 110)
                    )
                    .Animated(
                        out panel.animator,
                        Motion("Loading"),
                        Motion(out panel.loadingFinishState, "Finish")
                            .Alpha("", (0.1f, 1), (0.45f, 0))
                            .Scale("Emblem", (0, 1), (0.45f, 1.5f, Ease.InBack))
                    )
            )
    );
}
