namespace Vantor.Engine;

/// <summary>The live objects of the running game.</summary>
public static class Scene
{
    private static readonly PerRun<SceneState> CurrentState = new(() => new());

    public static TransformList Roots => new(State.Roots);

    internal static SceneState State => CurrentState.Value;

    /// <summary>Makes an empty live object.</summary>
    public static SceneObject Spawn(string name, Transform? parent = null) =>
        parent is null ? Add(new SceneObject(name)) : new SceneObject(name, parent.SceneObject);

    /// <summary>Brings a template itself to life, as a root. Use <c>Instantiate</c> for a copy.</summary>
    public static SceneObject Add(SceneObject tree)
    {
        if (!tree.IsTemplate || tree.Transform.Parent is not null)
            throw new InvalidOperationException($"\"{tree.Path}\" is not the root of a template.");

        State.Roots.Add(tree.Transform);
        State.ActiveAdditive?.Own(tree.Transform);
        tree.EnterScene();
        tree.RefreshActivity();
        return tree;
    }

    /// <summary>Spares a root object when another scene is loaded.</summary>
    public static void KeepAcrossLoads(SceneObject root) => State.KeptAcrossLoads.Add(root);

    public static bool IsKeptAcrossLoads(SceneObject member) =>
        State.KeptAcrossLoads.Contains(member)
        || member.Transform.Parent is { } parent && IsKeptAcrossLoads(parent.SceneObject);

    /// <summary>Replaces the scene with a copy of the template, no sooner than the next frame.</summary>
    public static SceneLoad LoadAsync(AssetLink<SceneObject> scene) => new(scene);

    /// <summary>The scenes that <see cref="LoadAdditiveAsync"/> can load, by index; the game fills it at start.</summary>
    public static IList<AssetLink<SceneObject>> Numbered => State.Numbered;

    /// <summary>The scenes loaded beside the main one, in the order they came in.</summary>
    public static IReadOnlyList<SceneHandle> Additive => State.Additive;

    /// <summary>The additive scene that owns the roots spawned from now on, or none for the main scene.</summary>
    public static SceneHandle? ActiveScene => State.ActiveAdditive;

    /// <summary>
    /// Starts loading the numbered scene beside what is there; its roots come in no sooner than the next frame. An
    /// index out of range is logged, and gives none.
    /// </summary>
    public static SceneHandle? LoadAdditiveAsync(int index)
    {
        if ((uint)index >= (uint)State.Numbered.Count)
        {
            Log.Error($"There is no scene {index}: {State.Numbered.Count} are numbered.");
            return null;
        }

        var link = State.Numbered[index];
        var handle = new SceneHandle(index, link.Address);
        handle.Load(link).Forget();
        return handle;
    }

    /// <summary>Makes a loaded additive scene, or the main one when none is given, own the roots spawned from now on.</summary>
    public static void SetActiveScene(SceneHandle? scene)
    {
        if (scene is { IsLoaded: false })
        {
            Log.Error($"The scene \"{scene.Name}\" is not loaded, so it cannot be made active.");
            return;
        }
        State.ActiveAdditive = scene;
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in Roots)
        {
            if (IsSearched(root, includeInactive) && root.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = [];
        foreach (var root in Roots)
        {
            if (IsSearched(root, includeInactive))
                root.FindAllInChildren(includeInactive, results);
        }
        return results;
    }

    public static SceneObject? FindByName(string name) =>
        FindAll<Transform>().Find(node => node.Name == name)?.SceneObject;

    public static SceneObject? FindByTag(string tag) =>
        FindAll<Transform>().Find(node => node.SceneObject.Tag == tag)?.SceneObject;

    private static bool IsSearched(Transform root, bool includeInactive) =>
        !root.IsDestroyed && (includeInactive || root.SceneObject.ActiveSelf);
}
