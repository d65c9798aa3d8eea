using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

public sealed partial class GameDriver
{
    /// <summary>Set it before booting to meet the tutorials; otherwise they all count as done.</summary>
    public bool PlaysTutorials { get; set; }

    public TutorialExtension Tutorials => Board.MainMenu.tutorialExtension;

    private readonly HashSet<string> _quitAtSteps = [];

    /// <summary>The step that is pointing at a button now.</summary>
    public HighlightTutorialStep? Highlight =>
        Tutorials.ActiveStep is HighlightTutorialStep { Active: true, Target: not null } step ? step : null;

    /// <summary>Confirms popups until a tutorial points at something.</summary>
    public HighlightTutorialStep WaitForHighlight()
    {
        WaitForBoard();
        RunUntil(() => !ConfirmPopup() && Highlight is not null, SettleLimitSeconds, "a tutorial's highlight");
        Run(0.5f);
        return Highlight!;
    }

    /// <summary>Taps the middle of the next highlight, which has to be in plain view.</summary>
    public void TapHighlight()
    {
        var step = WaitForHighlight();
        step.canvas.ReceivesInput = false;
        bool inView = CanTap(step.Target!);
        step.canvas.ReceivesInput = true;
        if (!inView)
            throw new HarnessException($"{step.Name} points at a button that cannot be pressed.");

        var node = step.Target!.RectNode;
        TapAt(node.LocalToScreen(node.Rect.Center));
    }

    /// <summary>Taps highlights until no tutorial is left to play, and lists the kinds of step that showed.</summary>
    /// <param name="quitAtEachStep">Closes the game as each highlight shows, before it is tapped.</param>
    /// <param name="atEachHighlight">Looks at each highlight as it shows, before it is tapped.</param>
    public List<string> FollowTutorials(
        bool quitAtEachStep = false,
        Action<HighlightTutorialStep>? atEachHighlight = null
    )
    {
        List<string> shown = [];
        WaitForBoard();
        while (true)
        {
            RunUntil(
                () => !ConfirmPopup() && (Highlight is not null || (!Tutorials.TutorialPlaying && IsResting)),
                SettleLimitSeconds,
                "a highlight or a quiet screen"
            );
            if (Highlight is null)
                return shown;

            var step = WaitForHighlight();
            shown.Add(step.GetType().Name.Replace(nameof(TutorialStep), ""));
            Picture(shown[^1]);
            atEachHighlight?.Invoke(step);

            // Once a step: a lesson that was left starts over, and would otherwise never get past its second step.
            if (quitAtEachStep && _quitAtSteps.Add(step.Name))
            {
                Restart();
                WaitForBoard();
                continue;
            }
            TapHighlight();
        }
    }

    /// <summary>Hands a new player what each lesson is about in turn, and follows the highlights.</summary>
    /// <param name="quitAtEachStep">Closes the game as each highlight shows, before it is tapped.</param>
    /// <param name="atEachHighlight">Looks at each highlight as it shows, before it is tapped.</param>
    public List<string> MeetEveryLesson(
        bool quitAtEachStep = false,
        Action<HighlightTutorialStep>? atEachHighlight = null
    )
    {
        var shown = FollowTutorials(quitAtEachStep, atEachHighlight);
        Action[] occasions =
        [
            () => Grant(gold: 100),
            () => Grant(xp: Board.GameConfig.levelExperienceRequirements[0]),
            () => Context.BaseGameProgressValue.GetQuantityItemSet(Items.DrawTickets.set)[Items.DrawTickets.id]++,
            () => this.TakeCard("Potion Rain"),
        ];
        foreach (var occasion in occasions)
        {
            occasion();
            shown.AddRange(FollowTutorials(quitAtEachStep, atEachHighlight));
        }

        return shown;
    }

    private bool IsResting => !Board.IsBusy && CanTap(Board.MainMenu.mainMenuButton);
}
