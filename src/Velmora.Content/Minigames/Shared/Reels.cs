namespace Vantor.Velmora.Content;

/// <summary>What the merchant's reels and the slot machine's look like.</summary>
internal static class Reels
{
    private const float ElementsInView = 2.6f;

    // More than is in view, so that elements leave and return unseen.
    private const int ElementsInWindow = 4;

    /// <summary>A paper drum that shades away at both ends. It sets the reel's window and element.</summary>
    public static SceneObject Drum<TElement>(Reel<TElement> reel, TElement element, float width, float elementHeight)
        where TElement : Component
    {
        reel.slotElementTemplate = element.Size(width, elementHeight).At(0, 0).Hidden();
        var strip = Node("Strip", element)
            .Size(width, elementHeight * ElementsInWindow)
            .At(0, 0)
            .Pick(out reel.sliderTr);
        return Node(
                "Drum",
                Cover(Palette.Parchment).Stretch(3),
                Node("Glass", strip).Stretch(3).With(new Clip()),
                Cover(Palette.White, Icons.ReelGlass)
            )
            .Size(width, elementHeight * ElementsInView);
    }

    /// <summary>Covers a reel game and holds up its prize.</summary>
    public static SceneObject PrizePanel(string title, Image prize, Label amount, out Button claim) =>
        Node(
                "Prize",
                Cover(Palette.Dim).Stretch(-ScreenHeight).Blocking(),
                Panel(prize, amount, claim = Button("Claim").Width(190).Pulse(0.04f))
                    .Pad(22, 54, 22, 32)
                    .Gap(12)
                    .Width(320)
                    .Holding(
                        Ribbon(title, Tone.Gold, 356).Pin(Alignment.Top),
                        Node("Cheer", Effects.Confetti().Automatic()).At(0, 0)
                    )
                    .At(0, 20)
                    .PopIn()
            )
            .Stretch()
            .Hidden();
}
