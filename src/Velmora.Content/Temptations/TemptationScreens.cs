/*
 * Builds the two full-screen menus in which the player answers the angel or the devil, both
 * see-through so that the close-up stays visible behind them. Each builder assigns its widgets to
 * the menu's fields in the same expressions that lay them out, so removing a widget also leaves
 * its field unset. Sheet gives both menus their tint, glitter and bottom panel, while Gift and
 * Deal fill that panel. TemptationsContent hands the finished links to the game's menu references.
 */
namespace Vantor.Velmora.Content;

/// <summary>The angel's and the devil's offers, under their close-ups.</summary>
internal static class TemptationScreens
{
    public static readonly AssetLink<AngelMenu> Angel = FullScreen<AngelMenu>(
        null,
        menu =>
            Sheet(
                menu,
                Palette.Sun,
                Ribbon("Angel's blessing", Tone.Info),
                Body("Choose one gift, brave traveller."),
                Row(menu.firstPerkItem = Gift("First gift"), menu.secondPerkItem = Gift("Second gift")).Gap(14)
            ),
        seeThrough: true
    );

    public static readonly AssetLink<DevilSacrificeMenu> Devil = FullScreen<DevilSacrificeMenu>(
        null,
        menu =>
        {
            // Made ahead of the layout because two places need the same label: the sheet pins it
            // as its ribbon, and the offer view keeps it as offerTitle.
            var title = Ribbon("Devil's deal", Tone.Danger);
            return Sheet(
                menu,
                Palette.Danger,
                title,
                Body("Everything has its price..."),
                menu.offerView = Deal(title),
                Row(menu.refuseButton = Button("Refuse", Tone.Info), menu.acceptButton = Button("Accept", Tone.Danger))
                    .Gap(22)
            );
        },
        seeThrough: true
    );

    /// <summary>
    /// The tint is only 14% opaque, so the spirits show through, yet it still blocks what lies
    /// beneath. The panel's top padding of 50, against 20 at the sides, leaves room for the ribbon
    /// pinned to its top edge.
    /// </summary>
    private static SceneObject Sheet(TwoChoiceMenu menu, Color aura, Label ribbon, params SceneMember[] content)
    {
        menu.softVibration = Effects.Vibration().Pooled();
        return Node(
            "Offer",
            Cover(aura.WithAlpha(0.14f)).Blocking(),
            Node("Aura", Effects.Glitter(420, 320, aura)).At(0, 160),
            Panel(content)
                .Pad(20, 50, 20, 54)
                .Width(ScreenWidth + 4)
                .Holding(ribbon.Pin(Alignment.Top, y: 2))
                .At(Alignment.Bottom, y: -30)
        );
    }

    /// <summary>
    /// The headings and the icon are created empty; Slot hands them to the item, in the order
    /// written. The name only tells the two cards' nodes apart.
    /// </summary>
    private static UIItem Gift(string name) =>
        View<UIItem>(item =>
            Card(
                    Palette.Info.Lighter(0.6f),
                    item.Slot(Heading(size: 19)),
                    Stack(Glow(120, Palette.White), item.Slot(Icon(null, 72)).Bob(4)),
                    item.Slot(Heading(size: 16)),
                    item.Slot(Button("Take")).Size(140, 56)
                )
                .Gap(6)
                .Width(186)
                .Named(name)
        );

    private static DevilOfferView Deal(Label title) =>
        View<DevilOfferView>(view =>
        {
            view.offerTitle = title;
            (view.sacrificeValueTextColor, view.gainValueTextColor) = (Palette.Danger.Lighter(0.35f), Palette.Green);
            // Sets both sizes on the view, apart from the size of 16 with which Side creates the
            // labels.
            view.sacrificeValueTextSize = view.gainValueTextSize = 22;
            return Row(
                    Side("You give", Palette.Night, out view.sacrificeIcon, out view.sacrificeText),
                    Icon(Icons.ArrowRight, 34).Pulse(0.12f),
                    Side("You get", Palette.Violet, out view.gainIcon, out view.gainText)
                )
                .Gap(4);
        });

    /// <summary>
    /// Writes the icon and label straight into the caller's variables while the card is being
    /// built. Deal passes the view's own fields, which must stay fields, since C# does not accept a
    /// property as an out argument.
    /// </summary>
    private static SceneObject Side(string heading, Color color, out Image icon, out Label text) =>
        Card(
                color,
                Number(heading, 17),
                Stack(Glow(110, Palette.White.WithAlpha(0.4f)), icon = Icon(null, 62)),
                (text = Number(size: 16)).Height(28)
            )
            .Gap(4)
            .Width(176);
}
