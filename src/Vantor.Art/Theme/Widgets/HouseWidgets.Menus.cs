using System.Runtime.CompilerServices;

namespace Vantor.Art;

public static partial class HouseWidgets
{
    public const float ScreenWidth = 450;
    public const float ScreenHeight = 800;

    private const string RibbonName = "Ribbon";
    private const string CloseName = "Close";
    private const float HeaderHeight = 84;
    private const float RibbonOverhang = 18;

    /// <summary>A parchment panel that springs in over the dimmed game and fits its content.</summary>
    /// <remarks>For a title that code sets, or of another tone, pass null and put a <see cref="Ribbon"/> in the content.</remarks>
    public static AssetLink<TMenu> Popup<TMenu>(
        string? title,
        Func<TMenu, SceneMember> content,
        float width = 376,
        int order = CanvasOrder.Menus,
        [CallerMemberName] string name = ""
    )
        where TMenu : BaseMenu, new() =>
        Menu<TMenu>(
            name,
            order,
            PopupEnter,
            PopupExit,
            menu =>
            {
                var panel = Panel(content(menu).Wide());
                var window = Stack(panel.Wide()).Named("Window").Width(width).Faded().At(0, 0);
                var ribbon = title is null ? panel.Transform.FindDeep(RibbonName)?.SceneObject : Ribbon(title).Whole();
                if (ribbon is not null)
                    window
                        .Pad(0, 34, 0, 0)
                        .Holding(ribbon.Dock(Alignment.Top, margin: -RibbonOverhang))
                        .Set(_ => panel.Pad(22, 50, 22, 32));
                window.Holding(
                    panel
                        .Transform.FindDeep(CloseName)
                        ?.SceneObject.Pin(Alignment.TopRight, ribbon is null ? -12 : 0, ribbon is null ? -12 : -24)
                );
                return [Cover(Palette.Dim).Named("Dim").Blocking(), window];
            }
        );

    /// <summary>A screen over a backdrop, with the content filling the room under its title.</summary>
    /// <param name="title">Null gives the content the whole screen.</param>
    /// <param name="content">A <see cref="CloseButton"/> in it goes to the top right corner.</param>
    /// <param name="backdrop">Makes what lies behind, such as a <see cref="Backdrop"/>; the night sky by default.</param>
    /// <param name="seeThrough">No backdrop: the 3D scene shows and takes the pointer.</param>
    /// <param name="order">A <see cref="CanvasOrder"/>; by default it opens in front of the other menus.</param>
    /// <param name="name">Tells it from other menus of its type.</param>
    public static AssetLink<TMenu> FullScreen<TMenu>(
        string? title,
        Func<TMenu, SceneMember> content,
        Func<SceneMember>? backdrop = null,
        bool seeThrough = false,
        int order = CanvasOrder.Menus,
        [CallerMemberName] string name = ""
    )
        where TMenu : BaseMenu, new() =>
        Menu<TMenu>(
            name,
            order,
            ScreenEnter,
            ScreenExit,
            menu =>
            {
                var body = content(menu).Stretch(0, title is null ? 0 : HeaderHeight, 0, 0);
                var close = body.Whole().Transform.FindDeep(CloseName)?.SceneObject.At(Alignment.TopRight, -8, -18);
                var ribbon = title is null ? null : Ribbon(title, width: 336).At(Alignment.Top, y: -10);
                var behind = seeThrough ? null : backdrop?.Invoke() ?? Backdrop(Palette.Night, Palette.Violet);
                return [behind?.Stretch().Blocking(), Node("Window", body, ribbon, close).Stretch()];
            }
        );

    /// <summary>A menu with nothing but its content, which covers the screen, and no enter or exit motion.</summary>
    public static AssetLink<TMenu> BareMenu<TMenu>(
        Func<TMenu, SceneMember> content,
        int order = CanvasOrder.Menus,
        [CallerMemberName] string name = ""
    )
        where TMenu : BaseMenu, new() => Menu<TMenu>(name, order, null, null, menu => [content(menu).Stretch()]);

    /// <summary>A canvas over the whole screen, for what is not a menu.</summary>
    public static SceneObject Overlay(string name, int order, params IEnumerable<SceneMember?> children) =>
        Node(name, children).With(new Canvas { SortOrder = order }).Faded();

    private static AssetLink<TMenu> Menu<TMenu>(
        string name,
        int order,
        Func<MotionClip>? enter,
        Func<MotionClip>? exit,
        Func<TMenu, SceneMember?[]> content
    )
        where TMenu : BaseMenu, new() =>
        new(
            $"Menus/{typeof(TMenu).Name}/{name}",
            () =>
            {
                // A menu described in a program's top-level statements is given a name the compiler made ("<Main>$"),
                // which no line naming the menu should carry: it goes by its kind alone.
                var root = Overlay(name.Contains('<') ? typeof(TMenu).Name : $"{typeof(TMenu).Name} {name}", order);
                var menu = root.Add(new TMenu { canvas = root.Require<Canvas>() });
                if (enter is not null && exit is not null)
                    root.Animated(
                        out menu.animator,
                        Motion("Rest"),
                        Motion(out menu.enterAnim, "Enter").Include(enter()),
                        Motion(out menu.exitAnim, "Exit").Include(exit())
                    );
                root.Holding(content(menu));
                menu.CollectExtensions(static extension => !extension.Transform.IsInListTemplate());
                return menu;
            }
        );

    private static MotionClip PopupEnter() =>
        Motion("Enter")
            .Alpha("Dim", (0, 0), (0.2f, Palette.Dim.A))
            .Alpha("Window", (0, 0), (0.1f, 1))
            .Scale("Window", (0, 0.6f), (0.3f, 1, Ease.OutBack))
            .Call<Canvas>(0, static _ => InterfaceSounds.Play(InterfaceSounds.Open));

    private static MotionClip PopupExit() =>
        Motion("Exit")
            .Alpha("Dim", (0, Palette.Dim.A), (0.16f, 0))
            .Alpha("Window", (0.04f, 1), (0.16f, 0))
            .Scale("Window", (0, 1), (0.16f, 0.75f, Ease.InBack));

    private static MotionClip ScreenEnter() =>
        Motion("Enter").Alpha("", (0, 0), (0.16f, 1)).MoveY("Window", (0, -36), (0.26f, 0, Ease.OutCubic));

    private static MotionClip ScreenExit() =>
        Motion("Exit").Alpha("", (0, 1), (0.15f, 0)).MoveY("Window", (0, 0), (0.15f, -24, Ease.InQuad));
}
