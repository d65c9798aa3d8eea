/*
 * Builds the popup for event cards with two layouts under one root: Choice holds the cards to pick
 * from, Single holds one drawn card and its accept button. Each builder stores the controls it
 * makes in the popup's fields, through which the popup reaches them. Neither builder decides which
 * layout is seen.
 */
namespace Vantor.Velmora.Content;

/// <summary>The offer of an event tile.</summary>
internal static class EventCardScreen
{
    public static readonly AssetLink<EventCardSelectPopup> Select = FullScreen<EventCardSelectPopup>(
        null,
        menu =>
            Node(
                "Offer",
                Rays(760, Palette.Violet).Faded(0.6f),
                Effects.Glitter(400, 560),
                menu.doubleCardPanel = Choice(menu),
                menu.singleCardPanel = Single(menu)
            ),
        () => Cover(Palette.Ink.WithAlpha(0.88f))
    );

    /// <summary>
    /// The caption speaks of one other card, so its words fit an offer of exactly two.
    /// </summary>
    private static SceneObject Choice(EventCardSelectPopup menu) =>
        Node(
                "Choice",
                Ribbon("Pick a card").At(0, 256),
                Row(Items(out menu.doubleCardCollection, EventCardViews.Card())).Gap(12).At(0, 10),
                Caption("Keep one. The other goes back in the deck.", 18).Size(400, 30).At(0, -196)
            )
            .Stretch();

    /// <summary>
    /// The bad luck ribbon sits at the same point as "Your card", (0, 286), so the two overlap
    /// whenever both are visible.
    /// </summary>
    private static SceneObject Single(EventCardSelectPopup menu) =>
        Node(
                "Single",
                Ribbon("Your card").At(0, 286),
                Node(
                        "Bad luck",
                        Glow(720, Palette.Danger.WithAlpha(0.45f)),
                        Ribbon("Bad luck!", Tone.Danger).At(0, 286)
                    )
                    .Stretch()
                    .Faded()
                    .Pick(out menu.badLuckPanel),
                CardBack(menu),
                menu.singleCard = EventCardViews.Card().At(0, 10).Scaled(1.15f),
                menu.singleCardAcceptButton = Button("Accept").Width(200).At(0, -256)
            )
            .Stretch();

    /// <summary>The rest of the deck, which sways behind the card that was drawn.</summary>
    private static SceneObject CardBack(EventCardSelectPopup menu)
    {
        menu.positiveMaterial = new Material { Name = "Good card", Tint = Palette.Gold };
        menu.negativeMaterial = new Material { Name = "Bad card", Tint = Palette.Danger };
        // The slab is 224 by 344, a little less than the single card at 204 by 316 scaled by 1.15,
        // about 235 by 363. It is the turned corners, at -9 and 8 degrees, that reach out from
        // behind the card.
        var slab = Terraces.Round([new(-112, -172), new(112, -172), new(112, 172), new(-112, 172)], 18, 5);
        var deck = new Model()
            .Plate(slab, 10, Palette.White.Darker(0.3f))
            .Turn(0, 0, -9)
            .At(0, 0, 14)
            .Plate(slab, 10, Palette.White)
            .Turn(0, 0, 8)
            .ToObject("Deck")
            .Pick(out menu.singleCardMeshRenderer);
        // The sway starts and ends at -2 degrees, so the 3 second loop repeats without a jump. It
        // turns the parent node, which leaves the tilt of each plate alone.
        return Node("Card back", deck)
            .Size(0)
            .At(0, 10)
            .Playing(Motion("Sway").TurnZ("", (0, -2), (1.5f, 2), (3, -2)).Looping());
    }
}
