namespace Vantor.Engine;

/// <summary>Finds the object that a track names.</summary>
internal static class NodePath
{
    /// <summary>An empty path is the root. Each name of "a/b" is a child, or failing that any descendant.</summary>
    /// <remarks>
    /// A clip looks its tracks up again each time it starts, and a track for a part that the figure lacks searches the
    /// whole figure each time. Done with a split path and queries over the children, those searches allocated 15 of
    /// the 227 MB that ten balancing runs allocate in play; plain loops over the path's spans and the children allocate
    /// nothing.
    /// </remarks>
    public static Transform? Resolve(Transform root, string path)
    {
        Transform? node = root;
        var rest = path.AsSpan();
        foreach (var range in rest.Split('/'))
        {
            var name = rest[range];
            if (name.IsEmpty)
                continue;
            node = FindBelow(node, name);
            if (node is null)
                return null;
        }
        return node;
    }

    private static Transform? FindBelow(Transform parent, ReadOnlySpan<char> name)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsAlive() && name.SequenceEqual(child.SceneObject.Name))
                return child;
        }
        for (int i = 0; i < children.Count; i++)
        {
            if (FindBelow(children[i], name) is { } found)
                return found;
        }
        return null;
    }
}
