/*
 * Lays out the kit's widgets, every icon, the two standard dialogs and a popup with a 3D model,
 * for judging their look together. None of the methods boots the game: each hands a freshly built
 * menu to game.Open, so the figures and texts are fixed samples and not game state. None takes a
 * picture itself either. Gear and Item serve only the widgets page, where they fill the scrolling
 * grid.
 */
using Vantor.Velmora.Content;
using static Vantor.Velmora.Content.Kit;

namespace Vantor.Velmora.Harness;

/// <summary>The kit's widgets and the icons, side by side.</summary>
internal static class ThemeStops
{
    /// <summary>
    /// Item cycles through these by remainder, so the array can grow or shrink without a change
    /// there, as long as it is not empty.
    /// </summary>
    private static readonly Sprite[] Gear =
    [
        Icons.Weapon,
        Icons.Helmet,
        Icons.Armour,
        Icons.Boots,
        Icons.Ring,
        Icons.Amulet,
        Icons.Potion,
    ];

    /// <summary>
    /// The callback puts only the first UIItem found under the menu into state 1 and leaves the
    /// rest as built. The bar's fill and the number on it are separate literals, so changing one
    /// does not move the other.
    /// </summary>
    [TourStop("theme-widgets")]
    private static void Widgets(GameDriver game) =>
        game.Open(
            FullScreen<BaseMenu>(
                "Widgets",
                _ =>
                    Column(
                            CloseButton(),
                            Row(
                                Counter(Icons.Gold, "1.5K"),
                                Counter(Icons.Gem, "120"),
                                Spacer(),
                                Counter(Icons.Heart, "3/5")
                            ),
                            Row(
                                Button("Confirm"),
                                Button("Watch", Tone.Info, Icons.Video),
                                Button("Disabled").Set(button => button.Interactable = false)
                            ),
                            Row(
                                PriceButton(Icons.Gold, "250"),
                                PriceButton(Icons.Gem, "30", Tone.Gem, "Spin again"),
                                IconButton(Icons.Bag).Holding(Badge("2"))
                            ),
                            Well(
                                Row(
                                    Caption("Music"),
                                    Spacer(),
                                    Toggle(),
                                    Toggle(false),
                                    Slider(width: 140).Set(slider => slider.Value = 0.4f)
                                ),
                                Row(
                                    Bar(Palette.Confirm)
                                        .Set(bar => bar.FillAmount = 0.7f)
                                        .Holding(Number("184/240", 15).Stretch()),
                                    Chip("New", Tone.Danger),
                                    Amount(Icons.Attack, "36")
                                )
                            ),
                            Column(
                                    Row(TabItem("Gear", Icons.Attack), TabItem("Pets", Icons.Pet), TabItem("Cards"))
                                        .Gap(2)
                                        .Pad(26, 0),
                                    Panel(Scroll(Grid(5, 68, Repeat(40, Item)))).Grow()
                                )
                                .Gap(-3)
                        )
                        .Pad(12, 0)
            ),
            menu => menu.FindInChildren<UIItem>()!.SetState(1)
        );

    [TourStop("theme-icons")]
    private static void AllIcons(GameDriver game)
    {
        // Reads the icons by reflection, so a new one appears here without being listed. GetValue
        // takes null because the properties are static, and OfType drops any value that is not a
        // sprite.
        var icons = typeof(Icons).GetProperties().Select(property => property.GetValue(null)).OfType<Sprite>().ToList();
        // For n square cells to fit, the columns must be at least the root of n times width over
        // height. The extra column leaves room for a last row that is only partly filled. With 60
        // icons on a screen twice as high as wide, the root of 30 rounds up to 6, plus one is 7
        // columns; that makes 9 rows, about 1.3 screen widths high where 2 are available.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(icons.Count * ScreenWidth / ScreenHeight)) + 1;
        game.Open(
            FullScreen<BaseMenu>(
                null,
                _ => Grid(columns, ScreenWidth / columns, icons.Select(icon => Icon(icon))).Gap(0)
            )
        );
    }

    [TourStop("theme-okay")]
    private static void Okay(GameDriver game) =>
        game.Open(Dialogs.Okay("Welcome back", Icons.Gift, "Your hearts have refilled while you were away."));

    [TourStop("theme-question")]
    private static void Question(GameDriver game) =>
        game.Open(Dialogs.YesNo("Face the boss?", Icons.Skull, "There is no way back once the fight begins."));

    /// <summary>
    /// The hero is built inside the popup's own factory, so the model needs no board or character
    /// in play.
    /// </summary>
    [TourStop("theme-model")]
    private static void Model(GameDriver game) =>
        game.Open(
            Popup<BaseMenu>(
                null,
                _ =>
                    Column(
                        Ribbon("Your hero", Tone.Gold),
                        CloseButton(),
                        Stack(Rays(300), ModelView(Hero.Build(), 200, 2.1f)),
                        Heading("Level 4"),
                        Row(Amount(Icons.Health, "240"), Amount(Icons.Attack, "36"), Amount(Icons.Defence, "12"))
                            .Gap(20)
                    )
            )
        );

    /// <summary>
    /// The first 16 cells hold gear and the rest are empty, so the page's 40 cells show 16 cards
    /// and 24 slots. Rarity drops by one every three cards: indexes 0 to 2 use entry 5, and index
    /// 15 uses entry 0. Raising the limit past 18 would make that index negative and throw. Every
    /// fourth card, from index 0, carries a quantity.
    /// </summary>
    private static SceneMember Item(int index) =>
        index < 16
            ? ItemCard(Gear[index % Gear.Length], Palette.Rarities[5 - (index / 3)], 68)
                .Holding(index % 4 == 0 ? Quantity("x12") : null)
            : EmptySlot();
}
