namespace Vantor.Engine;

/// <summary>Refuses numbers that are not finite where code hands them to the physics, and names them in the log.</summary>
internal static class FiniteInput
{
    public static bool Accept(float value, Component owner, string what) =>
        float.IsFinite(value) || Refuse($"{value}", owner, what);

    public static bool Accept(Vector2 value, Component owner, string what) =>
        (float.IsFinite(value.X) && float.IsFinite(value.Y)) || Refuse($"{value}", owner, what);

    public static bool Accept(Vector3 value, Component owner, string what) =>
        Finite.Is(value) || Refuse($"{value}", owner, what);

    /// <summary>For a limit that infinity lifts, such as the force that breaks a joint.</summary>
    public static bool AcceptUnbounded(float value, Component owner, string what)
    {
        if (!float.IsNaN(value))
            return true;
        Log.Error(
            $"{Owner(owner)}: {Article(what)} {what} of NaN is no number (infinity stands for no limit); it is ignored."
        );
        return false;
    }

    /// <summary>For a data asset's settings, which no scene object owns.</summary>
    public static bool Accept(float value, DataAsset owner, string what) =>
        float.IsFinite(value) || Refuse($"{value}", $"{owner.GetType().Name} '{owner.Name}'", what);

    /// <summary>For settings of the whole world, which no object owns.</summary>
    public static bool Accept(Vector3 value, string setting) => Finite.Is(value) || RefuseSetting($"{value}", setting);

    public static bool Accept(Vector2 value, string setting) =>
        (float.IsFinite(value.X) && float.IsFinite(value.Y)) || RefuseSetting($"{value}", setting);

    private static bool Refuse(string value, Component owner, string what) => Refuse(value, Owner(owner), what);

    private static bool Refuse(string value, string owner, string what)
    {
        Log.Error($"{owner}: {Article(what)} {what} of {value} is not a finite number; it is ignored.");
        return false;
    }

    private static string Owner(Component owner) => $"{owner.GetType().Name} on '{owner.SceneObject?.Name}'";

    private static string Article(string noun) => "aeiou".Contains(noun[0]) ? "an" : "a";

    private static bool RefuseSetting(string value, string setting)
    {
        Log.Error($"{setting}: {value} is not a finite number; it is ignored.");
        return false;
    }
}
