/*
 * Asks for a rating and hands it back as a task. The template's builder adds the stars through
 * AddStar, OnCreate then wires their buttons, and Ask opens the panel and waits for it to close.
 * The rating can change until then.
 */
using Vantor.Art;
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;
using Icons = Vantor.Velmora.Content.Icons;

namespace Vantor.Velmora;

/// <summary>A row of stars to rate the game with.</summary>
public sealed class ReviewPanel : BaseMenu
{
    public const int MaxStars = 5;

    private const float UnlitAlpha = 0.3f;

    public static readonly AssetLink<ReviewPanel> Template = Popup<ReviewPanel>(
        "Your rating",
        panel =>
            Column(
                    Heading("How many stars?"),
                    Row([.. Enumerable.Range(1, MaxStars).Select(panel.AddStar)]).Gap(4),
                    Inset(Body("Your rating stays on this computer.")),
                    panel.doneButton = Button("Done").Width(190)
                )
                .Gap(16),
        order: CanvasOrder.System
    );

    /// <summary>
    /// Filled in step with the stars list: index 0 is star 1 in both.
    /// </summary>
    public List<Button> starButtons = [];
    public List<Image> stars = [];
    public Button doneButton = null!;

    private int _rating;

    /// <summary>Ends when the panel has closed, with the stars given: 0 for none.</summary>
    public async Task<int> Ask()
    {
        // The panel is reused, so the stars of the last asking are cleared first.
        Rate(0);
        SetEnabledWithAnimation(true);
        await Wait.Until(() => CurrentState == State.Closed, TeardownToken);
        return _rating;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (index, button) in starButtons.Index())
            button.Clicked.Add(() => Rate(index + 1));
        doneButton.Clicked.Add(() => SetEnabledWithAnimation(false));
    }

    private Button AddStar(int number)
    {
        stars.Add(Icon(Icons.Star, 52));
        starButtons.Add(Pressable(stars[^1]).Named($"Star {number}").Size(54, 54));
        return starButtons[^1];
    }

    private void Rate(int rating)
    {
        _rating = rating;
        // A rating of 3 lights indexes 0 to 2 and dims 3 and 4.
        foreach (var (index, star) in stars.Index())
            star.Color = star.Color with { A = index < rating ? 1 : UnlitAlpha };
    }
}
