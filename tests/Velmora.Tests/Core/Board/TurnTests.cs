/*
 * Follows a turn from the roll to the stop: the tiles passed, the labels on the way, the laps, the
 * meter for doubles and the rerolls, as well as walks that are interrupted, held or broken by an
 * exception. Most tests put a tile whose pass or stop handler records or disturbs the walk, roll a
 * known sum, and compare the indices in Player afterwards. CurrentTileIndex moves with the hero
 * during the walk, while LastStoppedTileIndex is compared once the walk is over. RunUntil catches
 * a moment in mid-walk; Settle lets the turn finish.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class TurnTests : BoardTest
{
    [Fact]
    public void ARollWalksPassesEachTileInOrderAndStopsOnce()
    {
        // The handlers of all three tiles write to this one list, so its order is the order in
        // which the walk called them.
        List<string> calls = [];
        foreach (int step in new[] { 1, 2, 3 })
            Put<ScriptedTile>(
                step,
                tile => (tile.OnPass, tile.OnStop) = (() => calls.Add($"pass {step}"), () => calls.Add($"stop {step}"))
            );
        var rolls = Record<DiceRolledEvent>();

        Game.Roll(3);
        Game.RunUntil(() => Player.CurrentTileIndex == 1);
        Assert.Equal("3", Board.GetTile(3).label.Text);
        Assert.False(Game.CanTap(Board.MainMenu.rollButton));
        // The squares passed give up their numbers on the way, where one was drawn over the hero; the last keeps its.
        Game.RunUntil(() => Player.CurrentTileIndex == 2);
        var labels = new[] { 1, 2, 3 }.Select(square => Board.GetTile(square).label).ToList();
        Assert.False(labels[0].SceneObject.ActiveInHierarchy);
        Assert.True(labels[1].Color.A < 1, "the square under the hero still shows its number whole");
        Assert.Equal((true, 1f), (labels[2].SceneObject.ActiveInHierarchy, labels[2].Color.A));
        // A second request in mid-walk must be ignored: rolls.Single() below would throw if it had
        // led to another roll.
        Board.OnRollRequested();
        Game.Settle();

        Assert.Equal(["pass 1", "pass 2", "stop 3"], calls);
        Assert.Equal(3, rolls.Single().FirstDice + rolls.Single().SecondDice);
        Assert.Equal(0, Vector3.Distance(Board.GetTilePosition(3), Hero.Transform.Position), 0.001f);
        Assert.Equal((3, 1, 1), (Player.LastStoppedTileIndex, Player.DiceRoll, Player.DiceRollInWorld));
        // One roll raises the enemies' scale from 1 by one scaling step.
        Assert.Equal(1 + Board.WorldConfig.diceEnemyScalingStep, Player.EnemyStatScale, 0.0001f);
    }

    /// <summary>
    /// Low in front of their squares, a walk's numbers lay over the boss's feet and beard and over the devil's body: each
    /// number stands over the enemy or the spirit where it would be drawn on one.
    /// </summary>
    [Theory]
    [InlineData("battle", 2)]
    [InlineData("battle", 5)]
    [InlineData("devil", 3)]
    [InlineData("angel", 4)]
    public void AWalksNumbersStandClearOfTheFiguresOnTheWay(string kind, int square)
    {
        Game.PutTile(kind, square);
        Game.Run(1);
        // A roll of 7 numbers the squares 1 to 7, so the figure's square, from 2 to 5, lies among
        // them in each row.
        Game.Roll(7);
        Game.RunUntil(() => Board.GetTile(7).label.SceneObject.ActiveInHierarchy);
        Game.Run(0.2f);

        var camera = Camera.Main!;
        // Takes the other characters on the map and the hovering spirits. The hero is left out
        // because he walks over these squares himself.
        var figures = Board
            .WorldView.velmoraMap.FindAllInChildren<SlotRenderer>()
            // Not the shadows, laid flat on the ground round their feet.
            .Where(part =>
                part.IsActiveAndEnabled
                && part.Bounds.Size.Y > 0.02f
                && (
                    part.FindInParents<VelmoraCharacter>() is { } figure
                        ? figure != Hero
                        : part.FindInParents<Hover>()?.SceneObject.Get<StandingFigure>() is not null
                )
            )
            .Select(camera.ScreenRect)
            .OfType<Rect>()
            // A round body's box is empty at its corners.
            .Select(box => Rect.FromMinMax(box.Min + box.Size / 10, box.Max - box.Size / 10))
            .ToList();
        // Without a figure the loop below would find no overlap and prove nothing.
        Assert.NotEmpty(figures);
        foreach (int step in Enumerable.Range(1, 7))
        {
            var number = Board.GetTile(step).label;
            if (!number.SceneObject.ActiveInHierarchy)
                continue;
            var drawn = camera.ScreenRect(number.Bounds)!.Value;
            // The box of a number is as wide as its turning would take it: its middle third holds the digit.
            var digit = Rect.FromMinMax(drawn.Min + drawn.Size / 3, drawn.Max - drawn.Size / 3);
            var under = figures.FindIndex(figure => figure.Overlaps(digit));
            Assert.True(
                under < 0,
                $"Number {step} at {digit} lies on a figure at {(under < 0 ? null : figures[under])}."
            );
        }
    }

    [Fact]
    public void AnInterruptedWalkStopsWhereItIsAndClearsEveryLabel()
    {
        int stops = 0;
        // The handler breaks off a walk of 8 while the hero passes square 3. That square then
        // becomes the destination, and its stop handler runs once although the roll did not lead
        // there.
        var tile = Put<ScriptedTile>(3, tile => (tile.OnPass, tile.OnStop) = (Board.InteruptAdvance, () => stops++));

        Game.PlayTurn(8);
        Game.Run(1);

        Assert.Equal((3, 3, 1), (Player.LastStoppedTileIndex, Player.DestinationTileIndex, stops));
        // The history records the tile where the walk really ended, not the one 8 squares on that
        // was rolled.
        Assert.Equal(tile.Require<VelmoraTile>().tileIdentifiers, Board.LoadDiceHistory().Single().TileIdentifiers);
        Assert.DoesNotContain(
            Board.WorldView.velmoraMap.tiles,
            square => square.label.SceneObject.ActiveSelf || square.flashMesh.SceneObject.ActiveSelf
        );
    }

    [Fact]
    public void TheWalkWaitsWhileTheBoardIsOnHold()
    {
        // The hold is set from inside the walk, as square 1 is passed. Five seconds later the hero
        // must still be there, and clearing the flag is enough to let him finish the remaining
        // three steps.
        Put<ScriptedTile>(1, tile => tile.OnPass = () => Board.OnHold = true);

        Game.Roll(4);
        Game.Run(5);
        Assert.Equal(1, Player.CurrentTileIndex);

        Board.OnHold = false;
        Game.Settle();
        Assert.Equal(4, Player.LastStoppedTileIndex);
    }

    [Fact]
    public void ATileThatThrowsDoesNotLeaveTheBoardBusy()
    {
        Game.AllowError("Broken tile");
        Put<ScriptedTile>(
            2,
            tile =>
                tile.OnPass = () =>
                {
                    Board.OnHold = true;
                    throw new InvalidOperationException("Broken tile");
                }
        );

        // The walk of 5 breaks off at square 2, where the handler throws with the board on hold.
        // The next roll of 3 can only end on 5 if it starts from 2 and the hold has been lifted.
        Game.PlayTurn(5);
        Game.PlayTurn(3);

        Assert.Equal((5, 5), (Player.CurrentTileIndex, Player.LastStoppedTileIndex));
    }

    [Fact]
    public void PassingAndStoppingOnTheStartEachCountALapAndPayOnce()
    {
        // Two different amounts tell a pass from a stop in the gold counted below.
        var start = Board.GetTile(0).Require<StartTileBehaviour>();
        (start.passByPrizes, start.stopPrizes) = ([Content.Perks.Gold(10)], [Content.Perks.Gold(300)]);
        int gold = Player.Gold;

        // One step more than a lap passes the start and ends on square 1: one lap, and the 10 for
        // passing.
        Board.Advance(Board.TileCount + 1).Forget();
        Game.Settle();
        Assert.Equal((1, gold + 10), (Player.CycleCount, Player.Gold));

        // From TileCount + 1 these steps lead to exactly twice TileCount, the start itself. The
        // lap counts on arrival, but the 300 for stopping follows only after prizeDelay. The total
        // of 310 shows that stopping does not pay the 10 for passing as well.
        Board.Advance(Board.TileCount - 1).Forget();
        Game.RunUntil(() => !Board.IsBusy);
        Assert.Equal((2, gold + 10), (Player.CycleCount, Player.Gold));
        Game.Run(start.prizeDelay + 0.1f);
        Assert.Equal(gold + 310, Player.Gold);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 8)]
    public void DoublesChargeTheMeterFromTheSecondWorldOn(int world, int charge)
    {
        Game.GoToWorld(world);
        Game.ClearBoard();

        // Both rows roll 4 and 4 and count as a double, but only world 2 adds the sum of 8 to the
        // charge; in world 1 it stays at 0.
        Board.OnDiceRolled(4, 4);
        Game.Settle();

        Assert.Equal((charge, true, 8), (Player.DoubleDice, Player.IsDoubleDiced, Player.LastStoppedTileIndex));
    }

    [Fact]
    public void AGoldenHeartRollsAgainOnceToMissAnEnemy()
    {
        // Sums from 2 to 12 are all that two dice can give, so with an enemy on each of these
        // squares the second roll hits one too. Only a limit of one reroll ends the turn, and the
        // chance of 1 makes that reroll certain.
        for (int step = 2; step <= 12; step++)
            Put<EnemyTile>(step);
        Board.GameConfig.battleTileRerollChance = 1;
        var rolls = Record<DiceRolledEvent>();
        Assert.True(Player.IsGoldenHeart);

        Game.PlayTurn();

        // Both throws raise the event, yet they count as a single roll of the player.
        Assert.Equal((2, 1), (rolls.Count, Player.DiceRoll));
    }

    [Fact]
    public void ASimulatedTurnTakesNoFrame()
    {
        Board.Simulating = true;

        // Nothing runs the game between this call and the assertion, so the whole turn has to
        // finish inside the call.
        Board.OnDiceRolled(3, 4);

        Assert.Equal((7, false), (Player.LastStoppedTileIndex, Board.IsBusy));
    }

    [Fact]
    public void AFaultInPlinkoDoesNotCostTheWalk()
    {
        Game.AllowError("Jammed");
        // Lets the meter work in the first world, where the game under test starts.
        Board.GameConfig.doubleDiceActiveWorld = 0;
        // The handler throws as plinko starts. The hero must reach square 2 all the same.
        PlinkoManager.Get(Game.Context).OnStart += () => throw new InvalidOperationException("Jammed");

        Game.FillDoubleDiceCharge();
        Game.Settle();

        Assert.Equal(2, Player.LastStoppedTileIndex);
    }
}
