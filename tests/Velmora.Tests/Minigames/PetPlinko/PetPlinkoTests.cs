/*
 * Plays the pet drops as a player would, from the side button on the main screen through the
 * machine and back, and checks tickets, refills, power-ups and world upgrades. The properties look
 * up the current machine, menu and button at each use, so they stay valid when a restart replaces
 * them. Tests that set IsFirstVisit to false do so before tapping Drops, which spares them the
 * introduction. The last test needs no screen and works on a configuration built by hand.
 */
using Vantor.Velmora.Content;
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora.Tests;

public sealed class PetPlinkoTests : BoardTest
{
    private static PetPlinkoController Machine => PetPlinkoController.Instance!;
    private PetPlinkoManager Drops => PetPlinkoManager.Get(Game.Context);
    private PetPlinkoMenu Menu => Board.MenuConfig.petPlinkoMenuReference.Instance!;
    private PetPlinkoButtonExtension SideButton => Board.MainMenu.GetExtension<PetPlinkoButtonExtension>()!;
    private int Tickets =>
        Game.Context.BaseGameProgressValue.GetQuantityItemSet(ItemSets.Currencies)[Items.PetTickets.id];

    [Fact]
    public void ADropPaysTicketsEvenWhenLeftEarlyAndStartsTheRefill()
    {
        Assert.False(Game.IsShown("Drops"));
        Game.GoToWorld(2);
        Assert.Equal(("10/10", true), (SideButton.ballCountText!.Text, SideButton.notificationVisual!.ActiveSelf));
        Game.Tap("Drops");
        Game.Tap("Let's go");
        // The high factor makes one ball pay so many tickets that some are still on their way when
        // the player leaves.
        Machine.ApplyGoalBooster(20);

        Game.Tap("Pet drops/Drop");
        Assert.False(Game.CanTap("Pet drops/Back"));
        Game.RunUntil(() => !Menu.HasActiveBalls, 15);
        // Some tickets have been credited and some have not, which is the state that leaving must
        // complete.
        Assert.InRange(Tickets, 1, PetPlinkoRewardSpawner.TotalCount - 1);
        Game.Tap("Pet drops/Back");
        Game.Settle();

        Assert.Equal(PetPlinkoRewardSpawner.TotalCount, Tickets);
        Assert.Equal(("9/10", false), (SideButton.ballCountText.Text, SideButton.notificationVisual.ActiveSelf));
        // A refill takes 600 seconds, so the timer shows just under ten minutes once the first
        // ball is gone.
        Assert.StartsWith("09:", SideButton.timerText!.Text);
    }

    [Fact]
    public void TheBankRefillsWhileAwayAndCarriesTheRestOfAnIntervalOver()
    {
        Game.GoToWorld(2);
        Drops.IsFirstVisit = false;
        // Adding nothing to a full bank must not disturb the refill that the next line starts by
        // emptying it.
        Drops.AddPetPlinkoBall(0);
        Drops.AddPetPlinkoBall(-10);

        Game.Restart(away: TimeSpan.FromMinutes(35));
        Game.Settle();
        // At ten minutes a ball, 35 minutes give three balls and leave five minutes of the fourth
        // interval, hence at most 300 seconds to go; the margin of 20 allows for the time spent
        // settling.
        Assert.Equal(3, Drops.CurrentBallCount);
        Assert.InRange(Drops.BallBank.TimeToNextBall().TotalSeconds, 280, 300);

        Game.Restart(away: TimeSpan.FromHours(9.1));
        Game.Settle();
        // Nine hours would yield over fifty balls, but the bank stops at its limit of ten.
        Assert.Equal(10, Drops.CurrentBallCount);
        Drops.AddPetPlinkoBall(-1);
        // Time spent with a full bank earns nothing: taking one ball starts a whole new interval
        // of 600 seconds.
        Assert.Equal((0, 600), (Drops.BallBank.Collect(), Drops.BallBank.TimeToNextBall().TotalSeconds));
    }

