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
                        // The opponent's last card lies face up beside the spot that answers it.
                        Face("Strike", "4", Icons.Attack, Palette.Red).Scaled(0.85f).Turned(-6).At(-62, -26),
                        Node("Spot", Icon(Icons.ArrowUp, 44).Tinted(Palette.Parchment.WithAlpha(0.6f)))
                            .On(Chrome.Highlight, Palette.Parchment.WithAlpha(0.4f))
                            .Size(98, 130)
                            .At(62, -26),
                        Row(Counter(Icons.Heart, "18", 96), Chip("Your turn", Palette.Confirm, 15))
                            .Gap(12)
                            .At(Alignment.Bottom, y: 10)
                    )
                    .On(Chrome.Rounded, Palette.Wood.Darker(0.15f))
                    .Stretch(24, 80, 24, 330),
                hand
            );
        }
    );

    /// <summary>A card of the hand, which the hand moves by its <see cref="DemoCard"/>.</summary>
    private static DemoCard Card(string name, string value, Sprite icon, Color color)
    {
        var card = new DemoCard();
        Face(name, value, icon, color).With(card);
        return card;
    }

    /// <summary>A card's face: its name along the top, its picture, and what it is worth at the foot.</summary>
    private static SceneObject Face(string name, string value, Sprite icon, Color color) =>
        ItemCard(icon, color, 96)
            .Size(96, 128)
            .Holding(Number(name, 15).Named("Name").Dock(Alignment.Top, 6), Quantity(value, 24))
            .Whole();

    /// <summary>
    /// The other side of the table: three cards face down beside the opponent's health, under a chip that says whose
    /// they are.
    /// </summary>
    private static SceneObject Opponent() =>
        Column(
                Chip("Opponent", Palette.Danger, 15),
                Row(CardBack(), CardBack(), CardBack(), Counter(Icons.Heart, "20", 96)).Gap(8)
            )
            .Gap(6);

    private static SceneObject CardBack() => ItemCard(Icons.Star, Palette.Violet, 50).Size(50, 66).Whole();
}

/// <summary>A card of the demo's hand; the hand moves the whole card by it.</summary>
public sealed class DemoCard : Component;
