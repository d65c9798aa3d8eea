namespace Vantor.Engine;

/// <summary>Finds the object that a track names.</summary>
internal static class NodePath
{
    /// <summary>An empty path is the root. Each name of "a/b" is a child, or failing that any descendant.</summary>
    public static Transform? Resolve(Transform root, string path)
    {
        Transform? node = root;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node is null ? null : FindBelow(node, name);
        return node;
    }

    private static Transform? FindBelow(Transform parent, string name) =>
        parent.Children.FirstOrDefault(child => child.IsAlive() && child.SceneObject.Name == name)
        ?? parent.Children.Select(child => FindBelow(child, name)).FirstOrDefault(found => found is not null);
}
