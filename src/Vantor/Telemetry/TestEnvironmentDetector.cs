namespace Vantor;

/// <summary>Tells a tester's installation from a player's. It is off unless a setting turns it on.</summary>
public static class TestEnvironmentDetector
{
    public const string Setting = "developer.testEnvironment";

    public static bool IsTestEnvironment => Settings.GetBool(Setting);
}
