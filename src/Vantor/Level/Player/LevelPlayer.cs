using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Plays one level: loads its components, starts them parents first and runs their timers.</summary>
public partial class LevelPlayer : Component
{
    /// <summary>The level being played; preset, it loads by itself when the game starts.</summary>
    public Level? level;

    /// <summary>The level's name, by which messages about it name it; the player's own object's before it has one.</summary>
    public string LevelName => level?.Name ?? SceneObject.Name;

    [Transient]
    public Action<LevelPlayer>? OnGameStart;

    /// <summary>Told when a component's start throws, before the error goes on to the frame that started the level.</summary>
    [Transient]
    public Action<LevelPlayer, Exception>? OnStartFailed;

    /// <summary>What a component's start threw, once it has been logged; null while the level starts cleanly.</summary>
    [Transient]
    internal Exception? StartFault { get; private set; }

    private readonly Extras _extras = new();
    private readonly List<BaseComponent> _components = [];
    private Transform? _decorationRoot;

    [Transient]
    public BaseGameContext GameContext { get; set; } = null!;

    public EventBusManager EventBusManager { get; } = new();

    public ActionManager ActionManager { get; } = new();

    public RoutineManager RoutineManager { get; } = new();

    public ActionManager FixedActionManager { get; } = new();

    public RoutineManager FixedRoutineManager { get; } = new();

    public LevelStateManager StateManager { get; } = new();

    public bool IsLevelStarted { get; private set; }

    /// <summary>Every started component, in start order.</summary>
    public IReadOnlyList<BaseComponent> AllComponents => _components;

    public Transform? PhysicsRoot { get; private set; }

    public Transform DecorationRoot => _decorationRoot.IsAlive() ? _decorationRoot : CreateDecorationRoot();

    /// <summary>The saveable components by start index.</summary>
    public Dictionary<int, BaseComponent> GameState =>
        _components
            .Index()
            .Where(entry => entry.Item is ISaveable)
            .ToDictionary(entry => entry.Index, entry => entry.Item);

    /// <summary>Whether a preset <see cref="level"/> is loaded without a loader asking for it.</summary>
    protected virtual bool LoadsPresetLevel => true;

    public void SetExtra(object key, object? extra) => _extras.Set(key, extra);

    /// <inheritdoc cref="Extras.TryGet{T}"/>
    public bool TryGetExtra<T>(object key, [MaybeNullWhen(false)] out T extra) => _extras.TryGet(key, out extra);

    public bool TryGetExtraByType<T>([MaybeNullWhen(false)] out T extra) => _extras.TryGetByType(out extra);

    public T? RemoveExtra<T>(object key) => _extras.Remove<T>(key);

    public IEnumerable<T> AllComponentsOfType<T>()
    {
        // By index: a caller may start further components while it walks the list.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T typed)
                yield return typed;
        }
    }

    /// <summary>The component that registered the object with <see cref="StateManager"/>.</summary>
    public T? GetOwner<T>(SceneObject? sceneObject)
        where T : class
    {
        var owner = StateManager.GetKey(sceneObject).owner;
        return owner < 0 ? null : _components[owner] as T;
    }

    public virtual void StartGame()
    {
        IsLevelStarted = true;
        StartFault = null;
        if (Camera.Main is null)
            Log.Warning(
                $"Level '{LevelName}' started with no main camera (a Camera on an object tagged "
                    + $"{Camera.MainTag}), so nothing of it is drawn. LevelStage.EnsureCamera makes one."
            );
        CreatePhysicsRoot();
        CreateDecorationRoot();
        if (level is not null)
        {
            var offset = Transform.Position;
            Transform.Position = Vector3.Zero;
            try
            {
                InitComponents(level, offset, Quaternion.Identity, RootComponents);
            }
            catch (Exception error)
            {
                OnStartFailed?.Invoke(this, error);
                throw;
            }
        }
        OnGameStart?.Invoke(this);
    }

    public virtual void DestroyLevel()
    {
        EnsureComponentsEnded();
        KeepOutsideCamera();
        SceneObject.Destroy();
        RootComponents.Close(LevelName);
    }

    public void EnsureComponentsEnded()
    {
        if (!IsLevelStarted)
            return;
        IsLevelStarted = false;
        foreach (var component in _components)
        {
            component.MarkEnded(LevelName);
            component.End();
        }
        foreach (var load in _resourceLoads)
            load.Release();
        _resourceLoads.Clear();
    }

    public void ResetData() => Transform.DestroyAllChildren();

    // The main camera as the level was made, made outside it, and where it stood: a game that moved it under the
    // level, as a camera rig of its own holds it, had it destroyed with the level at a restart, and every level after
    // started with no main camera, drawing nothing.
    private Camera? _outsideCamera;
    private Transform? _outsideParent;

    private void KeepOutsideCamera()
    {
        if (!_outsideCamera.IsAlive() || !_outsideCamera.Transform.IsChildOf(Transform))
            return;
        var moved = _outsideCamera.SceneObject.Path;
        var parent = _outsideParent.IsAlive() && !_outsideParent.IsChildOf(Transform) ? _outsideParent : null;
        _outsideCamera.Transform.SetParent(parent, keepWorldPose: true);
        Log.Warning(
            $"Level '{LevelName}': the main camera, made outside the level, was moved under it ({moved}); the level is "
                + $"destroyed without it, and the camera is put back under {parent?.SceneObject.Path ?? "the scene's root"}. "
                + "A camera the level does not make goes back out before the level ends."
        );
        _outsideCamera = null;
    }

    protected override void OnCreate()
    {
        if (Camera.Main is { } main && !main.Transform.IsChildOf(Transform))
            (_outsideCamera, _outsideParent) = (main, main.Transform.Parent);
        ResetData();
        if (level is not { } preset || !LoadsPresetLevel)
            return;

        FindContextIfUnset();
        if (GameContext.IsAlive())
            GameContext.NotifyOnGameStart(() => LoadLevel(preset));
        else
            LoadLevel(preset);
    }

    protected override void Tick()
    {
        ActionManager.Update(Clock.Delta);
        RoutineManager.Update(Clock.Delta);
    }

    protected override void PhysicsTick()
    {
        FixedActionManager.Update(Clock.FixedDelta);
        FixedRoutineManager.Update(Clock.FixedDelta);
    }

    protected override void OnTeardown()
    {
        EnsureComponentsEnded();
        EventBusManager.Dispose();
    }

    protected void FindContextIfUnset()
    {
        if (!GameContext.IsAlive())
            GameContext = Scene.Find<BaseGameContext>()!;
    }

    private void CreatePhysicsRoot()
    {
        if (PhysicsRoot.IsAlive())
            throw new InvalidOperationException("Physics root cannot be created multiple times.");
        var root = Scene.Spawn("physics", Transform);
        root.Add<Body2D>(body => body.Kind = BodyKind.Static);
        PhysicsRoot = root.Transform;
    }

    private Transform CreateDecorationRoot()
    {
        _decorationRoot?.SceneObject.Destroy();
        return _decorationRoot = Scene.Spawn("decoration", Transform).Transform;
    }
}
