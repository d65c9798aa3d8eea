namespace Vantor.Velmora;

/// <summary>What the head-up list knows of the world events; found among the context's extras.</summary>
public interface IGameEventSource
{
    const string ExtraKey = "GameEventManager";

    event Action? OnChanged;

    IEnumerable<IRunningEvent> RunningEvents { get; }

    /// <summary>One event, as the list shows it.</summary>
    public interface IRunningEvent
    {
        string Identifier { get; }

        Sprite? GetIcon();

        /// <summary>The charges that are left; an event without any is not listed.</summary>
        int GetCount();

        MenuManager.GenericMenuReference<OkayPopup>? GetMenuReference();
    }
}
