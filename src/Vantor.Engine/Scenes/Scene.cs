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
