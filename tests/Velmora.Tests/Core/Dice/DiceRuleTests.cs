/*
 * Tests how a roll is chosen and shown: rules strike sums out of a list of outcomes, scripted
 * rolls come before the rules, a bounded history feeds them, and the thrown dice end with the
 * chosen faces up. The rule tests work on a list built by Candidates, with one outcome for each
 * sum from 2 to 12, which Manipulate edits in place. The others play whole turns, save the history
 * as text, or run the dice animation.
 */
namespace Vantor.Velmora.Tests;

public sealed class DiceRuleTests : BoardTest
{
    private const string Target = "target_tile";
    /// <summary>
    /// Of the eleven sums from 2 to 12 only 5 reaches the target, so striking it out leaves ten.
    /// </summary>
    private const int Avoided = 10;
    private const int Untouched = 11;
    /// <summary>
    /// A forced target strikes out all but its own sum.
    /// </summary>
    private const int Forced = 1;

    // Stops are written oldest first: T is the target tile, a dot any other.
    [Theory]
    [InlineData("streak", "T.T", Untouched)]
    [InlineData("streak", ".TT", Avoided)]
    [InlineData("rolls 3-6", "T..", Avoided)]
    [InlineData("rolls 3-6", "..", Untouched)]
    [InlineData("rolls 3-6", "T........", Untouched)]
    [InlineData("rolls 3-6", "T.........", Forced)]
    [InlineData("rolls unbounded", "T....", Untouched)]
    [InlineData("laps 2", "T", Avoided)]
    [InlineData("laps 1", "T", Forced)]
    [InlineData("group", "", Avoided)]
    public void RulesStrikeOutSums(string rule, string stops, int sumsLeft)
    {
        Assert.True(Player.IsGoldenHeart);
        // The stops below are all recorded in lap 1, so the target was last met one lap ago. That
        // is too soon for "laps 2", which avoids it, and enough for "laps 1", which forces it.
        Player.CycleCount = 2;
        var history = new DiceHistory(50);
        foreach (char stop in stops)
            history.AddRoll(Outcome(2, stop == 'T'));
        var roll = Candidates(targetUnlocked: true);

        // The history decides the result. In the "streak" rows two targets running at the end rule
        // out a third, but "T.T" does not. In the "rolls 3-6" rows two other stops since the
        // target are too few, and one more dot in the longest row turns an untouched list into a
        // forced one.
        Rule(rule).Manipulate(Game.Context, history, roll);

        Assert.Equal(sumsLeft, roll.Outcomes.Count);
        Assert.Equal(sumsLeft != Avoided, roll.Outcomes.Exists(outcome => outcome.Reaches(Target)));
    }

    [Fact]
    public void ALockedTileIsNeverForced()
    {
        var roll = Candidates(targetUnlocked: false);

        // A minimum of 0 laps would allow the target at once, but no outcome is unlocked, so the
        // rule reports false and leaves all eleven.
        Assert.False(Rule("laps 0").Manipulate(Game.Context, new DiceHistory(1), roll));
        Assert.Equal(Untouched, roll.Outcomes.Count);
    }

    [Fact]
    public void ScriptedRollsBeatTheRulesWhichThenTakeOver()
    {
        Board.GameConfig.initialStaticDiceRolls = [7, 7, 12];
        // The scripted rolls end on 26, and a sum of 3 from there reaches this tile. Its own
        // identifier is neither of the two avoided below.
        string reward = Put<ScriptedTile>(7 + 7 + 12 + 3).Require<VelmoraTile>().tileIdentifiers[0];
        // With plain tiles and the start struck out, the tile on 29 is all that the fourth roll
        // can reach.
        Player.World.diceManipulators =
        [
            new AvoidTileDiceManipulator { tileIdentifier = "plain_tile" },
            new AvoidTileDiceManipulator { tileIdentifier = "start_tile" },
        ];
        List<int> stops = [];

        for (int turn = 0; turn < 4; turn++)
        {
            Game.PlayTurn();
            stops.Add(Player.LastStoppedTileIndex);
        }

        Assert.Equal([7, 14, 26, 29], stops);
        // The history is read newest first, so its first entry is the fourth stop.
        Assert.True(Board.LoadDiceHistory().First().Reaches(reward));
    }

