/*
 * Checks the rows of blocks at the end of a road: where they stand, how they break and score, and
 * how the row a run stopped at is saved and flagged in the next. Rows builds a sequence with round
 * numbers, and PlayFinish lays it out behind a straight road and plays it. The layout outlives a
 * destroyed level, so calling DestroyLevel, stepping and calling PlayFinish again makes a second
 * run. Contacts are made by calling OnOverlapBegan directly, without running the runner there.
 */
using Vantor.Kits.Demos.Runner;
using Vantor.ShooterRunner;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner.Shooter;

public sealed class EndSequenceTests : ShooterLevelTest
{
    /// <summary>
    /// The finish's id in the layout, with 0 for not laid out yet. That works because the road is
    /// added first and takes id 0, so the finish never has it.
    /// </summary>
    private int _finish;

    private static EndSequenceData Rows()
    {
        var data = RunnerFinish.Sequence();
        // The start and the flag's own offset are zeroed, so positions follow from the forward
        // distances alone: rows at 5, 10 and 20.
        data.startOffset = Vector3.Zero;
        data.highScoreFlag!.Transform.LocalPosition = Vector3.Zero;
        data.lines =
        [
            new()
            {
                count = 3,
                amount = 1.5f,
                score = 10,
                spaceBetweenCollectables = 2,
                forwardDistance = 5,
            },
            new()
            {
                count = 2,
                amount = 10,
                score = 20,
                spaceBetweenCollectables = 2,
                forwardDistance = 5,
            },
            new()
            {
                count = 1,
                amount = 10,
                score = 30,
                spaceBetweenCollectables = 2,
                forwardDistance = 10,
            },
        ];
        return data;
    }

    private RunnerEndSequenceComponent.Data PlayFinish(EndSequenceData? data)
    {
        // Only the first call in a test lays anything out; later calls replay that layout and do
        // not use their data argument.
        if (_finish == 0)
        {
            var road = layout.Add(new RoadGeneratorComponent(), Road(Slab(60, width: 8)));
            _finish = layout.Add(
                new RunnerEndSequenceComponent(),
                new RunnerEndSequenceComponent.Data
                {
                    endRes = new SceneObject("finish").Transform,
                    roadElementData = new RoadElementData { roadGenerator = road },
                    sequenceData = data,
                }
            );
        }
        Play();
        return Live<RunnerEndSequenceComponent.Data>(_finish);
    }

    private static List<RunnerEndSequenceCollectable> Blocks(RunnerEndSequenceComponent.Data finish) =>
        finish.Root!.FindAllInChildren<RunnerEndSequenceCollectable>();

    [Fact]
    public void AnEndSequenceWithoutItsDataStandsEmptyAndTheLevelPlaysOn()
    {
        var finish = PlayFinish(null);

        Assert.Empty(Blocks(finish));
        Assert.Null(finish.Root!.FindInChildren<HighScoreFlag>());
        Run(0.5f);
    }

    [Fact]
    public void RowsStandCentredAtTheirDistancesWithTheWinObjectBeyond()
    {
        var finish = PlayFinish(Rows());

        // Each distance counts on from the row before: 5, 5 + 5 and 10 + 10. Across the road a row
        // is centred on 0, so three blocks 2 apart stand at -2, 0 and 2, and two at -1 and 1.
        Assert.Equal(
            [(-2f, 5f), (0, 5), (2, 5), (-1, 10), (1, 10), (0, 20)],
            Blocks(finish).Select(block => (block.Transform.LocalPosition.X, block.Transform.LocalPosition.Z))
        );
        // The trophy stands 3 beyond the last row at 20.
        Assert.Equal(23, finish.Root!.Find("Trophy")!.LocalPosition.Z);
        Assert.Null(finish.Root.FindInChildren<HighScoreFlag>());
    }

