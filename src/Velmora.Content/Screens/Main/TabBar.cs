/*
 * Lays out the strip of page tabs and stores each one in the menu's fields. PageTab gives four of
 * them an animator of their own that follows the Selected flag, while the Board tab is a bare
 * TabFace, raised by MainScreen's page states. Both ways play the clip from Raised, which finds a
 * tab's parts by name.
 */
namespace Vantor.Velmora.Content;

/// <summary>The five tabs along the bottom of the main screen.</summary>
internal static class TabBar
{
    /// <summary>
    /// Must match the node name that TabFace makes from "Board", since MainScreen's clips reach the
    /// tab and its icon by this path.
    /// </summary>
    public const string HomeTab = "Board tab";

    /// <summary>
    /// Names both the raised state and the flag that switches it, so the clip, the transitions and
    /// the view's parameter have to share it.
    /// </summary>
    private const string Selected = "Selected";
    private const float TabWidth = ScreenWidth / 5;

    public static SceneObject Build(VelmoraMainMenu menu) =>
        Node(
                "Tab bar",
                Cover(Palette.Night).Stretch(0, 3, 0, 0),
                Row(
                        menu.shopMenuButton = PageTab(menu, "Shop", Icons.Shop),
                        menu.inventoryMenuButton = PageTab(menu, "Gear", Icons.Attack),
                        menu.mainMenuButton = TabFace("Board", Icons.Dice),
                        menu.buildingMenuButton = PageTab(menu, "Town", Icons.Town),
                        menu.characterLevelUpgradeMenuButton = PageTab(menu, "Level", Icons.Star)
                    )
                    .Gap(0)
                    .At(Alignment.Bottom)
            )
            .On(null, Palette.Ink)
            .Blocking()
            .Height(MainScreen.TabBarHeight)
            .Dock(Alignment.Bottom);

    /// <summary>The look of the open tab: a plate rises behind its icon, which swells.</summary>
    public static MotionClip Raised(string tab = "")
    {
        // With no tab given, "/Plate" is trimmed to "Plate", a path from the animated tab itself;
        // "Board tab" gives "Board tab/Plate", a path from the main screen.
        var (plate, icon) = ($"{tab}/Plate".TrimStart('/'), $"{tab}/Icon".TrimStart('/'));
        return Motion(Selected)
            .Show(plate)
            .MoveY(plate, (0, -30), (0.22f, 0, Ease.OutBack))
            .MoveY(icon, (0, 0), (0.22f, 9, Ease.OutBack))
            .Scale(icon, (0, 1), (0.22f, 1.3f, Ease.OutBack));
    }

    /// <summary>The red dot that calls the player to a tab.</summary>
    public static Image Dot(string name) =>
        Icon(Chrome.Disc(Palette.Danger), 20).Named(name).Pin(Alignment.TopRight, -16, -12).Pulse(0.14f);

    /// <summary>
    /// Page tabs join the buttons locked while advancing; the Board tab, built without this method,
    /// does not.
    /// </summary>
    private static TabButton PageTab(VelmoraMainMenu menu, string name, Sprite icon) =>
        View<TabButton>(tab =>
            (tab.button = menu.LockedWhileAdvancing(TabFace(name, icon)))
                .Set(_ => tab.selectedAnimBoolParam = StateHash.Of(Selected))
                .Animated(
                    out tab.animator,
                    new StateGraph("Tab", Motion("Resting"), Raised())
                        .Transition("Resting", Selected, When.On(Selected))
                        .Transition(Selected, "Resting", When.Off(Selected))
                )
        );

    /// <summary>
    /// The plate starts hidden and precedes the icon, so it lies behind it once Raised shows it.
    /// </summary>
    private static Button TabFace(string name, Sprite icon) =>
        Pressable(
                Node(
                    $"{name} tab",
                    Cover(Palette.White, Chrome.TabFace(Palette.Violet))
                        .Named("Plate")
                        .Stretch(0, -16, 0, -14)
                        .Hidden(),
                    Icon(icon, 42).At(0, 8),
                    Number(name, 14).Height(20).Dock(Alignment.Bottom, 4)
                ),
                greysWhenDisabled: false
            )
            .Size(TabWidth, MainScreen.TabBarHeight);
}
