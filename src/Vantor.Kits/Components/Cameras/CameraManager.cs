namespace Vantor.Core.Components;

/// <summary>
/// Keeps a level's switched-on cameras, lets the one of highest priority drive the scene camera, and runs the camera
/// effects that others register on a copy of its motion data each frame.
/// </summary>
public sealed partial class CameraManager
{
    public const string c_tag = "cameraManager";

    private readonly LevelPlayer _player;
    private readonly AutoIndexedMap<ICamera> _activeDatas = new();
    private readonly CameraData _effectData = new() { moveForce = new Vector3(10), angularMoveForce = 1 };
    private int _activeId = -1;
    private List<CameraEffectHandle>? _activeEffects;
    private HashSet<ICamera>? _misnamedCameras;

    private CameraManager(LevelPlayer player) => _player = player;

    public ICamera? ActiveCamera => _activeId >= 0 ? _activeDatas[_activeId] : null;

    public CameraData? ActiveData => ActiveCamera?.Data;

    public int ActivePriority => ActiveCamera?.Priority ?? -1;

    /// <summary>The level's manager, made on first request with a routine that updates the cameras every frame.</summary>
    public static CameraManager Get(LevelPlayer levelPlayer)
    {
        ArgumentNullException.ThrowIfNull(levelPlayer);
        if (levelPlayer.TryGetExtra<CameraManager>(c_tag, out var manager) && manager is not null)
            return manager;
        manager = new CameraManager(levelPlayer);
        levelPlayer.SetExtra(c_tag, manager);
        levelPlayer.RoutineManager.DoRoutine((_, _) => manager.CameraUpdate());
        return manager;
    }

    /// <summary>Registers a camera; it takes over only from a camera of lower priority.</summary>
    public void Activate(ICamera camera)
    {
        var activePriority = ActivePriority;
        var key = _activeDatas.AddElement(camera);
        if (activePriority >= camera.Priority)
            return;
        if (activePriority >= 0)
            SetActive(ActiveCamera!, false);
        _activeId = key;
        SetActive(camera, true);
    }

    /// <summary>Takes a camera out; when it was active, the first of the highest priority left takes over.</summary>
    public bool Deactivate(ICamera camera)
    {
        int key = -1,
            successor = -1;
        foreach (var (id, registered) in _activeDatas)
        {
            if (registered == camera)
                key = id;
            else if (
                registered.Priority > -1
                && (successor < 0 || registered.Priority > _activeDatas[successor].Priority)
            )
                successor = id;
        }
        if (key < 0)
            return false;
        _activeDatas.RemoveElement(key);
        if (key == _activeId)
        {
            SetActive(camera, false);
            _activeId = successor;
            if (successor >= 0)
                SetActive(_activeDatas[successor], true);
        }
        return true;
    }

    /// <summary>Switching on first selects the camera's scene camera in the game context's list.</summary>
    public void SetActive(ICamera camera, bool active)
    {
        if (!active)
        {
            camera.Deactivated();
            return;
        }
        var index = SceneCameraOf(camera);
        if (_player.GameContext.IsAlive())
            _player.GameContext.cameraList.Activate(index);
        camera.Activated();
    }

    // A camera index past the context's cameras would leave none of them drawing: the first stands in, named once.
    // A context of no listed cameras, or a level played with none, draws through the main camera, which only the first
    // index means.
    private int SceneCameraOf(ICamera camera)
    {
        var (index, count) = (
            camera.Data.cameraIndex,
            _player.GameContext.IsAlive() ? _player.GameContext.cameraList.Count : 0
        );
        if (index >= 0 && index < Math.Max(count, 1))
            return index;
        if ((_misnamedCameras ??= []).Add(camera))
            Log.Error(
                $"Level '{_player.LevelName}': the {PortValue.ComponentName(camera.GetType())} "
                    + $"'{camera.Title.ReplaceLineEndings(" ")}' has data.cameraIndex {index}, but "
                    + (
                        count == 0
                            ? "the game context lists no cameras; the main camera draws."
                            : $"the game context's cameraList holds {count}; camera 0 stands in."
                    )
            );
        return 0;
    }

    public void AddEffect(CameraEffectHandle handle) => (_activeEffects ??= []).Add(handle);

    public void EnsureEffect(CameraEffectHandle handle)
    {
        _activeEffects ??= [];
        if (!_activeEffects.Contains(handle))
            _activeEffects.Add(handle);
    }

    public void RemoveEffect(CameraEffectHandle handle) => _activeEffects?.Remove(handle);

    /// <summary>Effects change only this frame's copy of the active camera's data, never the camera's own.</summary>
    private void CameraUpdate()
    {
        if (ActiveCamera is not { } camera)
            return;
        camera.Data.CopyTo(_effectData);
        var parameters = new EffectParameters(_effectData, camera);
        if (_activeEffects is { } effects)
        {
            for (var i = 0; i < effects.Count; )
            {
                if (effects[i].Invoke(ref parameters))
                    i++;
                else
                    effects.RemoveAt(i);
            }
        }
        camera.UpdateCamera(parameters.data);
    }
}
