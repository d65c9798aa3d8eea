/*
 * Sorts components into per-callback lists and holds destructions back until a flush. Enlist asks
 * OverridesOf which callbacks a type overrides, so a list gets just the components with something
 * to run. DestroyLater queues members and DestroyPending destroys them in that order, while
 * DestroyAll goes straight to the roots. Transform edits Roots directly, as the sibling list of
 * live objects without a parent.
 */
using System.Reflection;

namespace Vantor.Engine;

/// <summary>One run's root objects, frame lists and pending destructions.</summary>
internal sealed class SceneState
{
    /// <summary>
    /// Shared by all instances, so reflection runs once per component type.
    /// </summary>
    private static readonly Dictionary<Type, FrameCallback> OverridesByType = [];

    private readonly Queue<SceneMember> _destructionOrder = [];
    private readonly HashSet<SceneMember> _doomed = [];

    public List<Transform> Roots { get; } = [];
    public HashSet<SceneObject> KeptAcrossLoads { get; } = [];
    public List<AssetLink<SceneObject>> Numbered { get; } = [];
    public List<SceneHandle> Additive { get; } = [];

    /// <summary>The additive scene that takes new roots, or none for the main scene.</summary>
    public SceneHandle? ActiveAdditive { get; set; }
    public ComponentList Begins { get; } = new(FrameCallback.Begin);
    public ComponentList Ticks { get; } = new(FrameCallback.Tick);
    public ComponentList LateTicks { get; } = new(FrameCallback.LateTick);
    public ComponentList PhysicsTicks { get; } = new(FrameCallback.PhysicsTick);

    public void Enlist(Component component)
    {
        var overrides = OverridesOf(component.GetType());
        // A component that has already begun is not listed for Begin again when it is enlisted
        // anew.
        if (!component.HasBegun && (overrides & FrameCallback.Begin) != 0)
            Begins.Add(component);
        if ((overrides & FrameCallback.Tick) != 0)
            Ticks.Add(component);
        if ((overrides & FrameCallback.LateTick) != 0)
            LateTicks.Add(component);
        if ((overrides & FrameCallback.PhysicsTick) != 0)
            PhysicsTicks.Add(component);
    }

    public void DestroyLater(SceneMember member)
    {
        // The set refuses a member that is already queued, so asking twice destroys once.
        if (_doomed.Add(member))
            _destructionOrder.Enqueue(member);
    }

    public bool IsQueuedForDestruction(SceneObject sceneObject) => _doomed.Contains(sceneObject);

    public void DestroyPending()
    {
        // Members queued by a teardown are taken in this same loop. The set is cleared only
        // afterwards, so one already destroyed here cannot be queued again meanwhile.
        while (_destructionOrder.TryDequeue(out var member))
        {
            (member as SceneObject)?.DestroyNow();
            (member as Component)?.DestroyNow();
        }
        _doomed.Clear();
    }

    /// <summary>Tears down every root; objects that teardown itself spawns are simply dropped with the run.</summary>
    public void DestroyAll()
    {
        // Walks a copy, because Transform.Unlink removes a root from Roots, and changing a list
        // inside its own foreach throws.
        foreach (var root in Roots.ToArray())
            root.SceneObject.DestroyNow();
    }

    private static FrameCallback OverridesOf(Type type)
    {
        if (OverridesByType.TryGetValue(type, out var known))
            return known;

        // The lookup finds the most derived version; if Component itself declares that one,
        // nothing overrides it.
        FrameCallback IfOverridden(string name, FrameCallback flag) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            == typeof(Component)
                ? FrameCallback.None
                : flag;

        return OverridesByType[type] =
            IfOverridden("OnBegin", FrameCallback.Begin)
            | IfOverridden("Tick", FrameCallback.Tick)
            | IfOverridden("LateTick", FrameCallback.LateTick)
            | IfOverridden("PhysicsTick", FrameCallback.PhysicsTick);
    }
}
