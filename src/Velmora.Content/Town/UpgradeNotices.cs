namespace Vantor.Velmora.Content;

/// <summary>The lines that tell what the town's upgrades do to the board.</summary>
internal static class UpgradeNotices
{
    private const int LinesWhenExpanded = 5;

    private static readonly Vector2 Line = new(264, 34);

    private const string Backdrop = "Backdrop";
    private const float BackdropMargin = 8;

    public static BuildingMenuNotificationView Notice() =>
        View<BuildingMenuNotificationView>(view =>
        {
            (view.defaultUpgrade, view.tileUnlockUpgrade) = (
                Chrome.CardFace(Palette.Violet),
                Chrome.CardFace(Palette.Teal)
            );
            return Node(
                    "Notice",
                    view.bgImage = Cover(Palette.White, view.defaultUpgrade),
                    (view.iconImage = Icon(null, 24)).At(Alignment.Left, 9, 1),
                    (view.descriptionLabel = Number(size: 14)).Stretch(40, 2, 12, 5)
                )
                .Size(Line.X, Line.Y);
        });

    /// <summary>The notices over the middle of a row of so many cards, or beside it where there is room.</summary>
    public static BuildingNotificationPanel Panel(int cards) =>
        View<BuildingNotificationPanel>(panel =>
        {
            var lines = Grid(1, Line, Items(out panel.notificationViewCollection, Notice())).Gap(0);
            var window = Scroll(lines).Stretch().SceneObject;
            panel.snapper = window.Add(new ScrollViewSnap { gridLayoutGroup = lines.Require<GridLayout>() });
            panel.button = window.Add<Button>();
            panel.notificationCountLabel = Badge().Pick(out panel.notificationCountParent);
            // Held by its bottom edge where the window is wide, so that the list opens upwards beside the cards while
            // it is read and leaves them whole; a narrow window has no room there, and the list opens downwards over
            // the cards rather than over the buildings of the front row (see BesideTheCards).
            // Open, its lines lie on a panel of their own: bare over the town, they read as pills strewn over the
            // buildings behind them.
            var backdrop = Cover(Palette.White, Chrome.Panel(Palette.Parchment))
                .Named(Backdrop)
                .Stretch(-BackdropMargin)
                .Faded(0);
            return Node("Notices", backdrop, window, panel.notificationCountLabel)
                .Size(Line.X, Line.Y)
                .At(Alignment.Bottom, y: BuildingCards.Bottom + BuildingCards.Height + 3)
                .Set(static notices => notices.RectNode.Pivot = Alignment.Bottom.Point)
                .With(
                    new BesideTheCards
                    {
                        cardsHalfWidth = BuildingCards.RowWidth(cards) / 2,
                        gap = BackdropMargin + 4,
                        cardsBottom = BuildingCards.Bottom + BackdropMargin,
                    }
                )
                // At rest closed, as the town is shown again: left open, its panel stood empty over the buildings.
                .Animated(
                    out panel.animator,
                    Resize(Motion("Rest"), 0, 0),
                    Resize(Motion(out panel.expandAnimState, "Expand"), 0, 1),
                    Resize(Motion(out panel.shrinkAnimState, "Shrink"), 1, 0)
                );
        });

    private static MotionClip Resize(MotionClip clip, float from, float to) =>
        clip.Number<BuildingNotificationPanel>("", "Openness", GetOpenness, SetOpenness, (0, from), (0.2f, to));

    // Read from the list's height, so that a close cut to at once is written: read as none, it was taken as done, and
    // the list shown again stood open over the buildings, its lines gone.
    private static float GetOpenness(BuildingNotificationPanel panel)
    {
        int lines = Math.Clamp(panel.notificationViewCollection.Count, 1, LinesWhenExpanded);
        return lines > 1 ? (panel.RectNode.Size.Y / Line.Y - 1) / (lines - 1) : panel.RectNode.Size.Y / Line.Y - 1;
    }

    private static void SetOpenness(BuildingNotificationPanel panel, float openness)
    {
        int lines = Math.Clamp(panel.notificationViewCollection.Count, 1, LinesWhenExpanded);
        panel.RectNode.Size = new Vector2(Line.X, Line.Y * MathX.Lerp(1, lines, openness));
        panel.Transform.FindDeep(Backdrop)?.Get<UIGroup>()?.Alpha = lines > 1 ? openness : 0;
    }
}
