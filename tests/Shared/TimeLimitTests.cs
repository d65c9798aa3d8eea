using Xunit.v3;

namespace Vantor.Testing;

public sealed class TimeLimitTests
{
    [Fact]
    public void ATestThatSetsNoLimitOfItsOwnRunsWithTheDefault() =>
        Assert.Equal(TimeLimitedTestFramework.DefaultMilliseconds, ((IXunitTest)TestContext.Current.Test!).Timeout);

    [Fact]
    public void TheRunnerWaitsForALateTestToStopAtItsNextFrameAndDisposeOfItsEngine()
    {
        using var late = new CancellationTokenSource();
        var overrun = new Overrun();
        Exception? stopped = null;
        var test = StartEngine(engine =>
        {
            try
            {
                while (true)
                {
                    late.Token.ThrowIfCancellationRequested();
                    engine.Step(1f / 60);
                }
            }
            catch (OperationCanceledException exception)
            {
                stopped = exception;
            }
            // As a test's class is disposed of after its method, the engine outlives the end of the test.
            overrun.Ended();
        });

        late.Cancel();
        overrun.AwaitStop(TimeSpan.FromMinutes(1));

        Assert.Null(Runtime.Active);
        Assert.NotNull(stopped);
        test.Join();
    }

    [Fact]
    public void AnEngineStuckWithinAFrameIsTornDownOnceTheGraceHasPassed()
    {
        using var stuck = new ManualResetEventSlim();
        var test = StartEngine(_ => stuck.Wait());

        new Overrun().AwaitStop(TimeSpan.FromMilliseconds(50));

        Assert.Null(Runtime.Active);
        stuck.Set();
        test.Join();
    }

    /// <summary>Runs an engine on a thread of its own, as a late test does, and returns once it is running.</summary>
    private static Thread StartEngine(Action<Runtime> drive)
    {
        var thread = new Thread(() =>
        {
            using var engine = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
            drive(engine);
        });
        thread.Start();
        SpinWait.SpinUntil(() => Runtime.Active is not null);
        return thread;
    }
}
