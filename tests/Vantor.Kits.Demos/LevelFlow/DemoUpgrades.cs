/*
 * Builds the upgrades strip from two lazily linked assets: an item set holding the boosts with
 * their costs, and a menu that draws a heading, a crystal balance and a row of upgrade cards. The
 * menu takes its level caps from a separate array that is matched to the item set by position. One
 * card serves as the template for the row, and its three animator motions switch between an active
 * buy button, a dimmed one and a "MAX" chip.
 */
using Vantor.Art;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The upgrades strip under the level-complete popup: three boosts bought with the crystals the levels mine.</summary>
public static class DemoUpgrades
{
    /// <summary>Levelled boosts, whose owned quantity is their level; each costs more at every level.</summary>
    public static readonly AssetLink<ItemSet> Set = AssetLink.Of<ItemSet>(
        "Demo/Upgrades",
        set =>
        {
            set.stackable = true;
            // The order of these three calls fixes which cap applies: Power pairs with 5, Shield
            // with 5 and Luck with 3 in MaxLevels. Reorder or extend both together.
            set.items.AddElement(Boost("Power", Icons.AttackUp, 10, 5));
            set.items.AddElement(Boost("Shield", Icons.DefenceUp, 15, 10));
            set.items.AddElement(Boost("Luck", Icons.Luck, 40, 20));
        }
    );

    /// <summary>The highest level of each boost, in the set's order.</summary>
    public static readonly int[] MaxLevels = [5, 5, 3];

    public static readonly AssetLink<IncrementalMenu> Menu = BareMenu<IncrementalMenu>(menu =>
    {
        menu.maxLevels = MaxLevels;
        var total = Number("0", 20);
        // Takes over the total label through scoreText, so the "0" given to that label is only its
        // starting text.
        var balance = new ScoreExtension
        {
            formatString = "{2}",
            subscribeLevelScoreChanges = true,
            scoreText = new TextReference { texts = [total] },
        };
        // Must run before the menu's buttons are assigned, because it yields the collection whose
        // itemRes they reuse as their template.
        var cards = Row(Items(out var buttons, Card())).Gap(10);
        menu.buttons = new IncrementalMenu.Buttons { itemRes = buttons.itemRes };
        return Node(
            "Upgrades",
            Column(
                    Row(Heading("Upgrades", 20).Tinted(Palette.Parchment), Space(12), Icon(Icons.Crystal, 28), total)
                        .Gap(4)
                        .With(balance),
                    cards
                )
                .Gap(6)
                .Pad(10, 6, 10, 10)
                .On(Chrome.Rounded, Palette.Night)
                .At(Alignment.Bottom, y: 10)
        );
    });

    private static ItemSet.Item Boost(string name, Sprite icon, int cost, float increase) =>
        new()
        {
            name = name,
            sprite = icon,
            cost = cost,
            costIncreaseForLevel = increase,
        };

    /// <summary>
    /// The states array has four slots for three motions: cannotPay fills both index 1 and index 3,
    /// so those two states look the same.
    /// </summary>
    private static UIItem Card() =>
        View<UIItem>(card =>
            {
                var picture = ItemCard(null, Palette.Info, 50);
                var (level, price, name) = (
                    Number("Level 1", 14).Named("Level"),
                    Number("0", 18).Named("Price"),
                    Number("", 15).Named("Name")
                );
                // The motions find this button by the path "Actions/Upgrade", so its name and that
                // of the stack round it must change together with those strings.
                var buy = Button(Tone.Gold, Icon(Icons.Crystal, 24), price).Named("Upgrade").Size(120, 44).Faded();
                (card.images, card.richTexts) = ([picture], [level, price, name]);
                card.buttons = [new UIItem.Button { button = buy }];
                return Column(
                        Row(picture, Column(name, level).Gap(0)).Gap(4),
                        Stack(buy, Chip("MAX", Palette.Confirm, 18).Named("Max").Size(120, 40))
                            .Named("Actions")
                            .Size(120, 44)
                    )
                    .Gap(4)
                    .Pad(6)
                    .On(Chrome.Rounded, Palette.Smoke);
            })
            .Animated(
                out var animator,
                Motion(out var canBuy, "Can buy")
                    .Show("Actions/Upgrade")
                    .Hide("Actions/Max")
                    .Alpha("Actions/Upgrade", (0, 1)),
                Motion(out var cannotPay, "Cannot pay")
                    .Show("Actions/Upgrade")
                    .Hide("Actions/Max")
                    .Alpha("Actions/Upgrade", (0, 0.45f)),
                Motion(out var atMax, "At max").Show("Actions/Max").Hide("Actions/Upgrade")
            )
            .Set(card => (card.animator, card.states) = (animator, [canBuy, cannotPay, atMax, cannotPay]));
}
