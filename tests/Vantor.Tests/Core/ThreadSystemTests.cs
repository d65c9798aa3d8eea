/*
 * Checks the queues that carry work to the main thread, to a secondary thread and to new threads.
 * Main-thread functions are polled once per step until they return true. Tests wait for other
 * threads with PumpUntil, which keeps main-thread functions running meanwhile.
 */
using System.Collections.Concurrent;
using static Vantor.ThreadSystem;

namespace Vantor.Tests;

public class ThreadSystemTests : EngineTest
{
    [Fact]
    public void MainThreadFunctionsArePolledUntilDoneAndAThrowingOneIsDropped()
    {
        var (throws, polls) = (0, 0);
        DoOnMainThread(() => throw new IOException($"{++throws}"));
        DoOnMainThread(() => ++polls == 4);

        Step();
        Assert.Equal(1, polls);
        Step(9);
        // After ten steps the throwing function has run once, and the other stopped when it
        // returned true.
        Assert.Equal((1, 4), (throws, polls));
        ExpectError("removing function from queue...");
    }

    [Fact]
    public void TheMainThreadHandlerMustBeMadeOnTheMainThread()
    {
        Exception? refusal = null;
        // The first use comes from another thread, before a handler exists, so it must be refused.
        var thread = new Thread(() => refusal = Record.Exception(() => DoOnMainThread(() => true)));
        thread.Start();
        thread.Join();

        Assert.IsType<InvalidOperationException>(refusal);
        ExpectError("Call ThreadSystem.InitializeMainThreadHandler on main thread");
        ExpectError("can only be created on the main thread");
    }

    [Fact]
    public void ALongBacklogRunsInOrderPastAFailureAndAfterTheHandlerIsGone()
    {
        using var gate = new ManualResetEventSlim();
        var done = new ConcurrentQueue<int>();
        // Blocks the secondary thread, so the failing action and the 300 numbers pile up until the
        // gate opens.
        DoOnSecondaryThread(gate.Wait);
        DoOnSecondaryThread(() => throw new IOException());
        foreach (var number in Enumerable.Range(0, 300))
            DoOnSecondaryThread(() => done.Enqueue(number));

        // Destroyed while work is still waiting; the backlog must finish all the same.
        SecondaryThreadEventQueueHandler.Instance.SceneObject.DestroyNow();
        gate.Set();
        PumpUntil(() => done.Count == 300);

        Assert.Equal(Enumerable.Range(0, 300), done);
        ExpectError("SecondaryThreadEventQueueHandler Error!");
    }

    [Fact]
    public void AReleasedThreadIsReplacedOnTheNextUse()
    {
        Thread? before = null,
            after = null;
        DoOnSecondaryThread(() => before = Thread.CurrentThread);
        PumpUntil(() => before is not null);

        var released = SecondaryThreadEventQueueHandler.Instance;
        released.ReleaseThread();
        DoOnSecondaryThread(() => after = Thread.CurrentThread);
        // Neither a second release nor destroying the handler may lose the action queued just
        // before.
        released.ReleaseThread();
        released.SceneObject.DestroyNow();

        PumpUntil(() => after is not null);
        Assert.NotSame(before, after);
        Assert.True(after!.IsBackground);
    }

    [Fact]
    public void WorkersRunSideBySideAndCanReportToTheMainThread()
    {
        // Must come first, as the workers cannot create the handler themselves.
        InitializeMainThreadHandler();
        using var meeting = new Barrier(2);
        var reports = 0;
        for (var i = 0; i < 2; i++)
        {
            DoOnNewThread(() =>
            {
                // Each worker waits here for the other, so the test passes only if both run at the
                // same time.
                meeting.SignalAndWait();
                // Runs on the main thread, so the count needs no lock; returning true ends the
                // polling after one call.
                DoOnMainThread(() => ++reports > 0);
            });
        }
        PumpUntil(() => reports == 2);
    }
}
