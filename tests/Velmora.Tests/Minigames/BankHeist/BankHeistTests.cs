/*
 * Checks the bank heist both as a played minigame and as a simulated stop. OnlyGems places the
 * tile and rigs its contents, so either path must pay exactly 9 gems.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BankHeistTests : BoardTest
{
    [Fact]
    public void TheThirdMatchWinsOnEveryVisit()
    {
        var reports = Record<MinigameEncounterEvent>();
        for (int visit = 1; visit <= 2; visit++)
        {
            // The tile is placed anew three squares ahead on each visit, to match the roll of 3.
            OnlyGems();
            int gems = Player.Gem;
            Game.Roll(3);
            Game.OpenDepositBoxes();
            Game.Run(2.3f);
            // After 2.3 seconds the third box is already claimed and the fourth is locked, but the
            // Claim button appears only in the next 0.2.
            Assert.False(Game.IsShown("Claim"));
            Assert.False(Game.CanTap(Game.HeistScreen.items[3].button));
            Assert.Equal(BankHeistItem.States.Claimed, Game.HeistScreen.items[2].GetState());
            Game.Run(0.2f);
            Assert.True(Game.IsShown("Claim"));

            Game.Tap("Claim");
            Game.Settle();
            Assert.Equal((gems + 9, visit), (Player.Gem, reports.Count));
        }
    }

    [Fact]
    public void TheSimulationPaysOneKindByItsChance()
    {
        var (gold, gems) = (Player.Gold, Player.Gem);
        OnlyGems().InternalPerformStopAction(Board, () => { }, simulating: true, 0);
        Assert.Equal((gold, gems + 9), (Player.Gold, Player.Gem));
    }

    private BankHeistTileBehaviour OnlyGems()
    {
        var tile = Game.PutTile("bank_heist", 3).Require<BankHeistTileBehaviour>();
        // With the first two chances at zero, the draw falls to the third entry, whose perk is
        // replaced.
        var contents = tile.configuration.contents;
        (contents[0].chance, contents[1].chance, contents[2].Perk) = (0, 0, Perks.Gems(9));
        return tile;
    }
}
