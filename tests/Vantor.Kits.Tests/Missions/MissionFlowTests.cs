/*
 * Checks the rules of mission flows: when a mission may start, who is told when its dependencies
 * finish, and how states are saved, grown and kept apart. A Mission is a small handle made of a
 * flow and an index, while its state lives in the context's progress under the flow's SaveKey, so
 * tests freely make a second handle to read the same state. The constructor boots a context; tests
 * of saving call Restart and then Boot, which replaces _context.
 */
using Vantor.Kits.Tests.LevelFlow;
using Vantor.VuvorIdovudEveze.MissionFlow;
using static Vantor.VuvorIdovudEveze.MissionFlow.MissionFlow;

namespace Vantor.Kits.Tests.Missions;

public sealed class MissionFlowTests : EngineTest
{
    private AGameContext _context = null!;

    public MissionFlowTests() => Boot();

    [Fact]
    public void FinishingTheLastDependencyWakesTheDependentOnceForEveryLevelPlayer()
    {
        // B (2) depends on A (0) and C (1).
        var flow = Flow([], [], [0, 1]);
        // The handles are not in index order: b, the dependent, is mission 2 and c is mission 1.
        var (a, b, c) = (new Mission(flow, 0), new Mission(flow, 2), new Mission(flow, 1));
        var woken = new List<string>();
        var players = new[] { Player("first"), Player("second") };
        foreach (var player in players)
        {
            System.Action wake = () => woken.Add(player.Name);
            b.NotifyOnDependenciesComplete(player, wake);
            // The same callback is registered twice for each player on purpose; the list of woken
            // names must still hold each player once.
            b.NotifyOnDependenciesComplete(player, wake);
        }

        Assert.False(b.TryStartMission(_context));
        Assert.True(a.TryStartMission(_context) && c.TryStartMission(_context));
        // A mission that is already active refuses a second start.
        Assert.False(a.TryStartMission(_context));
        Assert.True(a.TryFinishMission(_context));
        // One finished dependency of two is not enough to wake anyone; only c's finish does it.
        Assert.Empty(woken);
        Assert.True(c.TryFinishMission(_context));

        Assert.Equal(["first", "second"], woken);
        // Nobody started b: asking for its state with GetStateAuto is what activates it, and
        // activatedNow tells the caller that it happened in this very call.
        Assert.Equal(StateFlag.Active, b.GetStateAuto(_context, out var activatedNow));
        Assert.True(activatedNow);
        Assert.True(b.IsReadyToStart(_context));
    }

    [Theory]
    [InlineData("itself", "Mission 0 of the flow \"Quests\" depends on itself (0 -> 0)")]
    [InlineData("a loop", "Mission 1 of the flow \"Quests\" depends on itself (1 -> 3 -> 2 -> 1)")]
    public void AMissionThatDependsOnItselfIsNamedOnceForItsLoop(string through, string named)
    {
        // 1 needs 3, 3 needs 2, 2 needs 1; 0 needs none, or itself.
        var flow = through == "itself" ? Flow([0], []) : Flow([], [3], [1], [2]);

        // The start is refused, and the one warning spells out the path walked. From mission 1 it
        // follows 3, then 2, and ends on 1 again.
        Assert.False(new Mission(flow, through == "itself" ? 0 : 1).TryStartMission(_context));

        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal($"{named}, so it and the missions after it never start.", line.Message);
        ExpectError("depends on itself");
    }

    [Fact]
    public void StatesAndProgressSurviveARestart()
    {
        var flow = Flow([], [0]);
        var first = new Mission(flow, 0);
        // Progress that was never set reads as the type's default, here 0.
        Assert.Equal(0, first.GetData<int>(_context));
        first.TryStartMission(_context);
        first.SetData(_context, 7);
        first.TryFinishMission(_context);

        Restart();
        Boot();

        // Read through a new handle and the new context, so the values can only have come from the
        // save.
        var again = new Mission(flow, 0);
        Assert.True(again.IsFinished(_context));
        Assert.Equal(7, again.GetData<int>(_context));
        // Mission 1 was never touched; it counts as free because the finished state of mission 0
        // was restored.
        Assert.True(new Mission(flow, 1).IsDependenciesCompleted(_context));
    }

