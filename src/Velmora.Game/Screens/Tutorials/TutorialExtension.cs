/*
 * Runs tutorials one at a time through a queue and the job sequencer. Prepare queues the due ones
 * and observes the rest, whose changes lead back to ShowTutorial. Gaining focus starts the next in
 * the queue; each step that completes or is skipped leads to the following one, and after the last
 * the next tutorial is tried. Losing focus cancels the current step and queues its tutorial again
 * unless it is already saved as completed.
 */
namespace Vantor.Velmora;

/// <summary>Plays the tutorials that are due, one at a time, while nothing covers the main screen.</summary>
public sealed class TutorialExtension : Component, BaseMenu.IExtension
{
    /// <summary>In order of priority.</summary>
    public Tutorial[] tutorials = [];
    public JobSequencer jobSequencer = null!;

    private readonly Queue<Tutorial> _queue = [];
    private MenuManager? _menuManager;
    private GameComponent.Data _gc = null!;
    private Tutorial? _activeTutorial;
    private int _tutorialStepIndex;
    private bool _hasFocus;

    /// <summary>The step that shows, or waits for its turn in the sequencer.</summary>
    public TutorialStep? ActiveStep { get; private set; }

    public bool IsSubMenuOpen { get; private set; }

    public bool TutorialPlaying => ActiveStep is not null;

    public bool CanShowTutorial => _hasFocus && !_gc.Simulating && !TutorialPlaying;

    public void Prepare(BaseMenu menu)
    {
        // Only the first call sets up; a repeat would queue the tutorials and attach the focus
        // handler again.
        if (_menuManager is not null)
            return;

        _menuManager = menu.MenuManager;
        _gc = GameComponent.Get(_menuManager.Context);
        foreach (var tutorial in tutorials)
        {
            tutorial.Initialize(_menuManager.Context);
            if (tutorial.IsCompleted())
                continue;
            // _hasFocus is still false here, so due tutorials are not started but queued, in array
            // order.
            if (tutorial.ShouldBeShown())
                ShowTutorial(tutorial);
            else
                tutorial.StartObserve(OnShouldBeShown);
        }

        menu.onFocusChange += OnFocusChange;
    }

    /// <summary>Starts the tutorial now, or as soon as it can be shown.</summary>
    public void ShowTutorial(Tutorial tutorial)
    {
        if (CanShowTutorial)
            StartTutorial(tutorial);
        else
            _queue.Enqueue(tutorial);
    }

    public bool TryStartNextAvailableTutorial()
    {
        if (!CanShowTutorial || !_queue.TryDequeue(out var next))
            return false;

        StartTutorial(next);
        return true;
    }

    public void OnSubMenuOpen() => IsSubMenuOpen = true;

    public void OnSubMenuClose() => IsSubMenuOpen = false;

    protected override void OnTeardown()
    {
        foreach (var tutorial in tutorials)
            tutorial.CleanUp();
    }

    private void OnShouldBeShown(Tutorial tutorial)
    {
        // Ends the observation first, so that later changes cannot queue the same tutorial again.
        tutorial.StopObserve();
        ShowTutorial(tutorial);
    }

    private void OnFocusChange(bool isFocused)
    {
        _hasFocus = isFocused;
        if (isFocused)
            TryStartNextAvailableTutorial();
        else if (ActiveStep is { } step)
            Interrupt(_activeTutorial!, step);
    }

    private void Interrupt(Tutorial tutorial, TutorialStep step)
    {
        // An unfinished tutorial goes to the back of the queue and later restarts from its first
        // step.
        if (!tutorial.IsCompleted())
            _queue.Enqueue(tutorial);

        step.OnTutorialComplete -= OnTutorialStepComplete;
        (ActiveStep, _activeTutorial) = (null, null);
        jobSequencer.CancelJob(step);
        step.Cancel();
    }

    private void StartTutorial(Tutorial tutorial)
    {
        if (_activeTutorial is not null)
            return;

        // One that was marked as done while it waited has no steps left to show.
        _activeTutorial = tutorial;
        _tutorialStepIndex = tutorial.IsCompleted() ? tutorial.tutorialStep.Length : 0;
        StartNextTutorialStep(tutorial);
    }

    private void StartNextTutorialStep(Tutorial tutorial)
    {
        if (_tutorialStepIndex < tutorial.tutorialStep.Length)
        {
            StartTutorialStep(tutorial.tutorialStep[_tutorialStepIndex].GetMenuSafe(_menuManager!));
            return;
        }

        tutorial.SetCompleted();
        _activeTutorial = null;
        TryStartNextAvailableTutorial();
    }

    private void StartTutorialStep(TutorialStep step)
    {
        // Stays hidden until Perform activates it, as the sequencer may make it wait its turn.
        step.SceneObject.SetActive(false);
        ActiveStep = step;
        if (!step.Initialize(_menuManager!.Context))
        {
            // A skipped step counts towards the completed steps like one that was played.
            OnTutorialStepComplete(step);
            return;
        }

        step.OnTutorialComplete += OnTutorialStepComplete;
        jobSequencer.Perform(step);
    }

    private void OnTutorialStepComplete(TutorialStep step)
    {
        var tutorial = _activeTutorial!;
        ActiveStep = null;
        step.OnTutorialComplete -= OnTutorialStepComplete;
        // With four steps and a limit of two, the second completion saves the flag; steps three
        // and four still play, but an interruption then no longer queues the tutorial again.
        if (++_tutorialStepIndex >= tutorial.MarkCompleteAfterXStep)
            tutorial.SetCompleted();
        StartNextTutorialStep(tutorial);
    }
}
