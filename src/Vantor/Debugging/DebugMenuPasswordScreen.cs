namespace Vantor;

/// <summary>The keypad of the debug menu.</summary>
public sealed class DebugMenuPasswordScreen : PasswordScreen, IDebugMenuExtension
{
    public void Init(DebugMenu menu) => Guard(menu);
}
