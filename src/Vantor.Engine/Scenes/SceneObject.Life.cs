namespace Vantor.Engine;

public sealed partial class SceneObject
{
    private bool _destroyed;
    private bool _tornDown;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, with this object and all its parents active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public override bool IsDestroyed => _destroyed;

    private bool ShouldBeActive =>
        ActiveSelf && !IsTemplate && !_tornDown && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        RefreshActivity();
        Transform.Parent?.AnnounceChildren();
    }

    /// <summary>Makes the object and its children absent at once, and tears them down at the end of the frame.</summary>
    public void Destroy()
    {
        if (_destroyed)
            return;

        MarkDestroyed(true);
        Scene.State.DestroyLater(this);
    }

    public void Destroy(float afterSeconds) => Wait.Seconds(afterSeconds).OnCompleted(Destroy);

    public void DestroyNow()
    {
        if (_tornDown)
            return;

        _tornDown = true;
        MarkDestroyed(true);
        RefreshActivity();
        TearDownTree();
        Transform.Unlink();
    }

    internal void EnterScene()
    {
        IsTemplate = false;
        foreach (var child in Transform.Children)
            child.SceneObject.EnterScene();
    }

    /// <summary>
    /// Brings the tree's activity up to date. All flags change before any callback runs, so that a component waking
    /// up finds its children active, as it will from then on.
    /// </summary>
    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        using var affected = ScratchList<Component>.Rent();
        UpdateActivityFlags(affected.Items);
        foreach (var component in affected.Items)
            component.Refresh();
    }

    private void UpdateActivityFlags(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(_components);
        foreach (var child in Transform.Children)
            child.SceneObject.UpdateActivityFlags(affected);
    }

    /// <summary>A child taken out of a doomed parent before the frame ends survives it.</summary>
    internal void InheritFate() => MarkDestroyed(Transform.Parent?.IsDestroyed ?? false);

    private void MarkDestroyed(bool destroyed)
    {
        if (!destroyed && (_tornDown || Scene.State.IsQueuedForDestruction(this)))
            return;

        _destroyed = destroyed;
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDestroyed(destroyed);
    }

    private void TearDownTree()
    {
        _tornDown = true;
        foreach (var component in _components.ToArray())
            component.TearDown();

        foreach (var child in Transform.Children.ToArray())
        {
            if (child.Parent == Transform)
                child.SceneObject.TearDownTree();
        }
    }
}
