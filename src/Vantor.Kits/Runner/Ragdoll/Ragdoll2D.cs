using System.Diagnostics.CodeAnalysis;

namespace Vantor.VuvorIdovudEveze.GamePlay;

/// <summary>
/// A 2D ragdoll: its bones, each with a body, a collider and a hinge to its parent bone. It finds the ragdoll that owns
/// a body, moves the whole ragdoll's velocity and hosts add-on modules.
/// </summary>
public sealed class Ragdoll2D : Component
{
    /// <summary>Which ragdoll owns a body, none included; shared by every ragdoll of a run and flushed when one is enabled.</summary>
    private static readonly PerRun<Dictionary<Body2D, Ragdoll2D?>> RigidbodyToRagdollCache = new(() => []);

    /// <summary>Bone 0 is the main bone.</summary>
    public Bone[] bones = [];

    private ExposedList<IRagdollModule> _modules = new();

    public Bone MainBone => bones[0];

    /// <summary>The bones' mean velocity; setting it shifts every bone alike, keeping how they move against each other.</summary>
    public Vector2 Velocity
    {
        get
        {
            var sum = Vector2.Zero;
            foreach (var bone in bones)
                sum += bone.body?.Velocity ?? Vector2.Zero;
            return bones.Length == 0 ? Vector2.Zero : sum / bones.Length;
        }
        set
        {
            var change = Refuse.NotFinite(value, nameof(Velocity)) - Velocity;
            foreach (var bone in bones)
            {
                if (bone.body is { } body)
                    body.Velocity += change;
            }
        }
    }

    /// <summary>The ragdoll above a body, remembered, also when there is none.</summary>
    public static bool TryGetRagdoll(Body2D body, [NotNullWhen(true)] out Ragdoll2D? ragdoll)
    {
        var cache = RigidbodyToRagdollCache.Value;
        if (!cache.TryGetValue(body, out ragdoll))
        {
            ragdoll = body.FindInParents<Ragdoll2D>();
            cache[body] = ragdoll;
        }
        return ragdoll is not null;
    }

    /// <summary>A copy of the module's template under the ragdoll, at its origin, told it joined.</summary>
    public T AddModule<T>(T template)
        where T : Component, IRagdollModule
    {
        var module = template.Instantiate(Transform);
        module.Transform.LocalPosition = Vector3.Zero;
        module.AddedToRagdoll(this);
        _modules.Add(module);
        return module;
    }

    public T? GetModule<T>()
        where T : class, IRagdollModule
    {
        foreach (var module in _modules)
        {
            if (module is T found)
                return found;
        }
        return null;
    }

    /// <summary>Takes the module off, the last one taking its place, and tells it so.</summary>
    public void RemoveModule(IRagdollModule module)
    {
        var index = Array.IndexOf(_modules.array, module, 0, _modules.Count);
        if (index < 0)
            return;
        _modules.array[index] = _modules.array[_modules.Count - 1];
        _modules.RemoveAt(_modules.Count - 1);
        module.RemovedFromRagdoll(this);
    }

    public ExposedList<IRagdollModule>.Enumerator GetAllModules() => _modules.GetEnumerator();

    public void RemoveAllModules()
    {
        foreach (var module in _modules)
            module.RemovedFromRagdoll(this);
        _modules.Clear();
    }

    /// <summary>Enabling a ragdoll flushes the shared cache and forgets its modules without telling them.</summary>
    protected override void OnActivate()
    {
        RigidbodyToRagdollCache.Value.Clear();
        _modules.Clear();
    }

    /// <summary>One bone: its transform, its parent bone, and its physics.</summary>
    [Serializable]
    public struct Bone
    {
        public Transform? bone;
        public int parent;
        public Collider2D? collider;
        public Body2D? body;
        public Hinge2D? joint;
    }
}
