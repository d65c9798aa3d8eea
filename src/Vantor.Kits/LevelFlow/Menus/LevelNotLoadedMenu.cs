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

    // A white rounded square, sliced at its corners and tinted per use.
    private static readonly PerRun<Sprite> Rounded = new(() =>
        Sprite.FromSvg(
            "Level not loaded panel",
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\">"
                + "<rect width=\"64\" height=\"64\" rx=\"20\" fill=\"white\"/></svg>",
            new Borders(24)
        )
    );
    private static readonly Color Card = new(0.96f, 0.93f, 0.86f);
    private static readonly Color Ink = new(0.2f, 0.16f, 0.13f);
    private static readonly Color Leave = new(0.33f, 0.5f, 0.72f);

    public Label? message;
    public Button? backButton;

    /// <summary>Run when the player leaves the notice.</summary>
    [Transient]
    public System.Action<LevelNotLoadedMenu>? onBack;

    /// <summary>Shows what is said of the level that could not be opened.</summary>
    public void Prepare(string text)
    {
        Prepare();
        message?.Text = text;
    }

    /// <summary>A notice of the house's plainest look: a card on a dimmed screen, a line of text and a button.</summary>
    public static LevelNotLoadedMenu Create()
    {
        var root = RectNode.Create("Level not loaded");
        var canvas = root.SceneObject.Add(new Canvas { SortOrder = SortOrder });
        var menu = root.SceneObject.Add(new LevelNotLoadedMenu { canvas = canvas });
        RectNode.Create("Dim", root.Transform).Stretch().SceneObject.Add(new Image { Color = Dim });
        var card = RectNode.Create("Card", root.Transform).Pin(Alignment.Center, new Vector2(360, 240));
        card.SceneObject.Add(new Image { Sprite = Rounded.Value, Color = Card });
        menu.message = RectNode
            .Create("Message", card.Transform)
            .Stretch(new Padding(28, 28, 28, 100))
            .SceneObject.Add(
                new Label
                {
                    Text = "This level could not be opened.",
                    Color = Ink,
                    FontSize = 26,
                    Alignment = Alignment.Center,
                    Wraps = true,
                    ShrinksToFit = true,
                }
            );
        var button = RectNode.Create("Back", card.Transform).Pin(Alignment.Bottom, new Vector2(200, 60), new(0, 26));
        button.SceneObject.Add(new Image { Sprite = Rounded.Value, Color = Leave });
        menu.backButton = button.SceneObject.Add<Button>();
        RectNode
            .Create("Label", button.Transform)
            .Stretch()
            .SceneObject.Add(
                new Label
                {
                    Text = "Back",
                    Color = Color.White,
                    FontSize = 26,
                    Alignment = Alignment.Center,
                }
            );
        menu.backButton.Clicked.Bind(menu, static notice => notice.onBack?.Invoke(notice));
        root.SceneObject.SetActive(false);
        Scene.Add(root.SceneObject);
        return menu;
    }
}
