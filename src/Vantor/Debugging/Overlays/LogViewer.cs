namespace Vantor;

/// <summary>The in-game log console: a row per message, and the details of the one tapped.</summary>
public sealed class LogViewer : Component
{
    public const string LogEnabledSaveKey = "debug_menu_log_enabled";

    /// <summary>Older messages are dropped, so that a console left on all evening stays cheap.</summary>
    private const int MaxMessages = 200;

    public Canvas canvas = null!;
    public Toggle transparentToggle = null!;
    public Image bg = null!;
    public float bgTransparency;

    /// <summary>The row template: a text, a button, and the error, warning and information icons.</summary>
    public UIItem defaultLog = null!;
    public Button clearButton = null!;
    public Label stackTraceText = null!;
    public Button backButton = null!;

    private readonly Queue<UIItem> _rows = [];
    private DebugMenu _menu = null!;

    public event Action? OnClose;

    public bool LogEnabled
    {
        get => IsLogEnabled(_menu.Context);
        set => SetLogEnabled(_menu.Context, value);
    }

    public static bool IsLogEnabled(BaseGameContext context) =>
        context.BaseGameProgressValue.GetBool(LogEnabledSaveKey, TestEnvironmentDetector.IsTestEnvironment);

    public static void SetLogEnabled(BaseGameContext context, bool enabled)
    {
        if (enabled == IsLogEnabled(context))
            return;
        context.BaseGameProgressValue.SetBool(LogEnabledSaveKey, enabled);
        context.RequestSave();
    }

    public void Init(DebugMenu menu)
    {
        _menu = menu;
        canvas.Enabled = false;
        defaultLog.SceneObject.SetActive(false);
        transparentToggle.ValueChanged.Add(OnToggleValueChanged);
        clearButton.Clicked.Add(Clear);
        backButton.Clicked.Add(Close);
        Log.Written += LogMessageReceived;
    }

    public void Open() => canvas.Enabled = true;

    public void Close()
    {
        canvas.Enabled = false;
        OnClose?.Invoke();
    }

    public void Clear()
    {
        stackTraceText.Text = "";
        while (_rows.TryDequeue(out var row))
            row.SceneObject.Destroy();
    }

    protected override void OnTeardown() => Log.Written -= LogMessageReceived;

    private static int IconIndex(LogLevel level) =>
        level switch
        {
            LogLevel.Error => 0,
            LogLevel.Warning => 1,
            _ => 2,
        };

    private void LogMessageReceived(LogEntry entry)
    {
        if (!this.IsAlive() || !LogEnabled)
            return;
        if (_rows.Count == MaxMessages)
            _rows.Dequeue().SceneObject.Destroy();

        var row = defaultLog.Instantiate(defaultLog.Transform.Parent);
        _rows.Enqueue(row);
        row.SceneObject.SetActive(true);
        row.texts[0].Text = $"[{Clock.LocalNow:t}] {entry.Message}";
        row.buttons[0].ClearAndSetOnClick((_, _) => ShowStackTrace(entry));
        for (int i = 0; i < row.images.Length; i++)
            row.images[i].SceneObject.SetActive(i == IconIndex(entry.Level));
    }

    private void ShowStackTrace(LogEntry entry) => stackTraceText.Text = entry.Exception?.ToString() ?? entry.Message;

    private void OnToggleValueChanged(bool seeThrough) =>
        bg.Color = bg.Color.WithAlpha(seeThrough ? bgTransparency : 1);
}
