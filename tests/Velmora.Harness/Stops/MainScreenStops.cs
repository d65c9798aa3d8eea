/*
 * Takes the main screen through loading, reward effects, notices, the hero's death, the rate-us
 * prompt and an item's tip. Apart from the loading stop, each method boots to the board first, so
 * none depends on what another left behind. It then sets game state or calls the screen's own
 * members directly, and lets the game run before a picture. Those run lengths choose which moment
 * of an animation is seen, so changing one changes the picture.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

/// <summary>The main screen, with everything that it shows between turns.</summary>
internal static class MainScreenStops
{
    [TourStop("main-start")]
    private static void Start(GameDriver game)
    {
        // A single frame only: the loading picture has to come before WaitForBoard, which plays on
        // past that moment.
        game.Boot().Step();
        game.Picture("loading");
        game.WaitForBoard();
        game.Run(1.2f);
        game.Picture("world");
        game.Settle();
        game.Run(0.5f);
        game.Picture("idle");
    }

    [TourStop("main-rewards")]
    private static void Rewards(GameDriver game)
    {
        var screen = game.BootToBoard().Board.MainMenu;
        var hero = game.Board.Character.Transform.Position;
        game.Grant(gold: 900, gems: 120, keys: 3, tokens: 40, xp: 15);
        game.Player.BonusRevive = 2;
        screen.doubleDiceBarView.Enable();
        screen.DoDiceAnimation(4, 4);
        game.Run(0.3f);
        game.Picture("dice");

        // Both item effects are given the hero's position, read before anything moved. They start
        // together with the stat effect and the two labels, so one picture 0.6 s later catches
        // them all under way.
        screen.PlayItemParticle(Items.Gold, hero, 600);
        screen.PlayItemParticle(Items.DrawTickets, hero, 3);
        screen.PlayStatParticle(StatType.ATK, 4);
        var labels = screen.FindInChildren<LabelEffectPlayer>()!;
        labels.PlayEffect(new LabelEffectParameters(Icons.Attack, "+4 Attack", Palette.Sun));
        labels.PlayEffect(new LabelEffectParameters(Icons.Ticket, "+3 Draw tickets", Palette.White));
        game.Run(0.6f);
        game.Picture("flying");
    }

    /// <summary>Each notice at a moment when the game shows it, and alone, as the game shows it.</summary>
    [TourStop("main-notices")]
    private static void Announcements(GameDriver game)
    {
        var screen = game.BootToBoard().Board.MainMenu;
        game.Grant(gold: 900);
        screen.OnNothingHappened();
        game.Run(0.8f);
        game.Picture("hint");
        // Closed at once rather than left to fade, so that the hint is gone before the next notice
        // opens.
        screen.CancelNothingHappenedEffectJob(closeImmediate: true);

        screen.enemiesScaledEffect.Open();
        game.Run(0.5f);
        game.Picture("scaled");
        // This notice is not cancelled like the hint; it gets three more seconds before the event
        // notice is added.
        game.Run(3);

        screen.gameEventCollection.gameEventViewCollection.AddElement().UpdateView(Icons.Potion, 3, "potions", null);
        screen.PlayTileBuffEffect(game.Board.GetTile(2).Transform.Position, "potions");
        game.Run(0.8f);
        game.Picture("event");
    }

    [TourStop("main-death")]
    private static void Death(GameDriver game)
    {
        var screen = game.BootToBoard().Board.MainMenu;
        // Death is brought on by setting the health directly, with no fight; the 1.2 s that follow
        // let the game respond to it.
        game.Board.Character.HP = 0;
        game.Run(1.2f);
        game.Picture("revive");
        game.Player.Revive = 0;
        game.Run(0.2f);
        game.Picture("wait");
        // The ordinary revive job is cancelled before the bonus popup is tried, so that the two do
        // not compete for the screen.
        screen.CancelRevivePopupJob();
        screen.bonusRevivePopupModule.DecreaseWorldReviveCount();
        screen.bonusRevivePopupModule.TryOpenBonusRevivePopup();
        game.Run(0.8f);
        game.Picture("bonus");
    }

    [TourStop("main-rate-us")]
    private static void RateUs(GameDriver game)
    {
        var screen = game.BootToBoard().Board.MainMenu;
        // Goes through the screen's job sequencer instead of opening the menu directly, and takes
        // no picture itself.
        screen.jobSequencer.Perform(screen.rateUsModule);
        game.Run(1.2f);
    }

    /// <summary>An item's tip, asked for in the bag that the main screen opens, as a player meets one.</summary>
    [TourStop("main-info")]
    private static void Info(GameDriver game)
    {
        game.BootToBoard().Tap("Bag");
        game.Run(1);
        game.Tap("Entry/Info");
        game.Run(0.6f);
    }
}
