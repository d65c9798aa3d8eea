using Vantor.Art;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Art.HouseWidgets;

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
                Card("Strike", "6", Icons.Attack, Palette.Red),
                Card("Guard", "4", Icons.Defence, Palette.Blue),
                Card("Heal", "5", Icons.Heart, Palette.Green),
                Card("Luck", "+2", Icons.Luck, Palette.Purple),
                Card("Crystal", "3", Icons.Crystal, Palette.Orange),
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
                        Opponent().At(Alignment.Top, y: -18),
                        Node("Spot", Icon(Icons.ArrowUp, 44).Tinted(Palette.Parchment.WithAlpha(0.6f)))
                            .On(Chrome.Highlight, Palette.Parchment.WithAlpha(0.4f))
                            .Size(112, 150)
                            .At(0, -62)
                    )
                    .On(Chrome.Rounded, Palette.Wood.Darker(0.15f))
                    .Stretch(24, 80, 24, 330),
                hand
            );
        }
    );

    /// <summary>A card: its name along the top, its picture, and what it is worth at the foot.</summary>
    private static DemoCard Card(string name, string value, Sprite icon, Color color)
    {
        var card = new DemoCard();
        ItemCard(icon, color, 96)
            .Size(96, 128)
            .Holding(Number(name, 15).Named("Name").Dock(Alignment.Top, 6), Quantity(value, 24))
            .With(card);
        return card;
    }

    /// <summary>The other side of the table: three cards face down, under a chip that says whose they are.</summary>
    private static SceneObject Opponent() =>
        Column(Chip("Opponent", Palette.Danger, 15), Row(CardBack(), CardBack(), CardBack()).Gap(8)).Gap(6);

    private static SceneObject CardBack() => ItemCard(Icons.Star, Palette.Violet, 50).Size(50, 66).Whole();
}

/// <summary>A card of the demo's hand; the hand moves the whole card by it.</summary>
public sealed class DemoCard : Component;
