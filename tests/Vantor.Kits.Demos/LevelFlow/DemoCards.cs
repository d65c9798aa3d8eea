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
            var hand = Node("Hand").Size(0).At(Alignment.Bottom, y: 180);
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
                        // The opponent's last card lies face up beside the spot that answers it, and says what it
                        // did: a strike of 4 took the player from 22 to 18.
                        Face("Strike", "4", Icons.Attack, Palette.Red).Scaled(0.9f).Turned(-6).At(-66, -8),
                        Node("Spot", Icon(Icons.ArrowUp, 44).Tinted(Palette.Parchment.WithAlpha(0.6f)))
                            .On(Chrome.Highlight, Palette.Parchment.WithAlpha(0.4f))
                            .Size(104, 138)
                            .At(66, -8),
                        Caption("Their Strike hit you for 4. Answer it!", 16)
                            .Tinted(Palette.Parchment)
                            .At(Alignment.Bottom, y: 70),
                        Row(
                                Counter(Icons.Heart, "18", 96),
                                Chip("-4", Palette.Danger, 15),
                                Space(8),
                                Chip("Your turn", Palette.Confirm, 15)
                            )
                            .Gap(6)
                            .At(Alignment.Bottom, y: 14)
                    )
                    .On(Chrome.Rounded, Palette.Wood.Darker(0.15f))
                    .Stretch(24, 74, 24, 300),
                hand,
                Row(Deck(), Caption("12 cards left in the deck", 15).Tinted(Palette.Lavender))
                    .Gap(10)
                    .At(Alignment.Bottom, y: 10)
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

    /// <summary>The draw pile: two backs, the top one askew.</summary>
    private static SceneObject Deck() =>
        Node("Deck", CardBack().At(0, 0), CardBack().Turned(8).At(4, 3)).Size(50, 66).Scaled(0.7f);

    private static SceneObject CardBack() => ItemCard(Icons.Star, Palette.Violet, 50).Size(50, 66).Whole();
}

/// <summary>A card of the demo's hand; the hand moves the whole card by it.</summary>
public sealed class DemoCard : Component;
