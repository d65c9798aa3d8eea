/*
 * Checks a mission component that finishes its mission once the player owns enough of an item, and
 * which logic output it fires for that. Boot makes a level with the counter wired to a Recorder,
 * and Open plays it; Boot must come first, since Gems and Mission states go through _manager.
 * Signals end up in the static Outputs list, which the tests compare with the component's output
 * numbers. The wanted count is 5 throughout.
 */
using Vantor.Kits.Tests.LevelFlow;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.MissionFlow;
using static Vantor.VuvorIdovudEveze.MissionFlow.MissionFlow;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.Missions;

public sealed class ItemCountMissionTests : EngineTest
{
    private const int Gem = 0;

    private readonly ItemSet _gems = new() { Name = "Gems", stackable = true };
    private readonly MissionFlow _flow = new() { Name = "Quests" };

    // The live copy of a level's components shares nothing with the level asset, so they report here.
    private static readonly List<int> Outputs = [];
    private FlowMenus _manager = null!;

    public ItemCountMissionTests()
    {
        // The list is static and outlives a test instance, so signals left by an earlier test
        // would otherwise be counted here.
        Outputs.Clear();
        _gems.items.AddElement(new ItemSet.Item { name = "Gem" });
        // The position in the list is the mission id: 0 needs nothing, 1 waits for 0, and 2 needs
        // nothing, so it can finish on the count alone.
        _flow.missions.AddElement(new MissionConf { name = "warm-up" });
        _flow.missions.AddElement(new MissionConf { name = "gems", dependencies = [0] });
        _flow.missions.AddElement(new MissionConf { name = "free gems" });
    }

    [Fact]
    public void ACountReachedAtStartFiresOutputZeroAtTheFirstPhysicsStepAndAgainOnEveryStart()
    {
        Boot(mission: 2);
        // Set before Open, so the count is already met when the level starts.
        Gems = 5;

        var player = Open();
        Assert.Equal([ItemCountMissionComponent.Outputs.CompletedAtStart], Outputs);
        Assert.True(Mission(2).IsFinished(_manager.Context));

        // The mission is already finished, yet a new start fires the output again. The list still
        // holds one entry because Recorder empties it on each start.
        Open();
        Assert.Equal([ItemCountMissionComponent.Outputs.CompletedAtStart], Outputs);
        Assert.NotSame(player, _manager.CurrentPlayer);
    }

    [Fact]
    public void ACountReachedDuringPlayFiresOutputOneAndItsCallbackOnce()
    {
        Boot(mission: 2);
        Gems = 4;
        Open();
        var calls = 0;
        Live().onComplete = () => calls++;

        // Writing 4 again stays below 5 and fires nothing. Then 5 finishes the mission, and 6 must
        // not fire a second time.
        Gems = 4;
        Assert.Empty(Outputs);
        Gems = 5;
        Gems = 6;

        Assert.Equal([ItemCountMissionComponent.Outputs.Completed], Outputs);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AMissionWaitingOnItsDependenciesFiresOutputOneWhenTheyFinish()
    {
        Boot(mission: 1);
        // 9 is more than enough, but mission 1 is held back by mission 0. Finishing 0 during play
        // therefore gives Completed, not CompletedAtStart, although the count was met from the
        // beginning.
        Gems = 9;
        Open();
        Assert.Empty(Outputs);
        Assert.Equal(StateFlag.NotActive, Mission(1).GetState(_manager.Context));

        Mission(0).TryStartMission(_manager.Context);
        Mission(0).TryFinishMission(_manager.Context);

        Assert.Equal([ItemCountMissionComponent.Outputs.Completed], Outputs);
        Assert.True(Mission(1).IsFinished(_manager.Context));
    }

    [Fact]
    public void WithNoWiresTheMissionStillFinishesButRunsNoCallbackAndSaysSoOnce()
    {
        Boot(mission: 2, wired: false);
        Gems = 4;
        Open();
        var calls = 0;
        Live().onComplete = () => calls++;
        // Reaching 5 finishes the mission and logs the missing connections; going on to 6 must not
        // log them again.
        Gems = 5;
        Gems = 6;

        Assert.True(Mission(2).IsFinished(_manager.Context));
        Assert.Equal(0, calls);
        Assert.Single(
            Logged,
            entry => entry.Message.Contains("mission 'free gems' has no connections, so its onComplete is not run")
        );
    }

    private int Gems
    {
        set => _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_gems)[Gem] = value;
    }

    private Mission Mission(int id) => new(_flow, id);

    /// <summary>
    /// Callbacks have to be set on this running copy, because the counter built in Boot is only the
    /// level's source. Single also fails the test if the level holds more than one such component.
    /// </summary>
    private ItemCountMissionComponent.Data Live() =>
        _manager.CurrentPlayer!.AllComponentsOfType<ItemCountMissionComponent.Data>().Single();

    private void Boot(int mission, bool wired = true)
    {
        var level = new BaseLevel { Name = "Gem hunt" };
        var recorder = level.Add(new Recorder(), new Recorder.Data());
        var counter = new ItemCountMissionComponent.Data
        {
            connections = new LogicConnections(),
            mission = Mission(mission),
            item = new ItemSet.ItemPath(_gems, Gem),
            count = 5,
        };
        // Each output goes to the recorder's input slot of the same number, so a noted slot can be
        // compared directly with an Outputs constant.
        counter.connections.AddConnection(
            new LogicConnection(0, ItemCountMissionComponent.Outputs.CompletedAtStart, recorder)
        );
        counter.connections.AddConnection(
            new LogicConnection(1, ItemCountMissionComponent.Outputs.Completed, recorder)
        );
        if (!wired)
            counter.connections = null;
        level.Add(new ItemCountMissionComponent(), counter);
        var context = FlowFixture.Context(levels: FlowFixture.Levels(level));
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        RunUntil(() => !_manager.IsBusy);
    }

    private LevelPlayer Open()
    {
        _manager.TryOpenLevel(ALevelSet.ID.New(0, 0));
        RunUntil(() => !_manager.IsBusy && _manager.CurrentPlayer is { IsLevelStarted: true });
        // The output for a count met at start comes with the first physics step, after the level
        // counts as started, so a few more steps are needed before asserting.
        Step(3);
        return _manager.CurrentPlayer!;
    }

    /// <summary>Notes the input slot of every signal it receives.</summary>
    private sealed class Recorder : ComponentDefinition<Recorder.Data>
    {
        [Serializable]
        public sealed class Data : BaseComponent
        {
            /// <summary>
            /// Clearing here, before the first physics step, leaves only the signals of the latest
            /// start in the list.
            /// </summary>
            public override void Start(InitArgs initData) => Outputs.Clear();

            protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("records its number");

            public override object? HandleInput(ILogicComponent? sender, int index, object? input)
            {
                Outputs.Add(index);
                return null;
            }
        }
    }
}
