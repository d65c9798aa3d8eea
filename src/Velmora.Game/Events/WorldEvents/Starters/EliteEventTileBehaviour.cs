namespace Vantor.Velmora;

/// <summary>Replaces the next enemies with elites.</summary>
public sealed class EliteEventTileBehaviour : EventStarterTileBehaviour
{
    public int configurationIndex;

    protected override GameEvent CreateEvent() => new EliteGameEvent(configurationIndex);
}
