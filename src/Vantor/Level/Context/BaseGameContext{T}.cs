namespace Vantor;

/// <summary>A game context that reads a <typeparamref name="T"/> save, loads the menus and starts the game.</summary>
public abstract class BaseGameContext<T> : BaseGameContext
    where T : BaseGameProgress, new()
{
    public InitialLoadingPanel? initialLoadingPanel;
    public float saveCooldown;

    /// <summary>Sets whose items' counts a save must keep within each item's most, or be set aside for its backup.</summary>
    public ItemSet[] countedSets = [];

    private Action<GameProgressData<T>>? _gameProgressListeners;
    private AssetLoad<SceneObject>? _menuOp;

    public GameProgressData GameProgress { get; private set; } = null!;

    public override Vantor.GameProgressData BaseGameProgress => GameProgress;

    /// <summary>The instance of the menu template, once the start-up group has completed.</summary>
    protected SceneObject MenuObject =>
        _menuOp?.Result ?? throw new InvalidOperationException("The game cannot start: its menu object did not load.");

    /// <summary>Runs the callback once the save has been read, or at once if it has been.</summary>
    public void NotifyOnDataReady(Action<GameProgressData<T>> handleResult)
    {
        if (GameProgress?.ValueUnsafe is not null)
            handleResult(GameProgress);
        else
            _gameProgressListeners += handleResult;
    }

    public override Vantor.GameProgressData editor_LoadGameProgress(RoutineManager manager) =>
        CreateNewGameProgressData();

    public GameProgressData CreateNewGameProgressData() => new(RoutineManager, CreateNewSaveManager(), this);

    public virtual void EnsureGameProgress()
    {
        if (GameProgress is not null)
            return;
        GameProgress = CreateNewGameProgressData();
        GameProgress.cooldown = saveCooldown;
        if (SaveFileHeldByAnother(GameProgress.SaveManager))
            GameProgress.StopWriting();
        // Until the game comes up on what was read, its writes leave the backup as it is.
        GameProgress.SaveManager.AwaitStart();
    }

    protected override void OnCreate()
    {
        TestMode = true;
        base.OnCreate();
        initialLoadingPanel?.Open();
        EnsureGameProgress();
    }

    /// <summary>
    /// Checks what only the game knows of a save that decoded whole, such as the kinds its records name. A
    /// <see cref="System.Runtime.Serialization.SerializationException"/> sets the save aside for its backup.
    /// </summary>
    protected virtual void CheckLoadedProgress(T progress) { }

    /// <summary>
    /// Puts right, and names, what only the game knows to be damage in a part of a save that it can do without, such as
    /// a history that cannot be read; null when there is none. A save so mended gives way to a whole backup.
    /// </summary>
    protected virtual string? MendLoadedProgress(T progress) => null;

    /// <summary>
    /// Puts right, and names, what only the game knows that no play leaves in a save, such as a place past any there
    /// is; null when there is none. A save so mended gives way to any whole backup, checked or not.
    /// </summary>
    protected virtual string? MendUnreachableProgress(T progress) => null;

    protected virtual void OnGameDataReady(bool dataNewlyCreated)
    {
        audioControl?.Initialize(this);
        initialLoadingPanel?.Close();
        _gameProgressListeners?.Invoke(GameProgress);
        _gameProgressListeners = null;
        StartLoading();
    }

    protected virtual void StartLoading(AsyncOperationGroup loadingGroup)
    {
        if (menuManagerRes is null)
        {
            Log.Error(
                $"{SceneObject.Path}: the game context has no menuManagerRes, the object with the game's MenuManager; "
                    + "it goes on with a plain menu manager and no menus."
            );
            menuManagerRes = AssetLink.To(new SceneObject("Menus").Add(new MenuManager()).SceneObject);
        }
        _menuOp = menuManagerRes.InstantiateAsync(null);
        loadingGroup.Add(_menuOp);
        foreach (var template in instantiateOnCreate)
        {
            var load = template.InstantiateAsync(null);
            load.Completed += ExtensionLoaded;
            loadingGroup.Add(load);
        }
    }

    protected virtual void StartGame(AsyncOperationGroup group)
    {
        if (TheMenuManager() is { } manager)
            StartMenus(manager);
    }

    // The first manager on the menu object runs the menus; a second there would stand in the scene doing nothing,
    // its menus never shown: named, once a start.
    private MenuManager? TheMenuManager()
    {
        var managers = MenuObject.GetAll<MenuManager>();
        if (managers.Count == 0)
        {
            // It threw from inside the start, naming neither the context nor its field.
            Log.Error(
                $"{SceneObject.Path}: the {GetType().Name}'s menuManagerRes, {MenuObject.Path}, holds no MenuManager, "
                    + "so no menu opens and the game does not start. Give it an object holding one (the level flow's "
                    + "Vantor.VuvorIdovudEveze.UI.MenuManager)."
            );
            return null;
        }
        if (managers.Count > 1)
            Log.Error(
                $"{MenuObject.Path} holds {managers.Count} MenuManagers ({string.Join(", ", managers.Select(m => m.GetType().Name))}); "
                    + $"the first, a {managers[0].GetType().Name}, runs the menus and the others take no part. Keep one "
                    + "MenuManager on the menu object."
            );
        return managers[0];
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            SaveBeforeExit(isQuitting: false);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            SaveBeforeExit(isQuitting: false);
    }

    protected override void OnQuit() => SaveBeforeExit(isQuitting: true);

    private void StartLoading()
    {
        var group = AsyncOperationGroup.New();
        StartLoading(group);
        group.OnCompleted += StartGame;
        group.Start();
    }

    private void ExtensionLoaded(AssetLoad load)
    {
        (load.UntypedResult as SceneObject)?.Get<IGameContextExtension>()?.Init(this);
    }

    private void SaveBeforeExit(bool isQuitting)
    {
        if (GameProgress is null)
            return;
        try
        {
            EventBusManager.Invoke(new LastChanceToSaveEvent(isQuitting));
        }
        finally
        {
            // A faulty listener must not cost the player the changes that are waiting to be written.
            GameProgress.SaveImmediately();
        }
    }

    /// <summary>The save scheduler, reporting its readiness to the context.</summary>
    public sealed class GameProgressData(
        RoutineManager routineManager,
        SaveManager saveManager,
        BaseGameContext<T> context
    ) : GameProgressData<T>(routineManager, saveManager)
    {
        protected override string? MendRecord(object record)
        {
            return Joined(base.MendRecord(record), context.MendLoadedProgress((T)record));
        }

        protected override string? MendUnreachable(object record)
        {
            return Joined(((T)record).LowerCounts(context.countedSets), context.MendUnreachableProgress((T)record));
        }

        protected override void CheckRecord(object record)
        {
            ((T)record).CheckCounts(context.countedSets);
            context.CheckLoadedProgress((T)record);
        }

        protected override void BecomeReady(bool dataNewlyCreated)
        {
            base.BecomeReady(dataNewlyCreated);
            context.OnGameDataReady(dataNewlyCreated);
        }
    }
}
