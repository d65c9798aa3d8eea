/*
 * Checks that a lazily made value is built once when several threads ask for it together. The
 * first thread is held inside the factory while the others, released by the inside event, count
 * down and then ask too.
 */
namespace Vantor.Engine.Tests;

public sealed class PerRunTests : EngineTest
{
    private const int Threads = 6;

    [Fact]
    public void ThreadsThatAskAtOnceShareOneValueMadeOnce()
    {
        int made = 0;
        using var inside = new ManualResetEventSlim();
        using var others = new CountdownEvent(Threads - 1);
        var shared = new PerRun<object>(() =>
        {
            // Interlocked, because a faulty PerRun would run this on several threads at once.
            Interlocked.Increment(ref made);
            inside.Set();
            // Holds the first maker until every other thread has asked, or long enough to show a second maker.
            others.Wait(TimeSpan.FromMilliseconds(300));
            return new object();
        });

        var seen = new object?[Threads];
        var askers = Enumerable
            .Range(0, Threads)
            .Select(index => new Thread(() =>
            {
                if (index > 0)
                {
                    inside.Wait();
                    others.Signal();
                }
                seen[index] = shared.Value;
            }))
            .ToList();
        askers.ForEach(thread => thread.Start());
        // Joining first makes the count and each thread's own slot in seen ready to read.
        askers.ForEach(thread => thread.Join());

        Assert.Equal(1, made);
        Assert.All(seen, value => Assert.Same(seen[0], value));
    }
}
