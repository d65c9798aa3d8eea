/*
 * Checks how states run by a StateAI bind their components, drive an action and follow a target.
 * Spawn builds a unit whose graph has an Idle clip and an Act clip, with the state under test on
 * Act alone. Each test enables the machine, steps the engine so that Act is entered, then judges
 * by what the test doubles recorded; going to Idle shows what leaving does.
 */
using Vantor.AnimatorAI;
using Vantor.Kits.Tests.War;
using Vantor.War;

namespace Vantor.Kits.Tests.AnimatorAI;

public sealed class AIStateTests : EngineTest
{
    /// <summary>
    /// Hashes of the clip names in Spawn's graph; the names must stay the same in both places.
    /// </summary>
    private static readonly int Idle = StateHash.Of("Idle");
    private static readonly int Act = StateHash.Of("Act");
    private static readonly int Condition = StateHash.Of("condition");

    [Fact]
    public void AStateBindsOnceAndAgainOnlyAfterTheVersionIsRaised()
    {
        var counting = new CountingState();
        var ai = Spawn(counting, out _);
        ai.Enabled = true;
        Step(2);
        Reenter(ai);
        Assert.Equal(1, counting.Bindings);

        // Raising the version does not bind by itself here; the count is read after the state has
        // been entered again.
        ai.IncreaseVersion();
        Reenter(ai);
        Assert.Equal(2, counting.Bindings);
    }

    /// <summary>
    /// The written value is the answer flipped when reversed is set: true reversed gives false, and
    /// false reversed gives true.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void AnActionStateWritesTheActionsConditionReversedWhenAsked(bool reversed, bool answer, bool written)
    {
        var ai = Spawn(
            new AIActionState
            {
                action = new(0),
                actionIndex = 2,
                conditionParameter = Condition,
                isReversed = reversed,
            },
            out var source
        );
        source.Answer = answer;
        ai.Enabled = true;
        Step(3);
        Assert.Equal(written, ai.animator!.GetFlag(Condition));
        // Distinct drops repeats, so this proves that only action 2 was started, not how often.
        Assert.Equal(["start 2"], source.Calls.Distinct().Where(call => call.StartsWith("start")));

        ai.SetState(Idle);
        Step(2);
        // Being the last call, it also shows that no update follows the end.
        Assert.Equal("end 2", source.Calls[^1]);
    }

    [Fact]
    public void AMoveStateStopsAFollowDistanceShortAndReroutesOnlyPastTheRepathRadius()
    {
        var ai = Spawn(
            new MoveAIState
            {
                target = new(1),
                navigationCharacter = new(2),
                followDistance = 0.5f,
            },
            out _
        );
        var target = ai.SceneObject.Add<TargetAIComponent>();
        target.StoppingDistance = 0.25f;
        var (character, move) = TestUnits.NavigationCharacter(ai.SceneObject);
        // The state's references are indices into this array: 1 finds the target and 2 the
        // character, so the order matters.
        ai.componentVariables = [ai.componentVariables[0], target, character];
        target.SetTarget(new Vector3(10, 0, 0));
        ai.Enabled = true;
        Step(3);
        // The target at 10 less the follow distance of 0.5 gives 9.5; 0.25 is the target's
        // stopping distance passed on.
        Assert.Equal((new Vector3(9.5f, 0, 0), 0.25f), move.Requests.Single());

        // Set to something other than zero, so that the check below can tell that the state
        // cleared it.
        move.Input = Vector2.One;
        target.SetTarget(new Vector3(10.2f, 0, 0));
        Step(2);
        Assert.Single(move.Requests);
        Assert.Equal(Vector2.Zero, move.Input);

        // Nearer than the follow distance, so the goal is the unit's own place at zero and not 0.2
        // behind it.
        target.SetTarget(new Vector3(0.3f, 0, 0));
        Step(2);
        Assert.Equal((Vector3.Zero, 0.25f), move.Requests[^1]);

        ai.SetState(Idle);
        Step(2);
        Assert.Equal(1, move.Stops);
    }

    /// <summary>
    /// Steps after each change let Idle really be entered before Act is asked for again.
    /// </summary>
    private void Reenter(StateAI ai)
    {
        ai.SetState(Idle);
        Step(3);
        ai.SetState(Act);
        Step(3);
    }

    /// <summary>
    /// The action source is the sole component variable, at index 0; a test that needs more
    /// replaces the array before enabling the machine.
    /// </summary>
    private static StateAI Spawn(BaseAIState state, out ActionSource source)
    {
        var graph = new StateGraph("AI", new MotionClip("Idle", 1), new MotionClip("Act", 1)).Behaviour("Act", state);
        var unit = Scene.Spawn("Unit");
        var animator = unit.Add(new Animator { Graph = graph });
        source = unit.Add<ActionSource>();
        return unit.Add(
            new StateAI
            {
                animator = animator,
                dummyState = Idle,
                entryState = Act,
                componentVariables = [source],
            }
        );
    }

    /// <summary>Each machine runs a shallow copy of it, which shares the tally.</summary>
    private sealed class CountingState : BaseAIState
    {
        /// <summary>
        /// An array, because a shallow copy shares the reference; a plain int would be counted in
        /// the copy and stay 0 here.
        /// </summary>
        private readonly int[] _bindings = [0];

        public int Bindings => _bindings[0];

        public override void InitializeComponents(StateAI ai) => _bindings[0]++;
    }

    private sealed class ActionSource : Component, IAIActionSource
    {
        public bool Answer { get; set; }

        public List<string> Calls { get; } = [];

        public int ActionCount => 3;

        public string GetActionName(int index) => $"action {index}";

        public bool StartAction(int index)
        {
            Calls.Add($"start {index}");
            return true;
        }

        /// <summary>
        /// The answer is what the action state writes to its condition flag, so a test steers the
        /// flag through Answer.
        /// </summary>
        public bool UpdateAction(int index)
        {
            Calls.Add($"update {index}");
            return Answer;
        }

        public void EndAction(int index) => Calls.Add($"end {index}");
    }
}
