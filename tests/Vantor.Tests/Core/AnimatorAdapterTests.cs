/*
 * Exercises playback helpers on animators whose state graphs are built in code. The constructor
 * gives the shared adapter three one-second clips, Wave, Bow and Jump, which the tests address by
 * their indexes 0, 1 and 2. Playback is started through an adapter, sequence, splitter or clip
 * player, then Run moves the engine, and the current state and the "Speed" number show the
 * outcome. The updater structs hold the progress of a sequence or splitter and are passed by ref
 * from call to call.
 */
namespace Vantor.Tests;

public class AnimatorAdapterTests : EngineTest
{
    private static readonly int SpeedKey = StateHash.Of("Speed");

    private readonly AnimatorAdapter _adapter;

    public AnimatorAdapterTests()
    {
        MotionClip[] clips = [new("Wave", 1), new("Bow", 1), new("Jump", 1)];
        var graph = new StateGraph("Actor").State("Idle");
        // Each clip returns to Idle without a fade and takes its rate from "Speed", so writing
        // that number is enough to stretch or shorten it.
        foreach (MotionClip clip in clips)
            graph.State(clip, then: "Idle", fade: 0, speedParameter: "Speed");

        var actor = new SceneObject("Actor");
        _adapter = actor.Add<AnimatorAdapter>();
        _adapter.animator = actor.Add<Animator>(animator => animator.Graph = graph);
        _adapter.animations =
        [
            .. clips.Select(clip => new AnimatorAdapter.AnimationDefinition { clip = clip, speedKey = SpeedKey }),
        ];
        Scene.Add(actor);
        Step();
    }

    private float Speed => _adapter.animator.GetNumber(SpeedKey);

    [Fact]
    public void AnEntrySurvivesItsFadeInThenHandsOverToTheLastOneQueued()
    {
        // A safe reference pairs the state object with the id it had at this moment, because the
        // adapter reuses state objects for later entries.
        AnimationStateSafe wave = _adapter.PlayAnimation(0, false, crossFadeTime: 0.3f).ToSafeReference();
        AnimationStateSafe displaced = _adapter.QueueAnimation(0, 1, false).ToSafeReference();
        _adapter.QueueAnimation(0, 2, false).Speed = 2;
        Run(0.2f);
        Assert.True(wave.IsPlaying(_adapter));
        Assert.Same(wave.state, _adapter.PlayIfNotPlaying(0, false));
        // Queueing animation 2 pushed out animation 1, and the state object of the latter now
        // carries another id.
        Assert.NotEqual(displaced.id, displaced.state!.id);
        // The queued entry asks for speed 2, which must not touch the clip that is still playing.
        Assert.Equal(1, Speed);

        Run(1);
        // Wave ends about 1 second after its start and Jump follows at speed 2, lasting 0.5
        // seconds, so it is still playing at 1.2.
        Assert.Equal((true, 2f), (_adapter.IsPlaying(0, 2), Speed));
        Assert.Same(wave.state, _adapter.PlayAnimation(0, false, 0));
        // The object is the same but its id is new, so the old reference no longer counts as
        // playing.
        Assert.False(wave.IsPlaying(_adapter));
    }

    [Theory]
    [InlineData(AnimationSequence.OperationMode.PlayStraight, new[] { 2, 0, -1 })]
    [InlineData(AnimationSequence.OperationMode.LoopLast, new[] { 2, 0, 0 })]
    public void ASequencePlaysItsListInOrder(AnimationSequence.OperationMode mode, int[] expected)
    {
        var sequence = new AnimationSequence
        {
            operationMode = mode,
            animations = [new() { animation = 2 }, new() { animation = 0 }],
        };
        AnimationSequence.Updater updater = default;
        sequence.Start(0, _adapter, ref updater);
        foreach (int id in expected)
        {
            // Update returns true once the sequence is over, which the expected id -1 stands for.
            // The run of 1.2 seconds outlasts a one-second clip, so each pass finds the next
            // entry.
            Assert.Equal(id < 0, sequence.Update(ref updater));
            Assert.Equal(id, _adapter.GetCurrent()?.AnimationId ?? -1);
            Run(1.2f);
        }
    }

