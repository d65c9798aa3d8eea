/*
 * Builds the heist menu, with tally rows above a grid of boxes whose doors swing on a hinge. Menu,
 * tally, row, mark and box are nested views, and each builder stores the parts that its view
 * drives in that view's fields. Items takes a sample row, mark or box and hands the collection to
 * a field. Motions find their nodes by name, such as "Loot" or "Hinge", so a renamed node must be
 * renamed in its motions too.
 */
namespace Vantor.Velmora.Content;

/// <summary>The bank's strongroom: a wall of deposit boxes under the tally of the finds.</summary>
public static class BankHeistScreen
{
    private static readonly Vector2 BoxSize = new(88, 99);

    public static readonly AssetLink<BankHeistMenu> Menu = FullScreen<BankHeistMenu>(
        "Bank heist",
        menu =>
        {
            menu.softVibration = Effects.Vibration().Pooled();
            menu.winSoundEffect = Effects.Group(Effects.Confetti(), Effects.Sound(Sounds.Fanfare));
            menu.topContentView = View<BankHeistTopContentView>(tally =>
                Column(Items(out tally.items, TallyRow())).Gap(4)
            );
            var boxes = Grid(4, BoxSize, Items(out menu.items, Box()))
                .Gap(6)
                .Faded()
                .Pick(out menu.boxesGroup)
                .Pick(out menu.grid);
            // Three tally rows take 3 x 64 + 2 x 4 = 200 units, so from y -6 they end at -206,
            // just clear of the heading at -214. A fourth row would run into it.
            return Node(
                "Strongroom",
                menu.topContentView.At(Alignment.Top, y: -6),
                Number("Find three of a kind!", 22).Tinted(Palette.Sun).Size(360, 32).At(Alignment.Top, y: -214),
                Column(boxes).On(Chrome.Panel(Palette.Iron)).Pad(18, 20, 18, 28).At(Alignment.Top, y: -254),
                Node("Cheer", menu.winSoundEffect).At(0, 0)
            );
        },
        backdrop: () => Cover(Palette.White, Icons.BankHall)
    );

    /// <summary>
    /// The gold face starts hidden behind the icon and text; "Completed" shows it, while "Idle" has
    /// no changes of its own.
    /// </summary>
    private static BankHeistTopViewItem TallyRow() =>
        View<BankHeistTopViewItem>(row =>
            Node(
                    "Tally",
                    Cover(Palette.White, Chrome.CardFace(Palette.Gold)).Named("Won").Hidden(),
                    (row.labelIcon = Icon(Icons.Gold, 36)).At(Alignment.Left, 14),
                    (row.label = Number(size: 22).Size(110, 30))
                        .Set(label => label.Alignment = Alignment.Left)
                        .At(Alignment.Left, 58),
                    Row(Items(out row.items, Mark())).Gap(6).At(Alignment.Right, -14, 1)
                )
                .On(Chrome.CardFace(Palette.Violet))
                .Size(360, 64)
                .Animated(
                    out row.animator,
                    Motion(out row.idle, "Idle"),
                    Motion(out row.completed, "Completed").Include(Punch("Punch", swell: 1.1f)).Show("Won")
                )
        );

    private static UIItem Mark() =>
        View<UIItem>(mark =>
                Stack(mark.Slot(Icon(Icons.Gold, 42)).Named("Loot"), mark.Slot(Effects.Sparkle()))
                    .On(Chrome.Circle, Palette.Smoke)
                    .Size(48)
            )
            .States(Motion("Missing").Alpha("Loot", (0, 0.3f)).Scale("Loot", (0, 0.8f)), Punch("Found", "Loot", 1.6f));

    private static BankHeistItem Box() =>
        View<BankHeistItem>(box =>
        {
            box.button = Pressable(Picture(Icons.DepositDoor, BoxSize.X, BoxSize.Y), greysWhenDisabled: false)
                .Named("Deposit box");
            // The hinge is a point on the left edge, 44 left of centre, and the door's centre lies
            // 44 to the right of it. The closed door thus covers the niche, and scaling the hinge
            // shrinks it towards that edge.
            var niche = Node(
                    "Niche",
                    Cover(Palette.White, Icons.DepositBox),
                    Rays(130, Palette.Sun).Named("Shine").Hidden(),
                    (box.icon = Icon(Icons.Gold, 64)).Named("Loot").At(3, 0),
                    Node("Hinge", box.button.At(BoxSize.X / 2, 0)).Size(0).At(-BoxSize.X / 2, 0),
                    box.audioEffect = Effects.Sound(Sounds.Coin),
                    box.winEffect = Effects.Sparkle()
                )
                .Size(BoxSize.X, BoxSize.Y);
            // At 0.14 of its width the 88-unit door is a sliver of about 12 units, which bares the
            // loot.
            var ajar = new Vector3(0.14f, 1.03f, 1);
            // "Claimed" starts with the hinge already ajar, so the door stays open. The loot's
            // scale ends at 1, where it began, so the loop doesn't jump.
            box.states = niche
                .Add(new UIStates())
                .States(
                    Motion("Hidden").Hide("Loot"),
                    Pop("Digged", "Loot", 0.08f).Scale("Hinge", (0, Vector3.One), (0.25f, ajar, Ease.OutCubic)),
                    Motion("Claimed")
                        .Show("Shine")
                        .Scale("Hinge", (0, ajar))
                        .Scale("Loot", (0, 1), (0.3f, 1.3f), (0.6f, 1))
                        .Looping()
                );
            return niche;
        });
}
