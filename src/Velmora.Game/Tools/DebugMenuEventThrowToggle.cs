/*
 * Ties a toggle to the telemetry's EventThrowEnabled flag: changing the toggle writes the flag,
 * and each activation reads it back, so a change made elsewhere shows too.
 */
namespace Vantor.Velmora;

/// <summary>Switches the sending of analytics events.</summary>
public sealed class DebugMenuEventThrowToggle : Component, IDebugMenuExtension
{
    public Toggle toggle = null!;

    private GameTelemetry? _gameTelemetry;

    public void Init(DebugMenu menu)
    {
        _gameTelemetry = menu.Context.Get<GameTelemetry>();
        toggle.ValueChanged.Add(on => _gameTelemetry?.EventThrowEnabled = on);
    }

    protected override void OnActivate()
    {
        if (_gameTelemetry is not null)
            toggle.SetSilently(_gameTelemetry.EventThrowEnabled);
    }
}
