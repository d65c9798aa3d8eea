/*
 * Hooks the inherited Recheck directly to the event manager's change event, so while it is
 * observed each change re-evaluates the conditions and may notify the observer.
 */
namespace Vantor.Velmora;

/// <summary>Checks its conditions whenever the world events change.</summary>
public sealed class ClickOnGameEventTutorial : Tutorial
{
    public new const string FileName = nameof(ClickOnGameEventTutorial);

    private GameEventManager? _gameEventManager;

    protected override void Subscribe()
    {
        _gameEventManager = GameEventManager.Get(Context);
        _gameEventManager.OnChanged += Recheck;
    }

    protected override void Unsubscribe() => _gameEventManager?.OnChanged -= Recheck;
}