    [Fact]
    public void TheHistoryKeepsTheNewestStopsThroughItsSavedForm()
    {
        var history = new DiceHistory(2);
        // The lap numbers 1, 2 and 3 mark the three stops, so that the order can be read from them
        // at the end.
        history.AddRoll(new DiceOutCome(5, ["a"], true, 1));
        Assert.Equal(
            """{"history":[{"TileIdentifiers":["a"],"unlocked":true,"cycleCount":1},{"TileIdentifiers":[],"unlocked":false,"cycleCount":0}],"index":0,"count":1}""",
            history.ToJson()
        );

        history.AddRoll(new DiceOutCome(6, ["b"], true, 2));
        // The history holds two stops, so this third one pushes out the oldest, from lap 1.
        history.AddRoll(new DiceOutCome(7, ["c"], true, 3));

        Assert.Equal([3, 2], DiceHistory.FromJson(history.ToJson()).Select(stop => stop.cycleCount));
    }

    [Fact]
    public void ThrownDiceComeToRestWithTheRolledFacesUp()
    {
        foreach (var template in Board.GameConfig.diceAnimationTemplates)
        {
            var dice = template.GetInstanceSafe();
            for (int face = 1; face <= 6; face++)
            {
                // The second die shows the opposite number, so six throws bring up each face on
                // both dice: face 2 goes with 5, whose normals are at indices 1 and 4.
                dice.PlayDiceAnim(face, 7 - face, false);
                Game.Run(2);
                // A face's normal turned by the die's rotation has a Y of 1 only when that face
                // points straight up.
                Assert.Equal(
                    1,
                    (dice.diceOne.visualTransform.Rotation * Content.DiceModels.FaceNormals[face - 1]).Y,
                    0.001f
                );
                Assert.Equal(
                    1,
                    (dice.diceTwo.visualTransform.Rotation * Content.DiceModels.FaceNormals[6 - face]).Y,
                    0.001f
                );
            }
        }
    }

    /// <summary>
    /// The first word picks the rule and the second its setting. "rolls unbounded" leaves both
    /// limits at their defaults, and "group", matching no earlier arm, wraps an avoiding rule in a
    /// MultipleDiceManipulator.
    /// </summary>
    private static DiceManipulator Rule(string name) =>
        name.Split(' ') switch
        {
            ["streak"] => new ConsecutiveTileLimitManipulator { tileIdentifier = Target },
            ["rolls", "3-6"] => new TileEncounterFrequencyManipulator
            {
                tileIdentifier = Target,
                minDiceBetween = 3,
                maxDiceBetween = 6,
            },
            ["rolls", _] => new TileEncounterFrequencyManipulator { tileIdentifier = Target },
            ["laps", var laps] => new CycleFrequencyManipulator
            {
                tileIdentifier = Target,
                minCycleBetween = int.Parse(laps),
            },
            _ => new MultipleDiceManipulator
            {
                manipulators = [new AvoidTileDiceManipulator { tileIdentifier = Target }],
            },
        };

    /// <summary>
    /// Range takes a start and a count, so this gives the sums 2 to 12. The lock is then set alike
    /// on all of them, over the value that Outcome gives.
    /// </summary>
    private static DiceOutcomeRuntimeData Candidates(bool targetUnlocked) =>
        new()
        {
            Outcomes =
            [
                .. Enumerable.Range(2, 11).Select(sum => Outcome(sum, sum == 5) with { unlocked = targetUnlocked }),
            ],
        };

    private static DiceOutCome Outcome(int sum, bool target) => new(sum, [target ? Target : "other_tile"], true, 1);
}
