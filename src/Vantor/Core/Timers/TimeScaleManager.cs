namespace Vantor;

/// <summary>Holds the time scale to which slow-motion effects return.</summary>
public static class TimeScaleManager
{
    private static readonly PerRun<float> Scale = new(() => 1);

    public static float DefaultTimeScale
    {
        get => Scale.Value;
        set => Scale.Value = value;
    }
}
