/*
 * Plays whole simulated worlds and checks that equal seeds give equal games, and that a world not
 * won within the roll limit ends the run with a message and is not listed.
 */
namespace Vantor.Velmora.Tests;

public sealed class SimulationTests
{
    [Fact]
    public void EveryWorldIsWonAndTheSameSeedPlaysTheSameGame()
    {
        var first = SimulationRun.Play(seed: 5, worlds: 6);
        var again = SimulationRun.Play(seed: 5, worlds: 6);
        var other = SimulationRun.Play(seed: 6, worlds: 1);

        Assert.Null(first.Failure);
        Assert.Equal(first.Worlds, again.Worlds);
        // Comparing the written JSON covers the collected statistics as well, not only the outcome
        // of the worlds.
        Assert.Equal(PlainJson.Write(first.Result.reporter), PlainJson.Write(again.Result.reporter));
        Assert.NotEqual(first.Worlds[0], other.Worlds[0]);
        Assert.Contains(first.Flows, flow => flow is { Currency: "gold", Activity: "buildings", Spent: > 0 });
    }

    [Fact]
    public void AWorldThatIsNotWonEndsTheRunWithAMessage()
    {
        var run = SimulationRun.Play(seed: 1, worlds: 2, rollLimit: 2);

        Assert.Empty(run.Worlds);
        Assert.Contains("not won in 2 rolls", run.Failure);
    }
}
