namespace Vantor.Engine;

/// <summary>How a control should look right now.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
