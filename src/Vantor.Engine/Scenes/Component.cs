namespace Vantor.Engine;

/// <summary>A piece of behaviour or data on a scene object, driven through the callbacks it overrides.</summary>
public abstract partial class Component : SceneMember
{
    [Stored]
    private bool _enabled = true;
    private bool _created;
    private bool _activated;
    private bool _tornDown;
    private CancellationTokenSource? _teardown;

    public SceneObject SceneObject { get; internal set; } = null!;

    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>A disabled component gets no ticks, but still takes calls and contacts.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_created)
                Refresh();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !_tornDown && SceneObject is { ActiveInHierarchy: true };

    public sealed override bool IsDestroyed => IsRemoved || SceneObject is { IsDestroyed: true };

    /// <summary>Cancelled when the component is torn down.</summary>
    public CancellationToken TeardownToken => _tornDown ? new(canceled: true) : (_teardown ??= new()).Token;

    /// <summary>Destroyed by itself rather than with its object.</summary>
    internal bool IsRemoved { get; private set; }

    internal bool HasBegun { get; private set; }

    /// <summary>The frame lists that hold this component.</summary>
    internal FrameCallback Enlisted { get; set; }

    private protected sealed override SceneObject Owner => SceneObject;

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void Destroy()
    {
        if (MarkRemoved())
            Scene.State.DestroyLater(this);
    }

    public void DestroyNow()
    {
        MarkRemoved();
        TearDown();
        SceneObject.Detach(this);
    }

    /// <summary>Runs once, when the object is first active in the scene, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected virtual void OnActivate() { }

    /// <summary>Runs once, before the first tick.</summary>
    protected virtual void OnBegin() { }

    protected virtual void Tick() { }

    protected virtual void LateTick() { }

    protected virtual void PhysicsTick() { }

    protected virtual void OnDeactivate() { }

    /// <summary>Runs once, on a component that was created.</summary>
    protected virtual void OnTeardown() { }

    /// <summary>This object, or one above it, got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed, reordered, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Delivers whichever callbacks the current state calls for; each may change that state again.</summary>
    internal void Refresh()
    {
        if (!_created && !_tornDown && SceneObject.ActiveInHierarchy)
        {
            _created = true;
            Call(static self => self.OnCreate());
        }

        if (!SceneObject.ActiveInHierarchy)
            StopAllRoutines();

        if (_activated == IsActiveAndEnabled)
            return;

        _activated = !_activated;
        if (_activated)
        {
            Scene.State.Enlist(this);
            Call(static self => self.OnActivate());
        }
        else
        {
            Call(static self => self.OnDeactivate());
        }
    }

    internal void TearDown()
    {
        if (_tornDown)
            return;

        _tornDown = true;
        StopAllRoutines();
        Refresh();
        Call(static self => self.OnTeardown());
        if (_teardown is not null)
            Log.Guard(_teardown.Cancel);
    }

    internal void Deliver(FrameCallback callback)
    {
        if (!HasBegun)
        {
            HasBegun = true;
            Call(static self => self.OnBegin());
        }

        if (!IsActiveAndEnabled || IsDestroyed)
            return;

        if (callback == FrameCallback.Tick)
            Call(static self => self.Tick());
        else if (callback == FrameCallback.LateTick)
            Call(static self => self.LateTick());
        else if (callback == FrameCallback.PhysicsTick)
            Call(static self => self.PhysicsTick());
    }

    internal void NotifyParentChanged() => Call(static self => self.OnParentChanged());

    internal void NotifyChildrenChanged() => Call(static self => self.OnChildrenChanged());

    internal void NotifyFocus(bool focused) => Call(self => self.OnFocusChanged(focused));

    internal void NotifyPause(bool paused) => Call(self => self.OnPauseChanged(paused));

    internal void NotifyQuit() => Call(static self => self.OnQuit());

    private bool MarkRemoved()
    {
        if (this is Transform)
            throw new InvalidOperationException($"A transform goes only with its object: \"{SceneObject.Path}\".");

        if (IsRemoved)
            return false;
        IsRemoved = true;
        SceneObject.ComponentsChanged();
        return true;
    }

    private void Call(Action<Component> callback)
    {
        if (!_created)
            return;

        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
