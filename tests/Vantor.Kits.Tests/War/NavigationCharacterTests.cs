/*
 * Checks the action queue of a navigation character: when an action starts, when the next one
 * follows, and how each is told that it has ended. The constructor puts a character and a
 * recording move module on one object, and the tests add actions and step the engine frame by
 * frame. The module never arrives by itself, so a test ends a move by clearing its Navigating
 * flag. Probe is an action that writes down the calls it receives, with their frames.
 */
using Vantor.War;
using static Vantor.War.BaseNavigationCharacter;

namespace Vantor.Kits.Tests.War;

public sealed class NavigationCharacterTests : EngineTest
{
    private readonly BaseNavigationCharacter _character;
    private readonly TestUnits.RecordingMoveModule _move;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each starts with an
    /// empty queue and a module without requests.
    /// </summary>
    public NavigationCharacterTests() => (_character, _move) = TestUnits.NavigationCharacter(Scene.Spawn("Unit"));

    [Fact]
    public void TheNextActionStartsInTheFrameTheHeadFinishesAndIsFirstUpdatedInTheNext()
    {
        _character.AddAction<MoveAction>().Init(new Vector3(0, 0, 4), null);
        var probe = _character.AddAction<Probe>();
        Step(2);
        // Single also proves that the move was requested once, not again in the second frame. The
        // null given to Init arrives as a stopping distance of 0.
        Assert.Equal((new Vector3(0, 0, 4), 0f), _move.Requests.Single());
        Assert.Empty(probe.Events);

        _move.Navigating = false;
        Step();
        // The frame is read after the step, so it is the one in which the move was found finished.
        // The probe must have been activated in that same frame, which leaves no idle frame
        // between two actions, and its first update must carry the next number.
        var frame = Clock.Frame;
        Assert.Equal([$"activated {frame}"], probe.Events);
        Step();
        Assert.Equal([$"activated {frame}", $"update {frame + 1}"], probe.Events);
    }

    [Fact]
    public void ClearingFinishesTheRunningActionAsInterruptedAndTheWaitingOnesAsCancelled()
    {
        var running = _character.AddAction<Probe>();
        var second = _character.AddAction<Probe>();
        var third = _character.AddAction<Probe>();
        // One step makes the first probe the running one, while the other two still wait. Without
        // that difference the reasons below could not differ.
        Step();
        _character.ClearActions();
        Assert.Equal(
            [FinishReason.Interrupted, FinishReason.Cancelled, FinishReason.Cancelled],
            [running.Reason, second.Reason, third.Reason]
        );
        Assert.False(_character.IsDoingAction);
        // Finished actions are kept for reuse, and the one finished last is handed out first. A
        // reference kept after the end may therefore belong to a later action.
        Assert.Same(third, _character.AddAction<Probe>());
    }

    [Fact]
    public void AWaitCannotBeStoppedBeforeItIsActiveAndRunsUntilStoppedAfter()
    {
        _character.AddAction<DelayAction>().Init(0.5f);
        // The delay of 0.5 seconds stands ahead of the wait in the queue, so the wait is not
        // active yet and Stop answers false. After one second the delay has passed and the same
        // handle works.
        var handle = _character.AddAction<WaitAction>().InitWithHandle();
        Assert.False(handle.Stop());
        Run(1);
        Assert.True(handle.IsRunning);
        Assert.True(handle.Stop());
        Step(2);
        // All three must be false: the queue is empty, the handle reports nothing running, and a
        // second Stop on a finished wait is refused.
        Assert.False(_character.IsDoingAction || handle.IsRunning || handle.Stop());
    }

    [Fact]
    public void ADirectionAlreadyFacedEndsAtOnceAndACallbackRunsOnce()
    {
        // The spawned unit already faces +Z, so there is nothing to turn and the callback gets its
        // turn within the three frames. The count would show a callback run again in a later
        // frame.
        _character.AddAction<SetDirection>().Init(new Vector3(0, 0, 2), null);
        var calls = 0;
        _character.AddAction<CallAction>().Init(_ => calls++);
        Step(3);
        Assert.Equal((false, 1), (_character.IsDoingAction, calls));
    }

    [Fact]
    public void AnAnimationWithACustomDurationHoldsTheQueueAndPausesIdleAndWalkForIt()
    {
        var graph = new StateGraph("Body", new MotionClip("Idle", 1), new MotionClip("Cheer", 1));
        _character.animationModule = new AnimationModule
        {
            animator = _character.SceneObject.Add(new Animator { Graph = graph }),
            idleAnimation = new(StateHash.Of("Idle")),
        };
        // Init comes after the animator and the idle animation are set, as it prepares the module
        // from them.
        _character.animationModule.Init();
        // The clip is 1 second long but the action is given 3, so it must still hold the queue at
        // 2.9 seconds and have let go at 3.1. Automatic idle and walk stay off for that time, or
        // they would replace the cheer.
        _character.AddAction<PlayAnimation>().InitWithCustomDuration(StateHash.Of("Cheer"), 0, 3);
        Run(2.9f);
        Assert.True(_character.IsDoingAction);
        Assert.False(_character.animationModule.AutoAnimationEnabled);
        Assert.Equal(StateHash.Of("Cheer"), _character.animationModule.animator!.CurrentState().Hash);
        Run(0.2f);
        Assert.False(_character.IsDoingAction);
        Assert.True(_character.animationModule.AutoAnimationEnabled);
        Step(2);
        Assert.Equal(StateHash.Of("Idle"), _character.animationModule.animator.CurrentState().Hash);
    }

    /// <summary>
    /// Puts the frame number into each event, so one comparison checks both the order and the
    /// timing of the calls. Reason stays null until Finished is called, which tells an action that
    /// has not ended from one that has.
    /// </summary>
    private sealed class Probe : IAction
    {
        public List<string> Events { get; } = [];

        public FinishReason? Reason { get; private set; }

        public void Activated(BaseNavigationCharacter c) => Events.Add($"activated {Clock.Frame}");

        public bool Update(BaseNavigationCharacter c)
        {
            Events.Add($"update {Clock.Frame}");
            return true;
        }

        public void Finished(BaseNavigationCharacter c, FinishReason reason) => Reason = reason;
    }
}
