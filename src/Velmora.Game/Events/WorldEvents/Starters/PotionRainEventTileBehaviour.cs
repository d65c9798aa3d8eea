/*
 * Plugs PotionRainGameEvent into the base tile, which starts a new one at each stop.
 */
namespace Vantor.Velmora;

/// <summary>Starts a potion rain.</summary>
public sealed class PotionRainEventTileBehaviour : EventStarterTileBehaviour
{
    protected override GameEvent CreateEvent() => new PotionRainGameEvent();
}
