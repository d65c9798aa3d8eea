using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Everything that can be drawn in this run: the active cameras, renderers and overlays.</summary>
public sealed partial class Stage
{
    private static readonly PerRun<Stage> Instance = new(() => new Stage());

    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<IOverlay> _overlays = [];
    private readonly HashSet<SceneObject> _overlayRoots = [];
    private readonly List<Renderer> _watched = [];
    private readonly List<Renderer> _changed = [];
    private readonly Queue<Texture> _preloads = [];
    private Frustum[] _frusta = [];

    private Stage() => FrameLoop.On(FramePhase.Visibility, ReportVisibility);

    public static Stage Current => Instance.Value;

    /// <summary>
    /// Set by the game in a frame in which nothing goes on but waiting for the player: the host may then take a step
    /// towards readying what it would otherwise meet in the middle of something.
    /// </summary>
    public bool IsQuiet { get; set; }

    /// <summary>Whether the host has readied all it would in quiet frames; it says so whenever it draws.</summary>
    public bool HostIsReady { get; set; }

    /// <summary>Given by a host that has work of its own for the graphics device; see <see cref="BeforeLongWork"/>.</summary>
    public Action? LendDevice { get; set; }

    /// <summary>
    /// Tells the host that the game is about to work for a while without drawing, as while it builds a board: the host
    /// may use the graphics device on a thread of its own meanwhile, until it next draws.
    /// </summary>
    public void BeforeLongWork() => LendDevice?.Invoke();

    /// <summary>Whether textures wait to be put on the graphics device in quiet frames.</summary>
    public bool HasPreloads => _preloads.Count > 0;

    /// <summary>Asks the host to put a texture on the graphics device in a quiet frame, ahead of its first drawing.</summary>
    public void Preload(Texture texture)
    {
        _preloads.Enqueue(texture);
        // Until the host takes it, which it may not do before its next drawing.
        HostIsReady = false;
    }

    public bool TryTakePreload([NotNullWhen(true)] out Texture? texture) => _preloads.TryDequeue(out texture);

    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(_cameras);

    public static void Add(IOverlay overlay)
    {
        Current._overlays.Add(overlay);
        Current._overlayRoots.Add(overlay.SceneObject);
    }

    public static void Remove(IOverlay overlay)
    {
        Current._overlays.Remove(overlay);
        Current._overlayRoots.Remove(overlay.SceneObject);
    }

    /// <summary>The lights that shine now, in the order they came on.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        renderer.StageIndex = _renderers.Count;
        _renderers.Add(renderer);
        if (renderer.SceneObject.Get<IVisibilityHandler>() is not null)
            _watched.Add(renderer);
    }

    internal void Watch(Renderer renderer)
    {
        if (renderer.StageIndex < 0 || _watched.Contains(renderer))
            return;
        _watched.Add(renderer);
        Report(renderer, renderer.IsVisible);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.StageIndex < 0)
            return;
        var last = _renderers[^1];
        _renderers[renderer.StageIndex] = last;
        last.StageIndex = renderer.StageIndex;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.StageIndex = -1;
        if (_watched.Remove(renderer))
            Report(renderer, false);
    }

    internal bool IsInView(Renderer renderer)
    {
        foreach (var camera in _cameras)
        {
            if (camera.Sees(renderer.SceneObject.Layer) && camera.Frustum.Intersects(renderer.Bounds))
                return true;
        }
        return false;
    }

    // Handlers may switch renderers on and off, so they are called only after the search. Each camera's frustum is
    // made once for the search, and each renderer's bounds once: made again for every watched renderer, they took a
    // thirtieth of the step of a crowd of 300 units whose health bars watch their bodies.
    private void ReportVisibility()
    {
        if (_frusta.Length < _cameras.Count)
            _frusta = new Frustum[_cameras.Count * 2];
        for (int i = 0; i < _cameras.Count; i++)
            _frusta[i] = _cameras[i].Frustum;
        foreach (var renderer in _watched)
        {
            if (InView(renderer) != renderer.ReportedVisible)
                _changed.Add(renderer);
        }
        foreach (var renderer in _changed)
            Report(renderer, renderer.IsVisible);
        _changed.Clear();
    }

    private bool InView(Renderer renderer)
    {
        int layer = renderer.SceneObject.Layer;
        Bounds? bounds = null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            if (_cameras[i].Sees(layer) && _frusta[i].Intersects(bounds ??= renderer.Bounds))
                return true;
        }
        return false;
    }

    private static void Report(Renderer renderer, bool visible)
    {
        if (renderer.ReportedVisible == visible)
            return;
        renderer.ReportedVisible = visible;
        renderer.SceneObject.Send<IVisibilityHandler, bool>(visible, static (h, v) => h.OnVisibilityChanged(v));
    }
}
