namespace Vantor.Velmora;

/// <summary>What the buttons of the <see cref="CrystalStealMenu"/> offer; it indexes the menu's button states.</summary>
public enum CrystalSpinState
{
    FreeSpin,
    Spinning,
    CanBuySpin,
    CannotAffordSpin,
    NoSpinLeft,
    Searching,
    Stolen,
}
