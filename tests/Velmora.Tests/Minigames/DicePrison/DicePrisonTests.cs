/*
 * Plays the dice prison, where a roll must reach a required value to open the door. The
 * constructor fixes that value at 9 and makes a good roll worth 50 gold and a miss cost 10 health,
 * so the final balances count the hits and misses. Two tests roll on the prison screen, and the
 * last one runs the tile's simulation without it.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class DicePrisonTests : BoardTest
{
    private readonly DicePrisonTileBehaviour _tile;

    public DicePrisonTests()
    {
        _tile = Game.PutTile("dice_prison", 3).Require<DicePrisonTileBehaviour>();
        _tile.configuration.randomRequiredDiceValues = [9];
        _tile.configuration.goodPerkPickers = ThreeOf(Perks.Gold(50));
        _tile.configuration.badPerkPickers = ThreeOf(PerkKinds.Health.Of(-10));
    }

    /// <summary>
    /// With 7, 8 the 7 misses and lowers the bar from 9 to 8, which the 8 then meets. A further 2
    /// is a voluntary roll: it hurts but leaves the bar at 8. With 2, 2, 2 the bar drops to 8 and
    /// 7, and the third miss ends the stay without lowering it again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 8 }, 1, 8, new[] { false })]
    [InlineData(new[] { 7, 8, 2 }, 2, 8, new[] { true, false })]
    [InlineData(new[] { 2, 2, 2 }, 3, 7, new[] { false })]
    public void MissesHurtAndLowerTheBarUntilThePrisonOpens(int[] rolls, int misses, int required, bool[] voluntary)
    {
        var reports = Record<DicePrisonVoluntaryRollResultEvent>();
        float health = Hero.HP;
        Game.Roll(3);
        Game.RollInPrison(rolls[0]);
        Game.Run(1);
        // Each first roll is below 9, so the player is still locked in and may not leave yet.
        Assert.False(Game.IsShown("Leave"));

        Array.ForEach(rolls[1..], Game.RollInPrison);
        Game.Run(1);
        Game.Tap("Leave");
        Game.Settle();

        Assert.Equal((health - 10 * misses, 50 * (rolls.Length - misses)), (Hero.HP, Player.Gold));
        Assert.Equal(required, _tile.configuration.RequiredDice);
        Assert.Equal(voluntary, reports.Select(report => report.Rolled));
    }

    [Fact]
    public void AFatalPenaltyKillsOnTheBoard()
    {
        // The health equals one penalty, so a single miss is fatal. The button announces the death
        // while the health is still 10; the loss is taken, and the revive offered, only once the
        // prison screen has closed.
        Hero.HP = 10;
        Game.Roll(3);
        Game.RollInPrison(3);
        Game.RunUntil(() => Game.PrisonScreen.rollButton.buttonText.Text == "DEAD!");
        Assert.Equal(10, Hero.HP);
        Assert.False(IsReviveOffered());

        Game.RunUntil(() => Hero.HP <= 0);
        Assert.False(Game.PrisonScreen.Active);
        Game.RunUntil(IsReviveOffered);

        bool IsReviveOffered() =>
            Board.MenuConfig.mainMenuReference.Instance!.revivePopup.SceneObject.ActiveInHierarchy;
    }

    [Fact]
    public void TheSimulationNeverLowersTheBar()
    {
        _tile.configuration.randomRequiredDiceValues = [13];
        float health = Hero.HP;

        _tile.InternalPerformStopAction(Board, () => { }, simulating: true, 0);

        // A loss of 30 is three misses at 10 each, so no roll reached 13, and the bar is still
        // where it began.
        Assert.Equal((health - 30, 13), (Hero.HP, _tile.configuration.RequiredDice));
    }

    private static RandomPerkPicker[] ThreeOf(Perk perk) =>
        [.. Enumerable.Repeat(new RandomPerkPicker { perkSetups = [new() { perks = [perk] }] }, 3)];
}
