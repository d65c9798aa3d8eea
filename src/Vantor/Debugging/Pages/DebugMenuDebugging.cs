/*
 * Creates and destroys the log console and wipes saved progress. OnLogEnabledValueChanged stores
 * the flag, syncs the toggle, then creates or destroys the console. Init runs it once with the
 * stored flag, so an enabled console collects messages from startup and not from its first
 * opening.
 */
namespace Vantor;

/// <summary>Runs the log console and resets all progress.</summary>
public sealed class DebugMenuDebugging : Component, IDebugMenuExtension
{
    public AssetLink<LogViewer> logViewerRes = null!;
    public Button openLogViewerButton = null!;
    public Button resetProgressButton = null!;
    public Toggle logEnabledToggle = null!;
    public Toggle isTestEnvironment = null!;

    private LogViewer? _logViewer;
    private DebugMenu _menu = null!;

    public static void CancelSaveAndRestartGame(BaseGameContext gameContext)
    {
        gameContext.BaseGameProgress.CancelPendingSaveSafe();
        App.Quit();
    }

    public void Init(DebugMenu menu)
    {
        _menu = menu;
        openLogViewerButton.Clicked.Add(OpenLogViewer);
        resetProgressButton.Clicked.Add(ResetProgress);
        logEnabledToggle.ValueChanged.Add(OnLogEnabledValueChanged);
        isTestEnvironment.SetSilently(TestEnvironmentDetector.IsTestEnvironment);
        OnLogEnabledValueChanged(LogViewer.IsLogEnabled(menu.Context));
    }

    private void OnLogEnabledValueChanged(bool enabled)
    {
        LogViewer.SetLogEnabled(_menu.Context, enabled);
        // Keeps the toggle right when the call comes from Init or OpenLogViewer. It is silent so
        // that this method is not called again.
        logEnabledToggle.SetSilently(enabled);
        if (enabled)
            CreateLogViewer();
        else
            HideLogViewer();
    }

    private void CreateLogViewer()
    {
        // A live console is kept, along with the messages it has gathered.
        if (_logViewer.IsAlive())
            return;
        _logViewer = logViewerRes.Value.Instantiate(_menu.Transform.Parent);
        _logViewer.Init(_menu);
    }

    private void HideLogViewer()
    {
        if (_logViewer.IsAlive())
            _logViewer.SceneObject.Destroy();
    }

    private void OpenLogViewer()
    {
        _menu.Hide();
        // Logging is turned on first, which ensures that a console exists to be opened.
        OnLogEnabledValueChanged(true);
        _logViewer!.Open();
    }

    private void ResetProgress()
    {
        _menu.Context.BaseGameProgressValue.ResetAllData();
        Preferences.DeleteAll();
        _menu.Context.RequestSave();
    }
}
