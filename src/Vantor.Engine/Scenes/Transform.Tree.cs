namespace Vantor.Engine;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }
    public TransformList Children => new(_children);
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The place among the parent's children; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;

            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.AnnounceChildren();
        }
    }

    private List<Transform>? Siblings => Parent?._children ?? (SceneObject.IsTemplate ? null : Scene.State.Roots);

    /// <summary>Moves the object to the end of another's children. A template comes to life under a live parent.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"\"{SceneObject.Path}\" cannot go under itself.");
        if (parent is { SceneObject.IsTemplate: true } && !SceneObject.IsTemplate)
            throw new InvalidOperationException($"The live \"{SceneObject.Path}\" cannot go under a template.");

        var worldPose = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var previous = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        InvalidatePose();
        OnRelinked();
        if (keepWorldPose)
        {
            LocalScale = Unscale(worldPose.WorldScale, parent?.WorldScale ?? Vector3.One);
            SetPositionAndRotation(worldPose.Position, worldPose.Rotation);
        }

        if (SceneObject.IsDestroyed != (parent?.IsDestroyed ?? false))
            SceneObject.InheritFate();
        if (!SceneObject.IsTemplate)
            NotifyTreeMoved();
        else if (parent is { SceneObject.IsTemplate: false })
            SceneObject.EnterScene();

        SceneObject.RefreshActivity();
        previous?.AnnounceChildren();
        parent?.AnnounceChildren();
    }

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The descendant at a path of names joined by "/"; this transform for an empty path.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>The parent was just swapped, in a template too; a subclass drops what it derived from the old one.</summary>
    protected virtual void OnRelinked() { }

    internal void Unlink()
    {
        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        parent?.AnnounceChildren();
    }

    internal void AnnounceChildren()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyChildrenChanged();
    }

    private void NotifyTreeMoved()
    {
        using var components = ScratchList<Component>.Rent();
        foreach (var component in FindAllInChildren(includeInactive: true, components.Items))
            component.NotifyParentChanged();
    }
}
