/*
 * Performs the rate-us job, waits until its menu exists, then presses its rate button and picks
 * the fourth star.
 */
namespace Vantor.Velmora.Harness;

internal static class ReviewStops
{
    [TourStop("review-panel")]
    private static void Panel(GameDriver game)
    {
        var screen = game.BootToBoard().Board.MainMenu;
        screen.jobSequencer.Perform(screen.rateUsModule);
        game.RunUntil(() => Scene.Find<RateUsMenu>() is not null);
        game.Tap(Scene.Find<RateUsMenu>()!.rateButton);
        game.Tap("Star 4");
        game.Run(1);
    }
}
