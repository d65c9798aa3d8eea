namespace Vantor.Velmora.Content;

/// <summary>The speech bubble behind every info button.</summary>
public static class InfoBubble
{
    /// <summary>The layout with one text.</summary>
    public const int Plain = 0;

    /// <summary>The layout with a heading and a text.</summary>
    public const int Headed = 1;

    /// <summary>The layout with a category, a heading and a text.</summary>
    public const int Categorised = 2;

    public static readonly AssetLink<InfoPopup> Info = BareMenu<InfoPopup>(
        menu =>
        {
            menu.itemsCollection.predefinedItems =
            [
                Bubble(Body(size: 16)),
                Bubble(Heading(size: 18), Body(size: 16)),
                Bubble(Body(size: 13), Heading(size: 18), Body(size: 16)),
            ];
            // A tap outside the bubble closes it and still reaches what it lands on.
            menu.closeButton = Node("Tap").Stretch().Blocking().With(new ClickForwarder()).Add<Button>();
            return Node("Info", menu.closeButton).Holding(menu.itemsCollection.predefinedItems);
        },
        CanvasOrder.Effects
    );

    /// <summary>A small "i" on its parent's top right corner.</summary>
    public static InfoPopupHandler InfoButton(int layout = Plain) =>
        View<InfoPopupHandler>(handler =>
            handler.showPopupButton = Pressable(Icon(Icons.Info, 26))
                .Named("Info")
                .Size(26)
                .Pin(Alignment.TopRight, -6, -6)
                .Set(_ => (handler.uiIndex, handler.describesParent) = (layout, true))
        );

    // The popup hangs the bubble above its button and what that describes, or under them where there is no room above.
    private static InfoPopupItem Bubble(params Label[] texts) =>
        View<InfoPopupItem>(bubble =>
            Node(
                    "Bubble",
                    Panel(texts.Select(text => text.Wide()))
                        .Gap(2)
                        .Pad(18, 14, 18, 20)
                        .Width(270)
                        .At(Alignment.Top, y: -26)
                        .PopIn()
                        .Pick(out bubble.bubble),
                    Picture(Icons.Notch, 30, 20).Pin(Alignment.Top, y: -20).Pick(out bubble.notch)
                )
                .Size(270, 0)
                .Pin(Alignment.Left)
                .Hidden()
                .Set(_ => bubble.descriptionTexts = texts)
        );
}
