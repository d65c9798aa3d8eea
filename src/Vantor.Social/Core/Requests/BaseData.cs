/*
 * Gathers what the publisher wants to know about device, session and user, as properties for
 * PrepareBodyJson to write into a request body. Properties with an initializer are fixed when the
 * object is created. The others are worked out when read, so a change of culture before
 * serialization shows up in the body. A reused object would repeat its CreateDate and Order.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantor.Social;

/// <summary>The description of device, session and user that the publisher expects in every request.</summary>
public class BaseData
{
    private const string LibraryVersion = "1.0.0";

    private static readonly PerRun<int> RecordsFilled = new(() => 0);

    /// <summary>
    /// The kit that was current at creation; later reads of the user and session values stay with
    /// it.
    /// </summary>
    private readonly IPublisherKit _kit = PublisherKit.Current;

    public string Platform =>
        OperatingSystem.IsWindows() ? "windows"
        : OperatingSystem.IsMacOS() ? "macos"
        : "linux";
    public string Bundle => AppDomain.CurrentDomain.FriendlyName;
    public string Lang => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    public string Locale => CultureInfo.CurrentCulture.Name;
    public string AppVersion { get; } = App.Version;
    public string BuildNumber => AppVersion;
    public string DeviceCpuArch => $"{RuntimeInformation.ProcessArchitecture}";
    public string DeviceModel => "desktop";
    public string OsVersion => RuntimeInformation.OSDescription;
    public string SdkVersion => LibraryVersion;
    public string ClientVersion => LibraryVersion;
    /// <summary>
    /// A TimeSpan as text, such as 02:00:00 or -05:00:00.
    /// </summary>
    public string TimezoneOffset { get; } = $"{Runtime.Current.Options.WallClock.GetLocalNow().Offset}";

    public string UserId => _kit.UserId;
    public string OrvelleId => UserId;
    public string UserTag => _kit.GetRemote("user_tag", "");
    public long SessionId => _kit.SessionId;
    public long RealSessionId => _kit.SessionNumber;
    public long FirstInstallTime => _kit.InstallTime;
    public long InstallTime => _kit.InstallTime;
    public long CreateDate { get; } = PublisherKit.UnixMilliseconds;
    public float RealTimeSinceStartUp { get; } = Clock.RealTime;
    /// <summary>
    /// Counts objects created, not requests sent: the first gets 1, the next 2.
    /// </summary>
    public int Order { get; } = ++RecordsFilled.Value;
    public List<KeyValuePair<string, string>> MirrorData { get; } = [];

    // A desktop has no advertising identity, consent form or attribution; the server still wants the keys.
    public string Idfa => "";
    public string Idfv => "";
    public string Adid => "";
    public string ConsentStatus => "";
    public string NetworkName => "";
    public string CampaignName => "";
    public string AdgroupName => "";
    public string CreativeName => "";
    public double UaCost => 0;
}
