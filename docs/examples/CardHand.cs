using Vantor;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;

namespace Cards;

/// <summary>
/// A hand of cards fanned along the foot of a canvas, under a board that fills its upper half: a card dragged onto the
/// board is played, one let go anywhere else goes back into the hand where it was dropped.
/// </summary>
public static class CardHand
{
    /// <summary>Builds the table under a canvas node and opens the hand; <paramref name="played"/> hears each card played.</summary>
    public static DeckMenu<Image> Build(RectNode canvas, Action<Image> played)
    {
        var table = RectNode.Create("Card table", canvas).Stretch();
        var board = RectNode.Create("Board", table).Stretch(new Padding(0, 0, 0, 400));
        board.SceneObject.Add<Image>();

        // The hand's cards lie under this node, and it takes the pointer for them: a press on a card picks it up, a
        // drag moves it and the release drops it. No other node needs to route the pointer to the hand.
        var cards = RectNode
            .Create("Cards", table)
            .Pin(Alignment.Bottom, size: Vector2.Zero, offset: new Vector2(0, 150));

        // A card template: copies of it are dealt, and the template itself is hidden once the hand starts.
        var template = RectNode.Create("Card", cards);
        template.SizeDelta = new Vector2(70, 100);
        var card = template.SceneObject.Add<Image>();

        return table.SceneObject.Add(
            new DeckMenu<Image>
            {
                stayOpenOnCreate = true,
                cardParent = cards,
                cardReferences = [card],
                // Every value starts at 0, which draws the cards at no size on one point: set them all.
                cardAnimator = new()
                {
                    duration = 0.2f, // seconds a relayout takes
                    focalOffset = 900, // the arc's radius
                    maxWidth = 320, // the widest the whole hand spans
                    maxCardDistance = 80, // the widest two neighbours stand apart
                    cardOffsets = Vector2.One, // lay the cards on the arc itself
                    scaleFactor = 1, // draw each card as its template is
                },
                // True plays the card, which the hand then destroys; false puts it back.
                handleCardDrop = (_, pointer) => board.ContainsScreenPoint(pointer.Position),
                cardUsed = (_, used) => played(used),
            }
        );
    }

    /// <summary>Deals a card of the first kind at the right end of the hand.</summary>
    public static void Deal(DeckMenu<Image> hand) => hand.AddCard(Vector3.Zero, cardID: 0, index: -1);
}
