namespace Vantor.Velmora.Content;

/// <summary>The widgets that only the game's own views are built with, beside the house's <see cref="HouseWidgets"/>.</summary>
public static class GameWidgets
{
    /// <summary>A pill that lights up while its page is the open one, for a <see cref="Tab"/>.</summary>
    public static TabButton TabButton(string text, Sprite icon) =>
        View<TabButton>(tab =>
            (
                tab.button = Pressable(
                    Stack(
                        Cover(Palette.Smoke, Chrome.Pill).Stretch(2),
                        Cover(Palette.White, Chrome.BarTrack(Palette.Gold)).Named("Lit").Hidden(),
                        Row(Icon(icon, 26), Number(text, 16)).Gap(5)
                    )
                )
            )
                .Named(text)
                .Size(146, 38)
                .Selectable(out tab.animator, out tab.selectedAnimBoolParam, Motion("Selected").Show("Lit"))
        );
}
