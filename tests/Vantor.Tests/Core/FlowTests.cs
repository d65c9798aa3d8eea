/*
 * Checks small helpers for chained callbacks, rate limits, time text and enum flags; the tests
 * share no state, so each can be read alone.
 */
namespace Vantor.Tests;

public class FlowTests
{
    private enum Narrow : byte
    {
        One = 1,
    }

    [Fact]
    public void ASequenceWaitsForEachStepAndFinishesWhenCutShort()
    {
        var calls = "";
        Action? resume = null;
        // Once "b" is written this returns false, so the third step is skipped, yet the finish
        // callback still adds "!".
        var sequence = new ActionSequence<int, char> { shouldContinue = (_, _) => !calls.Contains('b') };
        sequence.AddAction((number, _, next) => (calls, resume) = ($"a{number}", next));
        sequence.AddAction(
            (_, _, next) =>
            {
                calls += "b";
                next();
            }
        );
        sequence.AddAction((_, _, _) => calls += "skipped");

        sequence.ExecuteActions(7, '!', (_, mark) => calls += mark);
        Assert.Equal("a7", calls);
        resume!();
        Assert.Equal("a7b!", calls);
    }

    [Fact]
    public void AOneTimeActionAnswersLateSubscribersAndRefusesASecondValue()
    {
        var once = new OneTimeAction<int>();
        List<int> heard = [];
        once.Subscribe(heard.Add);
        once.Invoke(5);
        Assert.Throws<InvalidOperationException>(() => once.Invoke(6));
        once.Subscribe(heard.Add);
        Assert.Equal([5, 5], heard);
    }

    [Fact]
    public void FlowControlGrantsASpacedBurstAndThenItsRefillRate()
    {
        var flow = new TimedFlowControl
        {
            minCooldown = 0.25f,
            increaseCooldown = 1,
            maxStack = 3,
        };
        flow.Initialize();
        float[] requests = [0, 0.125f, 0.25f, 0.5f, 0.75f, 1, 1.5f, 2];
        // Three grants 0.25 apart empty the stack; 0.75 keeps the spacing but finds nothing left,
        // and refills then allow 1 and 2.
        Assert.Equal([0, 0.25f, 0.5f, 1, 2], requests.Where(time => flow.TryGetOne(time)).ToArray());
    }

    /// <summary>
    /// The 459 milliseconds are cut to 45 hundredths, not rounded to 46.
    /// </summary>
    [Fact]
    public void TheStopwatchDropsDaysAndThousandths() =>
        Assert.Equal("02:02:03.45", SimpleStopwatch.Format(new TimeSpan(1, 2, 2, 3, 459)));

    [Fact]
    public void FlagOperationsNeedAnIntegerEnumeration()
    {
        var flags = FileShare.Read.Add(FileShare.Delete).Remove(FileShare.Write);
        // Has needs both bits of ReadWrite and only Read is set; Is compares the whole value,
        // which also holds Delete.
        Assert.Equal(
            (true, false, false),
            (flags.Has(FileShare.Delete), flags.Has(FileShare.ReadWrite), flags.Is(FileShare.Read))
        );
        // Narrow is stored as a byte: Has answers false even for the value itself, while Add
        // throws.
        Assert.False(Narrow.One.Has(Narrow.One));
        var error = Assert.Throws<ArgumentException>(() => Narrow.One.Add(Narrow.One));
        Assert.Equal("Could not append value from enumerated type 'Narrow'.", error.Message);
    }
}
