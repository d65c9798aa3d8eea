using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

public sealed partial class GameDriver
{
    /// <summary>Set it before booting to meet the tutorials; otherwise they all count as done.</summary>
    public bool PlaysTutorials { get; set; }

    public TutorialExtension Tutorials => Board.MainMenu.tutorialExtension;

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
    public List<string> FollowTutorials()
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

            shown.Add(WaitForHighlight().GetType().Name.Replace(nameof(TutorialStep), ""));
            Picture(shown[^1]);
            TapHighlight();
        }
    }

    /// <summary>Hands a new player what each lesson is about in turn, and follows the highlights.</summary>
    public List<string> MeetEveryLesson()
    {
        var shown = FollowTutorials();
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
            shown.AddRange(FollowTutorials());
        }

        return shown;
    }

    private bool IsResting => !Board.IsBusy && CanTap(Board.MainMenu.mainMenuButton);
}
