namespace Vantor.VuvorIdovudEveze.Telemetry;

/// <summary>Holds the values that the publisher may change remotely, each fetched once per load of the asset.</summary>
public partial class AnalyticsReferences : DataAsset
{
    public StringRemoteVariable InterstitialPopupEnabledIOS;
    public StringRemoteVariable InterstitialPopupEnabledDRD;

    /// <summary>Counts the loads of the asset; a variable fetched under an older version is fetched again.</summary>
    public byte Version { get; private set; }

    /// <summary>Set by the context each time it hands the asset out.</summary>
    public AGameContext Context { get; set; } = null!;

    public AGameContext.IRemoteConfig RemoteConfig => Context.RemoteConfig;

    protected override void OnLoad() => Version++;
}
