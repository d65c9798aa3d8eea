/*
 * Loading a level or gaining the focus switches SessionActive on, which refills the result from
 * the saved JSON and starts its reporters. Losing the focus or quitting switches it off, which
 * writes the JSON back and ends them. One result object serves all these stretches.
 */
namespace Vantor.Velmora;

/// <summary>On a tester's installation, runs the reporters whenever the game has the focus, and keeps their record.</summary>
public sealed class DeviceReportManager : Component
{
    public const string c_saveKey = "dvcRprtMngr";

    public SimulationResult? result;
    public SimulationExporter exporter = null!;

    private VelmoraGameContext _context = null!;
    private GameComponent.Data? _gc;
    private bool _isSessionActive;

    public bool SessionActive
    {
        get => _isSessionActive;
        set
        {
            // A repeated value is ignored, so a level load followed by a focus event does not
            // subscribe the reporters twice.
            if (!TestEnvironmentDetector.IsTestEnvironment || value == _isSessionActive)
                return;

            _isSessionActive = value;
            if (value)
                OnSessionStart();
            else
                OnSessionEnd();
        }
    }

    public void OnSessionStart()
    {
        result ??= new SimulationResult();
        PlainJson.TryOverwrite(_context.BaseGameProgressValue.GetString(c_saveKey), result);
        result.reporter.StartReporters(_gc!, result);
    }

    public void OnSessionEnd()
    {
        _context.SaveString(c_saveKey, PlainJson.Write(result!));
        _context.BaseGameProgress.SaveImmediately();
        result!.reporter.EndReporters();
    }

    public void ExportToSheet() => exporter.WriteToSheet([result]);

    protected override void OnCreate()
    {
        _context = this.Require<VelmoraGameContext>();
        _context.OnLevelLoadedEvent += () =>
        {
            // This must precede the switch, because OnSessionStart hands _gc on as non-null.
            _gc = GameComponent.Get(_context);
            SessionActive = true;
        };
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (_gc is not null)
            SessionActive = focused;
    }

    /// <summary>A window closes without losing the focus first, which would lose the whole session.</summary>
    protected override void OnQuit()
    {
        if (!SessionActive)
            return;

        SessionActive = false;
        // The reporters end after the save inside OnSessionEnd, and WorldEndReporter stores its
        // records only then, so a second save follows.
        _context.BaseGameProgress.SaveImmediately();
    }
}
