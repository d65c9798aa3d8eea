namespace Vantor.Engine;

/// <summary>
/// A scene loaded beside the others, by its index in <see cref="Scene.Numbered"/>. It owns the children of its
/// template, which become roots, and the roots spawned while it is the active scene; unloading destroys them all.
/// </summary>
public sealed class SceneHandle
{
    private readonly List<Transform> _roots = [];
    private readonly TaskCompletionSource<SceneHandle> _loaded = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    internal SceneHandle(int index, string name) => (Index, Name) = (index, name);

    public int Index { get; }
    public string Name { get; }

    /// <summary>True from the frame its roots are in until it is unloaded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Completes with the handle once its roots are in the scene.</summary>
    public Task<SceneHandle> Loaded => _loaded.Task;

    /// <summary>Its roots that are still alive and still roots, in the order they came.</summary>
    public IReadOnlyList<Transform> Roots
    {
        get
        {
            _roots.RemoveAll(static root => root.IsDestroyed || root.Parent is not null);
            return _roots;
        }
    }

    /// <summary>Destroys its roots at the end of the frame; the task completes once they are gone.</summary>
    public async Task UnloadAsync()
    {
        if (!IsLoaded)
        {
            Log.Warning($"The scene \"{Name}\" is not loaded, so it cannot be unloaded.");
            return;
        }

        Drop();
        foreach (var root in Roots)
            root.SceneObject.Destroy();
        await Wait.NextFrame();
    }

    public override string ToString() => $"{Name} (scene {Index})";

    internal void Own(Transform root)
    {
        if (!_roots.Contains(root))
            _roots.Add(root);
    }

    /// <summary>Lets go of the scene without touching its roots: they are being destroyed with the rest.</summary>
    internal void Drop()
    {
        IsLoaded = false;
        Scene.State.Additive.Remove(this);
        if (Scene.State.ActiveAdditive == this)
            Scene.State.ActiveAdditive = null;
    }

    internal async Task Load(AssetLink<SceneObject> link)
    {
        // The template is a container: its children are the scene's roots, and it never comes to life itself.
        var container = (await link.LoadAsync()).CopyTemplate();
        foreach (var root in container.Transform.Children.ToArray())
        {
            root.SetParent(null);
            Own(root.Transform);
            Scene.Add(root.SceneObject);
        }
        IsLoaded = true;
        Scene.State.Additive.Add(this);
        _loaded.SetResult(this);
    }
}