    [Fact]
    public void AGrownFlowKeepsItsStoredStatesAndSavesTheNewSlotsAtOnce()
    {
        var flow = Flow([
            [],
        ]);
        // Stores states for a flow of one mission, so that the flow below is longer than what the
        // save holds.
        new Mission(flow, 0).TryStartMission(_context);
        Restart();
        Boot();

        flow.missions.AddElement(new MissionConf { name = "new" });
        Assert.Equal(StateFlag.Active, new Mission(flow, 0).GetState(_context));
        Assert.Equal(StateFlag.NotActive, new Mission(flow, 1).GetState(_context));
        // Reads the save directly, past the flow. The two GetState calls were enough to store the
        // longer array; the test itself asks for no save after growing the flow.
        Assert.Equal(2, _context.GameProgressValue.GetObject<MissionState[]?>(flow.SaveKey, null)!.Length);
    }

    [Fact]
    public void ADependencyOutsideTheFlowIsReportedAndNeverCountsAsFinished()
    {
        // The flow has one mission, index 0, so dependency 5 points at nothing. It must block the
        // mission rather than be skipped as if it were met.
        var flow = Flow([5]);
        var stuck = new Mission(flow, 0);

        Assert.False(stuck.TryStartMission(_context));
        ExpectError("depends on 5");
        Assert.False(stuck.IsDependenciesCompleted(_context));
    }

    [Fact]
    public void AFlowOfNoNameIsNamedOnceAndStillKeepsItsStates()
    {
        var flow = Flow([
            [],
        ]);
        // Cleared before the first Mission is used, since the flow's save key is built from its
        // name.
        flow.Name = "";
        var first = new Mission(flow, 0);

        Assert.True(first.TryStartMission(_context));
        Assert.True(first.TryFinishMission(_context));

        Assert.True(first.IsFinished(_context));
        // Three calls went through the nameless flow, yet it is reported once.
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        ExpectError(
            "Mission flow '' (missions 0 (m0)) has no Name, so its missions' states are saved under the bare key "
                + "'mss_fl_', which every flow of no name shares; give it a Name of its own."
        );
    }

    [Fact]
    public void ADestroyedLevelPlayerIsNotCalledBack()
    {
        var flow = Flow([], [0]);
        var calls = 0;
        var player = Player("gone");
        new Mission(flow, 1).NotifyOnDependenciesComplete(player, () => calls++);
        player.SceneObject.Destroy();
        // Lets the destruction take effect before the dependency finishes; the registration made
        // above is still there when that happens.
        Step();

        var first = new Mission(flow, 0);
        first.TryStartMission(_context);
        first.TryFinishMission(_context);
        Assert.Equal(0, calls);
    }

