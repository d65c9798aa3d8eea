/*
 * Checks the order in which the sequencer starts queued jobs, using dummy jobs that log their name
 * on starting and finish only when told to.
 */
namespace Vantor.Velmora.Tests;

public sealed class JobSequencerTests : EngineTest
{
    private readonly JobSequencer _sequencer = new();
    private readonly List<string> _started = [];

    [Fact]
    public void JobsRunInTurnAndACancelledOneGivesWay()
    {
        DummyJob a = Queue("a"),
            b = Queue("b"),
            c = Queue("c"),
            d = Queue("d");

        // Completing d while it waits does not remove it: it still starts after c and needs
        // completing again.
        d.MarkComplete();
        _sequencer.CancelJob(b);
        a.MarkComplete();
        // By now c is running, since b was cancelled while waiting, so this cancel hands the turn
        // to d.
        _sequencer.CancelJob(c);
        Assert.Equal(["a", "c", "d"], _started);

        d.MarkComplete();
        Assert.Equal("No Job", _sequencer.PerformingJobName);
    }

    [Fact]
    public void CompletingAndCancellingClearsAJobThatWasQueuedTwice()
    {
        var walk = Queue("walk");
        _sequencer.Perform(walk);

        walk.MarkComplete();
        _sequencer.CancelJob(walk);

        Assert.False(_sequencer.IsPerforming);
    }

    private DummyJob Queue(string name)
    {
        var job = new DummyJob { OnJobPerform = () => _started.Add(name) };
        _sequencer.Perform(job);
        return job;
    }
}
