using System.Collections.Concurrent;
using System.Reflection;
using Xunit.v3;

[assembly: Vantor.Testing.EndsOverrunningTests]

namespace Vantor.Testing;

/// <summary>
/// When a test runs over its time limit, the runner reports it and would start the next test at once, while the late
/// test's thread still drives the one engine that a process may run. The runner cancels the test's token first and
/// waits for whatever that calls, so this has it wait there until the late test has stopped: its engine throws at
/// its next frame and is disposed of as the test unwinds, and the failure carries where it stood. A thread stuck
/// within one frame has its engine torn down after <see cref="Overrun.Grace"/>, so that the next test starts clean.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class EndsOverrunningTestsAttribute : BeforeAfterTestAttribute
{
    private static readonly ConcurrentDictionary<IXunitTest, Overrun> Running = new();

    public override void Before(MethodInfo methodUnderTest, IXunitTest test)
    {
        var overrun = new Overrun();
        Running[test] = overrun;
        TestContext.Current.CancellationToken.Register(() => overrun.AwaitStop(Overrun.Grace));
    }

    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        if (Running.TryRemove(test, out var overrun))
            overrun.Ended();
    }
}

/// <summary>One test's end, which the runner awaits once the test has run over its limit.</summary>
public sealed class Overrun
{
    /// <summary>How long a late test has to reach its next frame and dispose of its engine.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim _ended = new();

    /// <summary>The test's method has returned or thrown; its class may still dispose of an engine after this.</summary>
    public void Ended() => _ended.Set();

    /// <summary>Waits for the test to end and its engine to be gone, and tears down an engine still running then.</summary>
    public void AwaitStop(TimeSpan grace)
    {
        // This runs inside the runner's cancellation, where an exception would be taken for the runner's own.
        try
        {
            // Its class may dispose of the engine after the method: so at most twice the grace in all.
            if (_ended.Wait(grace))
                SpinWait.SpinUntil(() => Runtime.Active is null, grace);
            Runtime.Active?.Dispose();
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(
                $"Tearing down the engine of a test that ran over its time limit failed: {exception}"
            );
        }
    }
}
