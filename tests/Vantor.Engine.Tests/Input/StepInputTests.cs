/*
 * Checks that a key or pointer edge posted between frames reaches one physics step, however many
 * steps the next frame runs. The test posts events and drives the runtime by hand, while
 * EdgeCounter, a component in the scene, tallies what each PhysicsTick sees. The test then
 * compares the running totals.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class StepInputTests : EngineTest
{
    [Fact]
    public void EachEdgeIsSeenByExactlyOnePhysicsStep()
    {
        var steps = Scene.Spawn("reader").Add<EdgeCounter>();

        // A short frame runs no physics step: the press waits for the next one that does.
        Input.Post(InputEvent.KeyDown(Key.Space));
        Input.Post(InputEvent.PointerDown(Vector2.One));
        Runtime.Step(0.005f);
        Assert.Equal(0, steps.Presses);

        // A long frame runs several steps: only the first sees the press.
        Runtime.Step(0.1f);
        Assert.Equal((1, 1), (steps.Presses, steps.Taps));
        Assert.True(steps.Steps >= 3);

        Input.Post(InputEvent.KeyUp(Key.Space));
        Input.Post(InputEvent.PointerUp(Vector2.One));
        Step(5);
        // The totals run from the start of the test, so the two presses still at 1 show that five
        // more steps brought no repeat.
        Assert.Equal((1, 1, 1, 1), (steps.Presses, steps.Taps, steps.Releases, steps.Lifts));
        Assert.False(Input.WasKeyPressedInStep(Key.Space), "Outside a step, no edge is seen.");
    }

    private sealed class EdgeCounter : Component
    {
        public int Steps { get; private set; }
        public int Presses { get; private set; }
        public int Releases { get; private set; }
        public int Taps { get; private set; }
        public int Lifts { get; private set; }

        /// <summary>
        /// Counts are added up, not kept as flags, so an edge seen by two steps would show as 2.
        /// </summary>
        protected override void PhysicsTick()
        {
            Steps++;
            Presses += Input.WasKeyPressedInStep(Key.Space) ? 1 : 0;
            Releases += Input.WasKeyReleasedInStep(Key.Space) ? 1 : 0;
            Taps += Input.WasPressedInStep ? 1 : 0;
            Lifts += Input.WasReleasedInStep ? 1 : 0;
        }
    }
}
