/*
 * Plays the dice battle through its screen and through its simulation. The constructor puts the
 * tile three steps ahead with prizes in gold only, so the gold paid tells which ending was
 * reached. The screen tests land on it with a roll of 3, feed chosen dice through the driver and
 * read the scores from the menu. The simulation test calls the tile's stop action directly
 * instead, with no screen in between, and counts what many visits paid.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class DiceBattleTests : BoardTest
{
    private readonly DiceBattleTileBehaviour _tile;

    public DiceBattleTests()
    {
        _tile = Game.PutTile("dice_battle", 3).Require<DiceBattleTileBehaviour>();
        // All the reward sets get the same perks, so it does not matter which one a visit uses: a
        // win is worth 100 and a loss 10 + 1 = 11.
        foreach (var set in _tile.diceBattleConfiguration.rewardSets)
            (set.rewards, set.consolationPrices) = ([Perks.Gold(100)], [Perks.Gold(10), Perks.Gold(1)]);
    }

    private DiceBattleMenu Menu => Game.DiceBattleScreen;

    [Theory]
    [InlineData(false, new[] { 12, 9 }, "Take prizes", 100)]
    [InlineData(false, new[] { 12, 10 }, "Collect", 11)]
    [InlineData(true, new[] { 12, 9 }, "Claim", 300)]
    [InlineData(true, new[] { 12, 10 }, "Collect", 20)]
    public void EachEndingPaysItsPrize(bool bet, int[] rolls, string exit, int gold)
    {
        var results = Record<DiceBattleResultEvent>();
        Game.Roll(3);
        // A bet is offered only after a win, so a first battle is won with 10 + 11 = 21 before the
        // listed rolls are played as the second one. There 12 + 9 = 21 wins again and pays 3 x
        // 100, while 12 + 10 = 22 loses.
        if (bet)
        {
            Game.RollInDiceBattle(10);
            Game.RollInDiceBattle(11);
            Game.Tap("Bet");
            Assert.Equal("Do you want your reward x3", Menu.betText.Text);
        }
        Array.ForEach(rolls, Game.RollInDiceBattle);
        Game.Tap(exit);
        Game.Settle();

        Assert.Equal(gold, Player.Gold);
        Assert.Equal([new(IsWon: exit != "Collect", IsRefighted: bet)], results);
    }

    [Theory]
    [InlineData(5, new[] { 7, 7, 3 }, "Collect")]
    [InlineData(11, new[] { 10, 10, 2 }, "Bet")]
    public void TheOpponentRollsOnATieAndStopsOnceAhead(int secondRoll, int[] answers, string ending)
    {
        Game.Roll(3);
        Game.RollInDiceBattle(9);
        Game.RunUntil(() => Game.CanTap(Menu.rollButton));
        Assert.False(Game.CanTap("Stand"));
        // The opponent's dice show no face before its turn, beside its score of none.
        var rival = Menu.aiDiceViewItem;
        Assert.DoesNotContain(rival.dice1NumberVisuals.Concat(rival.dice2NumberVisuals), face => face.ActiveSelf);

        // The player stands on 9 + 5 = 14 or 9 + 11 = 20. Against 14 the opponent ties with 7 + 7,
        // must roll on and stops ahead at 17. Against 20 it ties with 10 + 10, and the 2 takes it
        // to 22, which hands the player the win and its bet.
        Game.RollInDiceBattle(secondRoll);
        Game.RunUntil(() => Menu.PlayerScore == 9 + secondRoll);
        // The loaded dice are meant for the opponent alone: its score must come to their full sum,
        // so none may be used up by the player.
        GameDriver.LoadDice(answers);
        if (Menu.TryPlayerRoll())
            Game.Tap("Stand");
        Game.RunUntil(() => Game.CanTap(ending));

        Assert.Equal(answers.Sum(), Menu.AIScore);
    }

    [Fact]
    public void TheRollsCountDownAndTheScoreUpToTheDiceSum()
    {
        Game.Roll(3);
        Game.RollInDiceBattle(9);
        var dice = Menu.playerDiceViewItem;
        var counted = new HashSet<int>();
        while (!Game.CanTap(Menu.rollButton))
        {
            Game.Step();
            if (!dice.rollValueText.SceneObject.ActiveInHierarchy)
                continue;
            // Whatever frame a player catches, what is left on the dice and what the score took make the roll.
            int left = int.Parse(dice.rollValueText.Text.TrimStart('+'));
            Assert.Equal(9, left + Menu.PlayerScore);
            // Several frames can show the same number, hence a set. In the end it must hold 1 to 9
            // without a gap, and no 0, so the text is hidden once nothing is left to count.
            counted.Add(left);
        }
        Assert.Equal(Enumerable.Range(1, 9), counted.Order());
        Assert.Equal(9, Menu.PlayerScore);
    }

    [Fact]
    public void TheSimulationSplitsItsVisitsBetweenTheFourEndings()
    {
        const int visits = 400;
        List<int> paid = [];
        for (int i = 0; i < visits; i++)
        {
            // The gold is cleared before each visit, so the amount read in the completion callback
            // is that visit's pay alone.
            Player.Gold = 0;
            _tile.InternalPerformStopAction(Board, () => paid.Add(Player.Gold), simulating: true, 0);
        }

        // Half of the visits lose at once, a quarter take the 100, and the rest bet and split
        // evenly between 300 and 22. Of 400 visits that is about 200, 100, 50 and 50, each allowed
        // to be off by 0.07 x 400 = 28.
        foreach (var (gold, share) in ((int, double)[])[(11, 0.5), (100, 0.25), (22, 0.125), (300, 0.125)])
            Assert.Equal(share, (double)paid.Count(amount => amount == gold) / visits, 0.07);
    }
}
