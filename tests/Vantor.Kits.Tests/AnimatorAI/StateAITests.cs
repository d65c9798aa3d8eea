/*
 * Runs a StateAI on a graph of three one-clip states and checks how it moves between them, feeds
 * animator parameters and looks up its component variables. Spawn puts the animator, a
 * SignalCounter and the AI on one object. The counter plays two parts: it records the OnAIEnable
 * signals and serves as the source of a float parameter. Tests step the engine before reading the
 * animator, as a state asked for is not entered at once.
 */
using Vantor.AnimatorAI;

namespace Vantor.Kits.Tests.AnimatorAI;

public sealed class StateAITests : EngineTest
{
    /// <summary>
    /// The three state names must match the clip names in Spawn; the last hash is the key of a
    /// number parameter, not a state.
    /// </summary>
    private static readonly int Dummy = StateHash.Of("Dummy");
    private static readonly int Entry = StateHash.Of("Entry");
    private static readonly int Other = StateHash.Of("Other");
    private static readonly int Count = StateHash.Of("count");

    [Fact]
    public void ANewAIWaitsInItsDummyStateAndEnablingPlaysTheEntryAndSignalsItsComponents()
    {
        var (ai, signals) = Spawn();
        Step();
        Assert.False(ai.Enabled);
        Assert.Equal(Dummy, ai.animator!.CurrentState().Hash);

        ai.Enabled = true;
        // The repeated assignment must not signal again: the list below holds a single true, after
        // the false of the AI while disabled.
        ai.Enabled = true;
        Step(3);
        Assert.Equal(Entry, ai.animator.CurrentState().Hash);
        Assert.Equal([false, true], signals.Signals);
    }

    [Fact]
    public void AForcedStateWaitsForTheMachineAndDisablingDiscardsAPendingOne()
    {
        var (ai, _) = Spawn();
        // While the object is inactive the machine cannot enter a state, so the forced one stays
        // readable in NextState.
        ai.SceneObject.SetActive(false);
        ai.Enabled = true;
        ai.SetState(Other);
        Assert.Equal(Other, ai.NextState);
        ai.SceneObject.SetActive(true);
        Step(3);
        // Other wins over the entry state that enabling asks for, and a NextState of 0 means that
        // nothing is pending.
        Assert.Equal((Other, 0), (ai.animator!.CurrentState().Hash, ai.NextState));

        ai.SetStateDelayed(Entry);
        // Disabling before any step drops the pending Entry, so the AI ends in Dummy.
        ai.Enabled = false;
        Step(3);
        Assert.Equal((Dummy, 0), (ai.animator.CurrentState().Hash, ai.NextState));
    }

    [Fact]
    public void ParametersAreFedFromTheirSourcesAtEveryPhysicsStep()
    {
        var (ai, signals) = Spawn();
        ai.floatParameters = [new StateAI.FloatParam { key = Count, source = new(signals, 0) }];
        ai.Enabled = true;
        // Set after enabling, so the 3 read below must have been fetched from the source during
        // the steps.
        signals.Value = 3;
        Step(3);
        Assert.Equal(3, ai.animator!.GetNumber(Count));
    }

    [Fact]
    public void VariablesAreFoundByIndexAndByType()
    {
        var (ai, signals) = Spawn();
        Assert.True(ai.TryGetVariable(1, out SignalCounter? found) && found == signals);
        // Indices -1 and 2 lie outside the two variables, while 0 exists but holds the Animator,
        // which is of another type.
        Assert.False(ai.TryGetVariable(-1, out SignalCounter? _));
        Assert.False(ai.TryGetVariable(2, out SignalCounter? _));
        Assert.False(ai.TryGetVariable(0, out SignalCounter? _));
        Assert.True(ai.TryGetAIComponent(out SignalCounter? _, out var index) && index == 1);
        // The StateAI is on the same object but not among componentVariables, so the search fails
        // and gives index -1.
        Assert.False(ai.TryGetAIComponent(out StateAI? _, out index));
        Assert.Equal(-1, index);
        Assert.Null(new AIComponentReference<SignalCounter>(5).Init(ai));
    }

    private static (StateAI Ai, SignalCounter Signals) Spawn()
    {
        var graph = new StateGraph(
            "AI",
            new MotionClip("Dummy", 1),
            new MotionClip("Entry", 1),
            new MotionClip("Other", 1)
        );
        var unit = Scene.Spawn("Unit");
        var animator = unit.Add(new Animator { Graph = graph });
        var signals = unit.Add<SignalCounter>();
        // The order of componentVariables sets the indices the lookups use: 0 is the animator and
        // 1 the counter.
        var ai = unit.Add(
            new StateAI
            {
                animator = animator,
                dummyState = Dummy,
                entryState = Entry,
                componentVariables = [animator, signals],
            }
        );
        return (ai, signals);
    }

    private sealed class SignalCounter : Component, IAIComponent, IParameterSource<float>
    {
        public List<bool> Signals { get; } = [];

        public float Value { get; set; }

        public void OnAIEnable(bool enabled) => Signals.Add(enabled);

        public float GetValue(int index) => Value;

        public void GetParameterNames(List<(int index, string name)> names) => names.Add((0, "value"));
    }
}
