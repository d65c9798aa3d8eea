/*
 * Registers a GameEventConfiguration without setting any of its properties here.
 */
namespace Vantor.Velmora.Content;

/// <summary>The world events.</summary>
public sealed class WorldEventsContent : Feature
{
    public override void Register(GameContent game) => game.AddConfiguration(new GameEventConfiguration());
}
