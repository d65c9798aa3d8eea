/*
 * Boots the game and runs it for one second.
 */
namespace Vantor.Velmora.Harness;

internal static class StartStops
{
    [TourStop("start")]
    private static void Start(GameDriver game) => game.Boot().Run(1);
}
