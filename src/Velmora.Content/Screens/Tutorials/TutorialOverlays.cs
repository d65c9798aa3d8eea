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
    /// <param name="arrowLeft">When above 0, the arrow points from this far left of the button's centre, for a button
    /// with words right above it.</param>
    public static StepReference Point<TStep>(Sprite icon, string title, string text, float y = 0, float arrowLeft = 0)
        where TStep : HighlightTutorialStep, new() =>
        Step<TStep>(title, _ => Spotlight(out HoleOverlay _, arrowLeft).Holding(Note(icon, title, text).At(0, y)));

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

    private static SceneObject Spotlight(out HoleOverlay dim, float arrowLeft = 0)
    {
        var hole = Cover(Palette.White, Chrome.Rounded)
            .Named("Hole")
            .Size(0)
            .At(0, 0)
            .SceneObject.Add(new Cutout { Margin = 5 });
        dim = Node("Dim").Stretch().Add(new HoleOverlay { Color = Palette.Smoke, Hole = hole });
        var effect = new ButtonTutorialEffect { maskCutout = hole };
        SceneMember arrow =
            arrowLeft > 0
                ? Icon(Icons.ArrowDown, 54).Turned(90).At(-arrowLeft, 0).Playing(Nudge())
                // The effect sets it above the target's top edge: at a fixed height it landed on whatever lay above a
                // tall target or a short one.
                : Node("Arrow", Icon(Icons.ArrowDown, 54).At(0, 0).Bob(10, 0.7f))
                    .Size(0)
                    .At(0, 0)
                    .Set(node => effect.arrow = node.Transform);
        var pointer = Node("Pointer", arrow).Size(0).At(0, 0).With(effect);
        return Node("Spotlight", dim, hole, pointer);
    }

    private static MotionClip Nudge() => Motion("Nudge").MoveX("", (0, 0), (0.35f, 10), (0.7f, 0)).Looping();

    private static SceneObject Note(Sprite icon, string title, string text) =>
        Panel(Row(Icon(icon, 72).Wiggle(), Column(Heading(title, 23), Body(text)).Gap(2).Wide()).Gap(12).Wide())
            .Pad(20, 16, 22, 24)
            .Width(390)
            .PopIn();
}
