namespace Vantor.Secret;

/// <summary>The keypad of the cheat menu.</summary>
public sealed class SecretMenuPasswordScreen : PasswordScreen, SecretMenu.IExtension
{
    public void Init(SecretMenu menu) => Guard(menu);
}
