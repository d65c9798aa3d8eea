namespace Vantor.Velmora;

/// <summary>Enrages the next enemies.</summary>
public sealed class RageEventTileBehaviour : EventStarterTileBehaviour
{
    protected override GameEvent CreateEvent() => new RageGameEvent();
}
