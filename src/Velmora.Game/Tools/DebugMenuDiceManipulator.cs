/*
 * Keeps a saved on/off setting that decides whether dice manipulator events are listened for. Init
 * restores the setting, and afterwards the toggle changes it through the same property, whose
 * setter saves the value and subscribes or unsubscribes in one step. While subscribed, each event
 * copies the current outcome's manipulator text into the popup and the label.
 */
namespace Vantor.Velmora;

/// <summary>While switched on, shows which manipulators shaped each roll, here and in a popup.</summary>
public sealed class DebugMenuDiceManipulator : Component, IDebugMenuExtension
{
    public const string SaveKey = "DebugMenuDiceManipulator_isManipulatorListening";

    public Toggle toggle = null!;
    public MenuManager.GenericMenuReference<DebugDiceManipulatorPopup> menuReference = new();
    public Label text = null!;

    private BaseGameContext _context = null!;
    private bool _isDiceManipulatorListening;

    public bool IsDiceManipulatorListening
    {
        get => _isDiceManipulatorListening;
        private set
        {
            // An unchanged value is neither saved nor passed on to the event bus, so subscribing
            // and unsubscribing strictly alternate.
            if (_isDiceManipulatorListening == value)
                return;
            _isDiceManipulatorListening = value;
            _context.SaveBool(SaveKey, value);
            if (value)
                _context.EventBusManager.Subscribe<DiceManipulatorUsedEvent>(OnDiceManipulatorUsed);
            else
                _context.EventBusManager.Unsubscribe<DiceManipulatorUsedEvent>(OnDiceManipulatorUsed);
            text.Text = "";
        }
    }

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        // The field starts as false, so a restored true passes the setter's check and subscribes,
        // while a restored false changes nothing. Without a saved value, a test environment
        // decides the default.
        IsDiceManipulatorListening = _context.BaseGameProgressValue.GetBool(
            SaveKey,
            TestEnvironmentDetector.IsTestEnvironment
        );
        toggle.SetSilently(IsDiceManipulatorListening);
        toggle.ValueChanged.Add(ToggleChanged);
    }

    public void ToggleChanged(bool enabled) => IsDiceManipulatorListening = enabled;

    public void UpdateLogText(string log) => text.Text = log;

    private void OnDiceManipulatorUsed(DiceManipulatorUsedEvent message)
    {
        string log = GameComponent.Get(_context).DiceOutcomeContainer.GetManipulatorsStr();
        var popup = menuReference.GetMenuSafe(_context.MenuManager);
        popup.SetEnabledWithAnimation(true);
        popup.EnsureInit(log);
        UpdateLogText(log);
    }
}
