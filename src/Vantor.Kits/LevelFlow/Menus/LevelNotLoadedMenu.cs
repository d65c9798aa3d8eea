using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>
/// What the level flow shows when a level of its set cannot be opened, as when its stored data is refused: a notice
/// over everything with one button that leaves it. The flow builds it itself, so that a game with no menu made for
/// this still tells its player, rather than showing nothing.
/// </summary>
public class LevelNotLoadedMenu : BaseMenu
{
    /// <summary>In front of a game's own menus, which lie at 100 and below.</summary>
    public const int SortOrder = 800;

    private static readonly Color Dim = new(0.05f, 0.06f, 0.1f, 0.72f);
    private static readonly Color Ink = new(0.2f, 0.16f, 0.13f);
    private static readonly TextOutline Outlined = new(new Color(0.14f, 0.1f, 0.2f), 0.12f, 0.08f);

    // Drawn in the same dark line: a parchment card on a darker lip, a violet ribbon with folded tails, and a green
    // button on its own lip with a gloss along its top. Each is sliced so that its corners and tails keep their
    // shape at any size.
    private const string Line = "stroke=\"#241a33\" stroke-width=\"4\" stroke-linejoin=\"round\"";

    private static readonly PerRun<Sprite> CardSprite = new(() =>
        Svg(
            "Level not loaded card",
            96,
            96,
            $"<rect x=\"2\" y=\"2\" width=\"92\" height=\"92\" rx=\"24\" fill=\"#d8c49e\" {Line}/>"
                + "<rect x=\"4\" y=\"4\" width=\"88\" height=\"80\" rx=\"22\" fill=\"#f8f0dd\"/>",
            new Borders(32)
        )
    );

    private static readonly PerRun<Sprite> RibbonSprite = new(() =>
        Svg(
            "Level not loaded ribbon",
            240,
            76,
            $"<polygon points=\"3,24 42,24 42,72 3,72 18,48\" fill=\"#4b2f8c\" {Line}/>"
                + $"<polygon points=\"237,24 198,24 198,72 237,72 222,48\" fill=\"#4b2f8c\" {Line}/>"
                + $"<rect x=\"22\" y=\"4\" width=\"196\" height=\"58\" rx=\"12\" fill=\"#7a56da\" {Line}/>"
                + "<rect x=\"34\" y=\"11\" width=\"172\" height=\"13\" rx=\"6.5\" fill=\"#ffffff\" fill-opacity=\"0.3\"/>",
            new Borders(66, 0, 66, 0)
        )
    );

    private static readonly PerRun<Sprite> ButtonSprite = new(() =>
        Svg(
            "Level not loaded button",
            96,
            64,
            $"<rect x=\"2\" y=\"2\" width=\"92\" height=\"60\" rx=\"20\" fill=\"#2e8a3c\" {Line}/>"
                + "<rect x=\"4\" y=\"4\" width=\"88\" height=\"50\" rx=\"18\" fill=\"#5cc24b\"/>"
                + "<rect x=\"14\" y=\"9\" width=\"68\" height=\"12\" rx=\"6\" fill=\"#ffffff\" fill-opacity=\"0.35\"/>",
            new Borders(28)
        )
    );

    private static Sprite Svg(string name, int width, int height, string shapes, Borders borders) =>
        Sprite.FromSvg(
            name,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\">{shapes}</svg>",
            borders
        );

    public Label? message;
    public Button? backButton;

    /// <summary>Run when the player leaves the notice.</summary>
    public System.Action<LevelNotLoadedMenu>? onBack;

    /// <summary>Shows what is said of the level that could not be opened.</summary>
    public void Prepare(string text)
    {
        Prepare();
        message?.Text = text;
    }

    /// <summary>A notice in the look of a popup: a card under a ribbon on a dimmed screen, a line of text and a button.</summary>
    public static LevelNotLoadedMenu Create()
    {
        var root = RectNode.Create("Level not loaded");
        var canvas = root.SceneObject.Add(new Canvas { SortOrder = SortOrder });
        var menu = root.SceneObject.Add(new LevelNotLoadedMenu { canvas = canvas });
        RectNode.Create("Dim", root.Transform).Stretch().SceneObject.Add(new Image { Color = Dim });
        var card = RectNode.Create("Card", root.Transform).Pin(Alignment.Center, new Vector2(370, 260));
        card.SceneObject.Add(new Image { Sprite = CardSprite.Value });
        var ribbon = RectNode.Create("Ribbon", card.Transform).Pin(Alignment.Top, new Vector2(330, 76), new(0, 40));
        ribbon.SceneObject.Add(new Image { Sprite = RibbonSprite.Value });
        RectNode
            .Create("Title", ribbon.Transform)
            .Stretch(new Padding(50, 4, 50, 18))
            .SceneObject.Add(Bold("Sorry!", 28));
        menu.message = RectNode
            .Create("Message", card.Transform)
            .Stretch(new Padding(28, 52, 28, 104))
            .SceneObject.Add(
                new Label
                {
                    Text = "This level could not be opened.",
                    Color = Ink,
                    FontSize = 24,
                    Alignment = Alignment.Center,
                    Wraps = true,
                    ShrinksToFit = true,
                }
            );
        var button = RectNode.Create("Back", card.Transform).Pin(Alignment.Bottom, new Vector2(200, 64), new(0, 26));
        button.SceneObject.Add(new Image { Sprite = ButtonSprite.Value });
        menu.backButton = button.SceneObject.Add<Button>();
        RectNode.Create("Label", button.Transform).Stretch(new Padding(0, 0, 0, 8)).SceneObject.Add(Bold("Back", 26));
        menu.backButton.Clicked.Bind(menu, static notice => notice.onBack?.Invoke(notice));
        root.SceneObject.SetActive(false);
        Scene.Add(root.SceneObject);
        return menu;
    }

    private static Label Bold(string text, float size) =>
        new()
        {
            Text = text,
            Color = Color.White,
            FontSize = size,
            Alignment = Alignment.Center,
            Weight = TextWeight.Heavy,
            Outline = Outlined,
        };
}
