/*
 * Loads the pet drops' tables into one configuration and registers the board, the screen and the
 * button on the main screen. Upgrades turns each world's row into the list of powerups it
 * improves, and SideButton builds the entry button with its ball count and timer.
 */
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora.Content;

/// <summary>The pet drops: their tables, board, screen and button on the main screen.</summary>
internal sealed class PetPlinkoContent : Feature
{
    public override void Register(GameContent game)
    {
        // Only the first row is used, so the table needs at least one.
        var bank = Table.Read<Bank>("PetPlinkoBank.csv")[0];
        game.Game.petPlinkoConfig = game.AddConfiguration(
            new PetPlinkoConfiguration
            {
                ballContent = new ShopContent(Items.PetBalls, 1),
                petTicketContent = new ShopContent(Items.PetTickets, 1),
                generateBallInSeconds = bank.Seconds,
                ballGenerationLimit = bank.Capacity,
                powerupDatas = Table.Read<PowerupData>("PetPlinkoPowerups.csv"),
                worldUpgrades = [.. Table.Read<WorldRow>("PetPlinkoWorlds.csv").Select(Upgrades)],
            }
        );
        game.Game.petPlinkoTemplate = PetPlinkoBoard.Template;
        game.Menus.petPlinkoMenuReference.menuRes = PetPlinkoScreen.Menu;
        // Low on the right, left of the offers' corner: in the right column it stood on the board and the boss.
        game.MainScreen.Add(menu =>
            menu.petPlinkoButton = menu.Add(
                MainScreenSlot.Low,
                SideButton().At(Alignment.BottomRight, -MainScreenSlots.SideButtonSize - 10)
            ).button
        );
    }

    /// <summary>
    /// A multiplier of 0 means that the world leaves that powerup alone, and its entry is dropped.
    /// With Multishot 2, SuperPin 0, GoalBooster 1.5 and Unlocks set to Multishot, the result is
    /// Multishot x2 marked as unlocked and GoalBooster x1.5 as a plain upgrade. An unlocked powerup
    /// needs a multiplier above 0 too, or its unlock is dropped with it. Empty Unlocks matches none
    /// of the types.
    /// </summary>
    private static WorldUpgradeData Upgrades(WorldRow row)
    {
        (PowerupType Type, float Multiplier)[] changes =
        [
            (PowerupType.Multishot, row.Multishot),
            (PowerupType.SuperPin, row.SuperPin),
            (PowerupType.GoalBooster, row.GoalBooster),
        ];
        return new WorldUpgradeData(
            [
                .. changes
                    .Where(change => change.Multiplier > 0)
                    .Select(change => new WorldPowerupUpgrade(
                        change.Type,
                        change.Type == row.Unlocks,
                        change.Multiplier
                    )),
            ],
            row.Balls > 0,
            row.Balls
        );
    }

    /// <summary>
    /// The button's own caption becomes the ball count, so the text "Drops" is only its starting
    /// value. The timer chip is picked a second time as timerGroup, which lets the view treat it as
    /// a whole.
    /// </summary>
    private static PetPlinkoButtonExtension SideButton() =>
        View<PetPlinkoButtonExtension>(view =>
            (view.button = MainScreenSlots.SideButton(Icons.PetBall, "Drops", Palette.Teal))
                .Faded()
                .Pick(out view.canvasGroup)
                .Pick(out view.ballCountText, "Caption")
                .Holding(
                    Badge("!", 20).Pick(out view.notificationVisual),
                    (view.timerText = Chip("", Palette.Night, 11)).Pin(Alignment.Top, 0, 6).Pick(out view.timerGroup)
                )
        );

    private sealed record Bank(int Seconds, int Capacity);

    /// <summary>
    /// The rows reach worldUpgrades in the order of the table, and that position is what tells the
    /// worlds apart there, so keep the rows sorted by world.
    /// </summary>
    private sealed record WorldRow(
        int World,
        PowerupType? Unlocks,
        float Multishot,
        float SuperPin,
        float GoalBooster,
        int Balls
    );
}
