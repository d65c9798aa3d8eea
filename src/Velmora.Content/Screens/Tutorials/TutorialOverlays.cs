using StepReference = Vantor.UI.MenuManager.GenericMenuReference<Vantor.Velmora.TutorialStep>;

namespace Vantor.Velmora.Content;

/// <summary>What the steps of a tutorial look like.</summary>
public static class TutorialOverlays
{
    /// <summary>Dims all but the step's button, under an arrow and a note.</summary>
    /// <param name="icon">The note's picture.</param>
    /// <param name="title">The note's heading, which also names the overlay.</param>
    /// <param name="text">What the note says.</param>
    /// <param name="y">The note's height over the middle of the screen, chosen to keep it clear of the button.</param>
    /// <param name="from">The side that the arrow points from, where the button's neighbours leave room.</param>
    /// <param name="aside">From the left or right, how far from the button's centre the arrow is; for a note, how far
    /// from the button's edge it stands, when that is more than the least.</param>
    public static StepReference Point<TStep>(
        Sprite icon,
        string title,
        string text,
        float y = 0,
        ArrowFrom from = ArrowFrom.Above,
        float aside = 0
    )
        where TStep : HighlightTutorialStep, new() =>
        Step<TStep>(
            title,
            _ =>
            {
                var note = Note(icon, title, text).At(0, y);
                return Spotlight(out HoleOverlay _, from, aside, note).Holding(note);
            }
        );

    /// <summary>
    /// Points at a tab of the bar at the bottom with a note that stands right above it: the bar has neighbours beside
    /// every tab, and whatever page is open may have buttons right above it.
    /// </summary>
    public static StepReference Tab<TStep>(Sprite icon, string title, string text)
        where TStep : HighlightTutorialStep, new() => Point<TStep>(icon, title, text, from: ArrowFrom.Note);

    /// <summary>Holds every tap back for a moment, while a page opens or a reward plays out.</summary>
    public static StepReference Pause(float seconds = 0.4f) =>
        Step<DelayTutorialStep>(
            $"{seconds} s",
            step =>
            {
                step.duration = seconds;
                return Node("Pause").Blocking();
            }
        );

    /// <summary>Shows nothing and lets the player go on, for the steps that wait.</summary>
    public static StepReference Unseen<TStep>(string name, Action<TStep>? configure = null)
        where TStep : TutorialStep, new() =>
        Step<TStep>(name, step => Node("Waiting").Set(_ => configure?.Invoke(step)));

    public static StepReference PetTicketsToShop() =>
        Step<OpenShopFromPetDropsStep>(
            "Pet tickets",
            step =>
            {
                var spotlight = Spotlight(out var dim);
                step.bg = dim;
                step.goToShopPopup = Note(Icons.Pet, "Pet tickets", "Trade them for a pet in the shop.")
                    .Holding(step.goToShopButton = Button("To the shop").Width(200))
                    .At(0, 0);
                return spotlight.Holding(step.goToShopPopup);
            }
        );

    private static StepReference Step<TStep>(string name, Func<TStep, SceneMember> content)
        where TStep : TutorialStep, new()
    {
        var overlay = BareMenu(content, CanvasOrder.Tutorial, name);
        return new StepReference
        {
            menuRes = new AssetLink<TutorialStep>($"Tutorials/{typeof(TStep).Name}/{name}", () => overlay.Value),
        };
    }

    private static SceneObject Spotlight(
        out HoleOverlay dim,
        ArrowFrom from = ArrowFrom.Above,
        float aside = 0,
        SceneObject? note = null
    )
    {
        var hole = Cover(Palette.White, Chrome.Rounded)
            .Named("Hole")
            .Size(0)
            .At(0, 0)
            .SceneObject.Add(new Cutout { Margin = 5 });
        dim = Node("Dim").Stretch().Add(new HoleOverlay { Color = Palette.Smoke, Hole = hole });
        var effect = new ButtonTutorialEffect { maskCutout = hole, arrowBelow = from == ArrowFrom.Below };
        SceneMember? arrow = from switch
        {
            ArrowFrom.Left => Icon(Icons.ArrowDown, 54).Turned(90).At(-aside, 0).Playing(Nudge(1)),
            ArrowFrom.Right => Icon(Icons.ArrowDown, 54).Turned(-90).At(aside, 0).Playing(Nudge(-1)),
            ArrowFrom.Note => null,
            // The effect sets it by the target's edge: at a fixed height it landed on whatever lay above a tall target
            // or a short one.
            _ => Node("Arrow", Icon(Icons.ArrowDown, 54).At(0, 0).Bob(10, 0.7f))
                .Size(0)
                .At(0, 0)
                .Set(node => effect.arrow = node.Transform),
        };
        if (from == ArrowFrom.Note && note is not null)
        {
            // The whole width, so that no neighbour peeks out beside it.
            effect.note = note.Width(ScreenWidth - 20).RectNode;
            effect.noteGap = MathF.Max(effect.noteGap, aside);
            note.Holding(Picture(Icons.Notch, 30, 20).Pin(Alignment.Bottom).Pick(out effect.noteNotch));
        }
        var pointer = Node("Pointer", arrow).Size(0).At(0, 0).With(effect);
        return Node("Spotlight", dim, hole, pointer);
    }

    /// <summary>Towards the button: 1 for an arrow on its left, -1 for one on its right.</summary>
    private static MotionClip Nudge(float towards) =>
        Motion("Nudge").MoveX("", (0, 0), (0.35f, 10 * towards), (0.7f, 0)).Looping();

    private static SceneObject Note(Sprite icon, string title, string text) =>
        Panel(Row(Icon(icon, 72).Wiggle(), Column(Heading(title, 23), Body(text)).Gap(2).Wide()).Gap(12).Wide())
            .Pad(20, 16, 22, 24)
            .Width(390)
            .PopIn();
}