    [Fact]
    public void ASplitterSetsTheSpeedOfEachPhase()
    {
        var splitter = new AnimationSpliter
        {
            divisions =
            [
                new() { duration = 0.2f, aimationProgress = 0.5f },
                new() { duration = 0.4f, aimationProgress = 1 },
            ],
        };
        AnimationSpliter.Updater updater = default;
        splitter.Start(0, _adapter, ref updater, 0);
        // The first phase covers half of a one-second clip in 0.2 seconds, hence 0.5 / 0.2 = 2.5.
        // The second covers the other half in 0.4 seconds, hence 1.25.
        Assert.Equal(2.5f, Speed);
        // Ends the phase without letting time pass, so the next Update moves on at once.
        updater.FinishCurrentState();
        Assert.True(splitter.Update(_adapter, ref updater, out bool changed) && changed);
        Assert.Equal(1.25f, Speed);
    }

    [Fact]
    public void AttackSpeedShortensThePhasesAndAnEmptyPhaseJumpsAhead()
    {
        Animator animator = _adapter.animator;
        var splitter = new AnimatorSplitter
        {
            animation = StateHash.Of("Bow"),
            animationSpeed = SpeedKey,
            divisions =
            [
                new() { duration = 0.2f, animationProgress = 0.5f },
                new() { duration = 0, animationProgress = 1 },
            ],
        };
        AnimatorSplitter.Updater updater = default;
        splitter.Start(animator, ref updater, attackSpeed: 2);
        // Attack speed 2 doubles the rate of 2.5 to 5 and halves the 0.2 seconds to 0.1, which the
        // run of 0.12 seconds then exceeds.
        Assert.Equal((5f, 0.1f), (Speed, splitter.GetRemainingTime(ref updater)));

        Run(0.12f);
        Assert.True(splitter.Update(animator, ref updater, out bool changed) && changed);
        // Advancing by zero applies the pending jump without moving time. The empty phase has no
        // duration to divide by, so a speed computed from it could turn the state's time into NaN.
        animator.Advance(0);
        Assert.False(float.IsNaN(animator.CurrentState().NormalizedTime));
        // Here false means that no phase is left, the reverse of what a sequence's Update returns;
        // asking again stays false and reports no change.
        Assert.False(splitter.Update(animator, ref updater, out _));
        Assert.False(splitter.Update(animator, ref updater, out changed) || changed);
    }

    [Fact]
    public void AClipFollowsTheActionClockAndAMissingClipStartsNothing()
    {
        var actions = new ActionManager();
        var player = Scene.Spawn("Flag").Add(new ClipPlayer { Clips = [new MotionClip("Wave", 2)] });

        // An unknown clip gives a handle that is already finished and adds nothing to the manager,
        // so callers can wait on it without a special case.
        Assert.True(player.CrossFadeState("Missing", actions, 0.2f).IsFinished);
        Assert.True(player.PlayState("Missing", actions).IsFinished);
        Assert.Equal(0, actions.TotalCount);

        var wave = player.PlayState("Wave", actions);
        Run(1);
        // A second of engine frames leaves the clip at 0, as its clock is the manager. One second
        // given to the manager is half of the two-second clip.
        Assert.Equal(0, player.Find("Wave")!.NormalizedTime);
        actions.Update(1);
        Assert.Equal((0.5f, false), (player.Find("Wave")!.NormalizedTime, wave.IsFinished));
    }

    [Fact]
    public void ASplitterJumpsToTheStartOfAPhaseOnItsOwnLayer()
    {
        var graph = new StateGraph("Arms", new MotionClip("Idle", 1)).Layer();
        // Swing lands on the layer just added, number 1, while Idle stays on layer 0.
        graph.State(new MotionClip("Swing", 1), speedParameter: "Speed");
        var animator = Scene.Spawn("Arms").Add<Animator>(animator => animator.Graph = graph);
        var splitter = new AnimatorSplitter
        {
            animation = StateHash.Of("Swing"),
            animationSpeed = SpeedKey,
            layer = 1,
            divisions =
            [
                new() { duration = 0.2f, animationProgress = 0.5f },
                new() { duration = 0.4f, animationProgress = 1 },
            ],
        };
        AnimatorSplitter.Updater updater = default;
        splitter.Start(animator, ref updater, attackSpeed: 1);
        Run(0.05f);

        // Jumps to the second phase, which starts where the first one ends, at 0.5. Its full 0.4
        // seconds remain, although the first phase was cut off after 0.05.
        splitter.SetProgress(animator, ref updater, 1);
        animator.Advance(0);

        StateInfo swing = animator.CurrentState(1);
        Assert.Equal((StateHash.Of("Swing"), 0.5f), (swing.Hash, swing.NormalizedTime));
        Assert.Equal((1.25f, 0.4f), (animator.GetNumber(SpeedKey), splitter.GetRemainingTime(ref updater)));
        Assert.Equal(StateHash.Of("Idle"), animator.CurrentState(0).Hash);
    }
}