    // A save of an earlier build keeps a flow's states with no owner, so the game's RemoveBytes or text there before
    // the flow read them took them, a finished mission starting over, and a text made the flow's first read throw a
    // refused SetObject; in this build the game's RemoveBytes answered true and the flow wrote them back. Known by
    // their type where the save kept it, or written by the flow since, the game is refused naming the key; kept
    // without, the flow takes back what the save set aside, the game's text giving way, named once.
    [Theory]
    [InlineData("taken out, kept with their type")]
    [InlineData("taken out, kept with no type")]
    [InlineData("a text over them, kept with no type")]
    [InlineData("taken out in this build")]
    public void AFlowsStatesOutliveTheGamesRemoveBytesOrTextAndNoReadThrows(string write)
    {
        var flow = Flow([
            [],
        ]);
        var mission = new Mission(flow, 0);
        mission.TryStartMission(_context);
        mission.TryFinishMission(_context);
        // The finished state has to be in the save before the restart, as the cases below tamper
        // with what was stored.
        _context.RequestSave();
        Restart();
        Boot();
        var save = _context.GameProgressValue;
        // Three of the cases rewrite the save into its older shape, and the key is passed only
        // where the states should be left without a type. The "this build" case keeps the save as
        // it was written.
        if (!write.EndsWith("this build"))
            EarlierSaveTests.AsBeforeKinds(save, write.EndsWith("no type") ? [flow.SaveKey] : []);

        // The order of these branches matters: the text case also ends with "no type" and would
        // otherwise fall into the RemoveBytes branch. Where the type is known, RemoveBytes must
        // throw; where it is not, the removal or the text is accepted.
        if (write.StartsWith("a text"))
            save.SetString(flow.SaveKey, "mine");
        else if (write.EndsWith("no type"))
            Assert.True(save.RemoveBytes(flow.SaveKey));
        else
            Assert.Contains(
                $"\"{flow.SaveKey}\" keeps, where the save keeps the MissionFlow's record",
                Assert.Throws<ArgumentException>(() => save.RemoveBytes(flow.SaveKey)).Message
            );
        // This is the flow's first read since the restart. It brings the states back where they
        // were removed or overwritten, and from here on the key is the flow's.
        var state = new Mission(flow, 0).GetState(_context);

        Assert.Equal(StateFlag.Finished, state);
        Assert.Equal(
            write.EndsWith("no type") ? 1 : 0,
            Logged.Count(entry =>
                entry.Message.StartsWith("Mission flow 'Quests' (missions 0 (m0)): the game ")
                && entry.Message.Contains($"what the save kept under \"{flow.SaveKey}\" before it first read the key")
            )
        );
        // After that read the game's text is refused in all four cases, including the one where
        // the same call was accepted before.
        Assert.Throws<ArgumentException>(() => save.SetString(flow.SaveKey, "mine again"));
    }

    // A second flow of the first's name read its missions through the first's states, and one past them threw from
    // inside; named, it keeps its own for this run only, and the first's stay as they are.
    [Fact]
    public void ASecondFlowOfTheFirstsNameKeepsItsOwnStatesForTheRunAndThrowsNothing()
    {
        // Both flows get the name "Quests" from the helper and so the same key. The first has one
        // state and the second needs three, so mission 2 lies beyond the first's array.
        var first = Flow([
            [],
        ]);
        var second = Flow([
            [],
            [],
            [],
        ]);
        var finished = new Mission(first, 0);
        finished.TryStartMission(_context);
        finished.TryFinishMission(_context);

        var last = new Mission(second, 2);
        Assert.Equal(StateFlag.NotActive, last.GetState(_context));
        Assert.True(last.TryStartMission(_context));
        Assert.Equal(StateFlag.Active, new Mission(second, 2).GetState(_context));
        // Mission 0 of the first flow is finished, so NotActive here proves that the second does
        // not read the first's states.
        Assert.Equal(StateFlag.NotActive, new Mission(second, 0).GetState(_context));

        Assert.Equal(StateFlag.Finished, new Mission(first, 0).GetState(_context));
        ExpectError("the first keeps its states there, and the second for this run only");
    }

    /// <summary>
    /// Each argument lists the dependencies of the mission at that position, so Flow([], [0]) makes
    /// mission 1 wait for mission 0. A single mission without dependencies has to be written as a
    /// nested [[]], because Flow([]) would bind the empty list to the whole array and make a flow
    /// with no missions.
    /// </summary>
    private static MissionFlow Flow(params int[][] dependencies)
    {
        var flow = new MissionFlow { Name = "Quests" };
        foreach (var (index, needs) in dependencies.Index())
            flow.missions.AddElement(new MissionConf { name = $"m{index}", dependencies = needs });
        return flow;
    }

    private BaseLevelPlayer Player(string name)
    {
        var player = Scene.Spawn(name).Add<BaseLevelPlayer>();
        // The player is spawned bare, without opening a level, so its context has to be set by
        // hand.
        player.GameContext = _context;
        return player;
    }

    private void Boot()
    {
        var context = FlowFixture.Context();
        // The context is handed to the tests only once its MenuManager exists. After a Restart
        // this must run again, or _context would still be the one from before.
        RunUntil(() => context.MenuManager is not null);
        _context = context;
    }
}
