/*
 * Collects engine log entries in a capped list and gives each a clickable row cloned from a
 * template. Init must run first, since it subscribes to the log and stores the menu whose context
 * holds the enabled flag. LogMessageReceived appends an entry to logList and then calls
 * UpdateVisual to add its row. logList and _rows run in parallel, so trimming and clearing must
 * touch both.
 */
namespace Vantor;

/// <summary>The in-game log console: a row per message, and the details of the one tapped.</summary>
public sealed class LogViewer : Component
{
    public const string LOG_ENABLED_SAVE_KEY = "debug_menu_log_enabled";
    public const int ERROR_ICON_INDEX = 0;
    public const int WARNING_ICON_INDEX = 1;
    public const int INFO_ICON_INDEX = 2;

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

    /// <summary>The messages shown, oldest first, each beside its row.</summary>
    public List<Log> logList { get; } = [];

    private readonly List<UIItem> _rows = [];
    private DebugMenu _menu = null!;

    public event Action? OnClose;

    public bool LogEnabled
    {
        get => IsLogEnabled(_menu.Context);
        set => SetLogEnabled(_menu.Context, value);
    }

    /// <summary>
    /// With no saved value, logging counts as on in a test environment and off elsewhere.
    /// </summary>
    public static bool IsLogEnabled(BaseGameContext context) =>
        context.BaseGameProgressValue.GetBool(LOG_ENABLED_SAVE_KEY, TestEnvironmentDetector.IsTestEnvironment);

    public static void SetLogEnabled(BaseGameContext context, bool enabled)
    {
        // A value equal to the default is therefore not written to the save until someone departs
        // from it.
        if (enabled == IsLogEnabled(context))
            return;
        context.SaveBool(LOG_ENABLED_SAVE_KEY, enabled);
    }

    public void Init(DebugMenu menu)
    {
        _menu = menu;
        canvas.Enabled = false;
        defaultLog.SceneObject.SetActive(false);
        transparentToggle.ValueChanged.Add(OnToggleValueChanged);
        clearButton.Clicked.Add(Clear);
        backButton.Clicked.Add(Close);
        Engine.Log.Written += LogMessageReceived;
    }

    public void Open() => canvas.Enabled = true;

    public void Close()
    {
        canvas.Enabled = false;
        OnClose?.Invoke();
    }

    public void Clear()
    {
        logList.Clear();
        stackTraceText.Text = "";
        foreach (var row in _rows)
            row.SceneObject.Destroy();
        _rows.Clear();
    }

    /// <summary>Adds the row of the newest message.</summary>
    public void UpdateVisual()
    {
        // The new message is already in logList but has no row yet. At the cap there are 201
        // messages against 200 rows, and dropping the first of each leaves 200 and 199 before the
        // new row is added.
        if (_rows.Count == MaxMessages)
        {
            logList.RemoveAt(0);
            _rows[0].SceneObject.Destroy();
            _rows.RemoveAt(0);
        }

        int index = logList.Count - 1;
        var entry = logList[index];
        var row = defaultLog.Instantiate(defaultLog.Transform.Parent);
        _rows.Add(row);
        row.SceneObject.SetActive(true);
        row.texts[0].Text = $"[{Clock.LocalNow:t}] {entry.condition}";
        // The index is looked up when the row is clicked, because trimming shifts the rows: one
        // created at index 5 sits at index 2 after three messages have been dropped.
        row.buttons[0].ClearAndSetOnClick((_, _) => ShowStackTrace(_rows.IndexOf(row)));
        for (int i = 0; i < row.images.Length; i++)
            row.images[i].SceneObject.SetActive(i == IconIndex(entry.type));
    }

    public void ShowStackTrace(int index)
    {
        // IndexOf gives -1 for a row that is no longer listed, and such a click changes nothing.
        if (index >= 0 && index < logList.Count)
            stackTraceText.Text = logList[index].stackTrace;
    }

    /// <summary>
    /// Without this, the log's event would go on holding and calling the torn-down console.
    /// </summary>
    protected override void OnTeardown() => Engine.Log.Written -= LogMessageReceived;

    private static int IconIndex(LogLevel level) =>
        level switch
        {
            LogLevel.Error => ERROR_ICON_INDEX,
            LogLevel.Warning => WARNING_ICON_INDEX,
            _ => INFO_ICON_INDEX,
        };

    private void LogMessageReceived(LogEntry entry)
    {
        // The flag is read for each entry, so turning logging off takes effect at once.
        if (!this.IsAlive() || !LogEnabled)
            return;
        logList.Add(new Log(entry.Message, entry.Exception?.ToString() ?? entry.Message, entry.Level));
        UpdateVisual();
    }

    /// <summary>A message as the console keeps it.</summary>
    public readonly record struct Log(string condition, string stackTrace, LogLevel type);

    private void OnToggleValueChanged(bool seeThrough) =>
        bg.Color = bg.Color.WithAlpha(seeThrough ? bgTransparency : 1);
}
