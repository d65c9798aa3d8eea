using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>The root of a run: owns the services, timers, event bus and menus that outlive a level.</summary>
public abstract class BaseGameContext : Component
{
    public const string SaveFileNamePreferenceKey = "save_file_name";

    public string saveFileFolderPath = "Progress";
    public string defaultSaveFileName = "data";
    public AudioMixerControl? audioControl;
    public CameraList cameraList;
    public AssetLink<SceneObject> menuManagerRes = null!;
    public AssetLink<SceneObject>[] instantiateOnCreate = [];
    public ALevelSet? levelData;

    private readonly Extras _extras = new();
    private Action? _gameStartHandlers;
    private int _heldSaves;
    private bool _saveWaiting;

    /// <summary>A component of an object in <see cref="instantiateOnCreate"/> that joins the context at start-up.</summary>
    public interface IGameContextExtension
    {
        void Init(BaseGameContext context);
    }

    public EventBusManager EventBusManager { get; } = new();

    public RoutineManager RoutineManager { get; private set; } = null!;

    /// <summary>Set when the game starts; see <see cref="NotifyOnGameStart"/>.</summary>
    public MenuManager MenuManager { get; private set; } = null!;

    /// <summary>True until the game starts, then whatever the menu manager answered.</summary>
    public bool TestMode { get; protected set; }

    public virtual ALevelSet? LevelData => levelData;

    /// <summary>The save scheduler.</summary>
    public abstract GameProgressData BaseGameProgress { get; }

    /// <summary>The record that the scheduler writes.</summary>
    public BaseGameProgress BaseGameProgressValue => (BaseGameProgress)BaseGameProgress.ValueUnsafe!;

    /// <summary>The save file of the next run; a running save manager keeps its file.</summary>
    public string SaveFileName
    {
        get => Preferences.GetString(SaveFileNamePreferenceKey, defaultSaveFileName);
        set => Preferences.SetString(SaveFileNamePreferenceKey, value);
    }

    public static TContext? Get<TContext>(LevelPlayer player)
        where TContext : BaseGameContext => player.GameContext as TContext;

    public void SetExtra(object key, object? extra) => _extras.Set(key, extra);

    /// <summary>The keys of the services registered so far.</summary>
    public IReadOnlyCollection<object> ExtraKeys => _extras.Keys;

    /// <summary>Drops a service, so that the next request makes it anew.</summary>
    public void RemoveExtra(object key) => _extras.Remove<object>(key);

    /// <inheritdoc cref="Extras.TryGet{T}"/>
    public bool TryGetExtra<T>(object key, [MaybeNullWhen(false)] out T extra) => _extras.TryGet(key, out extra);

    /// <summary>The service under <paramref name="key"/>, made and registered on first request.</summary>
    public T GetOrCreateExtra<T>(object key, Func<BaseGameContext, T> create)
    {
        if (!TryGetExtra<T>(key, out var extra))
        {
            extra = create(this);
            SetExtra(key, extra);
        }
        return extra;
    }

    /// <summary>
    /// Asks the scheduler to write the progress record as it now stands; inside <see cref="SaveTogether"/> the write
    /// waits for the scope's end.
    /// </summary>
    /// <exception cref="InvalidOperationException">
    /// The context was destroyed: its scheduler runs no more, and a write of its record could wipe out what a context
    /// started since keeps in the same file.
    /// </exception>
    public void RequestSave()
    {
        if (IsDestroyed)
            throw new InvalidOperationException(
                $"{SceneObject.Path}: the game context was destroyed, so nothing more is saved through it and what "
                    + "was changed since stays unsaved; save through the context that stands now."
            );
        if (_heldSaves > 0)
            _saveWaiting = true;
        else
            BaseGameProgress.SaveValue(BaseGameProgressValue);
    }

    /// <summary>
    /// Holds the writes asked for until the returned scope is disposed, then makes them one, so that a payment and what
    /// it bought reach the save file together or not at all. Scopes nest; the outermost one writes.
    /// </summary>
    public SaveScope SaveTogether()
    {
        _heldSaves++;
        return new SaveScope(this);
    }

    /// <summary>The span of a <see cref="SaveTogether"/>; disposing it writes what was asked for inside it.</summary>
    public readonly struct SaveScope : IDisposable
    {
        private readonly BaseGameContext? _context;

        internal SaveScope(BaseGameContext context) => _context = context;

        public void Dispose() => _context?.ReleaseSave();
    }

    private void ReleaseSave()
    {
        if (_heldSaves == 0 || --_heldSaves > 0 || !_saveWaiting)
            return;
        _saveWaiting = false;
        RequestSave();
    }

