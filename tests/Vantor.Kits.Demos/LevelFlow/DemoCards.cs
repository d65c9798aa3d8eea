using Vantor.Art;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Art.Kit;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>A hand of cards fanned along the bottom of the screen, to be played onto the board above it.</summary>
public static class DemoCards
{
    public static readonly AssetLink<DeckMenu<DemoCard>> Hand = FullScreen<DeckMenu<DemoCard>>(
        "Your hand",
        menu =>
        {
            var hand = Node("Hand").Size(0).At(Alignment.Bottom, y: 170);
            menu.cardParent = hand.RectNode;
            menu.cardReferences =
            [
                Card(Icons.Attack, Palette.Red),
                Card(Icons.Defence, Palette.Blue),
                Card(Icons.Heart, Palette.Green),
                Card(Icons.Luck, Palette.Purple),
                Card(Icons.Crystal, Palette.Orange),
            ];
            foreach (var card in menu.cardReferences)
                hand.Holding(card.SceneObject);
            menu.cardAnimator = new DeckMenu<DemoCard>.Animator
            {
                duration = 0.25f,
                focalOffset = 900,
                maxWidth = 330,
                maxCardDistance = 90,
                cardOffsets = Vector2.One,
                scaleFactor = 1,
            };
            return Node(
                "Table",
                Caption("Drag a card up to play it", 18).At(Alignment.Top, y: -30),
                Node(
                        "Board",
                        Cover(Palette.Green.Darker(0.35f), Chrome.Rounded).Named("Felt").Stretch(12),
                        Node("Spot", Icon(Icons.ArrowUp, 44).Tinted(Palette.Parchment.WithAlpha(0.6f)))
                            .On(Chrome.Highlight, Palette.Parchment.WithAlpha(0.4f))
                            .Size(112, 150)
                    )
                    .On(Chrome.Rounded, Hues.Wood.Darker(0.15f))
                    .Stretch(24, 80, 24, 330),
                hand
            );
        }
    );

    private static DemoCard Card(Sprite icon, Color color)
    {
        var card = new DemoCard();
        ItemCard(icon, color, 96).Size(96, 128).With(card);
        return card;
    }
}

/// <summary>A card of the demo's hand; the hand moves the whole card by it.</summary>
public sealed class DemoCard : Component;