    [Fact]
    public void ABoosterBoughtWithAnAdvertisementRunsForItsTime()
    {
        Game.GoToWorld(2);
        Drops.IsFirstVisit = false;
        Drops.GetPowerupData(PowerupType.GoalBooster).durationInSeconds = 3;
        Game.Tap("Drops");
        Game.Tap("Powerups/Booster");
        Assert.False(Game.IsShown("Powerups/Multishot"));
        Game.Tap("Watch");
        // A skipped advertisement must not grant the power-up, so the same offer is watched again
        // to its end.
        Game.Tap("Skip");
        Game.Run(1);
        Assert.False(Drops.IsPowerupActive(PowerupType.GoalBooster));

        Game.Tap("Watch");
        Game.RunUntil(() => !Game.IsShown("Power-up"));
        Assert.Equal(("x8", "00:03"), (Machine.goals[1].multiplierText.Text, Menu.boosterButton.timerText.Text));
        // Five seconds outlast the three-second booster, so the goal falls back from x8 to x5 and
        // the button can be used again.
        Game.Run(5);
        Assert.Equal("x5", Machine.goals[1].multiplierText.Text);
        Assert.True(Game.CanTap("Powerups/Booster"));
    }

    [Fact]
    public void ReopeningKeepsOneGateAndOneStarAndShowsTheUpgradesOnce()
    {
        Game.GoToWorld(4);
        Drops.IsFirstVisit = false;
        Game.Tap("Drops");
        Game.RunUntil(() => Game.IsShown("Drops upgraded"));
        Assert.Equal("Multishot", Menu.upgradePopup.unlockViews[0].texts[0].Text);
        Assert.Equal("12 (+2)", Menu.upgradePopup.upgradeViews[0].texts[1].Text);
        Game.Tap("Drops upgraded/Upgrade");
        Drops.ApplyPowerup(PowerupType.Multishot);
        Drops.ApplyPowerup(PowerupType.SuperPin);

        // Each return sets the machine up again with both power-ups still running, where a second
        // gate or pin could be switched on beside the first.
        for (int i = 0; i < 5; i++)
        {
            Game.Tap("Pet drops/Back");
            Game.Tap("Drops");
        }

        Assert.Single(Machine.powerUpController.multishots, gate => gate.SceneObject.ActiveSelf);
        Assert.Single(Machine.powerUpController.superPins, pin => pin.superPinObject!.ActiveSelf);
    }

    [Fact]
    public void WorldsStrengthenPowerupsFromTheirUnlockingAndCapacityFromTheNextWorld()
    {
        const PowerupType type = PowerupType.SuperPin;
        // Entry i changes power-ups in world i but capacity only from world i + 1: entry 0 adds 2,
        // so world 0 holds 10 and world 1 holds 12. The 9 of entry 2 is ignored because its flag
        // is false, and world 4, past the table, keeps the last values.
        var config = new PetPlinkoConfiguration
        {
            ballGenerationLimit = 10,
            worldUpgrades =
            [
                new([new(type, false, 1.5f)], true, 2),
                new([new(type, true, 2)], true, 2),
                new(null, false, 9),
                new([new(type, false, 3)], false, 0),
            ],
        };

        Assert.Equal(
            [(0, 1.5f, 10, 2), (1, 2, 12, 2), (1, 2, 14, 0), (2, 3, 14, 0), (2, 3, 14, 0)],
            Enumerable
                .Range(0, 5)
                .Select(world =>
                    (
                        config.GetPowerupLevel(type, world),
                        config.GetPowerupMultiplier(type, world),
                        config.GetBallGenerationLimit(world, out int addition),
                        addition
                    )
                )
        );
        // A power-up that no entry names has the neutral multiplier 1.
        Assert.Equal(1, config.GetPowerupMultiplier(PowerupType.Multishot, 3));
    }
}
