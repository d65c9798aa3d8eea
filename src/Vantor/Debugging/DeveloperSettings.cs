namespace Vantor;

/// <summary>The settings of the developer tools. All are unset on a player's machine.</summary>
public static class DeveloperSettings
{
    public const string PasswordKey = "developer.password";
    public const string CheatMenuKey = "developer.cheatMenu";
    public const string RemoteTagsAddressKey = "developer.remoteTagsAddress";
    public const string RemoteSetAddressKey = "developer.remoteSetAddress";

    /// <summary>The code of the keypad; while it is empty nobody can log in.</summary>
    public static string Password => Settings.Get(PasswordKey);

    /// <summary>Both menus answer the same gesture, so only one of them is installed.</summary>
    public static bool PrefersCheatMenu => Settings.GetBool(CheatMenuKey);
}
