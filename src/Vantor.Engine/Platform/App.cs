namespace Vantor.Engine;

/// <summary>The running application as the game sees it.</summary>
public static class App
{
    private static readonly PerRun<int> FrameRate = new(() => 60);

    public static string DataFolder => Runtime.Current.Options.DataFolder;
    public static string Version => Runtime.Current.Options.Version;
    public static bool HasFocus => Runtime.Current.HasFocus;

    /// <summary>The rate that the host paces frames to.</summary>
    public static int TargetFrameRate
    {
        get => FrameRate.Value;
        set => FrameRate.Value = value;
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    public static void OpenUrl(string url)
    {
        if (Runtime.Current.Options.OpenUrl is { } open)
            open(url);
        else
            Log.Info($"There is no browser to open {url.Split('?')[0]} in.");
    }
}
