/*
 * Tests waiting in tasks and in component routines, and the clocks behind it. Step runs frames,
 * while PumpUntil keeps the main thread going until work on another thread has come back. Most
 * tests count frames exactly: they check the state just before and just after the frame in which a
 * wait should end.
 */
namespace Vantor.Engine.Tests;

public class WaitTests : EngineTest
{
    [Fact]
    public void TaskRunsUntilItsFirstRealWaitAndResumesOnTheMainThread()
    {
        var (stage, mainThread) = (0, Environment.CurrentManagedThreadId);
        async Task Work()
        {
            await Task.CompletedTask;
            await Wait.Until(() => true);
            stage = 1;
            await Wait.NextFrame();
            stage = 2;
            await Task.Run(() => { });
            stage = Environment.CurrentManagedThreadId == mainThread ? 3 : -1;
        }

        Work().Forget();
        // A finished task and a condition that already holds do not suspend, so the method gets
        // this far before any frame.
        Assert.Equal(1, stage);
        Step();
        // Usually 2, but 3 if the background task came back within the same frame, so the exact
        // stage is not asserted.
        Assert.NotEqual(1, stage);
        PumpUntil(() => stage == 3);
    }

    [Fact]
    public void StoppedTimeHoldsScaledWaitsOnly()
    {
        Clock.Scale = 0f;
        var (scaled, real) = (Wait.Seconds(0.5f).AsTask(), Wait.RealSeconds(0.5f).AsTask());
        // The real wait ends on the 30th frame and not the 29th, as 30 frames of 1/60 s make 0.5
        // s. The scaled one gains nothing at scale 0.
        Step(29);
        Assert.False(real.IsCompleted);
        Step();
        Assert.Equal((false, true), (scaled.IsCompleted, real.IsCompleted));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void AFrameOfNoTimeOrLessThanNoneIsRefusedAndTheClocksStay(float seconds)
    {
        // Moves the clock off zero, so that a refused frame that reset it would show.
        Step(6);
        float before = Clock.Time;

        Assert.Equal("seconds", Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Step(seconds)).ParamName);
        Assert.Equal("seconds", Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Idle(seconds)).ParamName);
        Assert.Equal(before, Clock.Time);
        Step();
        Assert.True(Clock.Time > before);
    }

    [Fact]
    public void ForgottenTaskLogsFaultsButNotCancellation()
    {
        using var cancellation = new CancellationTokenSource();
        var cancelled = Wait.Seconds(9f, cancellation.Token).AsTask();
        cancelled.Forget();
        // The condition is false at frame 0 and throws from the first step on, so the fault comes
        // after Forget has returned.
        Wait.Until(() => Clock.Frame > 0 ? throw new InvalidOperationException("broken condition") : false)
            .AsTask()
            .Forget();
        cancellation.Cancel();
        Step(2);

        Assert.True(cancelled.IsCanceled);
        ExpectError("broken condition");
    }

    [Fact]
    public void RoutineStartsAtOnceSurvivesDisablingAndDiesWithDeactivation()
    {
        var counter = Scene.Spawn("host").Add<Counter>();
        counter.StartRoutine(counter.Count());
        counter.Enabled = false;
        Step(2);
        // The routine runs to its first yield inside StartRoutine, giving 1, and two frames add 2
        // although the component is disabled.
        Assert.Equal(3, counter.Value);

        // Deactivation ends the routine for good; activating the object again does not resume it,
        // so the value stays at 3.
        counter.SceneObject.SetActive(false);
        counter.SceneObject.SetActive(true);
        Step(2);
        Assert.Equal(3, counter.Value);
    }

    [Fact]
    public void RunningFramesAllocatesNothing()
    {
        var counter = Scene.Spawn("host").Add<Counter>();
        counter.StartRoutine(counter.Count());
        // Lets one-time allocations happen first, so that the count below covers steady frames.
        Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class Counter : Component
    {
        public int Value { get; private set; }

        /// <summary>
        /// Counts once at the start and once per frame, and never ends by itself.
        /// </summary>
        public IEnumerator<FrameWait> Count()
        {
            while (true)
            {
                Value++;
                yield return default;
            }
        }
    }
}