    // Every writer of a saved value sets it and then asks for a save; these do both, one a kind of value.

    public void SaveInt(string key, int value)
    {
        BaseGameProgressValue.SetInt(key, value);
        RequestSave();
    }

    /// <summary>
    /// Keeps an integer of <paramref name="owner"/>, a feature by a name of its own that never changes, under its key
    /// and asks for a write, taking the game's integer there for its own, as a save written before its numbers had
    /// owners keeps it.
    /// </summary>
    public void SaveInt(string key, int value, string owner)
    {
        BaseGameProgressValue.TakeOverNumber(key, owner);
        BaseGameProgressValue.SetInt(key, value, owner);
        RequestSave();
    }

    /// <inheritdoc cref="SaveInt(string, int, string)"/>
    public void SaveFloat(string key, float value, string owner)
    {
        BaseGameProgressValue.TakeOverNumber(key, owner);
        BaseGameProgressValue.SetFloat(key, value, owner);
        RequestSave();
    }

    public void SaveFloat(string key, float value)
    {
        BaseGameProgressValue.SetFloat(key, value);
        RequestSave();
    }

    public void SaveBool(string key, bool value)
    {
        BaseGameProgressValue.SetBool(key, value);
        RequestSave();
    }

    public void SaveDouble(string key, double value)
    {
        BaseGameProgressValue.SetDouble(key, value);
        RequestSave();
    }

    public void SaveLong(string key, long value)
    {
        BaseGameProgressValue.SetLong(key, value);
        RequestSave();
    }

    public void SaveString(string key, string value)
    {
        BaseGameProgressValue.SetString(key, value);
        RequestSave();
    }

    public void SaveObject<T>(string key, T value)
    {
        BaseGameProgressValue.SetObject(key, value);
        RequestSave();
    }

    /// <summary>Runs the callback when the game starts, or at once if it already has.</summary>
    public void NotifyOnGameStart(Action contextInitialized)
    {
        if (MenuManager.IsAlive())
            contextInitialized();
        else
            _gameStartHandlers += contextInitialized;
    }

    /// <summary>Reads the save through a scheduler of its own, for tools.</summary>
    public abstract GameProgressData editor_LoadGameProgress(RoutineManager manager);

    // The contexts alive on each save file: each writes its whole record there, read as it started, so of two at once
    // the later write would wipe out what the other saved since. The first keeps the file; the later one writes nothing.
    private static readonly List<(string File, WeakReference<BaseGameContext> Context)> KeptFiles = [];

    /// <summary>True when the context writes nothing, as another context alive on its save file keeps it.</summary>
    private protected bool SaveFileHeldByAnother(SaveManager saves)
    {
        if (saves is not DiskSaveManager disk)
            return false;
        BaseGameContext? earlier;
        lock (KeptFiles)
        {
            KeptFiles.RemoveAll(kept => !kept.Context.TryGetTarget(out var context) || !context.IsAlive());
            earlier =
                KeptFiles.Find(kept => kept.File == disk.FilePath).Context?.TryGetTarget(out var found) == true
                    ? found
                    : null;
            KeptFiles.Add((disk.FilePath, new WeakReference<BaseGameContext>(this)));
        }
        if (earlier is null)
            return false;
        Log.Error(
            $"The game contexts on {earlier.SceneObject.Path} and {SceneObject.Path} both keep their progress in "
                + $"{disk.FilePath}; a write of the second would wipe out what the first saved, so the second writes "
                + "nothing. Keep one context, or give the other a SaveFileName of its own."
        );
        return true;
    }

    public virtual SaveManager CreateNewSaveManager() =>
        new DiskSaveManager(
            saveFileFolderPath,
            DiskSaveManager.IsValidFileName(SaveFileName) ? SaveFileName : defaultSaveFileName
        );

    protected override void OnCreate()
    {
        RoutineManager = new RoutineManager();
        cameraList.Initialize();
    }

    protected override void Tick() => RoutineManager.Update();

    protected override void OnTeardown() => EventBusManager.Dispose();

    /// <summary>
    /// Whether the game counts as come up on its save once the menus start; a game that starts a level of its own first
    /// says so to the save manager itself, once that level has started.
    /// </summary>
    protected virtual bool SaveProvenByMenus => true;

    private protected void StartMenus(MenuManager menuManager)
    {
        if (SaveProvenByMenus)
            BaseGameProgress.SaveManager.ConfirmStart();
        MenuManager = menuManager;
        menuManager.StartGame(this, out var testMode);
        TestMode = testMode;

        var handlers = _gameStartHandlers;
        _gameStartHandlers = null;
        handlers?.Invoke();
    }
}
