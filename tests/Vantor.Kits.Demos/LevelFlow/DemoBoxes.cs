using Vantor.Art;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.BoxOpening;
using Vantor.VuvorIdovudEveze.Payment;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The market's free box: a chest opens and its coins and gems fly out to a grid of cards on a sheet.</summary>
public static class DemoBoxes
{
    public static readonly AssetLink<BoxOpeningMenu> Menu = BareMenu<BoxOpeningMenu>(menu =>
    {
        menu.SceneObject.Add(new GridItemLayout { space = new Vector2(104, 130), maxColumnCount = 3 });
        menu.cardMoveTime = 0.3f;
        menu.boxHideAnchorPosition = new Vector3(0, -0.7f, 0);
        var chest = View<UIStates>(states => Icon(Icons.Chest2, 150).Named("Chest"))
            .Animated(
                out var animator,
                Motion(out var arriving, "Arriving", 0.35f).Scale("", (0, 0.3f), (0.35f, 1, Ease.OutBack)),
                Motion(out var open, "Open", 0.2f).Scale("", (0, 1), (0.1f, 1.15f), (0.2f, 1)),
                Motion(out var emptied, "Emptied", 0.15f).Scale("", (0, 1.08f), (0.15f, 1))
            )
            .Set(states => (states.animator, states.states) = (animator, [arriving, open, emptied]));
        menu.boxAnimations = [new BoxOpeningMenu.BoxAnimation { states = chest }];
        menu.noBox = new BoxOpeningMenu.BoxAnimation { states = Node("No box").Add<UIStates>() };
        var cards = Node("Cards").Size(0).At(0, 60);
        menu.itemsParent = cards.Transform;
        menu.defaultVisual = new Pool<BaseItemVisual>(Card());
        menu.skipButton = TapArea();
        // Just under the sheet, on a pill of its own, clear of the market's buttons under the dim.
        var hint = Row(Caption("Tap to continue", 18)).Pad(16, 6).On(Chrome.Pill, Palette.Smoke).At(0, -112);
        menu.tapToSkipNotifier = hint.RectNode;
        return Node(
            "Free box",
            Cover(Palette.Dim).Named("Dim").Stretch(),
            // A parchment sheet with a well that the cards land in, under a ribbon that names the box.
            Node("Sheet", Cover(Palette.Inset, Chrome.Rounded).Named("Well").Stretch(16))
                .On(Chrome.Panel(Palette.Parchment))
                .Size(372, 290)
                .At(0, 58),
            Ribbon("Free box!", Tone.Violet, 300).At(0, 205),
            chest.SceneObject.At(0, -170),
            cards,
            hint,
            menu.skipButton
        );
    });

    /// <summary>What the free box holds: three coin stacks in the first box and two gem piles in the second.</summary>
    public static List<BoxOpeningMenu.Content> Contents()
    {
        var currencies = LevelFlowDemo.Currencies.Value;
        ShopContent Coins(int count) => new(new ItemSet.ItemPath(currencies, LevelFlowDemo.CoinId), count);
        ShopContent Gems(int count) => new(new ItemSet.ItemPath(currencies, LevelFlowDemo.GemId), count);
        return [new([Coins(5), Coins(10), Coins(15)], 0), new([Gems(1), Gems(2)], 0)];
    }

    private static BaseItemVisual Card() =>
        View<BaseItemVisual>(card =>
        {
            // Blue, so that coins and gems alike stand out on it.
            card.icon = ItemCard(null, Palette.Info, 92);
            card.countText = Number("x1", 22).Named("Count");
            return Stack(card.icon, card.countText.Dock(Alignment.Bottom, -10)).Named("Card").Size(92);
        });
}
