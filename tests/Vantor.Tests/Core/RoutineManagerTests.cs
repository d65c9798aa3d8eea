/*
 * Checks a manager that runs timed callbacks from Update and hands out handles to them. Finished
 * records "done" when the time ran out and "stopped" when a routine was ended early, so the list
 * shows how routines ended. Handles are values, and a copy may outlive its routine.
 */
namespace Vantor.Tests;

public class RoutineManagerTests
{
    private readonly RoutineManager _routines = new();
    private readonly List<string> _calls = [];

    [Theory]
    [InlineData(1, "0.4 0.8 1.0 done")]
    [InlineData(0, "0.4 done")]
    [InlineData(-1, "0.4 0.8 1.2 1.6")]
    public void ProgressIsAFractionOnlyForAPositiveDuration(float duration, string expected)
    {
        // Time before the start must not count: the first progress is 0.4, not 5.4.
        _routines.Update(5);
        _routines.DoRoutine((progress, _) => _calls.Add($"{progress:0.0}"), duration, Finished);
        for (var i = 0; i < 4; i++)
            _routines.Update(0.4f);
        // Duration 1 caps progress at 1.0 and ends; 0 ends after one update; -1 goes on until
        // stopped. For the last two, progress is the plain elapsed time.
        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void AStaleHandleCannotReachTheRoutineThatTookItsSlot()
    {
        var handle = _routines.DoAction(Finished, 1);
        var copy = handle;
        handle.Stop();
        var successor = _routines.DoAction(Finished, 1);

        // The successor now has the slot: calls through the old copy must neither clear its
        // callback nor stop it.
        copy.OnFinish = null;
        copy.Stop();
        default(RoutineManager.Routine).Stop();
        Assert.Equal((true, false), (copy.IsFinished, successor.IsFinished));

        _routines.Update(1);
        Assert.Equal(["stopped", "done"], _calls);
    }

    [Fact]
    public void ARoutineThatReplacesItselfOnItsLastUpdateEndsOnce()
    {
        RoutineManager.Routine handle = default;
        handle = _routines.DoAction(
            Finished,
            1,
            (_, _) =>
            {
                // Stopping on the update that ends the routine must give "stopped" alone, and the
                // replacement gains no time from that update.
                handle.Stop();
                _routines.DoAction(Finished, 1);
            }
        );
        _routines.Update(1);
        Assert.Equal(["stopped"], _calls);
        Assert.Equal(1, _routines.RoutineCount);
    }

    [Fact]
    public void TheFinishCallbackCanBeClearedUntilTheTimeIsUp()
    {
        var pending = _routines.DoAction(Finished, 1);
        // Without a duration the action is due at once, so clearing its callback below has no
        // effect.
        var due = _routines.DoAction(Finished);
        pending.OnFinish = null;
        due.OnFinish = null;
        _routines.Update(1);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void StoppingAllSparesWhatAFinishCallbackStarts()
    {
        // StopAllRoutines triggers this callback, and the action it starts must survive; it is the
        // one counted below.
        _routines.DoAction((_, _) => _routines.DoAction(Finished, 1), 1);
        _routines.DoRoutine(null, onFinish: Finished);
        _routines.StopAllRoutines();
        Assert.Equal(["stopped"], _calls);
        Assert.Equal(1, _routines.RoutineCount);
    }

    private void Finished(bool complete, object? data) => _calls.Add(complete ? "done" : "stopped");
}