    [Fact]
    public void ABlockBreaksBelowOneAndItsRewardScoresForTheRunner()
    {
        var finish = PlayFinish(Rows());
        var block = Blocks(finish)[0];
        block.Hit(0.6f);
        // Two hits take 1.2 of the block's 1.5. The 0.3 left is above zero, yet the block has to
        // be broken.
        block.Hit(0.6f);

        Assert.True(block.IsBroken);
        Assert.False(block.collider!.Enabled);
        var runner = Roads.Runner();
        // Id 0 is the road, the first thing PlayFinish adds to the layout.
        runner.SetTracker(Player, Live<RoadGeneratorComponent.Data>(0).NewTracker(), Pose.Identity);
        var coin = block.Transform.Find("Coin")!.SceneObject;
        coin.Get<Vantor.ShooterRunner.Helper.TriggerChecker>()!
            .OnOverlapBegan(runner.SceneObject.Get<CharacterController3D>()!);
        // The score of the first row, to which this block belongs.
        Assert.Equal(10, Player.Score);
        Assert.False(coin.ActiveSelf);
    }

    [Fact]
    public void StoppingAtARowWinsAndTheNextRunFlagsItWhileRowZeroFlagsNothing()
    {
        var data = Rows();
        var finish = PlayFinish(data);
        var runner = Roads.Runner();
        var body = runner.SceneObject.Get<CharacterController3D>()!;
        // Single holds because the last row has just one block.
        var wall = Blocks(finish).Single(block => block.LineIndex == 2);
        wall.collider!.SceneObject.Get<Vantor.ShooterRunner.Helper.TriggerChecker>()!.OnOverlapBegan(body);
        Assert.True(Player.IsFinished);
        Assert.Equal(0, runner.moveData.speed);

        Player.DestroyLevel();
        Step(3);
        // A title screen reads the row with no level playing.
        Assert.Equal(2, HighScoreFlag.Data.SavedIndex(Scene.Find<BaseGameContext>()!));
        finish = PlayFinish(data);
        // A saved index of 2 means the flag stands after two row distances, 5 + 5, and not at the
        // touched row's own 20.
        Assert.Equal(10, finish.Root!.FindInChildren<HighScoreFlag>()!.Transform.LocalPosition.Z);

        // The row is the last run's, not the farthest: a shorter run moves the flag back.
        var first = Blocks(finish).First(block => block.LineIndex == 0);
        first.collider!.SceneObject.Get<Vantor.ShooterRunner.Helper.TriggerChecker>()!.OnOverlapBegan(body);
        Player.DestroyLevel();
        Step(3);
        Assert.Equal(0, HighScoreFlag.Data.SavedIndex(Scene.Find<BaseGameContext>()!));
        finish = PlayFinish(data);
        // Index 0 has no row before it, so no flag is set up.
        Assert.Null(finish.Root!.FindInChildren<HighScoreFlag>());
    }

    [Fact]
    public void ASecondBulletBreaksNothingAgainAndARunWithoutBlocksOrFlagLaysOutWhatThereIs()
    {
        var finish = PlayFinish(Rows());
        var block = Blocks(finish)[0];
        // A hit of 2 is more than the block's 1.5, so the first one breaks it and the second must
        // not bring out another coin.
        block.Hit(2);
        block.Hit(2);
        Assert.Single(block.Transform.Children, child => child.SceneObject.Name == "Coin");
        // With a row saved a flag would be due, so its absence below comes from the missing flag
        // template and not from a missing record.
        HighScoreFlag.Data.Get(Player).SaveHighScore(1);

        Player.DestroyLevel();
        Step(3);
        var bare = Rows();
        (bare.sequenceTemplate, bare.highScoreFlag) = (null, null);
        // PlayFinish no longer uses its argument once the layout stands, so the new data has to be
        // put into the layout itself.
        layout.Get<RunnerEndSequenceComponent.Data>(_finish).sequenceData = bare;
        finish = PlayFinish(bare);
        Assert.Empty(Blocks(finish));
        Assert.Null(finish.Root!.FindInChildren<HighScoreFlag>());
        Assert.NotNull(finish.Root.Find("Trophy"));
    }
}
