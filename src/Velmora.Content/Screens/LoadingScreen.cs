namespace Vantor.Velmora.Content;

/// <summary>The title screen that shows until the first world is ready.</summary>
public static class LoadingScreen
{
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
                                Rays(420, Palette.Lavender.WithAlpha(0.5f)),
                                Glow(260),
                                Icon(Icons.Dice, 110).At(-46, 0).Turned(14).Bob(16, 0.9f),
                                Icon(Icons.Dice, 90).At(52, -14).Turned(-18).Bob(12, 0.7f),
                                Icon(Icons.Crown, 70).At(-58, 76).Turned(14).Bob(16, 0.9f)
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
