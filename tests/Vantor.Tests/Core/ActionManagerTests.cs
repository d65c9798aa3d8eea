/*
 * Drives an ActionManager by hand and compares the callbacks it makes with an expected list. Time
 * passes for the manager only through Update, whose argument is in seconds. Progressed and
 * Finished append short strings to _calls, so one list shows both the order and the arguments.
 * xUnit creates a new instance for each test, so manager and list start empty.
 */
namespace Vantor.Tests;

public class ActionManagerTests
{
    private readonly ActionManager _actions = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void ActionsRunBeforeRoutinesAndEndOnFullProgress()
    {
        ActionManager.Routine routine = default;
        routine.EnsureRunning(_actions, seconds => _calls.Add($"{seconds}s"));
        // The routine already runs, so this second body is dropped and its text must not turn up
        // in the list.
        routine.EnsureRunning(_actions, _ => _calls.Add("second routine"));
        _actions.DoTimedAction(1, Progressed, Finished, "a");

        _actions.Update(0.75f);
        _actions.Update(0.75f);
        Assert.True(routine.Stop());
        _actions.Update(0.75f);

        // The second Update brings the action to 1.5 of 1 second, which is reported as progress 1,
        // while the routine receives the running total of 1.5 seconds, not the step.
        Assert.Equal(["0.75", "0.75s", "1", "a done", "1.5s"], _calls);
        Assert.Equal(0, _actions.TotalCount);
    }

    [Fact]
    public void AHandleActsOnlyOnItsOwnActionAndOnlyWhileItRuns()
    {
        _actions.DoTimedAction(1, null, Finished, "other");
        var handle = _actions.DoTimedAction(0, Progressed);
        var copy = handle;
        handle.OnFinish = Finished;
        handle.Data = "mine";

        // The elements run from left to right. UpdateImmediate reports progress 1 for a zero
        // duration but leaves the action running, so the Stop after it still succeeds; the copy
        // refers to the same action and then finds it gone.
        Assert.Equal(
            [true, true, false, false],
            new[] { handle.UpdateImmediate(), handle.Stop(), copy.Stop(), copy.UpdateImmediate() }
        );
        _actions.Update(1);
        Assert.Equal(["1", "mine stopped", "other done"], _calls);
    }

    [Fact]
    public void AFreedSlotIsReusedOnceAnUpdateHasNoticedIt()
    {
        foreach (var seconds in new[] { 9, 1, 9 })
            _actions.DoTimedAction(seconds, null);
        _actions.Update(1);
        // The one-second action in slot 1 has just ended, yet the new action goes to slot 3. After
        // one more Update slot 1 is handed out, and then slot 4.
        Assert.Equal(3, _actions.DoTimedAction(9, null).Index);
        _actions.Update(1);
        Assert.Equal((1, 4), (_actions.DoTimedAction(9, null).Index, _actions.DoTimedAction(9, null).Index));
    }

    [Fact]
    public void CallbacksMayGrowTheListUnderTheActionThatIsEnding()
    {
        void StartMany(ActionManager.UpdateParams _)
        {
            for (var i = 0; i < 8; i++)
                _actions.DoTimedAction(1, null, Finished, "new");
        }
        _actions.DoTimedAction(1, StartMany, Finished, "first");
        _actions.Update(1);
        _actions.Update(1);
        Assert.Equal(["first done", .. Enumerable.Repeat("new done", 8)], _calls);
    }

    [Fact]
    public void StoppingAllEndsAnActionThatRestartsItself()
    {
        ActionManager.Action handle = default;
        void Restart(object? data, bool completed)
        {
            Finished(data, completed);
            handle = _actions.DoTimedAction(1, null, Restart, "again");
        }
        _actions.DoTimedAction(1, null, Restart, "first");

        _actions.StopAllActions();

        // Had the restarted action been given its callback as well, "again stopped" would follow
        // here and a new action would start each time.
        Assert.Equal(["first stopped"], _calls);
        Assert.Equal((0, true), (_actions.TotalCount, handle.IsFinished));
    }

    private void Progressed(ActionManager.UpdateParams step) => _calls.Add($"{step.progress}");

    private void Finished(object? data, bool completed) => _calls.Add($"{data} {(completed ? "done" : "stopped")}");
}
