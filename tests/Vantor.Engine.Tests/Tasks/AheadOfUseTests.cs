/*
 * Tests that a fault met while readying things on a worker stays quiet there and comes up again at
 * first use, with Use as the one way in for both.
 */
using System.Collections.Concurrent;

namespace Vantor.Engine.Tests;

public sealed class AheadOfUseTests : EngineTest
{
    /// <summary>
    /// Filled from the worker and the test's thread. GetOrAdd stores nothing when its factory
    /// throws, so "broken" has no entry and fails afresh when asked again.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> _readied = new();

    [Fact]
    public void AWarmUpsFaultIsReportedWhereTheThingIsFirstUsedAndTheRestIsStillReadied()
    {
        var worker = AheadOfUse.ReadyEach(["title", "broken", "board"], name => Use(name));
        PumpUntil(() => worker.IsCompleted);

        Assert.True(worker.IsCompletedSuccessfully);
        Assert.Equal(["board", "title"], _readied.Keys.Order());
        Assert.Empty(Logged);
        var fault = Assert.Throws<InvalidDataException>(() => Use("broken"));
        Assert.Equal("broken cannot be read", fault.Message);
    }

    // As the drawings and the tables are: made on first use, by whichever thread comes first, and kept.
    private string Use(string name) =>
        _readied.GetOrAdd(
            name,
            static key =>
                key == "broken" ? throw new InvalidDataException($"{key} cannot be read") : key.ToUpperInvariant()
        );
}
